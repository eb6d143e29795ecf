using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.Camera;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Runner.Cells.Behaviours;

/// <summary>Does something to those of the vehicles that enter its cell which it is meant for.</summary>
public abstract class AbstractEnterCellBehaviour(ControllerSelection who = ControllerSelection.Player)
    : AbstractCellBehaviour,
        IAgentIdentity
{
    [Authored, EnumFlagMask]
    public ControllerSelection Who { get; private set; } = who;

    public sealed override void OnCellEnter(AbstractRunnerController controller)
    {
        if (CheckIdentity(controller, this))
            Meet(controller);
    }

    protected abstract void Meet(AbstractRunnerController controller);
}

/// <summary>Something solid. It ends the drive of whoever runs into it, and nobody can swap into it.</summary>
public sealed class BlockingCellBehaviour() : AbstractEnterCellBehaviour((ControllerSelection)~0)
{
    /// <summary>Not consulted: a blocking cell always kills.</summary>
    [Authored]
    public bool KillsInstantly { get; private set; } = true;

    protected override void Meet(AbstractRunnerController controller)
    {
        Log.Info("RUNNERDEBUG: Player ran into a blocking cell!");
        controller.Death();
    }
}

/// <summary>Starts a boost.</summary>
public sealed class BoostCellBehaviour : AbstractEnterCellBehaviour
{
    protected override void Meet(AbstractRunnerController controller) => controller.Boost();
}

/// <summary>Pushes a vehicle into the next lane.</summary>
public sealed class LaneSwapCellBehaviour : AbstractEnterCellBehaviour
{
    [Authored]
    public InputDirection Direction { get; private set; }

    protected override void Meet(AbstractRunnerController controller) => controller.SwapLane(Direction, force: true);
}

/// <summary>Pauses the run for a lesson.</summary>
public sealed class UIPopupCellBehaviour : AbstractEnterCellBehaviour
{
    [Authored, LocalizedString, VerifyLocalizationAvailable]
    private string text = "";

    [Authored]
    private Sprite? sprite;

    /// <summary>The moves that the lesson asks for, which close it and are made.</summary>
    [Authored]
    private InputDirection teaches;

    /// <summary>Whether the lesson asks for a tap on something of the run, which closes it and reaches it.</summary>
    [Authored]
    private bool teachesTap;

    private bool isGiven;

    protected override void Meet(AbstractRunnerController controller)
    {
        if (isGiven)
            return;
        // A lesson stands across its row, and steering into the next lane of it is no reason to give it again.
        foreach (var step in (Coordinates[])[Coordinates.left, Coordinates.right])
            for (
                var at = Cell.Coordinates;
                RunnerManager.Instance.GetCell(at)?.GetBehaviour<UIPopupCellBehaviour>() is { } lesson;
                at += step
            )
                lesson.isGiven = true;
        var dialog = RunnerTutorialDialog.Instance;
        dialog.Show(Localizer.Get(text), sprite, () => RunnerManager.Instance.IsPaused = false, teaches, teachesTap);
        // The run stops where the lesson finds it. A move begun just before would otherwise go on behind the lesson and
        // past what the track had set out for it, such as a push toward the truck whose cage the lesson is about. The
        // lesson on steering keeps the child's moves, which are what it is about.
        if (!dialog.KeepsSwaps)
            controller.TakeBackLaneSwap();
        RunnerManager.Instance.IsPaused = true;
    }
}

/// <summary>Lies under a hole: the camera stays behind, and the player's run ends a moment later.</summary>
public sealed class DeathZoneCellBehaviour : AbstractCellBehaviour, IAgentIdentity
{
    private const float SecondsOfFalling = 0.5f;

    public ControllerSelection Who => ControllerSelection.Player;

    public override void OnCellEnter(AbstractRunnerController controller)
    {
        if (!CheckIdentity(controller, this))
            return;
        Log.Info("RUNNERDEBUG: Player ran into deathzone");
        RunnerCameraController.Instance.OrNull()?.Flag = CameraStateFlag.ExternallyControlled;
        controller.Agent.OrNull()?.Animator.SetTrigger("Plunge");
        Routine.WaitForSeconds(SecondsOfFalling, () => controller.Death());
    }
}

/// <summary>A barricade, which breaks under a vehicle that does the right thing and hurts any other.</summary>
public sealed class RequiresActionCellBehaviour : AbstractCellBehaviour
{
    [Authored]
    public VehicleStatus RequiredAction { get; private set; }

    [Authored]
    public bool KillsInstantly { get; private set; } = true;

    public override void OnCellEnter(AbstractRunnerController controller)
    {
        if (controller.VehicleStatus == RequiredAction)
        {
            ModelAnimator?.SetTrigger("Break");
            return;
        }

        Log.Info($"Required Action was {RequiredAction}");
        if (KillsInstantly)
            controller.Death();
        else
            controller.ApplyDamage(1);
    }

    public override void OnCellCleanup() => ModelAnimator?.SetTrigger("Reset");
}
