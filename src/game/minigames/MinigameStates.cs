using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames.StateMachine.Actions;
using Wendrel.GameLogic.Shared.StateMachine.Actions;

namespace Wendrel.GameLogic.Minigames.StateMachine.States;

/// <summary>A state in a minigame's graph.</summary>
public abstract class AbstractMinigameState : SerializedState
{
    public MinigameStateMachine? StateMachine => Parent as MinigameStateMachine;

    public override Type[] ActionTypes =>
        [typeof(IStateMachineAction), typeof(IMinigameStateMachineAction), typeof(ISharedAction)];
}

/// <summary>Where a minigame begins.</summary>
public sealed class StartState : AbstractMinigameState;

/// <summary>Any state on the way.</summary>
public sealed class MinigameState : AbstractMinigameState;

/// <summary>Where a minigame goes when it has been played to its end.</summary>
public sealed class FinishState : AbstractMinigameState;

/// <summary>Where a minigame goes when it is broken off.</summary>
public sealed class CancelState : AbstractMinigameState;
