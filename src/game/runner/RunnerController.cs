/*
 * Turns a click on a parked vehicle into a run. HandleClickEvent checks that nothing is in the way
 * and opens the run dialog with StartRunnerMinigame as its callback. That method blocks taps on
 * the scene, starts the runner minigame with this object as its target, and hands the vehicle to
 * the minigame's controller.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.Input;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.World.Runner;

/// <summary>A vehicle that stands in the camp. A tap offers a run with it.</summary>
public sealed class RunnerController : AbstractClickableComponent, IMinigameTarget
{
    /// <summary>
    /// Disabling this collider keeps a click from opening the dialog.
    /// </summary>
    [Authored, VerifyNotNull]
    private BoxCollider? startCollider;

    [Authored, VerifyNotNull]
    public PlayerVehicleSettings? PlayerVehicle { get; private set; }

    [Authored, LocalizedString]
    public string? MessageLocaId { get; private set; }

    [Authored, LocalizedString]
    public string? TitleLocaId { get; private set; }

    [Authored, LocalizedString]
    public string? AcceptLocaId { get; private set; }

    [Authored, LocalizedString]
    public string? DeclineLocaId { get; private set; }

    public MinigameRuntime? CurrentMinigameRuntime { get; set; }

    public void StartRunnerMinigame()
    {
        LocalPlayer.Instance.SetSceneInteractable(false);
        MinigameRuntimeManager.StartMinigame(MinigameDatabase.RunnerMinigame, this);
        // Current is read only after the start, when it can refer to the new minigame. The key is
        // the property's name, so renaming PlayerVehicle changes the key under which the vehicle
        // is stored.
        MinigameRuntimeManager.Current?.Controller?.SetObject(nameof(PlayerVehicle), PlayerVehicle);
    }

    protected override void HandleClickEvent(PointerEventData eventData)
    {
        // An upgrade dialog that does not exist counts as not active and lets the click through.
        if (
            startCollider is { Enabled: true }
            && BaseUpgradeDialog.Instance.OrNull() is not { IsActive: true }
            && !MenuManager.Instance.IsPendingTransition
        )
            StartRunDialog.Instance.Show(null, StartRunnerMinigame);
    }
}
