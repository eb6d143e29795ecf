using System.Diagnostics;

namespace Wendrel.Playtest;

/// <summary>Times the real program, from the start of its process to its first picture.</summary>
internal static class ProgramStart
{
    private const int LaterStarts = 3;

    /// <summary>The start on a new data folder, and the median of those that follow it.</summary>
    public static (TimeSpan First, TimeSpan Later) Measure((int Width, int Height) size)
    {
        var data = Directory.CreateTempSubdirectory("wendrel-start-");
        try
        {
            TimeSpan[] times = [.. Enumerable.Range(0, 1 + LaterStarts).Select(_ => StartOnce(size, data.FullName))];
            return (times[0], times[1..].Order().ElementAt(LaterStarts / 2));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static TimeSpan StartOnce((int Width, int Height) size, string dataFolder)
    {
        // The program's own build folder lies beside this tool's, and has the content in it.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var name = typeof(Product).Assembly.GetName().Name!;
        var path = Path.Combine(here.Parent!.Parent!.FullName, name, here.Name, $"{name}.dll");
        var command = new ProcessStartInfo(
            "dotnet",
            [path, "--size", $"{size.Width}x{size.Height}", "--data-dir", dataFolder]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        var watch = Stopwatch.StartNew();
        using var program = Process.Start(command)!;
        var errors = program.StandardError.ReadToEndAsync();
        while (program.StandardOutput.ReadLine() is { } line)
            if (line.EndsWith(Product.ReadyMessage, StringComparison.Ordinal))
            {
                var time = watch.Elapsed;
                program.AskToEnd();
                program.StandardOutput.ReadToEnd();
                program.WaitForExit();
                return time;
            }
        throw new PlaytestFailure($"the program showed no picture: {errors.Result}");
    }
}
