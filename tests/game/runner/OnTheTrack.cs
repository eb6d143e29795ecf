/*
 * Gives tests a loaded runner scene and the means to drive on track that they draw as text. The
 * constructor goes through the camp into the scene; after that a test calls Start, which puts its
 * segment in front of the rules that choose track, and Stop, which takes those rules out again.
 * Drawn turns strings, one per lane, into the text of a segment.
 */
using Kiroa.UI.Window;
using Kiroa.Utilities;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.Tests.Runner;

/// <summary>The base of the tests that drive on track of their own drawing, without the graph around a run.</summary>
public abstract class OnTheTrack : Playing
{
    protected const string Open = "....................";

    protected OnTheTrack()
    {
        LaunchIntoCamp(new());
        MenuManager.Instance.DeactivateMenuImmediately("HUD");
        SceneUtility.LoadScene("Runner");
        // The load goes on over several frames, and RunnerManager.Instance belongs to that scene,
        // so tests may not begin before it is over.
        RunUntil(() => !SceneUtility.IsCurrentlyLoading);
    }

    protected static RunnerManager Runner => RunnerManager.Instance;
    protected static PlayerController Vehicle => Runner.PlayerController!;
    protected static RunnerScoreModule Score => Runner.ScoreModule!;
    protected static Vector3 Position => Vehicle.Agent!.Transform.Position;
    protected static Coordinates Place => RunnerManager.PositionToCoordinates(Position);
    protected static List<EnemyAgent> Enemies => Scenes.FindAll<EnemyAgent>();
    /// <summary>
    /// Null when no carrier is in the scene, in spite of the exclamation mark, which has no effect
    /// at run time. Test for null where a carrier is not certain.
    /// </summary>
    protected static EnemyAgentCarryingCage Carrier => Scenes.Find<EnemyAgentCarryingCage>()!;

    /// <summary>Starts a run on one segment, which repeats for ever.</summary>
    protected static void Start(RunnerSegment segment, int lane = 0, string vehicle = "bike")
    {
        var settings = GameSettings.Instance;
        settings.SingleExceptionRules.RemoveAll(rule => rule.index < 3);
        // The 30 rules sit at the front because Stop removes the first 30 entries. A second Start
        // without Stop would drop the three old ones below index 3 and leave 27 behind after the
        // next Stop.
        settings.SingleExceptionRules.InsertRange(
            0,
            Enumerable
                .Range(0, 30)
                .Select(index => new GameSettings.RunnerSegmentAndIndex { index = index, segment = segment })
        );
        segment.TutorialCompleted = false;
        var driven = Resources.Require<PlayerVehicleSettings>($"vehicles#{vehicle}");
        // Written into the loaded settings, which later runs share, so it is set at each start and
        // no lane carries over.
        driven.SpawnCoordinates = new(lane, 0, 0);
        Runner.Initialize();
        Runner.StartRun(driven);
    }

    protected static void Stop()
    {
        Runner.Reset();
        Runner.ShutDown();
        GameSettings.Instance.SingleExceptionRules.RemoveRange(0, 30);
    }

    /// <summary>Starts a run in the middle lane. Lanes are written from left to right here, and filled up with road.</summary>
    protected void Start(string middle = Open, string left = Open, string right = Open) =>
        Start(Load<RunnerSegment>(Drawn(left, middle, right)));

    protected void RunToRow(int row) => RunUntil(() => Place.Z >= row, limit: 30);

    public static string Drawn(params string[] lanes) =>
        "is: RunnerSegment\nextends: worlds#jungle\nrows: |\n"
        + string.Concat(
            Enumerable
                .Range(0, 24)
                .Reverse()
                .Select(row => $"  {string.Join(' ', lanes.Select(lane => lane.PadRight(24, '.')[row]))}\n")
        );
}
