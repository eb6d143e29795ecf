/*
 * Starts from a save with ample coins, blueprints and fruit, and works through the camp by mouse
 * and finger. Walk collects something first, then moves the camera, buys every upgrade on offer,
 * pages through the toys and turns the music off. Only then does it note the coins and launch
 * again, so the last checks cover the purchases and the setting together. Each method closes the
 * windows it opened, because the next one starts from the open camp.
 */
using Kiroa.Audio;
using Wendrel.Camera;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.ShowRoom;
using Wendrel.GameLogic.World;

namespace Wendrel.Playtest;

/// <summary>A rich player's camp: looked round in, built up to its last level, and found so again after a restart.</summary>
internal sealed class GrowingCamp(Session session, Album album) : AbstractLeg(session, album)
{
    /// <summary>
    /// Read anew at each use, which lets Moves compare the camera's place before and after a
    /// gesture.
    /// </summary>
    private static Vector3 Viewpoint => CameraController.Instance.Transform.Position;

    public override void Walk()
    {
        Launch(
            new()
            {
                Coins = 30_000,
                Blueprints = 300,
                Fruit = 80,
                Dinosaurs = ["triceratops", "baby-triceratops"],
            }
        );
        Player.EnterCamp();
        Collect();
        LookRound();
        Build();
        BrowseToys();
        MuteMusic();

        var coins = Balance(Currency.Coins);
        Launch();
        Player.EnterCamp();
        Expect(Balance(Currency.Coins) == coins && Record.NextBaseUpgrade is null, "the same camp after a restart");
        Expect(AudioManager.GetIsMuted(AudioManager.musicCategoryId), "the music to stay off after a restart");
    }

    private void Collect()
    {
        // The sum over all currencies, since the collectible that turns up may hold any of them.
        // It is taken before the wait, and the last line waits for it to grow.
        var wealth = Record.Credits.Values.Sum();
        Player.WaitUntil(() => Scenes.Find<Collectible>() is not null, limit: 300, "something to collect");
        Player.Wait(1);
        Player.Visit(Scenes.Find<Collectible>()!.Name);
        Photograph("collecting", after: 0.55f);
        Player.WaitUntil(() => Record.Credits.Values.Sum() > wealth);
    }

    private void LookRound()
    {
        // The reach is a fifth of the screen's width and has no height: on a screen of 1280 by 720
        // it is (256, 0).
        var (middle, reach) = (Screen.Size / 2, Screen.Size with { Y = 0 } / 5);
        Moves(() => Player.Drag(middle, middle - reach), "a drag of the mouse");
        Moves(() => Player.Play(InputEvent.Wheel(4)), "the wheel");
        Photograph("panned-and-zoomed");
        // Not set back in this method, so the gestures below are made by finger and no longer by
        // mouse.
        Player.UsesFinger = true;
        Moves(() => Player.Pinch(400, 150), "a pinch");
        Moves(() => Player.Drag(middle, middle + reach), "a finger's drag");

        // Gives the camera 1.5 seconds to answer, then demands a shift of more than 1 from where
        // this gesture found it. Each gesture is measured from its own start, so a drag back
        // towards an earlier view still counts.
        void Moves(Action gesture, string name)
        {
            var before = Viewpoint;
            gesture();
            Player.Wait(1.5f);
            Expect(Vector3.Distance(before, Viewpoint) > 1, $"{name} to move the camera");
        }
    }

    private void Build()
    {
        Player.Visit("Base/Upgrade");
        Player.WaitFor("Upgrade");
        // The upgrade on offer is held in a variable, because the record may name the following
        // one as soon as the tap has bought it. The check after the tap also keeps the loop from
        // offering the same level for ever if nothing was bought.
        while (Record.NextBaseUpgrade is { } next)
        {
            Photograph($"offer-of-level-{BaseUpgradeManager.Instance.GetBaseLevel() + 1}", after: 1.2f);
            Player.Tap("Upgrade/Build");
            Expect(next.Unlocked, "the level to be bought");
        }
        Photograph("camp-complete", after: 1.2f);
        Player.Tap("Upgrade/Close");
        Player.Wait(2);
    }

    private void BrowseToys()
    {
        Player.Tap("HUD/Toys");
        PhotographWindow("Showroom", "toys-1", after: 1);
        // The first set is already on show and photographed, so the loop starts at 2: with four
        // sets it taps Next three times.
        for (var set = 2; set <= ShowRoomManager.Instance.Toysets.Count; set++)
        {
            Player.Tap("Showroom/Next");
            Player.Wait(0.8f);
            Player.Tap(Screen.Size / 2);
            Photograph($"toys-{set}", after: 0.7f);
        }
        Expect(Sight.PointOn("Showroom/Next") is null, "no way on beyond the last toy set");
        var last = ShowRoomManager.Instance.CurrentToySetIndex;
        Player.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200, 0));
        // The swipe starts from the last set, so this needs at least two sets; with one, the
        // expected index would be -1.
        Expect(ShowRoomManager.Instance.CurrentToySetIndex == last - 1, "a swipe to go back by one toy set");
        Player.Tap("Showroom/Home");
        Player.WaitFor("HUD");
    }

    /// <summary>
    /// Only makes the change. Whether it lasts is checked in Walk, after the restart.
    /// </summary>
    private void MuteMusic()
    {
        Player.Tap("HUD/Settings");
        Player.Tap("Options/MusicOn");
        Photograph("options", after: 0.2f);
        Player.Tap("Options/Privacy");
        PhotographWindow("Privacy", "privacy");
        Player.Tap("Privacy/Frame/Close");
        Player.WaitOut("Privacy");
        Player.Dismiss("Options");
    }
}
