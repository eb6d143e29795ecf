using Kiroa.Attributes;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine.Parameters;
using Wendrel.Camera;

namespace Wendrel.GameLogic.Shared.StateMachine.Actions.Camera;

/// <summary>An action on the camp's camera. In another scene it does nothing.</summary>
public abstract class AbstractCameraAction : AbstractSharedAction
{
    public sealed override void OnStateEnter()
    {
        if (CameraController.Instance.Exists())
            Act(CameraController.Instance);
    }

    protected virtual void Act(CameraController camera) { }
}

/// <summary>Lets taps reach the things in the world, or keeps them away.</summary>
public sealed class EnableWorldInput : AbstractCameraAction
{
    [Authored]
    private bool enable = true;

    protected override void Act(CameraController camera) => camera.GetComponent<Raycaster>()?.Enabled = enable;
}

/// <summary>Pans and zooms until an object is at the camera's hotspot.</summary>
public sealed class FocusObject : AbstractCameraAction
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    [Authored]
    private float zoom = 5;

    [Authored]
    private bool smooth = true;

    [Authored]
    private bool waitTillFinished;

    protected override void Act(CameraController camera)
    {
        if (sceneObject.Value.OrNull() is { } target)
            camera.FocusObject(target.Transform, smooth, zoom, completed: Block(waitTillFinished));
    }
}

/// <summary>Closes a share of the way to a camera point in every frame.</summary>
public sealed class FollowCamera : AbstractCameraAction
{
    [Authored]
    private InstanceParameter cameraPoint = new();

    [Authored]
    private FloatParameter lerpSpeed = 1;

    public override void OnStateUpdated()
    {
        if (
            (cameraPoint.Value as Component).OrNull()?.Transform is { } goal
            && CameraController.Instance.OrNull() is { } camera
        )
            camera.Move(
                Vector3.LerpClamped(camera.Transform.Position, goal.Position, lerpSpeed.Value),
                Quaternion.LerpClamped(camera.Transform.Rotation, goal.Rotation, lerpSpeed.Value),
                time: 0,
                TweenEaseType.Linear,
                TweenUpdateType.TimeScaleIndependent
            );
    }
}

/// <summary>Notes how the camera stands, for <see cref="SetCameraState"/>.</summary>
public sealed class GetCameraState : AbstractCameraAction
{
    [Authored, Output]
    private InstanceParameter state = new();

    protected override void Act(CameraController camera) => state.Value = camera.GetCameraState();
}

/// <summary>Gives the camera's scene object.</summary>
public sealed class GetMainCamera : GameLogic.Minigames.StateMachine.Actions.AbstractAction
{
    [Authored, Output]
    private SceneObjectParameter mainCamera = new();

    public override void OnStateEnter() => mainCamera.Value = CameraController.Instance.OrNull()?.Camera.SceneObject;
}

/// <summary>Turns the camera towards an object: at once, or by a share of the way in every frame.</summary>
public sealed class LookAt : AbstractCameraAction
{
    private const float FirstLookDistance = 5;

    [Authored]
    private SceneObjectParameter target = new();

    [Authored]
    private FloatParameter lerpSpeed = new();

    [Authored]
    private Vector3Parameter targetOffset = new();

    [Authored]
    private bool everyFrame;

    [Authored]
    private bool instantFocus = true;

    private Vector3 targetPosition;

    private Vector3? Goal => target.Value.OrNull()?.Transform.Position + targetOffset.Value;

    public override void OnStateUpdated()
    {
        if (!everyFrame || Goal is not { } goal)
            return;
        CameraController.Instance.OrNull()?.Transform.LookAt(targetPosition);
        targetPosition = Vector3.LerpUnclamped(targetPosition, goal, lerpSpeed.Value);
    }

    protected override void Act(CameraController camera)
    {
        if (Goal is not { } goal)
            return;
        targetPosition = instantFocus ? goal : camera.Transform.Position + camera.Transform.Forward * FirstLookDistance;
        camera.Transform.LookAt(targetPosition);
    }
}

/// <summary>Says what the camera does by itself from now on.</summary>
public sealed class SetFlag : AbstractCameraAction
{
    [Authored, EnumFlagMask]
    private CameraStateFlag flag = (CameraStateFlag)(-1);

    protected override void Act(CameraController camera) => camera.Flag = flag;
}
