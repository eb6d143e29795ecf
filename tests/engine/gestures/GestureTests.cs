/*
 * Checks the gesture recognizers by feeding them made-up finger and mouse input, frame by frame.
 * Most tests register a recognizer through Record, play a sequence of events and compare the list
 * of values gathered on each recognition. Distances are in pixels of the screen size set in the
 * constructor, which one test doubles.
 */
using Kiroa.Engine.Gestures;
using static Kiroa.Engine.InputEvent;

namespace Kiroa.Engine.Tests.Gestures;

public sealed class GestureTests : TestWorld
{
    private static readonly Vector2 start = new(400, 300);

    public GestureTests() => Host.ScreenSize = (800, 600);

    [Theory]
    [InlineData(SwipeDirection.All, -200, 10, SwipeDirection.Left)]
    [InlineData(SwipeDirection.All, 20, 200, SwipeDirection.Up)]
    [InlineData(SwipeDirection.Vertical, 0, -41, SwipeDirection.Down)]
    [InlineData(SwipeDirection.All, 39, 0, null)]
    [InlineData(SwipeDirection.All, 200, 195, null)]
    [InlineData(SwipeDirection.Horizontal, 60, 200, null)]
    public void A_drag_is_one_swipe_when_it_is_long_straight_and_wanted(
        SwipeDirection wanted,
        int x,
        int y,
        SwipeDirection? found
    )
    {
        // 39 falls short of the least length of 40 and 41 passes. (200, 195) is too close to the
        // diagonal, and (60, 200) goes up where only horizontal swipes are wanted.
        var swipes = Record(new SwipeRecognizer(wanted, 40, 35), swipe => swipe.CompletedSwipeDirection);
        Drag(start, start + new Vector2(x, y));
        Assert.Equal(found is { } direction ? [direction] : [], swipes);
    }

    [Fact]
    public void A_swipe_is_as_long_on_a_large_screen_as_on_a_small_one()
    {
        // The screen is twice as wide and high, so the least length in pixels grows with it: 70 is
        // not yet a swipe, 90 is.
        Host.ScreenSize = (1600, 1200);
        var swipes = Record(new SwipeRecognizer(), swipe => swipe.CompletedSwipeDirection);
        Play(FingerDown(7, start), FingerMove(7, start + new Vector2(70, 0)));
        Assert.Empty(swipes);
        Play(FingerUp(7, start + new Vector2(90, 0)));
        Assert.Equal([SwipeDirection.Right], swipes);
    }

    [Fact]
    public void Only_a_short_still_touch_is_a_tap()
    {
        var taps = Record(new TapRecognizer(), tap => tap.Position);
        // The finger ends where it began, but having moved away in between rules out a tap.
        Play(FingerDown(1, start), FingerMove(1, start * 2), FingerUp(1, start));
        Play(FingerDown(1, start));
        // Holding still for 0.6 s is too long for a tap.
        Run(0.6f);
        Play(FingerUp(1, start));
        Assert.Empty(taps);

        Play(FingerDown(1, start), FingerUp(1, start));
        Click(start / 2);
        Assert.Equal([start, start / 2], taps);
    }

    [Fact]
    public void A_pan_reports_each_step_and_completes_once()
    {
        var (pan, completions) = (new PanRecognizer(), 0);
        var steps = Record(pan, step => step.DeltaTranslation.X);
        pan.Completed += _ => completions++;
        Drag(start, start + new Vector2(12, 0), frames: 4);
        Step(3);
        // Each of the 4 frames moves 3 pixels. The first is held back until the pan begins, so the
        // first report carries 6, and the last one reports no movement.
        Assert.Equal([6, 3, 3, 0], steps);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Two_fingers_and_the_wheel_both_pinch()
    {
        var pinch = new PinchRecognizer();
        var steps = Record(pinch, step => step.DeltaScale);
        // NaN marks a completion in the same list, so the order of steps and completions is
        // checked too.
        pinch.Completed += _ => steps.Add(float.NaN);
        // The distance grows from 100 to 150, a change in scale of 0.5.
        Play(FingerDown(1, new(100, 0)), FingerDown(2, new(200, 0)), FingerMove(2, new(250, 0)));
        Play(FingerUp(1, new(100, 0)), FingerUp(2, new(250, 0)), Wheel(-1));
        Step();
        Assert.Equal([0.5f, float.NaN, -0.1f, float.NaN], steps);
    }

    [Fact]
    public void Nothing_is_recognised_while_the_layer_is_off_or_after_unregistering()
    {
        var tap = new TapRecognizer();
        var taps = Record(tap, found => found.Position);
        GestureLayer.Enabled = false;
        // The layer is off when the finger lands, so the lift that follows has no beginning and
        // must not count as a tap.
        Play(FingerDown(1, start));
        GestureLayer.Enabled = true;
        Play(FingerUp(1, start));
        GestureLayer.Unregister(tap);
        Click(start);
        Assert.Empty(taps);
    }

    [Fact]
    public void Following_a_finger_allocates_nothing()
    {
        GestureLayer.Register(new PanRecognizer());
        // The pan is already under way before measuring, so only the following itself is counted.
        Play(FingerDown(1, start), FingerMove(1, start * 2));
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    /// <summary>
    /// The returned list is still empty and fills as gestures are recognised, so callers keep it
    /// and look at it after playing input.
    /// </summary>
    private static List<TValue> Record<T, TValue>(T recognizer, Func<T, TValue> read)
        where T : GestureRecognizer<T>
    {
        List<TValue> values = [];
        recognizer.Recognized += found => values.Add(read(found));
        GestureLayer.Register(recognizer);
        return values;
    }
}
