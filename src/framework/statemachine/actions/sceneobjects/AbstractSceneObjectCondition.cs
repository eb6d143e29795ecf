namespace Kiroa.StateMachine.Conditions.SceneObject;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>A condition on the scene object in its slot, which is read at every use.</summary>
public abstract class AbstractSceneObjectCondition : LibraryCondition
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    protected SceneObject? SceneObject => sceneObject.Value.OrNull();
}

/// <summary>Holds from an event on the object until the state is entered again.</summary>
public abstract class SceneObjectEventCondition : AbstractSceneObjectCondition
{
    private bool hasHappened;

    public sealed override void OnStateEntered()
    {
        hasHappened = false;
        if (SceneObject is { } target)
            WhenOver(Subscribe(target, () => hasHappened = true));
    }

    public sealed override bool Validate() => hasHappened;

    /// <summary>Has the event call <paramref name="happened"/>, and returns what ends that.</summary>
    protected abstract Action Subscribe(SceneObject target, Action happened);
}
