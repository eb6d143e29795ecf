/*
 * Process runs once a frame, called by the current PointerSystem. It first retires pointers that
 * are gone, then updates each finger, or else the three mouse buttons, and passes them to the
 * PointerGesture steps. The entries in the dictionary carry a press from one frame to the next,
 * until the module is disabled.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>Follows the fingers, or the mouse when that was used last, for the <see cref="PointerSystem"/> on its object.</summary>
public class PointerInputModule : Component
{
    /// <summary>
    /// Keyed by finger id from 0 up, or -1 to -3 for mouse buttons. Entries stay after a pointer
    /// leaves and are reused when its id returns.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = [];

    /// <summary>What is known of a pointer; none for one that has never been seen.</summary>
    protected PointerEventData? GetLastPointerEventData(int id) => pointers.GetValueOrDefault(id);

    protected internal virtual void Process(PointerSystem system)
    {
        // An absent pointer gets this call in each frame, but once it is up and hovers over
        // nothing, no events result.
        foreach (var (id, data) in pointers)
            if (id < 0 ? Input.IsUsingTouch : !IsTouching(id))
                data.Leave();
        foreach (var touch in Input.Touches)
            FollowFinger(touch, system);
        if (!Input.IsUsingTouch)
            FollowMouse(system);
    }

    protected override void OnDisable()
    {
        // Loops over a copy, because Leave runs handlers that might lead to a change of the
        // dictionary.
        foreach (var data in pointers.Values.ToArray())
            data.Leave();
        pointers.Clear();
    }

    private static bool IsTouching(int id)
    {
        foreach (var touch in Input.Touches)
            if (touch.FingerId == id)
                return true;
        return false;
    }

    private void FollowFinger(Touch touch, PointerSystem system)
    {
        // A cancelled touch hits nothing, so its release sends neither a click nor a drop.
        var hit = touch.Phase == TouchPhase.Canceled ? default : PointerSystem.Raycast(touch.Position);
        var finger = Move(touch.FingerId, touch.Position, touch.DeltaPosition, hit);
        finger.Hover();
        if (touch.Phase == TouchPhase.Began)
            finger.Press(system);
        else if (finger.IsDown)
            finger.Drag(system.PixelDragThreshold);
        if (!touch.IsOver)
            return;
        // Must precede Leave, which clears the hit that a click or drop needs.
        if (finger.IsDown)
            finger.Release();
        finger.Leave();
    }

    private void FollowMouse(PointerSystem system)
    {
        var hit = PointerSystem.Raycast(Input.MousePosition);
        for (var button = PointerButton.Left; button <= PointerButton.Middle; button++)
        {
            // Left, right and middle, numbered 0 to 2, become -1, -2 and -3.
            var mouse = Move(PointerEventData.MouseId - (int)button, Input.MousePosition, Input.MouseDelta, hit);
            (mouse.Button, mouse.ScrollDelta) = (button, Input.ScrollDelta);
            // The buttons share one position, so a single entry reports hovering and scrolling;
            // otherwise each event would be sent three times.
            if (button == PointerButton.Left)
                HoverAndScroll(mouse);

            var key = Input.MouseButton((int)button);
            if (mouse.IsDown)
                mouse.Drag(system.PixelDragThreshold);
            // A button that is up without a release having been seen ends its press through Leave,
            // and so without a click.
            if (mouse.IsDown && Input.WasReleased(key))
                mouse.Release();
            else if (mouse.IsDown && !Input.IsHeld(key))
                mouse.Leave();
            // Comes last, so that a release in the same frame ends the old press before a new one
            // overwrites its state.
            if (Input.WasPressed(key))
                mouse.Press(system);
        }
    }

    private static void HoverAndScroll(PointerEventData mouse)
    {
        mouse.Hover();
        if (!mouse.ScrollDelta.Equals(default))
            PointerEvents.SendUpwards<IScrollHandler>(
                mouse.PointerEnter,
                mouse,
                static (handler, e) => handler.OnScroll(e)
            );
    }

    private PointerEventData Move(int id, Vector2 position, Vector2 delta, PointerHit hit)
    {
        if (!pointers.TryGetValue(id, out var data))
            pointers[id] = data = new() { PointerId = id };
        (data.Position, data.Delta, data.CurrentHit) = (position, delta, hit);
        return data;
    }
}
