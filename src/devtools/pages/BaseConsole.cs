/*
 * Draws a button that upgrades the base, one button per vehicle that starts a run, and labels with
 * the score modifiers. Nothing is drawn before the local player is initialised, and the vehicle
 * buttons appear only when their database is found. A click on a vehicle starts the runner
 * minigame with this page as its target, then hands the vehicle to the running controller.
 */
using Kiroa.Database;
using Kiroa.Debugging.Console;
using Kiroa.StateMachine;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;

namespace WendrelEditor;

/// <summary>The page that upgrades the camp, starts a run with any vehicle and shows the score bonuses.</summary>
public sealed class BaseConsole : AbstractConsole, IMinigameTarget
{
    private static readonly FlowOptions narrow = new(Width: 200);
    private static readonly FlowOptions section = new(Height: 100);

    public override string Name => "Base";

    public MinigameRuntime? CurrentMinigameRuntime { get; set; }

    public override void DrawGUI()
    {
        if (!LocalPlayer.Instance.IsInitialized)
            return;
        var upgrades = BaseUpgradeManager.Instance;
        using (Flow.Row(options: narrow))
            if (Flow.Button("Upgrade Base"))
                upgrades.UpgradeBase();

        using (Flow.Column(options: section))
            if (RuntimeDatabaseManager.TryGetDatabase<PlayerVehicleSettings>(out var vehicles))
                foreach (var vehicle in vehicles)
                    DrawStartRunner(vehicle);

        using (Flow.Column(options: section))
        {
            Flow.Label($"Score {upgrades.TotalScoreModifierText}");
            Flow.Label($"Coins {upgrades.GetGlobalModifierText(ScoreEventType.CoinCollected)}");
            Flow.Label($"Blueprints {upgrades.GetGlobalModifierText(ScoreEventType.BluePrintCollected)}");
        }
    }

    private void DrawStartRunner(PlayerVehicleSettings vehicle)
    {
        using var row = Flow.Row(options: narrow);
        // The button is drawn in every pass, but the code below runs only in the one that reports
        // a click.
        if (!Flow.Button($"Start Run with {vehicle.Name} on {vehicle.TrackType}"))
            return;
        MinigameRuntimeManager.StartMinigame(MinigameDatabase.RunnerMinigame, this);
        // Must come after StartMinigame, as it reads the current runtime. If there is no runtime
        // or controller, the vehicle is not handed over and no error is raised.
        MinigameRuntimeManager.Current?.Controller?.SetObject("PlayerVehicle", vehicle);
    }
}
