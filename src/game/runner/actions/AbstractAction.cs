using Wendrel.GameLogic.Minigames.StateMachine.States;
using Wendrel.GameLogic.Shared.StateMachine.Actions;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions;

/// <summary>The base of the actions that only a minigame's graph can use.</summary>
public abstract class AbstractAction : AbstractBlockingAction, IMinigameStateMachineAction
{
    /// <summary>Null when no minigame runs the graph.</summary>
    public MinigameRuntime? Runtime => (Parent as AbstractMinigameState)?.StateMachine?.Runtime;
}
