using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine;

/// <summary>A machine in a scene object's graph.</summary>
public interface ISceneObjectStateMachine : IStateMachine;

/// <inheritdoc cref="ISceneObjectStateMachine"/>
public class StateMachine : SerializedStateMachine, ISceneObjectStateMachine
{
    public Runtime? Runtime => (Controller as ISceneObjectController)?.Runtime as Runtime;
}
