/*
 * Moves a pointer's state through hovering, pressing, dragging and releasing, with all of that
 * state kept in its PointerEventData. The caller sets the position, movement and current hit
 * first, then calls Hover, and Press, Drag or Release as the button or finger demands. Press picks
 * the objects that later steps address, and Release forgets them. Leave ends whatever is still
 * going on.
 */
using static Kiroa.Engine.Widgets.PointerEvents;

namespace Kiroa.Engine.Widgets;

/// <summary>The steps in the life of one pointer, and the events that each sends.</summary>
internal static class PointerGesture
{
    /// <summary>
    /// Compares the old chain of hovered objects with the new one. Going from a button to its
    /// sibling in the same panel sends an exit to the first and an enter to the second, but nothing
    /// to the panel.
    /// </summary>
    public static void Hover(this PointerEventData data)
    {
        using var left = new Snapshot<SceneObject>();
        using var entered = new Snapshot<SceneObject>();
        left.Items.AddRange(data.Hovered);
        data.Hovered.Clear();
        for (var node = data.PointerEnter?.Transform; node is not null; node = node.Parent)
        {
            data.Hovered.Add(node.SceneObject);
            // Removing succeeds for an object that was hovered before, so what remains in the list
            // at the end has been left.
            if (!left.Items.Remove(node.SceneObject))
                entered.Items.Add(node.SceneObject);
        }
        foreach (var target in left)
            Send<IPointerExitHandler>(target, data, static (handler, e) => handler.OnPointerExit(e));
        foreach (var target in entered)
            Send<IPointerEnterHandler>(target, data, static (handler, e) => handler.OnPointerEnter(e));
    }

    /// <summary>The pointer is gone: a lifted finger, or the mouse once fingers have taken over.</summary>
    public static void Leave(this PointerEventData data)
    {
        // Cleared before the release, so that it finds nothing to click or drop on; the pointer-up
        // and end-drag events are still sent.
        data.CurrentHit = default;
        if (data.IsDown)
            data.Release();
        data.Hover();
    }

    public static void Press(this PointerEventData data, PointerSystem system)
    {
        var target = data.PointerEnter;
        (data.IsDown, data.PressPosition, data.PressHit) = (true, data.Position, data.CurrentHit);
        data.FarthestFromPress = 0;
        // A press on something that has no select handler passes null here and so clears the
        // selection.
        system.Select(FindHandler<ISelectHandler>(target), data);
        data.PointerClick = FindHandler<IPointerClickHandler>(target);
        data.PointerDrag = FindHandler<IDragHandler>(target);
        // Without a pointer-down handler the click handler's object takes the press, so it can
        // still be told of the release.
        data.PointerPress =
            SendUpwards<IPointerDownHandler>(target, data, static (handler, e) => handler.OnPointerDown(e))
            ?? data.PointerClick;
        Send<IPotentialDragHandler>(data.PointerDrag, data, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public static void Drag(this PointerEventData data, int threshold)
    {
        // Updated before the early returns, so it also grows for a press that drags nothing.
        data.FarthestFromPress = MathF.Max(data.FarthestFromPress, Vector2.Distance(data.Position, data.PressPosition));
        if (!data.PointerDrag.Exists() || data.Delta.Equals(default))
            return;
        if (!data.IsDragging)
        {
            // Tested only until the drag begins; coming back near the press position later does
            // not stop it.
            if (Vector2.Distance(data.Position, data.PressPosition) < threshold)
                return;
            Send<IBeginDragHandler>(data.PointerDrag, data, static (handler, e) => handler.OnBeginDrag(e));
            data.IsDragging = true;
            // A button in a scroll view lets go as soon as the view starts to move.
            if (data.PointerPress != data.PointerDrag)
            {
                data.PointerClick = null;
                data.EndPress();
            }
        }
        Send<IDragHandler>(data.PointerDrag, data, static (handler, e) => handler.OnDrag(e));
    }

    /// <summary>
    /// The events go out as up, click, drop and end of drag. The fields are reset last, so handlers
    /// can still read what was dragged.
    /// </summary>
    public static void Release(this PointerEventData data)
    {
        data.EndPress();
        // Handlers are compared, not the objects hit, so pressing a button's label and releasing
        // on its icon still clicks. When both are null, Send does nothing.
        if (data.PointerClick == FindHandler<IPointerClickHandler>(data.PointerEnter))
            Send<IPointerClickHandler>(data.PointerClick, data, static (handler, e) => handler.OnPointerClick(e));
        if (data.IsDragging)
        {
            SendUpwards<IDropHandler>(data.PointerEnter, data, static (handler, e) => handler.OnDrop(e));
            Send<IEndDragHandler>(data.PointerDrag, data, static (handler, e) => handler.OnEndDrag(e));
        }
        (data.IsDown, data.IsDragging, data.PointerClick, data.PointerDrag) = (false, false, null, null);
    }

    private static void EndPress(this PointerEventData data)
    {
        Send<IPointerUpHandler>(data.PointerPress, data, static (handler, e) => handler.OnPointerUp(e));
        // Keeps Release from sending a second pointer-up after a drag has already ended the press.
        data.PointerPress = null;
    }
}
