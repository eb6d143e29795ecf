/*
 * Graph actions that start and stop minigames through MinigameRuntimeManager. The two exits only
 * pass the call on, while StartMinigame can hold the state up: it sets IsFinished to false on
 * entry, and the manager's stop event sets it to true.
 */
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;

namespace Wendrel.GameLogic.Shared.StateMachine.Actions.Minigames;

/// <summary>Stops every minigame.</summary>
public sealed class ExitAllMinigames : AbstractSharedAction
{
    public override void OnStateEnter() => MinigameRuntimeManager.StopAllMinigames();
}

/// <summary>Stops the newest minigame.</summary>
public sealed class ExitMinigame : AbstractSharedAction
{
    public override void OnStateEnter() => MinigameRuntimeManager.StopMinigame(MinigameRuntimeManager.Current);
}

/// <summary>Starts a minigame for a target, and can wait until it has stopped.</summary>
public sealed class StartMinigame : AbstractSharedAction
{
    [Authored, Parameter(ClassType = typeof(MinigameSettings))]
    private ObjectParameter minigame = new();

    [Authored]
    private InstanceParameter targetRecord = new();

    [Authored]
    private bool waitForMinigameFinish;

    public override void OnStateEnter()
    {
        // Set anew on each entry, because an earlier wait leaves it true.
        IsFinished = !waitForMinigameFinish;
        if (targetRecord.Value is not IMinigameTarget target)
        {
            Log.Warning("The specified parameter is not a valid minigame target!", this);
            return;
        }
        // Subscribed before the start, so that a stop raised during the start is not missed.
        MinigameRuntimeManager.OnMinigameStopped += HandleMinigameStopped;
        WhenOver(() => MinigameRuntimeManager.OnMinigameStopped -= HandleMinigameStopped);
        // An asset that is not a MinigameSettings is passed on as null.
        MinigameRuntimeManager.StartMinigame(minigame.Value as MinigameSettings, target);
    }

    private void HandleMinigameStopped(MinigameRuntime runtime) => IsFinished |= minigame.Value.Exists();
}
