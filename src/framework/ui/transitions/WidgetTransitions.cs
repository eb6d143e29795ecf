using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Transition;

namespace Kiroa.UI.Widgets.Transitions;

// Where its target is not set, each of these takes the one on its own object, and adds one if need be.

/// <summary>Hides by fading a canvas group.</summary>
public class CanvasGroupAlphaTransition : AbstractTransition
{
    [Authored]
    private float alpha;

    [Authored]
    private CanvasGroup? canvasGroup;

    protected override Tween CreateTween() =>
        new Tween(canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>(), time, CreateConfig()).Add(
            TweenProperty.Named("alpha", alpha)
        );
}

/// <summary>Hides by changing a graphic's colour, or only its alpha.</summary>
public class GraphicColorTransition : AbstractTransition
{
    [Authored]
    private bool onlyAlpha;

    [Authored]
    private Color color;

    [Authored]
    private float alpha;

    [Authored]
    private Graphic? graphic;

    protected override Tween CreateTween()
    {
        graphic ??= GetComponent<Graphic>() ?? SceneObject.AddComponent<Image>();
        return new Tween(graphic, time, CreateConfig()).Add(
            TweenProperty.Named("color", onlyAlpha ? graphic.Color with { A = alpha } : color)
        );
    }
}

/// <summary>Hides by emptying or filling an image.</summary>
public class ImageFillAmountTransition : AbstractTransition
{
    [Authored]
    private float fillAmount;

    [Authored]
    private Image? image;

    protected override Tween CreateTween() =>
        new Tween(image ??= SceneObject.GetOrAddComponent<Image>(), time, CreateConfig()).Add(
            TweenProperty.Named("fillAmount", fillAmount)
        );
}
