/*
 * Checks how mouse buttons and fingers are turned into one list of touches, and how swipes are
 * recognised from them. Input is played through the simulated host, and the helpers are then read
 * in the same frame, because phases such as Began and Ended last for one frame only.
 */
using Kiroa.Input;
using static Kiroa.Engine.InputEvent;

namespace Kiroa.Tests.Pointing;

public sealed class PointerTests : TestWorld
{
    [Fact]
    public void Mouse_buttons_stand_in_for_fingers()
    {
        Play(MouseMove(new(10, 20)));
        // Without a button down the positions still hold one zero entry, while the ids are empty.
        Assert.Equal([Vector3.Zero], InputHelper.TouchPositions);
        Assert.Empty(InputHelper.FingerIds);

        Play(InputEvent.Press(Key.MouseLeft));
        Assert.Equal([new(0, TouchPhase.Began, new(10, 20))], InputHelper.Touches);
        Play(InputEvent.Press(Key.MouseRight));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], InputHelper.Touches.Select(touch => touch.Phase));
        // GetTouchPhase calls a held button Moved where the touch list says Stationary.
        Assert.Equal((2, TouchPhase.Moved), (InputHelper.TouchCount, InputHelper.GetTouchPhase(0)));
        Play(MouseMove(new(11, 20)));
        Assert.Equal(new(1, TouchPhase.Moved, new(11, 20), new(1, 0)), InputHelper.GetTouch(1));

        Play(Release(Key.MouseLeft));
        // The released button is no longer counted but is still listed as Ended.
        Assert.Equal((1, false), (InputHelper.TouchCount, InputHelper.IsInputAvailable));
        Assert.Equal(TouchPhase.Ended, InputHelper.Touches[0].Phase);
    }

    [Fact]
    public void Fingers_are_found_by_their_ids()
    {
        // The device's ids 8 and 9 become 0 and 1, and finger 1 keeps its id after the other has
        // gone.
        Play(FingerDown(8, new(1, 1)), FingerDown(9, new(2, 2)), FingerUp(8, new(1, 1)));
        Step();
        Assert.Equal([1], InputHelper.FingerIds);
        Assert.Equal((new(2, 2), Vector2.Zero), (InputHelper.GetTouchLocation(1), InputHelper.GetTouchLocation(0)));
        // GetTouch takes a place in the list, so 0 finds finger 1; GetTouchPhase takes an id, and
        // a missing finger reads as Ended.
        Assert.Equal((1, TouchPhase.Ended), (InputHelper.GetTouch(0).FingerId, InputHelper.GetTouchPhase(0)));
    }

    [Theory]
    [InlineData(330, 3)]
    [InlineData(320, 11)]
    public void A_swipe_starts_beyond_the_distance_of_the_device_and_ends_with_its_finger(float density, float distance)
    {
        (Host.ScreenSize, Host.Device) = ((1920, 1200), new() { ScreenDensity = density });
        List<string> told = [];
        SwipeManager.Instance.OnSwipeStart += swipe => told.Add($"start {swipe.FingerId}");
        SwipeManager.Instance.OnSwipeUpdate += swipe => told.Add($"moved {swipe.Velocity.X}");
        SwipeManager.Instance.OnSwipeEnd += swipe => told.Add($"end {swipe.FingerId}");

        Play(FingerDown(1, default), FingerDown(2, default), FingerMove(2, new(distance, 0)));
        // Both fingers are tracked, but moving exactly the threshold distance does not yet make a
        // swipe.
        Assert.Equal((2, 0), (SwipeManager.swipeCount, SwipeManager.Swipes.Count()));
        Play(FingerMove(2, new(distance + 1, 0)), FingerUp(2, new(distance + 3, 0)), FingerUp(1, default));
        Step();
        // The velocities are the steps of the second finger, 1 and then 2 pixels; its last
        // movement is reported before the end.
        Assert.Equal(["start 1", "moved 1", "moved 2", "end 1"], told);
        Assert.Equal(0, SwipeManager.swipeCount);
    }
}
