/*
 * Supplies the property to tween for each layout value of a RectTransform. ComponentTweenAction
 * reads Property once, when it creates the tween, so endValue, isRelativ and the other settings
 * are fixed at that moment and later changes do not reach the tween. Timing, easing, looping and
 * replay come from AbstractTweenAction.
 */
namespace Kiroa.StateMachine.Actions.Tween;

using System.Numerics;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine.Parameters;

/// <summary>Tweens one of a widget's layout values to <c>endValue</c>.</summary>
public abstract class AbstractRectTransformTweenAction<T> : ComponentTweenAction<RectTransform>
{
    /// <summary>
    /// Generic so that one base serves both the Vector2 values and the Vector3 of
    /// TweenAnchoredPosition3D.
    /// </summary>
    [Authored]
    protected Slot<T> endValue = Slot.Of<T>();
}

public sealed class TweenAnchoredPosition : AbstractRectTransformTweenAction<Vector2>
{
    protected override TweenProperty Property => TweenProperty.AnchoredPosition(endValue.Value, isRelativ);
}

public sealed class TweenAnchoredPosition3D : AbstractRectTransformTweenAction<Vector3>
{
    protected override TweenProperty Property => TweenProperty.AnchoredPosition3D(endValue.Value, isRelativ);
}

public sealed class TweenAnchorMin : AbstractRectTransformTweenAction<Vector2>
{
    protected override TweenProperty Property => TweenProperty.AnchorMin(endValue.Value, isRelativ);
}

public sealed class TweenAnchorMax : AbstractRectTransformTweenAction<Vector2>
{
    protected override TweenProperty Property => TweenProperty.AnchorMax(endValue.Value, isRelativ);
}

public sealed class TweenOffset : AbstractRectTransformTweenAction<Vector2>
{
    /// <summary>
    /// Selects the offset that endValue applies to. One action handles one of them, so tweening
    /// both takes two actions.
    /// </summary>
    [Authored]
    private bool useMax;

    protected override TweenProperty Property => TweenProperty.Offset(endValue.Value, isRelativ, useMax);
}

public sealed class TweenPivot : AbstractRectTransformTweenAction<Vector2>
{
    protected override TweenProperty Property => TweenProperty.Pivot(endValue.Value, isRelativ);
}

public sealed class TweenSizeDelta : AbstractRectTransformTweenAction<Vector2>
{
    protected override TweenProperty Property => TweenProperty.SizeDelta(endValue.Value, isRelativ);
}
