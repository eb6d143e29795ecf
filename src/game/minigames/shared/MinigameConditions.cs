using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Runner;

namespace Wendrel.GameLogic.Shared.StateMachine.Conditions.Minigames;

/// <summary>Asks which minigame is in front. Without a <c>minigame</c>, it holds while none runs.</summary>
public sealed class IsMinigameRunning : AbstractSharedCondition
{
    [Authored]
    private MinigameSettings? minigame;

    [Authored]
    private BoolParameter equals = true;

    public override bool Validate() =>
        MinigameRuntimeManager.Current is { } current
            ? minigame.Exists() && current.MinigameSettingsInstance?.Id == minigame.Id == equals.Value
            : !minigame.Exists();
}

/// <summary>Asks whether a run is going on. Before the runner is initialized it never holds.</summary>
public sealed class IsRunActive : AbstractSharedCondition
{
    [Authored]
    private BoolParameter isAlive = new();

    public override bool Validate() =>
        RunnerManager.Instance.IsInitialized && RunnerManager.Instance.IsRunActive == isAlive.Value;
}
