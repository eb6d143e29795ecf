/*
 * Computes where controls and groups go, one axis at a time. Arrange runs on the root: Measure
 * climbs from the children to find how much room each node needs and wants, then Place descends
 * and deals out the room there is. Place relies on the sizes that Measure has just stored, and
 * measuring heights relies on the widths already placed. Sizes are kept in vectors indexed by
 * axis.
 */
namespace Kiroa.Engine.ImmediateGui;

internal enum FlowKind
{
    Control,
    Space,
    Row,
    Column,

    /// <summary>A column with coordinates of its own, which takes no room from its neighbours.</summary>
    Area,

    /// <summary>A column with coordinates of its own, which may be larger than the room that it gets.</summary>
    Scroll,
}

/// <summary>A control's or a group's place in the layout. The tree is kept from pass to pass, and matched by position.</summary>
internal sealed class FlowNode(int id)
{
    private const int X = 0;
    private const int Y = 1;
    private const float SmallestShrunkSize = 40;

    /// <summary>
    /// Least and wanted include the margin on both sides, and wanted is never below least once
    /// measured.
    /// </summary>
    private Vector2 least;
    private Vector2 wanted;
    /// <summary>
    /// For each axis 1 if the node takes spare room, otherwise 0.
    /// </summary>
    private Vector2 expansion;
    private Vector2 position;
    private Vector2 size;
    private Vector2 contentSize;
    private (GuiContent, GuiStyle?, float FontSize) measured;
    /// <summary>
    /// AtWidth is the width for which Height holds; -1 matches no real width, so it forces a first
    /// measurement.
    /// </summary>
    private (float Width, float AtWidth, float Height) measure;

    public int Id => id;
    public FlowKind Kind { get; set; }
    public GuiStyle? Style { get; set; }
    public GuiContent Content { get; set; }
    public FlowOptions Options { get; set; }
    public List<FlowNode> Children { get; } = [];

    /// <summary>How many of the children this pass has met.</summary>
    public int Visited { get; set; }

    public Rect Rect => new(position + new Vector2(Margin), Vector2.Max(size - new Vector2(2 * Margin), default));

    /// <summary>Of a scroll view: the size of what it scrolls over.</summary>
    public Vector2 ContentSize => contentSize;

    private float Margin => Style?.Margin ?? 0;
    private Vector2 Padding => Style?.Padding ?? default;
    private int MainAxis => Kind == FlowKind.Row ? X : Y;
    private float TitleHeight => Content.Text is [_, ..] ? Style?.LineHeight ?? 0 : 0;

    /// <summary>Widths come first, because the height of a wrapped text depends on its width.</summary>
    public void Arrange()
    {
        for (var axis = X; axis <= Y; axis++)
        {
            Measure(axis);
            Place(axis, 0, Screen.Size[axis]);
        }
    }

    private void Measure(int axis)
    {
        (least[axis], wanted[axis], expansion[axis]) = Kind switch
        {
            FlowKind.Control => MeasureControl(axis),
            FlowKind.Space => default,
            _ => MeasureGroup(axis),
        };
        if ((axis == X ? Options.ExpandWidth : Options.ExpandHeight) is { } expands)
            expansion[axis] = expands ? 1 : 0;
        if ((axis == X ? Options.Width : Options.Height) is { } given)
        {
            // A row or column grows past its given size rather than cut its children: given 50
            // with children that need 80, it gets 80. Other kinds take the given size as it is.
            least[axis] = wanted[axis] = Kind is FlowKind.Row or FlowKind.Column
                ? MathF.Max(given, least[axis])
                : given;
            expansion[axis] = 0;
        }
        // The margin comes on top of a given size, and MinWidth beats Width: with Width 100,
        // MinWidth 120 and a margin of 4, both results are 128.
        least[axis] = MathF.Max(least[axis], axis == X ? Options.MinWidth : 0) + 2 * Margin;
        wanted[axis] = MathF.Max(wanted[axis] + 2 * Margin, least[axis]);
    }

    private (float Least, float Wanted, float Expansion) MeasureControl(int axis)
    {
        var style = Style!;
        if (!measured.Equals((Content, style, style.FontSize)))
            (measured, measure) = ((Content, style, style.FontSize), (style.WidthOf(Content), -1, 0));
        if (axis == X)
            return (style.WordWrap ? MathF.Min(measure.Width, SmallestShrunkSize) : measure.Width, measure.Width, 1);
        // The X pass has set Rect.Width by now. Text is measured again only when that width
        // changes.
        if (measure.AtWidth != Rect.Width)
            (measure.AtWidth, measure.Height) = (Rect.Width, style.HeightOf(Content, Rect.Width));
        return (measure.Height, measure.Height, 0);
    }

    private (float Least, float Wanted, float Expansion) MeasureGroup(int axis)
    {
        foreach (var child in Children)
            child.Measure(axis);
        var (inner, frame) = (Total(axis), 2 * Padding[axis] + (axis == Y ? TitleHeight : 0));
        // A scroll view can shrink regardless of its content, and asks for room for a bar beside
        // it.
        return Kind == FlowKind.Scroll
            ? (SmallestShrunkSize, inner.Wanted + frame + ScrollBars.Thickness, 1)
            : (inner.Least + frame, inner.Wanted + frame, MathF.Min(inner.Expansion, 1));
    }

    private (float Least, float Wanted, float Expansion) Total(int axis)
    {
        var total = Vector3.Zero;
        foreach (var child in Children)
            if (child.Kind != FlowKind.Area)
            {
                var own = new Vector3(child.least[axis], child.wanted[axis], child.expansion[axis]);
                // Sizes add up along the main axis, and the largest counts across it: children
                // wanting 30 and 50 make a row 80 wide but a column 50 wide.
                total = axis == MainAxis ? total + own : Vector3.Max(total, own);
            }
        return (total.X, total.Y, total.Z);
    }

    /// <summary>
    /// Rounds both edges rather than the length, so that neighbours meet without a gap: from 10.4
    /// with length 20.4, the node covers 10 to 31, and the next one starts at 30.8, also rounded to
    /// 31.
    /// </summary>
    private void Place(int axis, float start, float length)
    {
        (position[axis], size[axis]) = (MathF.Round(start), MathF.Round(start + length) - MathF.Round(start));
        if (Kind is FlowKind.Control or FlowKind.Space)
            return;

        var total = Total(axis);
        var title = axis == Y ? TitleHeight : 0;
        var at = (Kind is FlowKind.Row or FlowKind.Column ? Rect.Min[axis] : 0) + Padding[axis] + title;
        var room = Rect.Size[axis] - 2 * Padding[axis] - title;
        if (Kind == FlowKind.Scroll)
        {
            // Content is never squeezed below its least size; beyond the view it makes contentSize
            // larger, which is what gets scrolled.
            room = MathF.Max(room - ScrollBars.Thickness, total.Least);
            contentSize[axis] = room + 2 * Padding[axis];
        }
        foreach (var child in Children)
            if (child.Kind == FlowKind.Area)
                child.Place(axis, 0, child.wanted[axis]);
            else if (axis != MainAxis)
                child.Place(axis, at, child.SizeAcross(axis, room));
            else
            {
                var share = child.SizeAlong(axis, room, total);
                child.Place(axis, at, share);
                at += share;
            }
    }

    /// <summary>
    /// An expanding child fills the room, another stops at its wanted size, and neither goes below
    /// its least, even if it then sticks out.
    /// </summary>
    private float SizeAcross(int axis, float room) =>
        MathF.Max(least[axis], expansion[axis] > 0 ? room : MathF.Min(wanted[axis], room));

    /// <summary>
    /// Spare room goes to expanding children in equal parts: with 300 for two that want 100 and 80,
    /// each gains 60. When room is short, all shrink by the same fraction of their slack: with 140
    /// for ranges 40 to 100 and 60 to 80, both end halfway, at 70. The divisor of at least 1 avoids
    /// dividing by zero when nothing expands.
    /// </summary>
    private float SizeAlong(int axis, float room, (float Least, float Wanted, float Expansion) total) =>
        room >= total.Wanted
            ? wanted[axis] + (room - total.Wanted) * expansion[axis] / MathF.Max(total.Expansion, 1)
            : float.Lerp(least[axis], wanted[axis], Scalar.InverseLerp(total.Least, total.Wanted, room));
}
