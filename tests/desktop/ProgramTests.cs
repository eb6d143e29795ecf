/*
 * Runs the built program as a child process and judges it from outside, by its exit code and by
 * what it writes. One test stands apart and drives FramePacer on a simulated clock, with no
 * process at all. Start builds the command and its environment, and ExitCodeOf waits for the end,
 * with a limit. The tests begin to read the output they check before they wait, since a program
 * whose pipe has filled up would block and not exit.
 */
using System.Diagnostics;

namespace Wendrel.Desktop.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--size 12", "", 1, "(?s)not a size.*Usage")]
    [InlineData(
        "--size 400x300",
        "",
        1,
        "(?s)smaller than 800x450, the smallest window in which every text can be read.*Usage"
    )]
    [InlineData("--size 799x900", "", 1, "(?s)smaller than 800x450.*Usage")]
    [InlineData("--data-dir \"\"", "", 1, "(?s)needs a name.*Usage")]
    [InlineData("--nonsense", "", 1, "Usage")]
    [InlineData("--help", "", 0, "(?s)--data-dir.*--size.*--fullscreen")]
    [InlineData("--version", "", 0, @"\A\d+\.\d+\.\d+\s*\z")]
    [InlineData("", "DISPLAY=", 1, @"\AWendrel Island needs a screen[^\n]*\n\z")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", 1, @"\AWendrel Island needs OpenGL 3\.3[^\n]*\n\z")]
    public async Task The_program_explains_itself_when_it_does_not_play(
        string arguments,
        string setting,
        int exitCode,
        string says
    )
    {
        DrawnWorld.NeedScreen();
        using var program = Start(arguments, setting);
        var (errors, output) = (program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());

        Assert.Equal(exitCode, ExitCodeOf(program));
        Assert.Matches(says, await errors + await output);
    }

    [Fact]
    public async Task The_program_starts_on_the_content_beside_it_and_ends_in_good_order_when_told_to()
    {
        DrawnWorld.NeedScreen();
        var data = Directory.CreateTempSubdirectory("wendrel-test-");
        using var program = Start($"--size 800x450 --data-dir \"{data.FullName}\"");
        var errors = program.StandardError.ReadToEndAsync();

        Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
        // TERM can be caught, unlike the KILL that Process.Kill sends here, so the program has the
        // chance to close down and return 0. The search above has waited for its window, so the
        // signal finds it running.
        await Process.Start("sh", ["-c", $"kill -TERM {program.Id}"]).WaitForExitAsync();

        Assert.Equal(0, ExitCodeOf(program));
        Assert.DoesNotMatch("Exception|content/", await errors);
        data.Delete(recursive: true);
    }

    [Fact]
    public async Task A_program_without_its_content_says_so_in_one_sentence()
    {
        DrawnWorld.NeedScreen();
        var copy = Directory.CreateTempSubdirectory("wendrel-test-");
        // GetFiles stays in the top folder, so no subfolder is copied and the content is left out.
        // Only "runtimes", where .NET looks for native libraries, is linked back in.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(
            Path.Combine(copy.FullName, "runtimes"),
            Path.Combine(AppContext.BaseDirectory, "runtimes")
        );
        using var program = Start($"--size 800x450 --data-dir \"{copy.FullName}\"", folder: copy.FullName);
        var errors = program.StandardError.ReadToEndAsync();

        Assert.Equal(1, ExitCodeOf(program));
        Assert.Matches(@"Wendrel Island is incomplete[^\n]*\n\z", await errors);
        copy.Delete(recursive: true);
    }

    [Theory]
    [InlineData(144, 60)]
    [InlineData(120, 60)]
    [InlineData(59.94, 59.94)]
    [InlineData(30, 30)]
    [InlineData(144, 20, 20)]
    [InlineData(144, 60, 100)]
    [InlineData(144, 60, -1)]
    public void Frames_come_sixty_times_a_second_unless_the_display_or_the_target_is_slower(
        double refreshRate,
        double expected,
        int targetRate = 60
    )
    {
        var pacer = new FramePacer();
        var (now, frames) = (5.0, 0);
        for (; now < 15; frames++)
        {
            // A frame takes 3 ms of work and then shows at the next refresh, hence the rounding
            // up. At 30 Hz, 5.003 s becomes 151/30 s, so ten simulated seconds hold 300 frames if
            // the pacer adds no wait.
            now = Math.Ceiling((now + 0.003) * refreshRate) / refreshRate;
            now += pacer.WaitAfterFrame(now, targetRate).TotalSeconds;
        }

        Assert.Equal(expected, frames / 10.0, tolerance: 0.25);
    }

    /// <summary>
    /// Starts the program with those settings of its environment (each a name, "=" and a value, apart by spaces), under
    /// strace with those options when some are given.
    /// </summary>
    internal static Process Start(string arguments, string setting = "", string? folder = null, string? strace = null)
    {
        var program = Path.Combine(
            folder ?? AppContext.BaseDirectory,
            Path.GetFileName(typeof(Product).Assembly.Location)
        );
        var command = new ProcessStartInfo(
            strace is null ? "dotnet" : "strace",
            $"{(strace is null ? "" : $"{strace} dotnet ")}\"{program}\" {arguments}"
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // "DISPLAY=" splits into a name and an empty value, so the variable is emptied. A value
        // that itself holds "=" makes three parts and is passed over.
        foreach (var each in setting.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (each.Split('=') is [var name, var value])
                command.Environment[name] = value;
        return Process.Start(command)!;
    }

    private static int ExitCodeOf(Process program)
    {
        // A program that hangs is killed, which gives an exit code other than the expected one.
        // The second wait is needed because Kill returns before the process has gone, and ExitCode
        // throws until then.
        if (!program.WaitForExit(TimeSpan.FromMinutes(1)))
            program.Kill();
        program.WaitForExit();
        return program.ExitCode;
    }
}
