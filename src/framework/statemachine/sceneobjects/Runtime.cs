using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine;

/// <summary>A running machine that knows the scene object that it belongs to.</summary>
public interface ISceneObjectRuntime : IStateMachineRuntime
{
    SceneObject SceneObject { get; }
}

/// <inheritdoc cref="ISceneObjectRuntime"/>
public class Runtime(SceneObjectController controller, SceneObject sceneObject)
    : StateMachineRuntime(controller),
        ISceneObjectRuntime
{
    public SceneObject SceneObject => sceneObject;
    public StateMachine? SceneObjectStateMachine => StateMachine as StateMachine;
}
