using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>A condition of the general library.</summary>
public abstract class LibraryCondition : SerializedCondition, IStateMachineCondition;

/// <summary>A test of one engine object, with a fixed answer while that is missing or destroyed.</summary>
public abstract class TargetCondition<T>(bool whenMissing) : LibraryCondition
    where T : EngineObject
{
    protected abstract T? Target { get; }

    public sealed override bool Validate() => Target.OrNull() is { } target ? Holds(target) : whenMissing;

    protected abstract bool Holds(T target);
}

/// <summary>A test of a component of one object, looked up at each entry that finds an object.</summary>
public abstract class EnteredComponentCondition<T>(bool whenMissing) : TargetCondition<T>(whenMissing)
    where T : Component
{
    private T? cached;

    protected abstract SceneObject? Owner { get; }
    protected sealed override T? Target => cached;

    public override void OnStateEntered()
    {
        if (Owner.OrNull() is { } owner)
            cached = owner.GetComponent<T>();
    }
}

/// <summary>A test of a component of the object in the slot <c>sceneObject</c>.</summary>
public abstract class OwnComponentCondition<T>(bool whenMissing) : EnteredComponentCondition<T>(whenMissing)
    where T : Component
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    protected sealed override SceneObject? Owner => sceneObject.Value;
}
