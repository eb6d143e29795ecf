/*
 * Times frames of the camp and of runs, or of one given scene, and prints the figures as lines of
 * name and value. The player is built with Sample as its way to advance, so each frame it plays is
 * timed, also those between the measurements. Measure empties the shared list of samples and fills
 * it again, and Report reduces the finished takes to single figures. The longest scene change is
 * tracked apart from the takes and gathers over the whole session.
 */
using System.Diagnostics;
using Kiroa.Utilities;
using Wendrel.GameLogic.Runner.Agents.Vehicles;

namespace Wendrel.Playtest;

/// <summary>Measures the figures that the game has budgets for.</summary>
internal sealed class Bench : Verb
{
    /// <summary>A scene change includes the frames after the load, in which a run lays its track and all is first drawn.</summary>
    private const int FramesAfterALoad = 2;

    private readonly Option<string?> scene;
    private readonly Option<int> frames;
    private readonly Option<int?> quality;
    private readonly Option<(int, int)> size;
    private readonly List<Frame> samples = [];
    /// <summary>
    /// Stamped by the callback that Run schedules for the Sound phase. Sample takes the time from
    /// the start of the frame up to this stamp as the update time.
    /// </summary>
    private long drawingBegan;
    /// <summary>
    /// Counts down after a load: 2 while loading, then 1 and 0 for the two frames that still belong
    /// to the change. Below zero no change is under way.
    /// </summary>
    private int changingFrames;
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
            var (first, later) = ProgramStart.Measure(given.GetValue(size));
            Print("start_ms", later.TotalMilliseconds);
            Print("first_start_ms", first.TotalMilliseconds);
            // The save must be written before the game starts, so that the start finds it.
            SavedGame.Fullest.Write();
            Product.Start();
        }
        else
            Scenes.Load(given.GetValue(scene)!);
        session.Step();

        session.ForceQuality(given.GetValue(quality));
        // At least one frame, since Report picks an element from each take and an empty take has
        // none.
        var count = Math.Max(given.GetValue(frames), 1);
        var player = new Player(session.Host, () => Sample(session));
        if (isGame)
            player.EnterCamp();
        // The frames of entering the camp are not in this take, because Measure clears the list
        // first. They do count towards the longest scene change.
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
            // A single scene sees no change through the player, so the active scene is loaded once
            // more, and the load and one step are timed together. This replaces what Sample has
            // gathered.
            var began = Stopwatch.GetTimestamp();
            Scenes.Load(Scenes.Active.Name);
            session.Step();
            longestSceneChange = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        Print("scene_change_ms", longestSceneChange);
        using var process = Process.GetCurrentProcess();
        Print("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024));
        return $"quality {Quality.Names[Quality.Level]} on {Graphics.Facts.Name}";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, for programs that
    /// read the lines.
    /// </summary>
    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    /// <summary>Prints each figure of the take in which it is worst.</summary>
    private static void Report(string prefix, List<Frame[]> takes)
    {
        // Sorts one value per frame and picks the one at the given share. In a take of 400 frames
        // the median is at index 199 and the 99th percentile at index 395. The worst take is
        // chosen for each figure separately, so two figures may come from different vehicles.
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

    /// <summary>From the countdown, and long enough for new segments, first effects and a rescue to be among the frames.</summary>
    private Frame[] MeasureRun(Player player, PlayerVehicleSettings vehicle, int count)
    {
        player.SetOut(vehicle);
        // Three times the frames of the camp: 1200 when 400 are asked for.
        var take = Measure(new Driver(player).Step, count * 3);
        player.Dismiss("Tutorial");
        player.Press(Key.Escape);
        player.WaitFor("HUD");
        return take;
    }

    /// <summary>
    /// One call of play may pass several frames, so a take can be longer than the count. The result
    /// is a copy, because the list is emptied for the next take.
    /// </summary>
    private Frame[] Measure(Action play, int count)
    {
        samples.Clear();
        while (samples.Count < count)
            play();
        return [.. samples];
    }

    private void Sample(Session session)
    {
        var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        // Read before the step as well as after it, so that a frame in which the load ends still
        // counts as loading.
        var wasLoading = SceneUtility.IsCurrentlyLoading;
        session.Step();
        var frame = new Frame(
            Stopwatch.GetElapsedTime(began).TotalMilliseconds,
            Stopwatch.GetElapsedTime(began, drawingBegan).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Graphics.LastFrame
        );
        samples.Add(frame);

        changingFrames = wasLoading || SceneUtility.IsCurrentlyLoading ? FramesAfterALoad : changingFrames - 1;
        // Adds up the frames of one change and falls back to 0 once the countdown is below zero,
        // so that two separate changes are not added together.
        sceneChange = changingFrames >= 0 ? sceneChange + frame.Whole : 0;
        longestSceneChange = Math.Max(longestSceneChange, sceneChange);
    }

    /// <summary>
    /// Whole and Update are in milliseconds. Bytes are those allocated by the measuring thread
    /// alone.
    /// </summary>
    private readonly record struct Frame(double Whole, double Update, long Bytes, DrawCounts Drawn);
}
