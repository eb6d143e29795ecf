/*
 * Applies the chosen vehicle's base speed to the shared GameSettings when constructed and puts it
 * back to 1 in ShutDown, so a controller that is never shut down leaves its speed behind. Spawning
 * sets the camera updating, and the first death ends the run.
 */
using Wendrel.Camera;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>The player's vehicle, which sets the speed of the whole track and whose crash ends the run.</summary>
public sealed class PlayerController : AbstractRunnerController
{
    public PlayerController(PlayerVehicleSettings asset, Coordinates spawnCoordinates)
        : base(asset, spawnCoordinates, cellOffset: 0) => GameSettings.Instance.CustomBaseSpeed = asset.CustomBaseSpeed;

    public PlayerAgent? PlayerAgent => (PlayerAgent?)Agent;

    public override void ShutDown()
    {
        GameSettings.Instance.CustomBaseSpeed = 1;
        base.ShutDown();
    }

    public override void Death(Action? onComplete = null)
    {
        // A vehicle that is already out cannot end the run a second time, and the onComplete of
        // such a call is dropped.
        if (IsOut)
            return;
        base.Death(onComplete);
        RunnerManager.Instance.EndRun();
    }

    protected override void Spawn(VehicleSettings asset, Coordinates spawnCoordinates, float cellOffset)
    {
        base.Spawn(asset, spawnCoordinates, cellOffset);
        RunnerCameraController.Instance.OrNull()?.Flag = CameraStateFlag.Update;
    }
}
