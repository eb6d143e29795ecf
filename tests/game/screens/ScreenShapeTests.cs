/*
 * Plays the game at six sizes of window and compares rectangles on the screen. The size is set
 * before the launch, the player is steered to the moment in question, and Extents measures models
 * or widgets there, which must lie inside the screen or keep clear of each other. The test of the
 * unboxing compares the camera's projection instead. CrashOnTheBike brings the two tests about the
 * end of a run to their start, and Widget turns a path into the rectangle to be measured.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;
using Wendrel.UI.Menus;

namespace Wendrel.Tests.Screens;

/// <summary>What must stay in sight at every shape of window, from the smallest to the widest.</summary>
public sealed class ScreenShapeTests : Playing
{
    /// <summary>
    /// The shapes run from 4:3, as in 800 by 600, over 16:9 to 2560 by 1080, which is about 2.37 to
    /// 1. The property must stay public and static for MemberData to find it.
    /// </summary>
    public static TheoryData<int, int> Sizes =>
        new()
        {
            { 800, 450 },
            { 800, 600 },
            { 1024, 768 },
            { 1280, 720 },
            { 1920, 1080 },
            { 2560, 1080 },
        };

    /// <summary>What the top and bottom bars of a run count.</summary>
    private static readonly string[] runCounters =
    [
        "Currency/Coins",
        "Currency/Plans",
        "Currency/Fruit",
        "Runner/Score",
        "Runner/Score/Icon",
        "Runner/Score/Tag",
        "Runner/Driver",
        "Heart1",
        "Heart2",
        "Heart3",
        "Goal",
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_driver_cheers_whole_on_the_screen_beside_the_tally(int width, int height)
    {
        CrashOnTheBike(width, height);
        Player.WaitFor("Tally");
        Player.Wait(1);

        var screen = new Rect(0, 0, width, height);
        var cheering = Scenes
            .FindAll<MeshRenderer>()
            .Where(model => model.IsActiveAndEnabled && model.SceneObject.Path.Contains("bike-victory/Pop/"))
            .ToList();
        // Assert.All passes on an empty list, so without this line a missing or renamed model
        // would go unnoticed.
        Assert.NotEmpty(cheering);
        Assert.All(
            cheering,
            model =>
            {
                var drawn = Extents.Of(model, Kiroa.Engine.Rendering.Camera.Main!);
                // The part inside the screen equals the whole rectangle just when nothing sticks
                // out. A model from -10 to 100 would be cut to 0 to 100 and so differ.
                Assert.True(screen.Intersect(drawn) == drawn, $"{model.SceneObject.Path} at {drawn} leaves {screen}");
            }
        );
    }

    /// <summary>Before the board comes, the stage fills the screen from top to bottom as the run did, at every shape.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_unboxing_shows_the_stage_with_the_field_of_view_of_the_run(int width, int height)
    {
        CrashOnTheBike(width, height);
        Player.WaitOut("Runner");
        // The wait has to end between the run's disappearance and the arrival of the board; the
        // first assertion fails if the board is already there.
        Player.Wait(1.2f);

        Assert.False(Sight.IsShown("Tally"), "The board came before the unboxing was seen.");
        var camera = Kiroa.Engine.Rendering.Camera.Main!;
        // The expected matrix is built from the camera's own field of view, aspect and planes. A
        // projection that is shifted or squeezed to make room for the board would differ from it.
        Assert.Equal(
            Projections.Perspective(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far),
            camera.Projection
        );
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_lesson_leaves_the_counters_of_the_run_in_sight_as_it_comes_in_and_stays(int width, int height)
    {
        Host.ScreenSize = (width, height);
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
        Player.WaitUntil(() => Sight.IsShown("Tutorial"), limit: 60);

        // Hearts and portrait sit below the guide, who rises past them on the way in.
        var settled = false;
        // The rectangles are measured anew before each of the 60 steps, so an overlap that lasts a
        // single frame on the way in is caught as well.
        for (var frame = 0; frame < 60; frame++, Step())
        {
            // Once the lesson has been ready, this stays true, and from that frame on the hearts
            // and the portrait are checked along with the other counters.
            settled |= Sight.IsReady("Tutorial");
            foreach (var lesson in new[] { "Tutorial/Bubble", "Tutorial/Guide" })
            foreach (var counter in runCounters.Where(name => settled || !IsByTheDriver(name)))
                Assert.False(
                    Extents.Of(Widget(lesson)).Overlaps(Extents.Of(Widget(counter))),
                    $"{lesson} at {Extents.Of(Widget(lesson))} covers {counter} at {Extents.Of(Widget(counter))}"
                        + $" {frame} frames after it came"
                );
        }

        static bool IsByTheDriver(string counter) => counter.StartsWith("Heart") || counter == "Runner/Driver";
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_hammer_over_the_building_stays_out_of_the_top_bar_after_pans_every_way(int width, int height)
    {
        Host.ScreenSize = (width, height);
        var next = BaseUpgradeDatabase.GetBaseUpgradeSettings(1)!;
        // The save holds exactly the price of upgrade 1, the least that pays for it.
        LaunchIntoCamp(new() { Coins = next.CoinPrice, Blueprints = next.BluePrintPrice });
        // Single throws unless exactly one prompt hangs on a bone with "Upgrade" in its path.
        var hammer = HUDMenu.Instance.InteractionPrompts.Single(prompt =>
            prompt.AttachmentBone!.SceneObject.Path.Contains("Upgrade")
        );
        var bubble = hammer.SceneObject.Transform.Find("Pop/Bob/Bubble")!.GetComponent<RectTransform>()!;
        var bar = new[] { "Currency/Coins", "Currency/Plans", "Currency/Fruit", "HUD/Settings" };
        var middle = Screen.Size / 2;

        // The camera is not put back between directions, so each series of four drags starts where
        // the one before it ended.
        foreach (
            var way in new Vector2[]
            {
                new(0, 1),
                new(1, 1),
                new(1, 0),
                new(1, -1),
                new(0, -1),
                new(-1, -1),
                new(-1, 0),
                new(-1, 1),
            }
        )
            for (var drag = 0; drag < 4; drag++)
            {
                // The drag covers a sixth of the screen along each axis that the direction names:
                // at 800 by 450, (1, 1) ends about 133 by 75 pixels from the middle.
                Player.Drag(middle, middle + way * Screen.Size / 6, frames: 20);
                Player.Wait(1);
                var spot = Kiroa.Engine.Rendering.Camera.Main!.WorldToScreenPoint(hammer.AttachmentBone!.Position);
                // While the building's bone is outside the window, the place of the hammer is not
                // judged.
                if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(spot.XY))
                    continue;
                foreach (var counter in bar)
                    Assert.False(
                        Extents.Of(bubble).Overlaps(Extents.Of(Widget(counter))),
                        $"the hammer at {Extents.Of(bubble)} slides under {counter} at {Extents.Of(Widget(counter))}"
                            + $" after {drag + 1} drags towards {way}"
                    );
            }
    }

    /// <summary>
    /// Ends a run in one blow. The countdown must be over before the damage is dealt, and the
    /// largest int is used so that the number of hearts does not matter.
    /// </summary>
    private void CrashOnTheBike(int width, int height)
    {
        Host.ScreenSize = (width, height);
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
        Player.WaitOut("Countdown");
        RunnerManager.Instance.PlayerController!.ApplyDamage(int.MaxValue);
    }

    /// <summary>
    /// First throws if nothing has this name, and the cast throws if the object is not a widget, so
    /// a mistyped path fails the test instead of passing as "no overlap".
    /// </summary>
    private static RectTransform Widget(string name) => (RectTransform)Sight.Find(name).First().Transform;
}
