using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>
/// A transform with a rectangle, which hangs from anchors in its parent's rectangle. Content files give it an
/// <c>anchor</c>, a <c>size</c>, an offset <c>at</c> and a <c>margin</c>; its pivot follows the anchor unless it is set.
/// </summary>
public sealed class RectTransform : Transform
{
    [Authored]
    private Anchor anchor = Anchor.Center;

    [Authored]
    private Vector2? anchorMin;

    [Authored]
    private Vector2? anchorMax;

    [Authored]
    private Vector2? pivot;

    [Authored]
    private Vector2 at;

    [Authored]
    private Vector2 size;

    [Authored]
    private Padding margin;

    private float depth;

    public Vector2 AnchorMin
    {
        get => anchorMin ?? anchor.Area.Min;
        set => Place(value, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax ?? anchor.Area.Max;
        set => Place(AnchorMin, value, Pivot, AnchoredPosition, SizeDelta);
    }

    /// <summary>The point of the rectangle that is its position, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot ?? anchor.Point;
        set => Place(AnchorMin, AnchorMax, value, AnchoredPosition, SizeDelta);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => at + Inset;
        set
        {
            at = value - Inset;
            Invalidate();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => AnchoredPosition.WithZ(depth);
        set
        {
            depth = value.Z;
            AnchoredPosition = value.XY;
        }
    }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => size - Vector2.ConditionalSelect(Vector2.Equals(AnchorMin, AnchorMax), Vector2.Zero, margin.Total);
        set => Place(AnchorMin, AnchorMax, Pivot, AnchoredPosition, value);
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle's real size. Setting it leaves the anchors as they are.</summary>
    public Vector2 Size
    {
        get => AnchoredSize + SizeDelta;
        set => SizeDelta = value - AnchoredSize;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var extent = Size;
            return new(-extent * Pivot, extent);
        }
    }

    public override Vector3 LocalPosition
    {
        get => (Origin + AnchoredPosition).WithZ(depth);
        set => AnchoredPosition3D = value - Origin.WithZ(0);
    }

    /// <summary>How far the margin moves the pivot.</summary>
    private Vector2 Inset => margin.Low - margin.Total * Pivot;

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchoredSize => AnchorMin.Equals(AnchorMax) ? default : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 Origin => ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Sets the anchors and the pivot to a named place, and the position and size that go with them.</summary>
    public void Place(Anchor place, Vector2 position = default, Vector2 sizeDelta = default) =>
        Place(place.Area.Min, place.Area.Max, place.Point, position, sizeDelta);

    public void SetSize(Axis axis, float length) => Size = Size.With(axis, length);

    /// <summary>Fills in bottom left, top left, top right and bottom right.</summary>
    public void GetCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        for (var i = 0; i < 4; i++)
            corners[i] = TransformPoint(rect.Corner(i).WithZ(0));
    }

    /// <summary>Where a screen point meets the rectangle's plane. Without a camera, world units are pixels.</summary>
    public bool ScreenPointToWorldPoint(Vector2 screenPoint, Camera? camera, out Vector3 point)
    {
        var ray = camera.Exists()
            ? camera.ScreenPointToRay(screenPoint)
            : new(screenPoint.WithZ(Position.Z - 1), Vector3.Forward);
        var hits = ray.Hits(new Plane(Forward, -Vector3.Dot(Forward, Position)), out var distance);
        point = hits ? ray.PointAt(distance) : default;
        return hits;
    }

    public bool TryProject(Vector2 screenPoint, Camera? camera, out Vector2 point)
    {
        var hits = ScreenPointToWorldPoint(screenPoint, camera, out var world);
        // Solved in the plane, since a widget's depth is often scaled to nothing.
        var (across, up, offset) = (TransformVector(Vector3.Right), TransformVector(Vector3.Up), world - Position);
        var normal = Vector3.Cross(across, up);
        point =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), normal),
                Vector3.Dot(Vector3.Cross(across, offset), normal)
            ) / normal.LengthSquared();
        return hits && point.IsFinite();
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        TryProject(screenPoint, camera, out var point) && Rect.Contains(point);

    protected override void OnCreate() => Invalidate();

    protected override void OnEnable() => Layout.Invalidate(this);

    protected override void OnDisable() => Layout.Invalidate(this);

    protected override void OnParentChanged() => Layout.Invalidate(this);

    protected override void OnChildrenChanged() => Layout.Invalidate(this);

    private void SetOffsets(Vector2 min, Vector2 max) =>
        Place(AnchorMin, AnchorMax, Pivot, min + (max - min) * Pivot, max - min);

    private void Place(Vector2 min, Vector2 max, Vector2 newPivot, Vector2 position, Vector2 sizeDelta)
    {
        var resized = !(sizeDelta.Equals(SizeDelta) && (max - min).Equals(AnchorMax - AnchorMin));
        (anchorMin, anchorMax, pivot, at, size, margin) = (min, max, newPivot, position, sizeDelta, default);
        Invalidate();
        if (resized && IsActiveAndEnabled)
            MarkResized();
    }

    private void MarkResized()
    {
        Layout.Invalidate(this);
        foreach (var child in Children)
            if (child is RectTransform { IsActiveAndEnabled: true } rect && !rect.AnchorMin.Equals(rect.AnchorMax))
                rect.MarkResized();
    }
}
