/*
 * Follows touches across frames with two small state machines, one for a drag and one for a pinch,
 * and leaves the results in two deltas until Take empties them. Read sets the wheel's zoom first,
 * then reads the drag unless a pinch is under way, and last the pinch, whose zoom replaces the
 * wheel's. The deltas are overwritten and not summed, so Read and Take belong together as a pair
 * in each frame. The pan is measured in world units through groundUnder.
 */
using Kiroa.Input;
using Wendrel.Input;

namespace Wendrel.Camera;

using Input = Kiroa.Engine.Input;

/// <summary>Turns the wheel, one dragging finger and two pinching ones into a frame's pan and zoom.</summary>
internal sealed class CameraGestures(Func<Vector2, Vector3> groundUnder)
{
    private const int PanFinger = 0;

    /// <summary>
    /// Ids of the fingers taken for a pinch, two at most. FingerDistance reads both entries, so it
    /// may be used only while the list holds two.
    /// </summary>
    private readonly List<int> pinchTouches = [];
    private Vector2 lastInputPosition;
    private DragState dragState;
    private PinchState pinchState;
    private float lastPinchDistance;
    private Vector3 deltaWorldDragInput;
    private float deltaPinchDistance;

    private enum DragState
    {
        Idle,
        Dragging,
    }

    private enum PinchState
    {
        Idle,
        WaitForSecondFinger,
        Pinching,
    }

    private float FingerDistance =>
        Vector2.Distance(InputHelper.GetTouchLocation(pinchTouches[0]), InputHelper.GetTouchLocation(pinchTouches[1]));

    /// <summary>A gesture cannot begin over an object whose layer is missing from the mask. One that has begun goes on.</summary>
    public void Read(LayerMask eventReceiverMask, float wheelModifier, float pinchModifier)
    {
        // Only the first hovered object counts. With no pointer event, an empty list or an object
        // that no longer exists, the gesture may begin.
        var mayBegin =
            ActivePointer.LastEvent?.Hovered is not [var hovered, ..]
            || !hovered.Exists()
            || eventReceiverMask.Contains(hovered.Layer);
        if (mayBegin)
            deltaPinchDistance = Input.ScrollDelta.Y * wheelModifier;
        if (pinchState != PinchState.Pinching)
            ReadDrag(mayBegin);
        ReadPinch(mayBegin, pinchModifier);
    }

    /// <summary>How far the ground was dragged, and how far zoomed in, since the last call.</summary>
    public (Vector3 Pan, float Zoom) Take()
    {
        var taken = (deltaWorldDragInput, deltaPinchDistance);
        (deltaWorldDragInput, deltaPinchDistance) = (Vector3.Zero, 0);
        return taken;
    }

    public void EndDrag() => dragState = DragState.Idle;

    private void ReadDrag(bool mayBegin)
    {
        var finger = InputHelper.GetTouchLocation(PanFinger);
        switch (InputHelper.GetTouchPhase(PanFinger))
        {
            case TouchPhase.Ended or TouchPhase.Canceled:
                EndDrag();
                break;
            case TouchPhase.Moved when dragState == DragState.Dragging:
                // Both points are cast through the camera as it stands now, so its own movement
                // since the last frame does not count as dragging.
                deltaWorldDragInput = groundUnder(finger) - groundUnder(lastInputPosition);
                lastInputPosition = finger;
                break;
            case TouchPhase.Began when dragState == DragState.Idle && mayBegin:
                (lastInputPosition, dragState) = (finger, DragState.Dragging);
                break;
        }
    }

    private void ReadPinch(bool mayBegin, float pinchModifier)
    {
        if (pinchState == PinchState.Pinching)
        {
            // With a modifier of 0.00125, fingers that go from 200 to 280 apart give 80 * 0.00125
            // = 0.1, which the controller subtracts from its target zoom to come nearer.
            deltaPinchDistance = (FingerDistance - lastPinchDistance) * pinchModifier;
            lastPinchDistance = FingerDistance;
        }
        else if (pinchState == PinchState.WaitForSecondFinger || mayBegin)
            GatherFingers();
        // Runs backwards, since RemoveAt shifts the entries behind it. Lifting one finger keeps
        // the other waiting for a new partner, and drops the zoom just measured.
        for (var i = pinchTouches.Count - 1; i >= 0; i--)
            if (InputHelper.GetTouchPhase(pinchTouches[i]) is TouchPhase.Ended or TouchPhase.Canceled)
            {
                pinchTouches.RemoveAt(i);
                (pinchState, deltaPinchDistance) = (PinchState.WaitForSecondFinger, 0);
            }
        if (pinchTouches.Count == 0)
            pinchState = PinchState.Idle;
    }

    private void GatherFingers()
    {
        for (var i = 0; i < InputHelper.TouchCount && pinchTouches.Count < 2; i++)
            if (InputHelper.GetTouch(i) is { Phase: TouchPhase.Began } touch && !pinchTouches.Contains(touch.FingerId))
            {
                pinchTouches.Add(touch.FingerId);
                pinchState = PinchState.WaitForSecondFinger;
            }
        if (pinchTouches.Count == 2)
            (lastPinchDistance, pinchState, deltaPinchDistance) = (FingerDistance, PinchState.Pinching, 0);
    }
}
