using Kiroa.Engine.Social;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Platform;
using Kiroa.Platform.Social;
using Kiroa.Platform.Social.Achievements;

namespace Kiroa.Tests.Platform;

public sealed class AchievementTests : PluginWorld
{
    private readonly List<(string Id, bool Completed, bool Notify)> events = [];

    public AchievementTests()
    {
        Write("runs.yaml", "{ is: SerializedAchievement, id: runs }");
        Write("cages.yaml", "{ is: SerializedAchievement, id: cages }");
    }

    private static IAchievement Runs => Trophies.Instance.Achievements[0];

    [Fact]
    public void Without_a_back_end_progress_is_only_stored()
    {
        var failures = 0;
        Trophies.OnAuthenticationFailed += () => failures++;
        Start(null).ReportAchievement("runs", 100, true);
        Assert.Equal(1, failures);
        Assert.Equal(
            [
                "AchievementsManager.Initialize",
                "AchievementsManager: selecting NONE",
                "ReportAchievement - Reporting achievement progress: runs",
            ],
            TakeLog(LogLevel.Info).Where(IsAchievementsLine)
        );

        Restart();
        var trophies = Start(null);
        Assert.True(trophies.HasUnlockedAchievement("runs"));
        Assert.Empty(events);

        trophies.ResetAchievements();
        Assert.False(Preferences.HasKey("AchievementProgressruns"));
    }

    [Fact]
    public void In_an_authoring_tool_the_simulation_loads_its_records_and_announces_real_changes()
    {
        Host.Device = new() { IsEditor = true };
        StoredPrefsManager.SetFloat("Achievementcages", 100);
        var trophies = Start(null);

        foreach (var percent in new[] { 99.5f, 100, 100 })
            trophies.ReportAchievement("runs", percent, true);
        trophies.ReportAchievement("unknown", 100, true);

        Assert.Equal(
            [("runs", false, false), ("cages", true, false), ("runs", false, true), ("runs", true, true)],
            events
        );
        Assert.Equal(
            [
                "AchievementsManager.Initialize",
                "AchievementsManager: selecting editor",
                "AchievementsManager: SocialManager.Initialize",
            ],
            TakeLog(LogLevel.Info).Where(IsAchievementsLine).Take(3)
        );
    }

    [Fact]
    public void Progress_that_was_earned_offline_is_not_lowered_by_the_platform_s_older_record()
    {
        var platform = SocialPlatform.Active = new Flaky();
        platform.Authenticate(_ => { });
        platform.ReportProgress("runs", 10, _ => { });
        platform.ReportProgress("cages", 70, _ => { });
        StoredPrefsManager.SetFloat("AchievementProgressruns", 40);
        var manager = new GameCenterAchievements();
        var trophies = Start(manager);

        manager.LoadAchievements();
        Assert.Equal([40, 70], trophies.Achievements.Select(achievement => achievement.Progress));

        ((Flaky)platform).AnswersLoads = false;
        trophies.ReportAchievement("runs", 60, false);
        Assert.Equal(60, Runs.Progress);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(100)]
    public void A_failed_report_is_sent_again_at_the_next_start(float percent)
    {
        SocialPlatform.Active = new Flaky { TakesReports = false };
        Start(new GameCenterAchievements()).ReportAchievement("runs", percent, false);
        Assert.True(StoredPrefsManager.GetBool("AchievementReportedruns"));
        Assert.Single(events);

        Restart();
        var manager = new GameCenterAchievements();
        Start(manager);

        Assert.False(Runs.IsReportPending);
        Assert.Equal(percent, Assert.Single(manager.Achievements!).percentCompleted);
    }

    [Fact]
    public void The_simulation_takes_a_pending_report_too()
    {
        Host.Device = new() { IsEditor = true };
        StoredPrefsManager.SetFloat("AchievementProgressruns", 40);
        StoredPrefsManager.SetBool("AchievementReportedruns", true);

        Start(null);

        Assert.Equal((false, 40), (Runs.IsReportPending, Runs.Progress));
    }

    [Theory]
    [InlineData("iPhone OS 4.3", true, true)]
    [InlineData("iPhone OS 9.1", false, true)]
    [InlineData("iPhone OS 9.1", true, false)]
    public void The_game_notifies_only_where_the_platform_s_banner_does_not(
        string system,
        bool allowsBanner,
        bool notifies
    )
    {
        Host.Device = new() { OperatingSystem = system };
        var manager = new GameCenterAchievements();
        manager.Initialize(Start(null), new() { showDefaultAchievementsPopup = allowsBanner }, null);
        List<bool> answers = [];

        manager.AddAchievementProgress("runs", 30);
        manager.AddAchievementProgress("runs", 30);
        Assert.Equal(60, manager.GetAchievement("runs")!.percentCompleted);
        TakeLog(LogLevel.Info);
        // The second report is of a completed achievement, and gets no answer.
        for (var i = 0; i < 2; i++)
            manager.ReportAchievementProgress("runs", 100, true, (_, _, _, notify) => answers.Add(notify));

        Assert.Equal([notifies], answers);
        Assert.Equal(
            [
                "ReportAchievementProgress_Internal Called: runs",
                "ReportAchievementProgress_Internal User is authenticated: runs",
                "ReportAchievementProgress_Internal Achievement is not completed, reporting progress: runs",
                "ReportAchievementProgress_Internal Achievement progress reported: runs",
                "ReportAchievementProgress_Internal Called: runs",
                "ReportAchievementProgress_Internal User is authenticated: runs",
            ],
            TakeLog(LogLevel.Info)
                .Where(line => line.StartsWith("ReportAchievementProgress_Internal", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Scores_and_views_wait_for_a_sign_in_which_an_overlay_can_ask_for()
    {
        var platform = new Flaky { SignsIn = false };
        SocialPlatform.Active = platform;
        var trophies = Start(new GameCenterAchievements());
        List<bool> answers = [];

        trophies.ReportScore(900, "best", answers.Add);
        trophies.ShowDefaultLeaderboardsOverlay(authenticate: true);
        new GameServicesManager().ReportScore(900, "best", answers.Add);
        Assert.Equal([false], answers);

        platform.SignsIn = true;
        trophies.ShowDefaultAchievementsOverlay(authenticate: true);
        trophies.ReportScore(70, "best", answers.Add);
        trophies.ReportScore(20, "best", answers.Add);
        trophies.ShowDefaultLeaderboardsOverlay(authenticate: false);

        Assert.Equal([false, true, true], answers);
        Assert.Equal(
            ["Achievements: ", "Leaderboards: best 70"],
            TakeLog(LogLevel.Info).Where(line => line.Split(':')[0] is "Achievements" or "Leaderboards")
        );
    }

    [Fact]
    public void The_play_games_plugin_is_activated_before_the_sign_in()
    {
        Install(("GooglePlayGamesPlugin", typeof(PlayGames)));

        var trophies = Start(new GPGSSocialPlatformManager());
        Assert.False(trophies.IsAuthenticated);
        Assert.Equal(
            ["GPGS: initialize", "Social: Failed to authenticate"],
            TakeLog(LogLevel.Info).Where(IsSocialLine)
        );

        trophies.ReportAchievement("runs", 10, false);
        Assert.Equal(["Social: User is not authenticated"], TakeLog(LogLevel.Info).Where(IsSocialLine));
        Assert.True(Runs.IsReportPending);
        Assert.Equal([("runs", false, false)], events);
    }

    [Fact]
    public void A_leaderboard_without_a_back_end_s_id_warns_and_uses_its_own()
    {
        var board = Start(null).GetLeaderBoard("best")!;

        Assert.Equal(("own", "best"), (board.GameCenterId, board.GameCircleId));
        Assert.Equal(["No GameCircleId defined for leaderboard, using default Id instead"], TakeLog(LogLevel.Warning));
    }

    private static bool IsAchievementsLine(string line) =>
        line.StartsWith("AchievementsManager", StringComparison.Ordinal)
        || line.StartsWith("ReportAchievement -", StringComparison.Ordinal);

    private static bool IsSocialLine(string line) =>
        line.StartsWith("Social: ", StringComparison.Ordinal) || line.StartsWith("GPGS: ", StringComparison.Ordinal);

    private Trophies Start(ISocialManager? manager)
    {
        EventSystem.Instance.AddListener<AchievementEvent>(e =>
            events.Add((e.AchievementId, e.Completed, e.ShouldDisplayNotification))
        );
        Spawn(
            "AchievementTests.Trophies: { achievements: [runs, null, cages], leaderBoards: [{ id: best, gameCenterId: own }] }"
        );
        Trophies.Instance.BackEnd = manager;
        Step();
        return Trophies.Instance;
    }

    public sealed class Trophies : AbstractAchievementsManager<Trophies>
    {
        public ISocialManager? BackEnd { get; set; }

        protected override ISocialManager? SelectSocialManager() => BackEnd ?? base.SelectSocialManager();
    }

    public class PlayGames
    {
        public static void Activate() => SocialPlatform.Active = new Flaky { SignsIn = false };
    }

    /// <summary>The local platform behind a bad connection.</summary>
    private sealed class Flaky : ISocialPlatform
    {
        private readonly LocalSocialPlatform local = new();

        public bool SignsIn { get; set; } = true;
        public bool TakesReports { get; init; } = true;
        public bool AnswersLoads { get; set; } = true;
        public bool IsUserAuthenticated => local.IsUserAuthenticated;

        public void Authenticate(Action<bool> onAnswer)
        {
            if (SignsIn)
                local.Authenticate(onAnswer);
            else
                onAnswer(false);
        }

        public void LoadAchievements(Action<IAchievementRecord[]> onAnswer) =>
            local.LoadAchievements(AnswersLoads ? onAnswer : _ => { });

        public void ReportProgress(string id, double percent, Action<bool> onAnswer) =>
            (TakesReports ? local : new()).ReportProgress(id, percent, onAnswer);

        public void ReportScore(long score, string leaderboardId, Action<bool> onAnswer) =>
            local.ReportScore(score, leaderboardId, onAnswer);

        public void ShowAchievements() => local.ShowAchievements();

        public void ShowLeaderboards() => local.ShowLeaderboards();
    }
}
