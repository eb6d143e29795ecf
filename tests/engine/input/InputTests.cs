/*
 * Feeds device events to the host and checks what Input reports in the frames that follow. Events
 * put in the queue wait for the next frame, while Play delivers its own and runs frames itself, so
 * anything queued before it arrives along with them.
 */
namespace Kiroa.Engine.Tests.Inputs;

public sealed class InputTests : TestWorld
{
    [Fact]
    public void Clicks_that_arrive_together_each_get_their_frames_and_their_places()
    {
        for (var x = 0; x < 10; x++)
        {
            Host.Events.Enqueue(InputEvent.MouseMove(new(x, 0)));
            Host.Events.Enqueue(InputEvent.Press(Key.MouseLeft));
            Host.Events.Enqueue(InputEvent.Release(Key.MouseLeft));
        }
        for (var x = 0; x < 10; x++)
        {
            // Each click takes two frames, press and then release, though all thirty events are
            // waiting. The position must still be x at the release, not that of a later move.
            Step();
            Assert.True(Input.WasPressed(Key.MouseLeft) && Input.IsHeld(Key.MouseLeft));
            Step();
            Assert.True(Input.WasReleased(Key.MouseLeft));
            Assert.Equal(x, Input.MousePosition.X);
        }
    }

    [Fact]
    public void A_finger_takes_the_lowest_free_id_and_is_no_click()
    {
        Play(InputEvent.FingerDown(70, default), InputEvent.FingerDown(80, default), InputEvent.FingerUp(70, default));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);

        Host.Events.Enqueue(InputEvent.FingerMove(80, new(3, 4)));
        Play(InputEvent.FingerDown(90, new(500, 0)));

        // Finger 70 has ended, so 90 takes id 0, while 80 keeps id 1 and reports its move from the
        // origin.
        Assert.Equal(
            [new(0, TouchPhase.Began, new(500, 0)), new(1, TouchPhase.Moved, new(3, 4), new(3, 4))],
            Input.Touches.ToArray()
        );
        Assert.True(Input.IsUsingTouch);
        Assert.False(Input.IsAnyKeyHeld);
    }

    [Fact]
    public void Keys_work_buttons_and_ease_axes()
    {
        Play(InputEvent.Press(Key.LeftArrow), InputEvent.Press(Key.Escape));
        Assert.True(Input.WasButtonPressed("Cancel"));
        Assert.Equal(-1, Input.GetAxis("Horizontal", raw: true));
        Assert.InRange(Input.GetAxis("Horizontal"), -0.2f, -0.05f);
        Run(1);
        Assert.Equal(-1, Input.GetAxis("Horizontal"));
    }
}
