namespace Kiroa.Engine.Widgets;

/// <summary>Sizes its rectangle to what the text, image or layout group on the same object asks for.</summary>
public class ContentSizeFitter : LayoutWidget, IArranger
{
    [Authored]
    public FitMode HorizontalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Authored]
    public FitMode VerticalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    public virtual void Arrange(Axis axis)
    {
        if (FittedSize(axis) is { } length)
            RectTransform.SetSize(axis, length);
    }

    /// <summary>The length to take along an axis; none when the axis is unconstrained.</summary>
    protected virtual float? FittedSize(Axis axis) =>
        (axis == Axis.Horizontal ? HorizontalFit : VerticalFit) switch
        {
            FitMode.MinSize => Layout.SizeOf(RectTransform, axis).Min,
            FitMode.PreferredSize => Layout.SizeOf(RectTransform, axis).Preferred,
            _ => null,
        };
}

/// <summary>Which of its sizes a fitter gives an object along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
