/*
 * Supplies the tween that moves a widget's anchored position between its authored place and its
 * hidden one.
 */
using Kiroa.Engine.Tweening;

namespace Kiroa.UI.Transition.RectTransform;

/// <summary>Hides a widget by changing its rectangle.</summary>
public abstract class AbstractRectTransformTransition : AbstractTransition
{
    [Authored]
    protected bool isRelativ = true;

    [Authored]
    protected float speed = -1;
}

public class AnchoredPositionTransition : AbstractRectTransformTransition
{
    [Authored]
    private Vector2 position;

    /// <summary>
    /// With time at 0 and speed at 1000, a position of (300, 400) takes 0.5 seconds.
    /// </summary>
    protected override Tween CreateTween() =>
        new Tween(cachedRectTransform, DurationOf(position.Length(), speed), CreateConfig()).Add(
            TweenProperty.AnchoredPosition(position, isRelativ)
        );
}
