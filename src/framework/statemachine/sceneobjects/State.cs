using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine.States;

/// <summary>A state in a scene object's graph.</summary>
public interface IState : Kiroa.StateMachine.IState;

/// <inheritdoc cref="IState"/>
public class State : SerializedState, IState
{
    public StateMachine? StateMachine => Parent as StateMachine;

    public override Type[] ActionTypes => [typeof(IStateMachineAction), typeof(Actions.IAction)];
}
