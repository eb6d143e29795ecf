/*
 * Plays the dialogs, counters and HUD of the camp in the running game. xUnit makes a new instance
 * for each case, so the constructor launches afresh into the camp before any test body runs. A
 * test calls a dialog's singleton directly, acts as the user through Player and reads the result
 * through Sight, which finds objects by their path. Showing and hiding take frames, so the tests
 * wait for a dialog to come or go before they rely on it.
 */
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;
using Wendrel.UI.Dialogs;
using Wendrel.UI.Menus;

namespace Wendrel.Tests.Screens;

public sealed class DialogTests : Playing
{
    public DialogTests() => LaunchIntoCamp(new());

    private static LocalPlayer Owner => LocalPlayer.Instance;

    [Fact]
    public void A_dialog_that_is_shown_again_while_it_is_up_still_answers_to_its_buttons()
    {
        // Both calls reach the same instance, the second while the first is still up. The new
        // words must replace the old ones, and the close button must still take the dialog away.
        DinoFactDialog.Instance.Show("First");
        Player.WaitFor("Fact");

        DinoFactDialog.Instance.Show("Second");

        Assert.Equal("Second", Sight.Read("Fact/Words"));
        Player.Tap("Fact/Close");
        Player.WaitOut("Fact");
    }

    [Fact]
    public void Escape_does_nothing_to_a_dialog_that_is_coming_in_and_never_accepts_a_run()
    {
        var accepted = 0;
        // The callback only counts, so a later 0 shows that neither the early Escape nor the
        // dismissal ran it.
        StartRunDialog.Instance.Show(null, () => accepted++);
        Player.Press(Key.Escape);
        // Succeeds only if the Escape pressed before the dialog stood did not send it away.
        Player.WaitFor("StartRun");

        Player.Dismiss("StartRun");

        Assert.Equal(0, accepted);
    }

    [Fact]
    public void A_countdown_that_is_started_over_calls_everyone_back_once_at_its_new_end()
    {
        List<string> calls = [];
        CountdownDialog.Instance.Show(() => calls.Add("first"), 2);
        Player.Wait(1.5f);

        // Starts over 1.5 seconds into a countdown of 2. After 3 more seconds the first end is
        // long past, yet nobody may have been called and the number must still read 1.
        CountdownDialog.Instance.Show(() => calls.Add("second"), 3);
        Player.Wait(3);
        Assert.Empty(calls);
        Assert.Equal("1", Sight.Read("Countdown/Number"));

        Player.WaitOut("Countdown");
        // A further countdown without a callback of its own shows that the earlier two were
        // dropped once called; otherwise they would be in the list twice.
        CountdownDialog.Instance.Show(null, 1);
        Player.WaitOut("Countdown");
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void The_counters_stop_listening_when_they_are_hidden_however_often_they_were_shown()
    {
        var coins = CurrencyDialog.Instance.CoinDisplay.GetComponent<Text>()!;
        CurrencyDialog.Instance.Show();
        // Two shows are set against one hide. If a second show added a second listener, one would
        // outlive the hide and the label would go on from 5 to 10.
        CurrencyDialog.Instance.Show();
        Owner.AddCredits(Currency.Coins, 5);
        Assert.Equal("5", coins.Content);

        CurrencyDialog.Instance.Hide();
        Owner.AddCredits(Currency.Coins, 5);

        Assert.Equal("5", coins.Content);
    }

    [Fact]
    public void The_build_button_follows_the_balances_and_takes_the_price()
    {
        var level = Owner.Record.NextBaseUpgrade!;
        var price = level.Settings!;
        Player.Visit("Base/Upgrade");
        Player.WaitFor("Upgrade");
        // Coins alone, even 7 too many, must not make the button tappable. The surplus later shows
        // that exactly the price was taken, leaving 7, 0 and 0.
        Owner.AddCredits(Currency.Coins, price.CoinPrice + 7);
        Assert.Null(Sight.PointOn("Upgrade/Build"));

        Owner.AddCredits(Currency.BluePrints, price.BluePrintPrice);
        Owner.AddCredits(Currency.GlowingFruits, price.GlowingFruitPrice);
        Player.Tap("Upgrade/Build");

        Assert.True(level.Unlocked);
        Assert.Equal([7, 0, 0], Owner.Record.Credits.Values);
        Assert.Null(Sight.PointOn("Upgrade/Build"));
        // Building moves NextBaseUpgrade on, so the rows are compared with the gains of the level
        // after the one just built.
        Assert.Equal(
            Owner.Record.NextBaseUpgrade!.Settings!.GetComponents().Count(gain => gain.SpawnsInUI),
            Sight.Find("UpgradeRow").Count()
        );
    }

    [Fact]
    public void Nothing_can_be_built_while_no_player_is_loaded()
    {
        var price = Owner.Record.NextBaseUpgrade!.Settings!;
        // The whole price is credited before the shutdown, so a lack of funds cannot be what
        // blocks the button.
        Owner.AddCredits(Currency.Coins, price.CoinPrice);
        Owner.AddCredits(Currency.BluePrints, price.BluePrintPrice);
        Owner.AddCredits(Currency.GlowingFruits, price.GlowingFruitPrice);
        Owner.Shutdown();

        BaseUpgradeDialog.Instance.Show();
        Player.WaitFor("Upgrade");

        Assert.Null(Sight.PointOn("Upgrade/Build"));
        // The button has to be there and active, or the missing tap point above would prove
        // nothing.
        Assert.True(Sight.Find("Upgrade/Build").Single().IsActive);
    }

    [Fact]
    public void A_preview_of_the_next_level_goes_when_the_dialog_does_and_the_real_level_is_no_ghost()
    {
        var dialog = BaseUpgradeDialog.Instance;
        dialog.Show();
        Player.WaitFor("Upgrade");

        dialog.SpawnPreviewTemplate();
        var preview = dialog.SpawnedPreviewTemplate!;
        var walls = preview.GetComponentInChildren<Kiroa.Engine.Rendering.MeshRenderer>()!;
        Assert.Equal("ghost", walls.SharedMaterial!.Shader!.Name);

        Player.Dismiss("Upgrade");
        Assert.False(preview.IsSwitchedOn);

        // The upgrade must switch on the very object that served as preview, now without the ghost
        // shader on its walls.
        BaseUpgradeManager.Instance.UpgradeBase();
        Assert.True(preview.IsSwitchedOn);
        Assert.NotEqual("ghost", walls.SharedMaterial!.Shader?.Name);
    }

    [Theory]
    [InlineData("the upgrade dialog")]
    [InlineData("a switch that waited for it")]
    public void A_menu_sent_away_before_it_is_up_stays_locked_as_it_goes(string by)
    {
        var (menus, hud) = (MenuManager.Instance, HUDMenu.Instance);
        var toys = Sight.Find("HUD/Toys").Single().GetComponent<WidgetsEventListener>()!;
        // Takes the HUD away at once and brings it back, so that three frames later it is still
        // coming in when it is sent away.
        menus.DeactivateMenuImmediately(hud);
        menus.ActivateMenu(hud);
        Player.Step(3);

        if (by == "the upgrade dialog")
            BaseUpgradeDialog.Instance.Show();
        else
            menus.ActivateMenu("MainMenu");
        Player.WaitUntil(() => hud.State == MenuState.PendingDeactivation);

        // Steps one frame at a time, because the lock must hold in every frame of the wait and not
        // just at its start.
        for (; hud.State == MenuState.PendingDeactivation; Player.Step())
            Assert.False(toys.IsInteractable() || hud.EnableBackButton, $"the leaving menu answers, by {by}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mission_dialog_shows_one_of_its_backdrops(bool isNew)
    {
        MissionDialog.Instance.Show(isNew);
        Player.WaitFor("Mission");

        // Comparing both at once rules out that the two backdrops show together or that neither
        // does.
        Assert.Equal((isNew, !isNew), (Sight.Find("Mission/New").Any(), Sight.Find("Mission/Done").Any()));
    }
}
