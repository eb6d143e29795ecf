using System.Diagnostics;

namespace Wendrel.Playtest;

/// <summary>Measures the figures that the game has budgets for.</summary>
internal sealed class Bench : Verb
{
    private const int WarmUpFrames = 90;

    private readonly Option<string?> scene;
    private readonly Option<int> frames;
    private readonly Option<int?> quality;
    private readonly Option<(int, int)> size;
    private long drawingBegan;

    public Bench()
        : base("bench", "Prints one \"name value\" line for each figure.")
    {
        scene = AddOption<string?>("--scene", "A scene to measure in place of the game.", null);
        frames = AddOption("--frames", "How many frames to measure.", 400);
        quality = AddOption<int?>("--quality", "A quality level from 0 to 5, in place of the game's choice.", null);
        size = AddOption(new SizeOption());
    }

    protected override SessionOptions Setup(ParseResult given) => new() { Size = given.GetValue(size) };

    protected override string Run(Session session, ParseResult given)
    {
        session.World.Schedule(FramePhase.Sound, () => drawingBegan = Stopwatch.GetTimestamp());
        if (given.GetValue(scene) is { } name)
            Scenes.Load(name);
        else
            Product.Start();
        session.Step();
        using var process = Process.GetCurrentProcess();
        Print("start_ms", (DateTime.Now - process.StartTime - session.ScreenDelay).TotalMilliseconds);

        session.ForceQuality(given.GetValue(quality));
        Measure("camp", session, Math.Max(given.GetValue(frames), 1));

        var began = Stopwatch.GetTimestamp();
        Scenes.Load(Scenes.Active.Name);
        session.Step();
        Print("scene_change_ms", Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        process.Refresh();
        Print("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024));
        return $"quality {Quality.Names[Quality.Level]} on {Graphics.Facts.Name}";
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    private void Measure(string prefix, Session session, int count)
    {
        session.Step(WarmUpFrames);
        var samples = new Sample[count];
        foreach (ref var sample in samples.AsSpan())
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            session.Step();
            sample = new(
                Stopwatch.GetElapsedTime(began).TotalMilliseconds,
                Stopwatch.GetElapsedTime(began, drawingBegan).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated,
                Graphics.LastFrame
            );
        }

        void Figure(string name, Func<Sample, double> read, double share = 0.5) =>
            Print($"{prefix}_{name}", samples.Select(read).Order().ElementAt((int)(share * (count - 1))));

        Figure("frame_ms", sample => sample.Frame);
        Figure("frame_p99_ms", sample => sample.Frame, 0.99);
        Figure("update_ms", sample => sample.Update);
        Figure("triangles", sample => sample.Drawn.Triangles);
        Figure("draw_calls", sample => sample.Drawn.DrawCalls);
        Figure("bytes_per_frame", sample => sample.Bytes);
    }

    private readonly record struct Sample(double Frame, double Update, long Bytes, DrawCounts Drawn);
}
