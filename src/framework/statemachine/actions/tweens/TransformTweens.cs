/*
 * Describes tweens of an object's position, rotation, scale and shake. The classes only build a
 * TweenProperty, while ComponentTweenAction finds the Transform and adds the property to a tween
 * that is created once and then replayed. The slots are therefore read at creation and not at each
 * entry.
 */
namespace Kiroa.StateMachine.Actions.Tween;

using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Parameters;

/// <summary>Tweens an object's transform.</summary>
public abstract class AbstractTransformTweenAction : ComponentTweenAction<Transform>;

public sealed class TweenPosition : AbstractTransformTweenAction
{
    [Authored]
    private Vector3Parameter endValue = new();

    [Authored]
    private bool useLocalPosition;

    protected override TweenProperty Property => TweenProperty.Position(endValue.Value, isRelativ, useLocalPosition);
}

/// <summary>Blends the three angles as numbers; those of <c>endValue</c> lie from 0 to below 360.</summary>
public sealed class TweenRotation : AbstractTransformTweenAction
{
    [Authored]
    private QuaternionParameter endValue = new();

    [Authored]
    private bool useLocalRotation;

    /// <summary>
    /// The quaternion is turned into angles before the tween sees it, so the path need not be the
    /// shortest. With isRelativ off, going from 350 to 10 runs back through 340 degrees and not
    /// forward through 20.
    /// </summary>
    protected override TweenProperty Property =>
        TweenProperty.EulerAngles(endValue.Value.EulerAngles, isRelativ, useLocalRotation);
}

public sealed class TweenScale : AbstractTransformTweenAction
{
    [Authored]
    private Vector3Parameter endValue = new();

    protected override TweenProperty Property => TweenProperty.Scale(endValue.Value, isRelativ);
}

/// <summary>A shake is always around where the object is, whatever <c>isRelativ</c> says.</summary>
public sealed class TweenShake : AbstractTransformTweenAction
{
    [Authored]
    private Vector3Parameter shakeMagnitude = new();

    /// <summary>
    /// A mask, so several kinds of shake can be combined in one tween.
    /// </summary>
    [Authored, EnumFlagMask]
    private TweenShakeType shakeType = TweenShakeType.Position;

    [Authored]
    private int frameMod = 1;

    [Authored]
    private bool useLocalProperties;

    protected override TweenProperty Property =>
        TweenProperty.Shake(shakeMagnitude.Value, shakeType, frameMod, useLocalProperties);
}
