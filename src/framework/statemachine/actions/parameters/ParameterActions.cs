/*
 * Writes values into the state machine's parameters. Act is sealed and leads to SetParameter,
 * which CopyAction implements by reading one slot and assigning the other. The concrete classes
 * add no code and only pair a slot type with its value type; as both slots share that type, no
 * conversion takes place.
 */
namespace Kiroa.StateMachine.Actions.Parameter;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>An action that sets one of the machine's parameters.</summary>
public abstract class AbstractParameterAction : RepeatableAction
{
    /// <summary>
    /// Null when the controller is of another type or absent, so callers must check it.
    /// </summary>
    public StateMachineController? StateMachineController => Controller as StateMachineController;

    protected sealed override void Act() => SetParameter();

    protected abstract void SetParameter();
}

/// <summary>Copies <c>value</c> into <c>parameter</c>.</summary>
public abstract class CopyAction<TSlot, T> : AbstractParameterAction
    where TSlot : Slot<T>, new()
{
    [Authored, Output]
    private TSlot parameter = new();

    [Authored]
    private TSlot value = new();

    /// <summary>
    /// The source is read on each run, so a repeating action keeps the parameter in step with a
    /// changing value.
    /// </summary>
    protected sealed override void SetParameter() => parameter.Value = value.Value;
}

public sealed class SetBool : CopyAction<BoolParameter, bool>;

public sealed class SetColor : CopyAction<ColorParameter, Color>;

public sealed class SetFloat : CopyAction<FloatParameter, float>;

/// <summary>
/// Takes any object, null included, such as the paths and hits that navigation queries leave in
/// instance slots.
/// </summary>
public sealed class SetInstance : CopyAction<InstanceParameter, object?>;

public sealed class SetInt : CopyAction<IntParameter, int>;

public sealed class SetObject : CopyAction<ObjectParameter, EngineObject?>;

public sealed class SetQuaternion : CopyAction<QuaternionParameter, Quaternion>;

public sealed class SetString : CopyAction<StringParameter, string?>;

/// <summary>Copies a trigger, so without a <c>value</c> it clears one. <see cref="SetBool"/> fires one.</summary>
public sealed class SetTrigger : CopyAction<TriggerParameter, bool>;

public sealed class SetVector2 : CopyAction<Vector2Parameter, Vector2>;

public sealed class SetVector3 : CopyAction<Vector3Parameter, Vector3>;
