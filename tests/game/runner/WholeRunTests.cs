/*
 * Plays whole visits from camp to track and back, with taps, keys and an automatic Driver, and
 * checks that coins, dinosaurs, music and pooled objects come out right. SetOut or LaunchIntoCamp
 * begins a visit, Crash ends its run, and Relaunch starts the game again so that saved progress
 * can be compared with what was held before. Drive gives true while the run still goes on when its
 * time is up, and false once it has ended.
 */
using Kiroa.Audio;
using Kiroa.Utilities;
using Wendrel.GameLogic;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Shared.StateMachine.Conditions;
using Wendrel.Playtest;

namespace Wendrel.Tests.Runner;

public sealed class WholeRunTests : Playing
{
    private static RunnerScoreModule Score => RunnerManager.Instance.ScoreModule!;
    private static int Coins => LocalPlayer.Instance.Record.Credits.GetValueOrDefault(Currency.Coins);

    [Fact]
    public void A_freed_dinosaur_and_the_coins_of_two_runs_are_in_the_camp_also_after_a_restart()
    {
        LaunchIntoCamp();
        Player.SetOut("Bike");
        new Driver(Player).DriveUntil(() => Score.UnlockedDinosaurs.Count > 0, limit: 45);
        var pose = Score.UnlockedDinosaurs[0]!.Name;
        var coins = Crash();
        Player.WaitUntil(() => Sight.Find(pose).Any());

        Player.Tap("Tally/Replay");
        Player.WaitFor("Countdown");
        // On a replay the score begins at 0 again, while the coins of the first run are already
        // credited.
        Assert.Equal((0, coins), (Score.TotalScore, Coins));
        coins += Crash();
        Player.Tap("Tally/Home");
        Player.WaitFor("HUD");
        Assert.Single(Scenes.FindAll<DinosaurAgent>());

        Relaunch();
        Player.EnterCamp();
        Assert.Single(Scenes.FindAll<DinosaurAgent>());
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void Closing_the_window_on_the_finished_tally_keeps_the_coins()
    {
        SetOut();
        new Driver(Player).Drive(10);
        var coins = Crash();
        Player.WaitUntil(() => Sight.IsShown("Tally"));
        // Leaves the tally time to finish, so that the coins are credited before the quit. The
        // exact comparison below fails if they are lost or credited a second time.
        Player.Wait(5.1f);

        Relaunch();
        Player.EnterCamp();

        Assert.True(coins > 0);
        Assert.Equal(coins, Coins);
    }

    /// <summary>A quit, as the window's close button or an end signal makes one, at the moments of a visit to the track.</summary>
    [Theory]
    [InlineData("run")]
    [InlineData("unboxing")]
    [InlineData("tally")]
    [InlineData("credited tally")]
    public void A_quit_keeps_what_the_run_holds_once(string moment)
    {
        LaunchIntoCamp();
        Player.SetOut("Bike");
        new Driver(Player).DriveUntil(() => Score.UnlockedDinosaurs.Count > 0, limit: 45);
        var pose = Score.UnlockedDinosaurs[0]!.Name;
        if (moment != "run")
            Crash();
        // Read before the tally, because the pickups may be gone once they are credited, and the
        // last check needs to know that there were some.
        var earned = Score.Pickups.GetValueOrDefault(Currency.Coins);
        if (moment != "run")
            Player.WaitUntil(() => Sight.Find(pose).Any());
        if (moment.EndsWith("tally"))
            Player.WaitUntil(() => Sight.IsShown("Tally"));
        if (moment == "credited tally")
            Player.Wait(5.1f);
        // Credits plus open pickups, taken just before the quit, are what must be found afterwards
        // as credits alone. This catches lost pickups as well as those that are paid twice.
        var held = Credited(LocalPlayer.Instance.Record, Score.Pickups);

        Relaunch();
        Player.EnterCamp();

        Assert.True(earned > 0, "The run picked up no coins.");
        Assert.Equal(held, Credited(LocalPlayer.Instance.Record, []));
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(3, false)]
    [InlineData(15, false)]
    [InlineData(0.3f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1.5f, true)]
    [InlineData(1.9f, true)]
    [InlineData(2.8f, true)]
    [InlineData(3.5f, true)]
    [InlineData(4.1f, true)]
    [InlineData(4.5f, true)]
    public void The_back_key_leads_to_a_camp_from_which_the_next_run_starts(float seconds, bool afterACrash)
    {
        SetOut();
        if (afterACrash)
        {
            Crash();
            Player.Wait(seconds);
        }
        else
            new Driver(Player) { IsCareless = true }.Drive(seconds);

        // The tutorial can be open at some of these moments and would be in the way of the back
        // key.
        Player.Dismiss("Tutorial");
        Player.Press(Key.Escape);
        Player.WaitFor("HUD");
        Player.Wait(2);

        Assert.Null(MinigameRuntimeManager.Current);
        // The list must be exactly one "camp": a track or tally tune that plays on fails it, and
        // so does a second camp tune.
        Assert.Equal(
            ["camp"],
            Scenes.FindAll<AudioObjectComponent>().Where(IsMusic).Select(sound => sound.CurrentAudioObject!.Name)
        );
        Player.SetOut("Bike");
        Assert.True(new Driver(Player).Drive(8));
    }

    [Fact]
    public void The_characters_of_the_victory_stage_do_not_pile_up_in_the_pool()
    {
        SetOut();
        for (var run = 0; run < 3; run++)
        {
            RunnerManager.Instance.PlayerController!.Death();
            Player.Tap("Tally/Replay");
            Player.WaitFor("Countdown");
        }

        // Inactive objects are included because pooled ones are switched off. Three runs without
        // reuse would leave three of them.
        Assert.Single(Scenes.FindAll<Transform>(includeInactive: true), part => part.Name == "bike-victory");
    }

    [Fact]
    public void A_graph_that_loads_a_scene_during_another_load_waits_for_its_turn()
    {
        LaunchIntoCamp(new());
        var graph = Load<MinigameSettings>(
            """
            is: MinigameSettings
            states:
              Load: { do: [SceneManagment.LoadScene: { sceneName: Runner }], then: { to: Done, when: WaitForFinish } }
              Done: { do: [ExitMinigame] }
            """
        );

        SceneUtility.LoadScene("ShowRoomScene");
        // Starts while the show room is still loading. The graph's own load must wait and then
        // happen: a dropped request would leave ShowRoomScene active, and the graph ends only
        // after its load has finished.
        MinigameRuntimeManager.StartMinigame(graph, null);
        RunUntil(() => MinigameRuntimeManager.Current is null);

        Assert.Equal("Runner", Scenes.Active.Name);
    }

    [Fact]
    public void A_careful_player_lasts_five_minutes()
    {
        SetOut();
        var driver = new Driver(Player);

        Assert.True(driver.Drive(300));

        Assert.Equal(3, RunnerManager.Instance.PlayerController!.Health);
        Assert.InRange(driver.Shifts, 3, 5);
        Assert.Equal(1.5f, GameSettings.Instance.SpeedModifier, 0.001);
    }

    /// <summary>What the player would have, and the best score, once the pickups are credited.</summary>
    private static (Belongings, int HighScore) Credited(PlayerRecord record, Dictionary<Currency, int> pickups)
    {
        // Adds the pickups, after the upgrades' modifier for their kind of score, to the credits.
        // A currency missing from either side counts as 0, so an empty dictionary gives the plain
        // credits.
        int With(Currency currency) =>
            record.Credits.GetValueOrDefault(currency)
            + BaseUpgradeManager.Instance.ApplyGlobalModifier(
                pickups.GetValueOrDefault(currency),
                RunnerScoreModule.GetScoreEventTypeFromCurrency(currency)
            );
        var belongings = Belongings.In(record) with
        {
            Coins = With(Currency.Coins),
            Blueprints = With(Currency.BluePrints),
            Fruit = With(Currency.GlowingFruits),
        };
        return (belongings, record.RunnerHighScore);
    }

    /// <summary>
    /// A source that plays nothing has no name and does not match. Engines and other effects are
    /// left out too.
    /// </summary>
    private static bool IsMusic(AudioObjectComponent sound) =>
        sound.CurrentAudioObject?.Name is "camp" or "jungle" or "tally";

    private void SetOut()
    {
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
    }

    /// <summary>Lets go of the wheel until the run is over, and gives the coins that it has collected.</summary>
    private int Crash()
    {
        // The 300 s are an upper limit. A run that outlasts them without steering fails the test
        // here, and does not pass for a crash.
        Assert.False(new Driver(Player) { IsCareless = true }.Drive(300));
        return Score.Pickups.GetValueOrDefault(Currency.Coins);
    }
}
