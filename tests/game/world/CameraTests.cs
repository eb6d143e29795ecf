/*
 * Moves the camp's camera, by calls to View or by gestures of mouse and finger, and checks where
 * it ends by projecting points of the world onto the screen. The later tests use the same gestures
 * to tell a tap from a drag, judged by whether the run's dialog opens or an item is collected.
 * Gestures start from points that Sight or the camera gives for the current view, so the camp has
 * to be open before they are worked out.
 */
using Kiroa.Engine.Widgets;
using Wendrel.Camera;
using Wendrel.GameLogic.World;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class CameraTests : InCamp
{
    /// <summary>
    /// A point on the ground, at height 0. Its negative lies across the origin, so an interrupted
    /// first move heads for a different place than the second.
    /// </summary>
    private static readonly Vector3 spot = new(8, 0, 2);

    /// <summary>
    /// A jump appears just as the second action, since it takes no time and leaves nothing to
    /// interrupt.
    /// </summary>
    [Theory]
    [InlineData("move", "move")]
    [InlineData("move", "focus")]
    [InlineData("move", "jump")]
    [InlineData("focus", "move")]
    [InlineData("focus", "focus")]
    [InlineData("focus", "jump")]
    public void Whatever_interrupts_a_move_or_a_focus_the_player_can_steer_afterwards(string first, string second)
    {
        OpenCamp();
        var arrivals = 0;

        Begin(first, -spot, null);
        // Five frames leave the first action under way when the second one begins.
        Step(5);
        Begin(second, spot, () => arrivals++);
        Step(2);
        // Two frames later a jump is over and the player may steer again, while a move or a focus
        // still holds the input back.
        Assert.Equal(second == "jump", View.Flag.HasFlag(CameraStateFlag.UseInput));
        Run(5);

        // Just the second action carries the callback, which must have run exactly once, and the
        // flags must be back at their default.
        Assert.Equal((1, CameraController.defaultFlag), (arrivals, View.Flag));
        Assert.Equal(0, Vector2.Distance(View.Camera.WorldToViewportPoint(spot).XY, new(0.5f)), 0.01f);

        // A focus aims at the point itself, but a move needs a place for the camera: 20 units back
        // from the point along the line of sight, which puts the point in the middle of the view.
        // A duration of 0 makes the move a jump.
        static void Begin(string kind, Vector3 at, Action? arrive)
        {
            if (kind == "focus")
                View.FocusPosition(at, smooth: true, zoom: 0.4f, completed: arrive);
            else
                View.Move(
                    at - View.Transform.Forward * 20,
                    View.Transform.Rotation,
                    kind == "move" ? 1 : 0,
                    default,
                    default,
                    arrive
                );
        }
    }

    [Fact]
    public void A_focus_puts_its_point_at_the_hotspot()
    {
        OpenCamp();

        // The hotspot is a fraction of the view, so 0.25 puts the point a quarter of the way
        // across.
        View.FocusPosition(spot, smooth: false, hotspot: new(0.25f, 0.5f));
        Step();

        Assert.Equal(0.25f, View.Camera.WorldToViewportPoint(spot).X, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ground_follows_a_drag_as_far_as_the_bounds_but_not_one_that_begins_on_a_button(bool byFinger)
    {
        Player.UsesFinger = byFinger;
        LaunchIntoCamp(new());
        var (home, grass) = (View.Transform.Position, new Vector3(8, 0, -11));
        var (from, shift) = (View.Camera.WorldToScreenPoint(grass).XY, new Vector2(-300, 0));

        // This drag begins on a button and must leave the camera where it was, give or take 0.02.
        Player.Drag(Sight.PointOn("HUD/Settings")!.Value, Screen.Size / 2);
        Run(1);
        Assert.Near(home, View.Transform.Position, 0.02f);

        Player.Drag(from, from + shift);
        Run(1);
        // The patch of grass that was grabbed must end under the pointer, 300 pixels to the left,
        // within 3 pixels.
        Assert.Equal(0, Vector2.Distance(from + shift, View.Camera.WorldToScreenPoint(grass).XY), 3f);

        // Twenty more drags to the left would carry the view far beyond the camp, so the camera
        // must come to rest at the largest X of the bounds.
        for (var i = 0; i < 20; i++)
            Player.Drag(from, from + shift);
        Run(3);
        Assert.Equal(WorldBounds.Instance.WorldPoints.Max(corner => corner.X), View.Transform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flicks_up_into_the_sky_slide_the_camera_over_the_ground_and_leave_the_camp_in_reach(bool byFinger)
    {
        Player.UsesFinger = byFinger;
        LaunchIntoCamp(new());
        var (middle, height) = (Screen.Size / 2, View.Transform.Position.Y);

        for (var flicks = 0; flicks < 5; flicks++)
        {
            // The whole way from the middle to 5 pixels below the upper edge is covered in one
            // frame, which makes it a flick.
            Player.Drag(middle, middle with { Y = Screen.Height - 5 }, frames: 1);
            Run(0.5f);
        }

        Player.Visit("Bike");
        Player.WaitFor("StartRun");
        // The camera may slide but not climb or sink, so its height must be that from before the
        // flicks.
        Assert.Equal(height, View.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// With the mouse the line lies between 9 and 10 pixels: 9 is still a tap and 10 is a drag. For
    /// the finger these rows place it between 9 and 12, and those of the next test at 10.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(9, false, true)]
    [InlineData(9, true, true)]
    [InlineData(10, false, false)]
    [InlineData(12, true, false)]
    [InlineData(19, false, false)]
    [InlineData(19, true, false)]
    [InlineData(40, false, false)]
    public void A_drag_that_ends_on_the_thing_where_it_began_is_no_tap(float length, bool byFinger, bool isTap)
    {
        Player.UsesFinger = byFinger;
        LaunchIntoCamp(new());
        var at = Sight.PointOn("Bike")!.Value;

        Player.Drag(at, at + new Vector2(length, 0));

        Assert.Equal(isTap, Sight.IsShown("StartRun"));
    }

    [Theory]
    [InlineData(9, false, true)]
    [InlineData(9, true, true)]
    [InlineData(10, false, false)]
    [InlineData(10, true, false)]
    [InlineData(19, false, false)]
    [InlineData(19, true, false)]
    public void A_lying_item_is_collected_by_a_tap_and_not_by_a_drag_that_ends_on_it(
        float length,
        bool byFinger,
        bool collects
    )
    {
        Player.UsesFinger = byFinger;
        LaunchIntoCamp(new());
        var sack = Drop("coins");
        Step();
        var at = Sight.PointOn(
            Scenes.FindAll<Collectible>().Single(item => item.CollectibleRecord == sack).SceneObject
        );

        Player.Drag(at!.Value, at.Value + new Vector2(length, 0));

        // A collected item is gone from the player's record, hence the negation.
        Assert.Equal(collects, !Me.Record.Collectibles.Contains(sack));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pointer_that_strayed_from_the_thing_and_came_back_to_it_is_no_tap(bool byFinger)
    {
        LaunchIntoCamp(new());
        var at = Sight.PointOn("Bike")!.Value;
        // The pointer ends 3 pixels from its start, which alone would be a tap, but was 16 pixels
        // away in between. The farthest point has to count, not the last.
        Vector2[] way = [at + new Vector2(0, 8), at + new Vector2(0, 16), at + new Vector2(0, 3)];

        // Lifting a finger carries a position, so the third point goes into FingerUp. Releasing a
        // mouse button carries none, so the mouse has to move there first.
        if (byFinger)
            Player.Play(
                InputEvent.FingerDown(0, at),
                InputEvent.FingerMove(0, way[0]),
                InputEvent.FingerMove(0, way[1]),
                InputEvent.FingerUp(0, way[2])
            );
        else
            Player.Play(
                InputEvent.MouseMove(at),
                InputEvent.Press(Key.MouseLeft),
                InputEvent.MouseMove(way[0]),
                InputEvent.MouseMove(way[1]),
                InputEvent.MouseMove(way[2]),
                InputEvent.Release(Key.MouseLeft)
            );

        Assert.False(Sight.IsShown("StartRun"));
    }

    [Fact]
    public void A_prompt_hovers_over_its_vehicle_and_a_tap_on_it_counts()
    {
        LaunchIntoCamp(new());
        Run(1);
        var prompt = Scenes
            .FindAll<InteractionIconPrompt>()
            .Single(shown => shown.AttachmentBone!.Parent!.Name == "Bike");
        var bubble = prompt.GetComponentsInChildren<RectTransform>().Single(part => part.Name == "Bubble");
        // The prompt is drawn by the camera of its canvas and the vehicle by that of the camp.
        // Each position must go through its own camera before the two can be compared in pixels.
        var screen = prompt.GetComponentInParent<Canvas>()!.WorldCamera!;
        var tip = screen.WorldToScreenPoint(prompt.Transform.Position).XY;

        Assert.Equal(0, Vector2.Distance(View.Camera.WorldToScreenPoint(prompt.AttachmentBone!.Position).XY, tip), 10f);
        Player.Tap(screen.WorldToScreenPoint(bubble.Position).XY);
        Player.WaitFor("StartRun");
    }
}
