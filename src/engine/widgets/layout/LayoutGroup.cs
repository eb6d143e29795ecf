namespace Kiroa.Engine.Widgets;

/// <summary>The base of components that place their object's children.</summary>
public abstract class LayoutGroup : LayoutWidget, IAsksForRoom, IArranger
{
    private readonly LayoutSize[] sizes = [LayoutSize.Unset, LayoutSize.Unset];

    [Authored]
    public Padding Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children gather when they do not fill the group.</summary>
    [Authored]
    public Anchor Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.TopLeft;

    /// <summary>The active children that do not ignore layout, as of the last <see cref="Measure"/>.</summary>
    protected List<RectTransform> Items { get; } = [];

    /// <summary>The input pass: finds the items, which have been measured already, and the room that they need.</summary>
    public virtual void Measure(Axis axis)
    {
        Items.Clear();
        foreach (var child in Transform.Children)
            if (child is RectTransform { SceneObject.IsSwitchedOn: true } item)
                if (item.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                    Items.Add(item);
        var (content, padding) = (MeasureItems(axis), Padding.Total.Along(axis));
        sizes[(int)axis] =
            content.Preferred < 0
                ? content
                : content with
                {
                    Min = content.Min + padding,
                    Preferred = content.Preferred + padding,
                };
    }

    public abstract void Arrange(Axis axis);

    public LayoutSize GetLayoutSize(Axis axis) => sizes[(int)axis];

    /// <summary>The room that the items need together, without the padding.</summary>
    protected virtual LayoutSize MeasureItems(Axis axis) => LayoutSize.Unset;

    /// <summary>The group's length inside its padding.</summary>
    protected float Room(Axis axis) => (RectTransform.Size - Padding.Total).Along(axis);

    /// <summary>How far from the left or top edge something of this length starts, by padding and alignment.</summary>
    protected float Start(Axis axis, float length) =>
        axis == Axis.Horizontal
            ? Padding.Left + (Room(axis) - length) * Alignment.Point.X
            : Padding.Top + (Room(axis) - length) * (1 - Alignment.Point.Y);

    /// <summary>Places an item at a distance from the group's left or top edge.</summary>
    protected static void Put(RectTransform item, Axis axis, float start, float length)
    {
        var size = item.Size.With(axis, length);
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft.Point;
        item.SizeDelta = size;
        var position = axis == Axis.Horizontal ? start + length * item.Pivot.X : -start - length * (1 - item.Pivot.Y);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, position);
    }
}
