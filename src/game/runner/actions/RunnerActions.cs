using System.Collections;
using Kiroa;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Runner;

/// <summary>Readies the runner's input and a fresh score.</summary>
public sealed class InitializeRunnerManager : AbstractAction
{
    public override void OnStateEnter() => RunnerManager.Instance.Initialize();
}

/// <summary>Gives the run its first mission.</summary>
public sealed class StartRandomQuest : AbstractAction
{
    public override void OnStateEnter() => RunnerManager.Instance.ScoreModule?.StartRandomQuest();
}

/// <summary>Lays the track and puts the vehicle on it.</summary>
public sealed class StartRun : AbstractAction
{
    [Authored, Parameter(ClassType = typeof(PlayerVehicleSettings))]
    private ObjectParameter playerVehicle = new();

    public override void OnStateEnter() =>
        RunnerManager.Instance.StartRun(playerVehicle.Value as PlayerVehicleSettings);
}

/// <summary>Stops every vehicle, or lets them go on.</summary>
public sealed class PauseRunnerManager : AbstractAction
{
    [Authored]
    private BoolParameter isPaused = true;

    public override void OnStateEnter() => RunnerManager.Instance.IsPaused = isPaused;
}

/// <summary>Credits the run's pickups and empties its score.</summary>
public sealed class ClearRunnerScoreModule : AbstractAction
{
    public override void OnStateEnter() => RunnerManager.Instance.ScoreModule?.ClearScore();
}

/// <summary>Takes away the track and the vehicles.</summary>
public sealed class ResetRunnerManager : AbstractAction
{
    public override void OnStateEnter() => RunnerManager.Instance.Reset();
}

/// <summary>Ends what <see cref="InitializeRunnerManager"/> began.</summary>
public sealed class ShutDownRunnerManager : AbstractAction
{
    public override void OnStateEnter() => RunnerManager.Instance.ShutDown();
}

/// <summary>Shows the run's characters one after another. The last one stays.</summary>
public sealed class PlayUnboxingAnimations : AbstractAction
{
    private const float SecondsEach = 7;

    [Authored]
    private BoolParameter waitForFinished = true;

    private Routine? routine;

    public override void OnStateEnter()
    {
        routine?.KillRoutine();
        routine = Routine.Create(Show(RunnerManager.Instance.GetUnboxedCharacters()));
        IsFinished = !waitForFinished.Value || !routine.IsRunning;
    }

    private IEnumerator Show(List<SceneObject> characters)
    {
        SceneObject? shown = null;
        foreach (var character in characters)
        {
            SceneObjectPool.ReturnToPool(shown);
            shown = SceneObjectPool.Instantiate(character, UnboxingManager.Instance.Transform);
            yield return Wait.Seconds(SecondsEach);
        }
        IsFinished = true;
    }
}
