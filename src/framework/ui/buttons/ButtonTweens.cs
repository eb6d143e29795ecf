using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.UI.ButtonTweens;

namespace Kiroa.UI.Widgets.ButtonTweens;

/// <summary>Tints a button, or another image.</summary>
public class TweenButtonColor : AbstractButtonTween
{
    [Authored]
    private Color color = Color.White;

    [Authored]
    private Image? tweenTarget;

    protected override TweenProperty CreateTweenProperty() => TweenProperty.Named("color", color);

    protected override object? GetTweenTarget() => tweenTarget.OrNull() ?? GetComponent<Graphic>();
}

/// <summary>Scales a button, or another transform.</summary>
public class TweenButtonScale : AbstractButtonTween
{
    [Authored]
    private Vector3 scale = new(0.98f);

    [Authored]
    private Transform? tweenTarget;

    protected override TweenProperty CreateTweenProperty() => TweenProperty.Scale(scale);

    protected override object? GetTweenTarget() => tweenTarget.OrNull() ?? Transform;
}
