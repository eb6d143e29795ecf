/*
 * Plays visits to the camp through taps, drags and waits, and compares what the player is left
 * with: credits, dinosaurs, camera and open dialogs. A scenario launches a save that holds just
 * what it needs, acts through Player, and then reads the record, the scene or the running
 * minigame. Minigames need time to end and the camera needs time to fly back, so the order of taps
 * and waits is part of what is tested.
 */
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine;
using Wendrel.Camera;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.Input;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class CampScenarios : InCamp
{
    private static int Fruit => Me.Record.Credits[Currency.GlowingFruits];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_in_the_camp_by_mouse_alone_or_touch_alone_is_still_so_after_a_restart(bool byFinger)
    {
        Player.UsesFinger = byFinger;
        // The save holds the exact price of this upgrade and one fruit, so one purchase and one
        // meal must bring coins and fruit down to zero.
        var next = BaseUpgradeDatabase.GetBaseUpgradeSettings(1)!;
        LaunchIntoCamp(
            new()
            {
                Coins = next.CoinPrice,
                Blueprints = next.BluePrintPrice,
                Fruit = 1,
                Dinosaurs = ["triceratops", "baby-triceratops"],
            }
        );

        var height = View.Transform.Position.Y;
        if (byFinger)
            Player.Pinch(100, 220);
        else
            Player.Play(InputEvent.Wheel(2));
        Run(1.5f);
        Assert.InRange(height - View.Transform.Position.Y, 1, 4);
        // Dragging must hold the ground under the pointer: the grass that was at the start of the
        // drag has to appear at its end, 200 to the left, with a tolerance of 3.
        var (grass, shift) = (new Vector3(8, 0, -11), new Vector2(-200, 60));
        var from = View.Camera.WorldToScreenPoint(grass).XY;
        Player.Drag(from, from + shift);
        Run(1);
        Assert.Equal(0, Vector2.Distance(from + shift, View.Camera.WorldToScreenPoint(grass).XY), 3f);

        var herd = DinosaurManager.Dinosaurs.Select(dinosaur => dinosaur.Agent!.Transform).ToList();
        var places = herd.ConvertAll(body => body.Position);
        Run(8);
        Assert.All(herd.Zip(places), walk => Assert.True(Vector3.Distance(walk.First.Position, walk.Second) > 0.5f));

        Player.Visit("camp-baby-triceratops");
        Player.Tap("Feed/Fruit");
        Player.WaitFor("Fact");
        Player.Tap("Fact/Close");
        Player.Tap("Feed/Back");

        Player.Visit("Base/Upgrade");
        Player.Tap("Upgrade/Build");
        Player.Tap("Upgrade/Close");
        // The minigame outlives the tap on Close, so the next steps wait until none is current.
        Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
        Assert.Equal((0, 0), (Me.Record.Credits[Currency.Coins], Fruit));

        var lying = Scenes.Find<Collectible>()!;
        // Read before the visit, because the visit collects the item. With the other credits
        // spent, this count is the sum expected over all currencies after the restart.
        var worth = lying.CollectibleRecord!.ItemRecord.Count;
        Player.Visit(lying.Name);

        Player.Tap("HUD/Toys");
        Player.WaitFor("Showroom");
        Player.Tap("Showroom/Next");
        Run(1);
        Player.Tap("triceratops-family-set");
        var toys = Sight.Find("triceratops-family-set").Single().GetComponent<Animator>()!;
        Player.WaitUntil(() => toys.GetState().Name == "Playing");
        Player.Tap("Showroom/Home");
        Player.WaitFor("HUD");
        Player.Tap("HUD/Settings");
        Player.Tap("Options/MusicOn");
        Player.Dismiss("Options");

        Relaunch();
        Player.EnterCamp();

        Assert.True(AudioManager.GetIsMuted(AudioManager.musicCategoryId));
        Assert.Single(Sight.Find("camp-level-2"));
        Assert.Equal((2, worth), (DinosaurManager.Dinosaurs.Count, Me.Record.Credits.Values.Sum()));
        // Single also proves that the one meal unlocked one fact and no more.
        Assert.Equal(DinosaurType.BabyTriceratops, Me.Record.Facts.Single(fact => fact.IsUnlocked).Settings!.Type);
    }

    [Fact]
    public void Hammering_the_feed_button_buys_one_meal_and_without_fruit_it_buys_none()
    {
        LaunchIntoCamp(new() { Fruit = 2, Dinosaurs = ["triceratops"] });
        Player.Visit("camp-triceratops");

        // Eight taps, 0.3 s apart, may cost one fruit per round: 2 becomes 1, then 0.
        foreach (var left in (int[])[1, 0])
        {
            for (var taps = 0; taps < 8; taps++)
            {
                Player.Tap("Feed/Fruit");
                Run(0.3f);
            }
            Player.Tap("Fact/Close");
            Run(2);
            Assert.Equal(left, Fruit);
        }
        Player.Tap("Feed/Fruit");
        Run(6);

        Assert.False(Sight.IsShown("Fact"));
        Assert.Equal("Offer", MinigameRuntimeManager.Current!.State!.UniqueName);
    }

    /// <summary>
    /// The number is the time in seconds between the last tap and Back. The first case leaves
    /// before any fruit is given; the others leave 1 to 3.9 s after the fruit was tapped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1, true)]
    [InlineData(3.3f, true)]
    [InlineData(3.9f, true)]
    public void Leaving_a_feeding_at_any_moment_gives_the_camp_back(float after, bool feeds)
    {
        LaunchIntoCamp(new() { Fruit = 1, Dinosaurs = ["triceratops"] });
        // Taken before the tap, since feeding moves the camera and it must return to this place.
        var home = View.Transform.Position;
        Player.Tap("camp-triceratops");
        if (feeds)
        {
            Run(1);
            Player.Tap("Feed/Fruit");
        }
        Run(after);

        Player.Tap("Feed/Back");
        Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
        Player.WaitFor("HUD");
        // Five more seconds give a late fact dialog the time to show up before the checks.
        Run(5);

        Assert.False(Sight.IsShown("Fact"));
        Assert.Equal(CameraController.defaultFlag, View.Flag);
        Assert.Near(home, View.Transform.Position, 0.05f);
        Assert.True(Catch("triceratops").Agent!.SceneObjectRuntime!.HasParameter("Goal"));
        Assert.All(Scenes.FindAll<AbstractClickableComponent>(), thing => Assert.True(thing.IsInteractable));
    }

    [Theory]
    [InlineData("Base/Upgrade", "Upgrade/Close")]
    [InlineData("camp-triceratops", "Feed/Back")]
    public void Hurrying_to_the_show_room_while_the_camera_flies_back_leaves_no_minigame_behind(
        string thing,
        string leave
    )
    {
        LaunchIntoCamp(new() { Dinosaurs = ["triceratops"] });
        Player.Tap(thing);
        Run(1);

        // Unlike in the day's scenario, nothing waits here for the minigame to end before the show
        // room is asked for.
        Player.Tap(leave);
        Player.Tap("HUD/Toys");
        Player.WaitFor("Showroom");
        Run(1);

        Assert.Null(MinigameRuntimeManager.Current);
        Assert.True(Sight.IsReady("Showroom"));
    }

    [Fact]
    public void A_quiet_frame_in_the_fullest_camp_allocates_nothing()
    {
        LaunchIntoCamp(new() { Level = 8, Dinosaurs = ["triceratops", "stegosaurus", "tyrannosaurus", "pterodactyl"] });
        // Lets the work of starting up pass, so that only settled frames are measured.
        Run(10);

        Assert.Equal(0, Allocated(() => Step(5)));
    }
}
