namespace Kiroa.StateMachine.Conditions.Parameter;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the values in slots.</summary>
public abstract class AbstractParameterCondition : LibraryCondition;

/// <summary>Holds while the trigger is set, and consumes it when its transition fires.</summary>
public sealed class TriggerCondition : AbstractParameterCondition
{
    [Authored]
    private TriggerParameter parameter = new();

    public override bool Validate() => parameter.Value;

    public override void OnTransitioned() => parameter.Value = false;
}

/// <summary>Holds when <c>parameter</c> is what <c>equals</c> says.</summary>
public sealed class CompareBool : AbstractParameterCondition
{
    [Authored]
    private BoolParameter parameter = true;

    [Authored]
    private BoolParameter equals = true;

    public override bool Validate() => parameter.Value == equals.Value;
}

/// <summary>Holds when <c>parameterA</c> stands to <c>parameterB</c> as <c>comparer</c> says.</summary>
public abstract class OrderCondition<T>(Func<T, T, Comparer, bool> compare) : AbstractParameterCondition
{
    [Authored]
    private Slot<T> parameterA = Slot.Of<T>();

    [Authored]
    private Slot<T> parameterB = Slot.Of<T>();

    [Authored]
    private Comparer comparer;

    public sealed override bool Validate() => compare(parameterA.Value, parameterB.Value, comparer);
}

public sealed class CompareFloat() : OrderCondition<float>(StateMachineUtils.CompareFloat);

public sealed class CompareInt() : OrderCondition<int>(StateMachineUtils.CompareInt);

public sealed class CompareString() : OrderCondition<string?>(StateMachineUtils.CompareString);

/// <summary>Holds when the two values are the same or, with <c>equals</c> off, when they differ.</summary>
public abstract class EqualityCondition<T>(Func<T, T, bool> areSame, Func<Slot<T>>? newSlot = null)
    : AbstractParameterCondition
{
    [Authored]
    private Slot<T> parameterA = newSlot?.Invoke() ?? Slot.Of<T>();

    [Authored]
    private Slot<T> parameterB = newSlot?.Invoke() ?? Slot.Of<T>();

    [Authored]
    private BoolParameter equals = true;

    public sealed override bool Validate() => areSame(parameterA.Value, parameterB.Value) == equals.Value;
}

public sealed class CompareColor()
    : EqualityCondition<Color>((a, b) => Vector4.DistanceSquared(a, b) < 1e-10f, () => new ColorParameter(Color.White));

public sealed class CompareInstance() : EqualityCondition<object?>(ReferenceEquals);

public sealed class CompareObject() : EqualityCondition<EngineObject?>((a, b) => a.OrNull() == b.OrNull());

/// <summary>A quaternion and its negative differ here, although they turn alike.</summary>
public sealed class CompareQuaternion() : EqualityCondition<Quaternion>((a, b) => Quaternion.Dot(a, b) > 0.999999f);

public sealed class CompareVector2() : EqualityCondition<Vector2>((a, b) => a.Approximately(b));

public sealed class CompareVector3() : EqualityCondition<Vector3>((a, b) => a.Approximately(b));
