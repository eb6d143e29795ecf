using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>An action on one engine object. While that is missing or destroyed it does nothing, silently.</summary>
public abstract class TargetAction<T> : LibraryAction
    where T : EngineObject
{
    protected abstract T? Target { get; }

    protected sealed override void Act()
    {
        if (Target.OrNull() is { } target)
            Act(target);
    }

    protected abstract void Act(T target);
}

/// <summary>An action whose target is found from the slot <c>sceneObject</c>.</summary>
public abstract class SceneObjectAction<T> : TargetAction<T>
    where T : EngineObject
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    protected SceneObject? SceneObject => sceneObject.Value.OrNull();
}

/// <summary>An action on a component of the object itself, found at first use and kept until it is destroyed.</summary>
public abstract class OwnComponentAction<T> : SceneObjectAction<T>
    where T : Component
{
    private T? cached;

    protected sealed override T? Target => cached = cached.OrNull() ?? SceneObject?.GetComponent<T>();
}

/// <summary>An action on the first such component on or below the object, looked up at each entry that finds an object.</summary>
public abstract class ChildComponentAction<T>(bool includeInactive = false) : SceneObjectAction<T>
    where T : Component
{
    private T? cached;

    protected sealed override T? Target => cached;

    public override void OnStateEnter()
    {
        if (SceneObject is { } owner)
            cached = owner.GetComponentInChildren<T>(includeInactive);
        base.OnStateEnter();
    }
}
