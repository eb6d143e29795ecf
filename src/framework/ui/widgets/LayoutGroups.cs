using Kiroa.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.General;

namespace Kiroa.UI.Widgets.LayoutGroups;

/// <summary>Asks a layout for the width or height of another rectangle.</summary>
public class ParentLayoutElement : LayoutElement
{
    [Authored]
    private bool screenHeight;

    [Authored]
    private bool screenWidth;

    [Authored]
    private RectTransform? target;

    public override float PreferredWidth => screenWidth && target.Exists() ? target.SizeDelta.X : base.PreferredWidth;

    public override float PreferredHeight =>
        screenHeight && target.Exists() ? target.SizeDelta.Y : base.PreferredHeight;
}

/// <summary>Places its children on a circle or an ellipse, clockwise from the start angle; 0 is up.</summary>
public class RadialLayout : LayoutGroup
{
    /// <summary>Whether the children lie on the ellipse that fills the group, instead of at the radius.</summary>
    [Authored]
    private bool envelopeInParent;

    [Authored]
    private float radius = 1;

    /// <summary>Only its length counts: the children share that many degrees.</summary>
    [Authored, MinMaxRange(0, 360)]
    private MinMaxFloat angleRange = new(0, 360);

    [Authored]
    private float startAngle;

    public void CalculateRadialLayout()
    {
        base.Measure(Axis.Horizontal);
        Arrange(Axis.Horizontal);
    }

    public override void Arrange(Axis axis)
    {
        var reach = envelopeInParent ? RectTransform.Size / 2 : new(radius);
        for (var i = 0; i < Items.Count; i++)
        {
            var angle = startAngle + (angleRange.max - angleRange.min) * i / Items.Count;
            var (sin, cos) = MathF.SinCos(angle * Scalar.DegreesToRadians);
            Items[i].Pivot = Items[i].AnchorMin = Items[i].AnchorMax = new(0.5f);
            Items[i].LocalPosition = (new Vector2(sin, cos) * reach).WithZ(0);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CalculateRadialLayout();
    }
}

/// <summary>A grid whose cells stretch, so that its fixed number of columns or rows fills it.</summary>
public class DynamicGridLayoutGroup : GridLayoutGroup
{
    [Authored]
    private bool keepAspectRatio;

    /// <summary>The length of a cell's other side, as a multiple of the side that stretches.</summary>
    [Authored]
    private float aspectRatio = 1;

    public override void Arrange(Axis axis)
    {
        if (Constraint != GridConstraint.Flexible)
        {
            var stretched = Constraint == GridConstraint.FixedColumnCount ? Axis.Horizontal : Axis.Vertical;
            var length = (Room(stretched) - Spacing.Along(stretched)) / ConstraintCount;
            CellSize = (keepAspectRatio ? new(length * aspectRatio) : CellSize).With(stretched, length);
        }
        base.Arrange(axis);
    }
}
