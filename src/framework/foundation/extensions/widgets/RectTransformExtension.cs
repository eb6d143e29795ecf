using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Copies, measures and points at the rectangles of widgets.</summary>
public static class RectTransformExtension
{
    /// <summary>The point of the rectangle's plane under a screen point; zero outside any canvas.</summary>
    public static Vector3 ScreenPointToWorldPoint(this RectTransform rect, Vector2 screenPoint) =>
        rect.GetComponentInParent<Canvas>(includeInactive: true) is { } canvas
        && rect.ScreenPointToWorldPoint(screenPoint, canvas.WorldCamera, out var point)
            ? point
            : Vector3.Zero;

    public static Vector3 ViewportPointToWorldPoint(this RectTransform rect, Vector2 viewportPoint) =>
        rect.ScreenPointToWorldPoint(
            Vector3Extension.CameraFor(rect.SceneObject.Layer).ViewportToScreenPoint(viewportPoint.WithZ(0)).XY
        );

    public static void ApplyFrom(this RectTransform rect, RectTransform other)
    {
        // The offsets follow from these, so they come out the same too.
        (rect.AnchorMax, rect.AnchorMin, rect.Pivot) = (other.AnchorMax, other.AnchorMin, other.Pivot);
        (rect.SizeDelta, rect.AnchoredPosition3D) = (other.SizeDelta, other.AnchoredPosition3D);
    }

    /// <summary>Appends the active children that have rectangles.</summary>
    public static void GetActivateChilds(this RectTransform rect, List<RectTransform> children)
    {
        foreach (var child in rect.Children)
            if (child is RectTransform { SceneObject.IsActive: true } active)
                children.Add(active);
    }

    public static Rect GetWorldRect(this RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCorners(corners);
        return Rect.Between(corners[0].XY, corners[2].XY);
    }

    /// <summary>The upright rectangle around a widget, in the space of another.</summary>
    public static Rect GetRectIn(this RectTransform rect, RectTransform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCorners(corners);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in corners)
        {
            var point = space.InverseTransformPoint(corner).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.Between(min, max);
    }
}
