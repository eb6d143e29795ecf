using Wendrel.GameLogic.Minigames.StateMachine;

namespace Wendrel.GameLogic.Minigames;

/// <summary>What a minigame runs for: a dinosaur, the base or a vehicle.</summary>
public interface IMinigameTarget
{
    MinigameRuntime? CurrentMinigameRuntime { get; set; }
}

/// <summary>Marks what a minigame may hand back.</summary>
public interface IMinigameResult;
