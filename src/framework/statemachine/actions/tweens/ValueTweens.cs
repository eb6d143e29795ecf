/*
 * Tweens a parameter of the state machine instead of a component. ValueTween builds the tween from
 * a getter and a setter on result, and the sealed classes only fix the type and the initial end
 * value.
 */
namespace Kiroa.StateMachine.Actions.Tween;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Parameters;

/// <summary>Takes the parameter in <c>result</c> from the value that it has to <c>endValue</c>.</summary>
public abstract class ValueTween<T>(Slot<T> defaultEnd) : AbstractTweenAction
    where T : struct
{
    /// <summary>
    /// Begins as the parameter that the subclass passes, such as 1 for TweenIntProperty or white
    /// for TweenColor, until authoring replaces it.
    /// </summary>
    [Authored]
    private Slot<T> endValue = defaultEnd;

    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    /// <summary>
    /// The end value is read once, here, but result is reached through delegates, so the tween
    /// works on the slot's current value.
    /// </summary>
    protected sealed override Tween CreateTween() =>
        new Tween(this, Duration, CreateTweenConfig()).Add(
            TweenProperty.Of(() => result.Value, value => result.Value = value, endValue.Value)
        );
}

public sealed class TweenFloat() : ValueTween<float>(new FloatParameter());

public sealed class TweenIntProperty() : ValueTween<int>(new IntParameter(1));

public sealed class TweenColor() : ValueTween<Color>(new ColorParameter(Color.White));

public sealed class TweenVector2() : ValueTween<Vector2>(new Vector2Parameter());

public sealed class TweenVector3() : ValueTween<Vector3>(new Vector3Parameter());

public sealed class TweenQuaternion() : ValueTween<Quaternion>(new QuaternionParameter());
