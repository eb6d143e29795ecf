using System.Diagnostics;
using Kiroa.Utilities;
using Wendrel.GameLogic.Runner.Agents.Vehicles;

namespace Wendrel.Playtest;

/// <summary>Measures the figures that the game has budgets for.</summary>
internal sealed class Bench : Verb
{
    private const int WarmUpFrames = 90;

    private readonly Option<string?> scene;
    private readonly Option<int> frames;
    private readonly Option<int?> quality;
    private readonly Option<(int, int)> size;
    private readonly List<Frame> samples = [];
    private long drawingBegan;
    private bool isMeasuring;
    private bool hasJustLoaded;
    private double sceneChange;
    private double longestSceneChange;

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
        var isGame = given.GetValue(scene) is null;
        if (isGame)
        {
            SavedGame.Fullest.Write();
            Product.Start();
        }
        else
            Scenes.Load(given.GetValue(scene)!);
        session.Step();
        using var process = Process.GetCurrentProcess();
        Print("start_ms", (DateTime.Now - process.StartTime - session.ScreenDelay).TotalMilliseconds);

        session.ForceQuality(given.GetValue(quality));
        var count = Math.Max(given.GetValue(frames), 1);
        var player = new Player(session.Host, () => Sample(session));
        if (isGame)
            player.EnterCamp();
        Report("camp", [Measure(() => player.Step(), count)]);
        if (isGame)
            Report(
                "run",
                [
                    .. Catalogue
                        .Of<PlayerVehicleSettings>()
                        .DistinctBy(vehicle => vehicle.TrackType)
                        .Select(vehicle => MeasureRun(player, vehicle, count)),
                ]
            );
        else
        {
            var began = Stopwatch.GetTimestamp();
            Scenes.Load(Scenes.Active.Name);
            session.Step();
            longestSceneChange = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        Print("scene_change_ms", longestSceneChange);
        process.Refresh();
        Print("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024));
        return $"quality {Quality.Names[Quality.Level]} on {Graphics.Facts.Name}";
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    /// <summary>Prints each figure of the take in which it is worst.</summary>
    private static void Report(string prefix, List<Frame[]> takes)
    {
        void Figure(string name, Func<Frame, double> read, double share = 0.5) =>
            Print(
                $"{prefix}_{name}",
                takes.Max(take => take.Select(read).Order().ElementAt((int)(share * (take.Length - 1))))
            );

        Figure("frame_ms", frame => frame.Whole);
        Figure("frame_p99_ms", frame => frame.Whole, 0.99);
        Figure("update_ms", frame => frame.Update);
        Figure("triangles", frame => frame.Drawn.Triangles);
        Figure("draw_calls", frame => frame.Drawn.DrawCalls);
        Figure("bytes_per_frame", frame => frame.Bytes);
    }

    /// <summary>Three times as long as in the camp, so that a new segment and a rescue are among the frames.</summary>
    private Frame[] MeasureRun(Player player, PlayerVehicleSettings vehicle, int count)
    {
        player.SetOut(vehicle);
        player.WaitOut("Countdown");
        var take = Measure(new Driver(player).Step, count * 3);
        player.Dismiss("Tutorial");
        player.Press(Key.Escape);
        player.WaitFor("HUD");
        return take;
    }

    private Frame[] Measure(Action play, int count)
    {
        samples.Clear();
        isMeasuring = true;
        while (samples.Count < WarmUpFrames + count)
            play();
        isMeasuring = false;
        return [.. samples.Skip(WarmUpFrames)];
    }

    private void Sample(Session session)
    {
        var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        var wasLoading = SceneUtility.IsCurrentlyLoading;
        if (isMeasuring || wasLoading || hasJustLoaded)
            session.Step();
        else
            session.Skip();
        var frame = new Frame(
            Stopwatch.GetElapsedTime(began).TotalMilliseconds,
            Stopwatch.GetElapsedTime(began, drawingBegan).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Graphics.LastFrame
        );
        samples.Add(frame);

        // The frame after a load counts too: that is when a run lays its track.
        sceneChange = wasLoading || SceneUtility.IsCurrentlyLoading || hasJustLoaded ? sceneChange + frame.Whole : 0;
        hasJustLoaded = wasLoading;
        longestSceneChange = Math.Max(longestSceneChange, sceneChange);
    }

    private readonly record struct Frame(double Whole, double Update, long Bytes, DrawCounts Drawn);
}
