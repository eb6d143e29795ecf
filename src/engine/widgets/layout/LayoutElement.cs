/*
 * Holds sizes set by hand, which Layout.SizeOf prefers to the wishes of the object's other
 * components, value by value. LayoutGroup.Measure reads IgnoreLayout and leaves such a child out
 * of its items.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>States the size that an object asks of a layout, or takes it out of the layout.</summary>
public class LayoutElement : LayoutWidget, IAsksForRoom
{
    [Authored]
    public bool IgnoreLayout
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Zero counts as a stated size, since Layout.SizeOf accepts anything from 0 up; only a
    /// negative number passes the choice on.
    /// </summary>
    [Authored]
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    [Authored]
    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    /// <summary>
    /// A preferred size below the minimum is raised to it: a minimum of 50 with 30 here yields 50.
    /// </summary>
    [Authored]
    public virtual float PreferredWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    [Authored]
    public virtual float PreferredHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    [Authored]
    public float FlexibleWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    [Authored]
    public float FlexibleHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public LayoutSize GetLayoutSize(Axis axis) =>
        axis == Axis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);
}
