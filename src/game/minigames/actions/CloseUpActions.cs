/*
 * Holds two camera actions that act as their state is entered: one writes a viewpoint to an output
 * parameter, the other flies the camera to a dinosaur.
 */
using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Parameters;
using Wendrel.Camera;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Camera;

/// <summary>A camera action that only a minigame can use.</summary>
public abstract class AbstractCameraAction : AbstractAction;

/// <summary>Gives the point from which the base is best seen at its present level.</summary>
public sealed class GetBaseUpgradeCameraPoint : AbstractCameraAction
{
    [Authored, Output]
    private InstanceParameter cameraPointInstance = new();

    /// <summary>
    /// The manager's point comes first, and the level container's is asked for only when that is
    /// null. With neither, the output is overwritten with null.
    /// </summary>
    public override void OnStateEnter() =>
        cameraPointInstance.Value =
            BaseUpgradeManager.Instance.GetCurrentCameraPoint()
            ?? BaseUpgradeLevelContainer.Instance.OrNull()?.CameraPoint;
}

/// <summary>Flies the camera to a dinosaur's "CloseUp" point.</summary>
public sealed class MoveToCloseUp : AbstractCameraAction
{
    [Authored]
    private FloatParameter time = 0;

    [Authored]
    private TweenEaseType easeType = TweenEaseType.QuadInOut;

    [Authored]
    private TweenUpdateType updateType;

    [Authored]
    private InstanceParameter dinosaur = new();

    [Authored]
    private bool waitTillFinished;

    public override void OnStateEnter()
    {
        if (dinosaur.Value is not DinosaurController { Agent: var agent })
            return;
        // Taken only once a dinosaur is certain, so the early return leaves nothing blocked. From
        // here each path must use it: Move receives it for the flight, and without a point or a
        // camera it runs at once, so that a waiting state is not held up.
        var finish = Block(waitTillFinished);
        var point = agent.GetComponentInChildren<CameraRig>()?.FindCameraByName(CameraRig.CloseUp)?.Transform;
        if (point is not null && CameraController.Instance.OrNull() is { } camera)
            camera.Move(point.Position, point.Rotation, time.Value, easeType, updateType, finish);
        else
            finish();
    }
}
