namespace Wendrel.GameLogic.Minigames.StateMachine.Actions;

/// <summary>Marks the actions that only a minigame's graph accepts.</summary>
public interface IMinigameStateMachineAction;
