/*
 * Opens the console's pages and checks that their buttons act on the real game state. OpenInCamp
 * starts the game with a new save, enters the camp, opens the console and selects a page; the
 * tests then click captions and compare the game's singletons, the stored preferences or the texts
 * drawn. Two tests start the console without a game, to see what the pages do when a player or a
 * catalogue is missing.
 */
using Kiroa.Localization;
using Kiroa.Platform;
using Wendrel.GameLogic;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.Tests.DevTools;

public sealed class GamePageTests : ConsoleWorld
{
    [Fact]
    public void Before_the_player_is_loaded_the_pages_that_need_one_are_empty()
    {
        StartConsole();
        PressBackslash();

        Assert.All(
            ["Base", "Dinosaurs", "Quests", "Runner"],
            page =>
            {
                Click(page);
                // Runner is the last of the page names, so when it is also the last text, the page
                // below is empty.
                Assert.Equal("Runner", this.GuiTexts[^1]);
            }
        );
    }

    [Fact]
    public void The_base_page_lists_no_vehicles_without_their_catalogue()
    {
        Write("settings/runtime-database-manager.yaml", "is: RuntimeDatabaseManager");
        // Takes the place of loading a player, without whom the page would stay empty.
        LocalPlayer.Instance.IsInitialized = true;
        StartConsole();
        PressBackslash();

        Click("Base");

        // Nine texts come before the page's own, the last six of them the page names.
        Assert.Equal(["Upgrade Base", "Score +0%"], this.GuiTexts[9..11]);
    }

    [Fact]
    public void The_player_page_saves_currencies_changes_the_language_and_deletes_what_is_stored()
    {
        OpenInCamp("Player");
        StoredPrefsManager.SetInt("other", 1);
        var languages = Localizer.Languages;
        Localizer.CurrentLanguage = languages[1];

        // The grid starts on the first language whatever the current one is, so choosing that one changes nothing.
        Click("Add 500 Blue Prints", "Remove 1 Blue Prints", "Remove 500 Blue Prints", languages[0]);
        // Read from storage, so the clicks have been saved. Beginning with none, 500 less 1 leaves
        // 499, too few to take another 500 from.
        Assert.Equal(499, LocalPlayer.LoadRecord().Credits[Currency.BluePrints]);
        Assert.Equal(languages[1], Localizer.CurrentLanguage);
        Click(languages[^1]);
        Assert.Equal(languages[^1], Localizer.CurrentLanguage);

        var tutorial = FinishTutorial();
        Click("Reset Game");
        // Resetting removes the player's record but leaves "other", which Delete Player Data
        // clears as well.
        Assert.Equal((false, true), (Preferences.HasKey("PlayerRecord"), Preferences.HasKey("other")));
        Assert.False(tutorial.TutorialCompleted);
        // Completed again, so that the second button has a flag to clear.
        FinishTutorial();
        Click("Delete Player Data");
        Assert.False(Preferences.HasKey("other") || tutorial.TutorialCompleted);
    }

    [Fact]
    public void A_dinosaur_is_spawned_into_the_camp_and_taken_out_again()
    {
        OpenInCamp("Dinosaurs");

        Click("Spawn");
        Assert.Single(DinosaurManager.Dinosaurs);

        Click("Kill");
        Assert.Empty(DinosaurManager.Dinosaurs);
        Assert.True(LocalPlayer.Instance.Record.Dinosaurs.IsEmpty);
    }

    [Fact]
    public void Outside_a_run_the_runner_page_tunes_the_raw_gravity_and_has_nobody_to_hurt()
    {
        OpenInCamp("Runner");
        var gravity = GameSettings.Instance.RawGravity;

        Click("Snapback", "-Life 0", "+Life 0");
        // Passes over four "+" buttons to reach the one for gravity; two steps up and one down
        // leave a gain of 0.01.
        this.ClickCaption("+", skip: 4);
        this.ClickCaption("+", skip: 4);
        this.ClickCaption("-", skip: 4);

        Assert.Equal(gravity + 0.01f, GameSettings.Instance.RawGravity, tolerance: 0.0001f);
        Assert.Contains($"Gravity {GameSettings.Instance.RawGravity}", this.GuiTexts);
    }

    [Fact]
    public void The_base_page_upgrades_the_camp_and_starts_a_run_that_the_other_pages_act_on()
    {
        OpenInCamp("Player");
        Click("Add 500 Coins", "Add 500 Blue Prints", "Add 500 Glowing Fruits", "Base", "Upgrade Base");
        Assert.Equal(2, BaseUpgradeManager.Instance.GetBaseLevel());

        // The button is found by its beginning, so the test does not depend on where the run takes
        // place.
        Click(this.GuiTexts.Single(text => text.StartsWith("Start Run with airboat on ")));
        var runner = RunnerManager.Instance;
        Player.WaitUntil(() => runner is { IsRunActive: true, IsPaused: false });
        Assert.Equal("airboat", runner.CurrentVehicle!.Name);

        var health = runner.PlayerController!.Health;
        Click("Runner", "Pause", "-Life 0");
        Assert.Equal((true, health - 1), (runner.IsPaused, runner.PlayerController.Health));
        Click("+Life 0");
        Assert.Equal(health, runner.PlayerController.Health);

        var quest = runner.ScoreModule!.ActiveQuest;
        Click("Quests", "Start Random Quest");
        // Compares references, so a new quest of the same kind passes as well.
        Assert.NotSame(quest, runner.ScoreModule.ActiveQuest);
        Assert.Contains(runner.ScoreModule.ActiveQuest!.Record.GetLocalizedDescription(), this.GuiTexts);
    }

    /// <summary>As the first segment of a run on land does.</summary>
    private static RunnerSegment FinishTutorial()
    {
        // Looking up the segment also marks its tutorial as completed, and the segment returned is
        // the one whose flag the buttons clear.
        Assert.True(GameSettings.Instance.FindMatchingSingleExceptionRule(out var segment, 0, TrackType.Jungle));
        Assert.True(segment is { IsTutorialSegment: true, TutorialCompleted: true });
        return segment;
    }

    private void OpenInCamp(string page)
    {
        LaunchIntoCamp(new());
        PressBackslash();
        Click(page);
    }
}
