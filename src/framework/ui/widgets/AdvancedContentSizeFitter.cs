using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>A size fitter that leaves room around the content.</summary>
public class AdvancedContentSizeFitter : ContentSizeFitter
{
    [Authored]
    private Padding padding;

    protected override float? FittedSize(Axis axis) => base.FittedSize(axis) + padding.Total.Along(axis);
}
