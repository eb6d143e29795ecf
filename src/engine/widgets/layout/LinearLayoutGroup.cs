namespace Kiroa.Engine.Widgets;

/// <summary>Lines its children up. They keep their own sizes along an axis that the group does not control.</summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    [Authored]
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Gives the children the widths that they ask for; in a column, the column's width.</summary>
    [Authored]
    public bool ControlWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Gives the children the heights that they ask for; in a row, the row's height.</summary>
    [Authored]
    public bool ControlHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            foreach (var item in Items)
            {
                var wish = Wish(item, axis);
                var length = Controls(axis) ? Math.Max(wish.Min, Room(axis)) : wish.Preferred;
                Put(item, axis, Start(axis, length), length);
            }
    }

    protected override LayoutSize MeasureItems(Axis axis)
    {
        var gaps = axis == direction ? Spacing * Math.Max(Items.Count - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var item in Items)
        {
            var (min, preferred, flexible) = Wish(item, axis);
            var wish = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + wish : Vector3.Max(total, wish);
        }
        return new(total.X, total.Y, total.Z);
    }

    private void ArrangeAlong(Axis axis)
    {
        var (total, room) = (MeasureItems(axis), Room(axis));
        var comfort = Scalar.InverseLerp(total.Min, total.Preferred, room);
        var share = total.Flexible > 0 ? Math.Max(room - total.Preferred, 0) / total.Flexible : 0;
        var position = Start(axis, Scalar.Lerp(total.Min, total.Preferred, comfort) + share * total.Flexible);
        foreach (var item in Items)
        {
            var wish = Wish(item, axis);
            var length = Scalar.Lerp(wish.Min, wish.Preferred, comfort) + share * wish.Flexible;
            Put(item, axis, position, length);
            position += length + Spacing;
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private LayoutSize Wish(RectTransform item, Axis axis)
    {
        if (Controls(axis))
            return Layout.SizeOf(item, axis);
        // An item that fits itself must do so before its neighbours are placed.
        if (item.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Arrange(axis);
        var length = item.Size.Along(axis);
        return new(length, length, 0);
    }
}

/// <summary>A row, from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
