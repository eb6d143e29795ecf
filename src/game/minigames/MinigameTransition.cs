/*
 * Names the three interfaces that mark conditions for a minigame's transitions, the counterpart of
 * the action interfaces that AbstractMinigameState names for states.
 */
using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;
using Wendrel.GameLogic.Minigames.StateMachine.Conditions;
using Wendrel.GameLogic.Shared.StateMachine.Conditions;

namespace Wendrel.GameLogic.Minigames.StateMachine.Transitions;

/// <summary>A transition in a minigame's graph.</summary>
public sealed class MinigameTransition : SerializedTransition
{
    public override Type[] ConditionTypes =>
        [typeof(IStateMachineCondition), typeof(IMinigameStateMachineCondition), typeof(ISharedCondition)];
}
