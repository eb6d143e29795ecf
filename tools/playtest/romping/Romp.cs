using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.Playtest;

/// <summary>
/// A rough child left alone with the game, in bouts. After each, either a grown-up leads the game back to the camp and
/// looks it over, or the window is closed and the game started again. The first logged error ends it.
/// </summary>
public sealed class Romp
{
    private const int DiaryLength = 60;

    private readonly Session session;
    private readonly Random lots;
    private readonly Player player;
    private readonly Antics antics;
    private readonly Queue<string> diary = [];
    private double seconds;

    /// <summary>How much longer than it should each frame takes, as on a busy old machine.</summary>
    private double lag;
    private int messagesRead;

    public Romp(Session session, int seed)
    {
        (this.session, lots) = (session, new(seed));
        player = new(session.Host, RunFrame);
        antics = new(session.Host, player, lots);
        antics.Began += Note;
    }

    public SortedSet<string> WindowsSeen { get; } = new(StringComparer.Ordinal);
    public int Homecomings { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>How many of the restarts came in a run that held pickups, which the quit credits.</summary>
    public int RunsCutShort { get; private set; }

    /// <summary>The last things that were done, to go with a failure.</summary>
    public IEnumerable<string> Diary => diary;

    public void Play(float minutes)
    {
        Launch(AnyGame());
        while (seconds < minutes * 60)
        {
            Bout();
            if (lots.Next(3) == 0)
                continue;
            if (lots.Next(4) == 0)
            {
                CloseTheWindow();
                continue;
            }
            ComeHome();
            if (lots.Next(3) == 0)
                GiveALift();
        }
        ComeHome();
    }

    private void Bout()
    {
        var end = seconds + lots.Next(2, 60);
        var longestPause = lots.GetItems([3, 20, 60, 150], 1)[0];
        lag = lots.GetItems([0, 0, 0, 0.02, 0.15], 1)[0];
        for (antics.ChangeMood(); seconds < end; player.Step(lots.Next(longestPause)))
        {
            antics.Perform();
            WindowsSeen.UnionWith(Sight.ShownWindows.Select(window => window.Name));
        }
        lag = 0;
    }

    /// <summary>Left to itself, the child would hardly ever come to a cage, or to the end of a run.</summary>
    private void GiveALift()
    {
        var vehicle = lots.GetItems([.. Scenes.FindAll<RunnerController>()], 1)[0].Name;
        Note($"GiveALift {vehicle}");
        player.SetOut(vehicle);
        new Driver(player).Drive(lots.Next(50));
        if (lots.Next(2) == 0)
            new Driver(player) { IsCareless = true }.Drive(60);
        player.Step(lots.Next(200));
    }

    private void ComeHome()
    {
        Note("ComeHome");
        antics.LetGo();
        session.Host.ScreenSize = (1280, 720);
        player.ComeHome(byKey: lots.Next(2) == 0);
        player.InspectCamp();
        Homecomings++;
    }

    private void CloseTheWindow()
    {
        Note("CloseTheWindow");
        player.Play(new InputEvent(InputEventKind.Quit));
        // A run under way is credited on the way out, with the camp's bonus, as the way back to the camp would.
        var pickups = RunnerManager.Instance.ScoreModule?.Pickups;
        var owned = LocalPlayer.Instance.IsInitialized ? Belongings.In(LocalPlayer.Instance.Record, pickups) : null;
        if (owned is not null && pickups is { Count: > 0 })
            RunsCutShort++;
        session.Restart();
        session.Host.Events.Clear();
        Restarts++;
        if (owned is not null && Belongings.In(LocalPlayer.LoadRecord()) is var kept && kept != owned)
            throw new PlaytestFailure($"closed the window with {owned}, and found {kept}");
        Launch(lots.Next(2) == 0 ? AnyGame() : null);
    }

    private SavedGame? AnyGame()
    {
        Preferences.DeleteAll();
        var level = lots.Next(BaseUpgradeDatabase.Levels.Count() + 2);
        return level == 0
            ? null
            : new()
            {
                Level = level,
                Coins = lots.Next(30_000),
                Blueprints = lots.Next(300),
                Fruit = lots.Next(80),
                Dinosaurs = [.. Catalogue.Of<DinosaurSettings>().Select(kind => kind.Id).Where(_ => lots.Next(4) > 0)],
            };
    }

    private void Launch(SavedGame? save)
    {
        Note($"Launch {save}");
        save?.Write();
        Product.Start();
    }

    private void RunFrame()
    {
        session.Host.Clock.Advance(lag);
        session.Skip();
        seconds += Time.PhysicsStep + lag;
        for (var log = session.Host.Logged; messagesRead < log.Count; messagesRead++)
            if (log[messagesRead].Level >= LogLevel.Error)
                throw new PlaytestFailure($"the game logged \"{log[messagesRead].Message}\"");
    }

    private void Note(string deed)
    {
        if (diary.Count == DiaryLength)
            diary.Dequeue();
        diary.Enqueue($"{seconds, 8:0.00} {deed, -70} [{Sight.Windows}]");
    }
}
