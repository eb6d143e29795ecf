using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine.Actions;

/// <summary>Marks the actions that only a scene object's graph accepts.</summary>
public interface IAction;

/// <summary>An action that reaches its scene object through <see cref="Runtime"/>.</summary>
public abstract class AbstractAction : SerializedAction, IAction
{
    /// <summary>The runtime that runs this action; none in an authored graph or in another kind of machine.</summary>
    public Runtime? Runtime => (Parent?.ParentStateMachine as StateMachine)?.Runtime;
}
