namespace Kiroa.Engine.Widgets;

/// <summary>
/// A scroll view: drags and the wheel move its content, which glides on and springs back from beyond its ends.
/// It needs a graphic to be hit, and a <see cref="Mask"/> to hide what is outside.
/// </summary>
public class ScrollRect
    : Widget,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private const float RestingSpeed = 1;

    /// <summary>The share of its speed that gliding content has left after a second.</summary>
    [Authored]
    private float decelerationRate = 0.135f;

    /// <summary>The seconds in which overscrolled content comes most of the way back; 0 stops it at its ends.</summary>
    [Authored]
    private float elasticity = 0.1f;

    [Authored]
    private float wheelStep = 60;

    private PointerEventData? drag;
    private Vector2 grip;
    private Vector2 lastOffset;

    [Authored]
    public RectTransform? Content { get; set; }

    /// <summary>The rectangle through which the content is seen, if it is not the view's own.</summary>
    [Authored]
    public RectTransform? Viewport { get; set; }

    [Authored]
    public bool Horizontal { get; set; } = true;

    [Authored]
    public bool Vertical { get; set; } = true;

    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    private RectTransform View => Viewport.OrNull() ?? RectTransform;

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentRect =>
        Content.Exists() ? Content.Rect.Transformed(Content.LocalToWorld * View.WorldToLocal) : View.Rect;

    /// <summary>How far the content can move.</summary>
    private Vector2 Range => Vector2.Max(ContentRect.Size - View.Size, Vector2.Zero);

    /// <summary>From 0 to <see cref="Range"/> while the view is filled. Smaller content rests where its pivot says.</summary>
    private Vector2 Offset
    {
        get =>
            View.Rect.Min
            - ContentRect.Min
            + Vector2.Max(View.Size - ContentRect.Size, Vector2.Zero) * (Content?.Pivot ?? default);
        set
        {
            var shift = (Offset - value) * Freedom;
            if (Content.Exists() && shift.IsFinite() && shift.Length() > 0.001f)
                Content.Position += View.TransformVector(shift.WithZ(0));
        }
    }

    public virtual void OnPotentialDrag(PointerEventData data) => Velocity = default;

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || !View.TryProject(data.Position, data.PressCamera, out var point))
            return;
        (drag, lastOffset) = (data, Offset);
        grip = lastOffset + point;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (data != drag || !View.TryProject(data.Position, data.PressCamera, out var point))
            return;
        var inside = Limit(grip - point);
        var beyond = elasticity > 0 ? (grip - point - inside) / 2 : default;
        Offset = inside + beyond * View.Size / (View.Size + Vector2.Abs(beyond));
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (data == drag)
            drag = null;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        var turn = Vertical ? data.ScrollDelta : new(data.ScrollDelta.X - data.ScrollDelta.Y, 0);
        Velocity = default;
        Offset = Limit(Offset + turn * wheelStep);
    }

    protected override void OnDisable() => (drag, Velocity) = (null, default);

    protected override void OnLateFrame()
    {
        var (offset, time) = (Offset, Time.UnscaledDeltaTime);
        if (drag is not null && time > 0)
            Velocity = Vector2.LerpClamped(Velocity, (lastOffset - offset) / time, time * 20);
        else if (drag is null)
            Glide(offset, time);
        lastOffset = offset;
    }

    private void Glide(Vector2 offset, float time)
    {
        Velocity = Velocity.Length() < RestingSpeed ? default : Velocity * MathF.Pow(decelerationRate, time);
        offset -= Velocity * time;
        var beyond = (offset - Limit(offset)) * Freedom;
        var kept = elasticity > 0 && beyond.Length() > 0.1f ? MathF.Exp(-time / elasticity) : 0;
        if (!beyond.Equals(default))
            Velocity *= kept * kept;
        Offset = offset - beyond * (1 - kept);
    }

    private Vector2 Limit(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private float GetNormalized(Axis axis)
    {
        Layout.Flush();
        return Range.Along(axis) > 0 ? Offset.Along(axis) / Range.Along(axis) : 0;
    }

    private void SetNormalized(Axis axis, float position)
    {
        Layout.Flush();
        Velocity = Velocity.With(axis, 0);
        Offset = Offset.With(axis, position * Range.Along(axis));
    }
}
