using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;

namespace Kiroa.SceneObjectStateMachine.Transitions;

/// <summary>A transition in a scene object's graph.</summary>
public interface ITransition : Kiroa.StateMachine.ITransition;

/// <inheritdoc cref="ITransition"/>
public class Transition : SerializedTransition, ITransition
{
    public override Type[] ConditionTypes => [typeof(IStateMachineCondition), typeof(Conditions.ICondition)];
}
