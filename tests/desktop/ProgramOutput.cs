using System.Collections.Concurrent;
using System.Diagnostics;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// The lines that the real program writes to its standard output, read as they come, so that a test can wait for what
/// the program says rather than for a time.
/// </summary>
internal sealed class ProgramOutput
{
    /// <summary>Far longer than any step takes on a busy machine: only a program that is stuck runs out of it.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly BlockingCollection<string> coming = [];
    private readonly List<string> heard = [];
    private readonly Task reading;

    public ProgramOutput(Process program)
        : this(program.StandardOutput) { }

    /// <summary>Reads another stream of the program's lines, such as its standard error, in the same way.</summary>
    public ProgramOutput(TextReader lines) =>
        reading = Task.Run(() =>
        {
            while (lines.ReadLine() is { } line)
                coming.Add(line);
            coming.CompleteAdding();
        });

    /// <summary>Reads on until a line contains the text, and gives that line.</summary>
    public string WaitFor(string text) => WaitFor([text])[0];

    /// <summary>Reads on until each text has been in a line, in any order, and gives those lines in the texts' order.</summary>
    public string[] WaitFor(params string[] texts)
    {
        var found = Find(texts, patience);
        return Array.IndexOf(found, null) is var missing and >= 0
            ? throw Silence($"\"{texts[missing]}\"")
            : [.. found.OfType<string>()];
    }

    /// <summary>Reads on until a line contains one of the texts, and gives that line.</summary>
    public string WaitForOne(params string[] texts) =>
        Find(texts, patience, any: true).OfType<string>().FirstOrDefault()
        ?? throw Silence($"any of \"{string.Join("\", \"", texts)}\"");

    /// <summary>The next line that contains the text, or null when none comes soon: for an input that may have come too early.</summary>
    public string? Await(string text, TimeSpan within) => Find([text], within)[0];

    private TimeoutException Silence(string what) =>
        new($"The program never said {what}. Its last words were \"{heard.LastOrDefault()}\".");

    private string?[] Find(string[] texts, TimeSpan within, bool any = false)
    {
        var found = new string?[texts.Length];
        var watch = Stopwatch.StartNew();
        while (
            (any ? Array.TrueForAll(found, line => line is null) : Array.IndexOf(found, null) >= 0)
            && watch.Elapsed < within
            && coming.TryTake(out var line, within - watch.Elapsed)
        )
        {
            heard.Add(line);
            for (var each = 0; each < texts.Length; each++)
                found[each] ??= line.Contains(texts[each], StringComparison.Ordinal) ? line : null;
        }
        return found;
    }

    /// <summary>Every line of a program that has ended.</summary>
    public async Task<IReadOnlyList<string>> All()
    {
        await reading;
        heard.AddRange(coming);
        return heard;
    }
}
