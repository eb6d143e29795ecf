/*
 * Works a scroll view in three steps: the wheel moves the scroll, then each bar may replace it,
 * then it is clamped and the pass enters the visible window. A null group means a view at a given
 * place, which scrolls only up and down; a laid-out group can scroll both ways. HeldControl and
 * Grip in the shared state carry a drag from one pass to the next.
 */
namespace Kiroa.Engine.ImmediateGui;

/// <summary>The wheel and the two bars of a scroll view. A bar shows only while there is something to scroll to.</summary>
internal static class ScrollBars
{
    public const float Thickness = 12;

    private const float PixelsPerNotch = 60;
    private const float ShortestThumb = 24;

    private static GuiState State => GuiState.Current;

    /// <summary>Works the bars at the edges of <paramref name="view"/>, and enters the room that they leave.</summary>
    public static GuiScope Open(FlowNode? group, Rect view, Rect content, ref Vector2 scroll)
    {
        var window = new Rect(view.Min, view.Size - new Vector2(Thickness));
        // Without a group, room for the bar is taken only if the content is too tall. A view of
        // 200 by 100 with content 300 high leaves a window of 188 by 100 and a reach of 200.
        if (group is null)
            window = content.Height > view.Height ? window with { Height = view.Height } : view;
        var reach = Vector2.Max(content.Size - window.Size, default);
        if (group is null)
            reach.X = 0;

        if (Gui.Event.Kind == GuiEventKind.Wheel && State.IsPointerOver(view))
        {
            var wheel = Gui.Event.Wheel;
            // A positive Y scrolls towards the top. Where there is nothing to scroll vertically,
            // the same turn moves the view sideways.
            scroll += PixelsPerNotch * (reach.Y > 0 ? wheel with { Y = -wheel.Y } : new(wheel.X - wheel.Y, 0));
            Gui.UseEvent();
        }
        scroll.X = Bar(0, new(view.X, window.Max.Y, window.Width, Thickness), reach.X, scroll.X);
        scroll.Y = Bar(1, new(window.Max.X, view.Y, Thickness, window.Height), reach.Y, scroll.Y);
        // Sizes are arranged only when the layout pass ends, so clamping during it could lose the
        // position to outdated ones.
        if (Gui.Event.Kind != GuiEventKind.Layout)
            scroll = Vector2.Clamp(scroll, default, reach);
        return State.Pass.Enter(group, window, content.Min + Vector2.Round(scroll));
    }

    private static float Bar(int axis, Rect track, float reach, float scroll)
    {
        // Taken before the early return, so that the controls which follow keep their ids whether
        // or not the bar shows.
        var id = Gui.NewControlId();
        var length = track.Size[axis];
        // The thumb is to the track as the window is to the content: a length of 100 and a reach
        // of 300 give 25. A reach of 900 would give 10, which is raised to 24.
        var thumbLength = MathF.Max(length * length / (length + reach), ShortestThumb);
        var travel = length - thumbLength;
        if (reach <= 0 || travel <= 0)
            return scroll;

        var thumbAt = travel * Scalar.Clamp01(scroll / reach);
        var pointerAt = (State.Pointer - State.Pass.ToScreen(track).Min)[axis];
        // A press on the thumb keeps its distance from the thumb's start. One beside it brings the
        // thumb's middle under the pointer.
        if (Gui.TakesHold(id, track))
            State.Grip =
                pointerAt >= thumbAt && pointerAt <= thumbAt + thumbLength ? pointerAt - thumbAt : thumbLength / 2;
        if (Gui.Event.Kind == GuiEventKind.Repaint)
        {
            var (corner, size) = (track.Min, track.Size);
            (corner[axis], size[axis]) = (corner[axis] + thumbAt, thumbLength);
            State.Painter.Background(track, Gui.Skin.TextField.Normal);
            State.Painter.Background(
                new(corner, size),
                Gui.Skin.Button.LookWhen(isHovered: true, isOn: State.HeldControl == id)
            );
        }
        // Reverses thumbAt: with a travel of 75, a reach of 300, the pointer at 50 and a grip of
        // 12.5, the scroll is 150. A pointer beyond the track gives a value out of range, which
        // Open clamps.
        return State.HeldControl == id ? (pointerAt - State.Grip) / travel * reach : scroll;
    }
}
