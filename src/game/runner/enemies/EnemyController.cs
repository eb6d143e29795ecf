/*
 * Controls a poacher's vehicle from its spawning to its return after a crash. The base constructor
 * runs first, and the cage is filled afterwards because that step needs the agent; vehicles
 * without a cage skip it.
 */
using Kiroa;
using Kiroa.Extensions;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>A poacher's vehicle, which goes back to the pool when it has crashed.</summary>
public sealed class EnemyController : AbstractRunnerController
{
    public EnemyController(EnemyVehicleSettings asset, Coordinates spawnCoordinates, float cellOffset)
        : base(asset, spawnCoordinates, cellOffset) => FillCageWithRandomDinoSettings();

    public EnemyAgent? EnemyAgent => Agent as EnemyAgent;

    public void FillCageWithRandomDinoSettings()
    {
        if (Agent is not EnemyAgentCarryingCage carrier)
            return;
        using var kinds = CachedList<DinosaurSettings>.Get();
        DinosaurDatabase.FindAllDinosaurs(
            kinds,
            LocalPlayer.Instance.Record.DinosaurSettingsRuntimeDatabase.IsUnlocked
        );
        // Drawn from the kinds that pass the unlock check of the player's record. If there are
        // none, the cage stays empty and its release counts no catch.
        carrier.DinoBeingCarried = kinds.RandomElementOrNull();
        if (carrier.DinoBeingCarried is { } kind)
            Log.Info($"Cage contains Dino {kind}");
    }

    /// <summary>
    /// ShutDown is the completion callback, so the vehicle stays in the scene until its crash is
    /// over.
    /// </summary>
    public override void Death(Action? onComplete = null) => base.Death(ShutDown);
}
