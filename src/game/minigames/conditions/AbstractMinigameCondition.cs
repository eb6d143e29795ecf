using Kiroa.StateMachine.Conditions;

namespace Wendrel.GameLogic.Minigames.StateMachine.Conditions;

/// <summary>Marks the conditions made for minigames.</summary>
public interface IMinigameStateMachineCondition;

/// <summary>A condition that only a minigame can use.</summary>
public abstract class AbstractMinigameCondition : SerializedCondition, IMinigameStateMachineCondition;
