using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Parameters;
using Wendrel.Camera;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.Shared.StateMachine.Actions.Camera;

/// <summary>Flies the camera somewhere in <c>time</c> seconds, or puts it there when that is 0.</summary>
public abstract class AbstractCameraMove : AbstractCameraAction
{
    [Authored]
    private FloatParameter time = 0;

    [Authored]
    private TweenEaseType easeType = TweenEaseType.QuadInOut;

    [Authored]
    private TweenUpdateType updateType = TweenUpdateType.TimeScaleIndependent;

    [Authored]
    private bool waitTillFinished;

    protected void MoveTo(Vector3 position, Quaternion rotation) =>
        CameraController.Instance.Move(position, rotation, time.Value, easeType, updateType, Block(waitTillFinished));
}

/// <summary>Flies to a placement in the world.</summary>
public sealed class Move : AbstractCameraMove
{
    [Authored]
    private Vector3Parameter worldPosition = new();

    [Authored]
    private QuaternionParameter worldRotation = Quaternion.Identity;

    protected override void Act(CameraController camera) => MoveTo(worldPosition.Value, worldRotation.Value);
}

/// <summary>Flies to a camera point.</summary>
public sealed class MoveToCamera : AbstractCameraMove
{
    [Authored]
    private InstanceParameter cameraParameter = new();

    protected override void Act(CameraController camera)
    {
        if ((cameraParameter.Value as CameraPoint).OrNull() is { } point)
            MoveTo(point.Transform.Position, point.Transform.Rotation);
    }
}

/// <summary>Flies up to an object, at the angle with which the camera began.</summary>
public sealed class MoveToSceneObject : AbstractCameraMove
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    [Authored]
    private float distance = 5;

    protected override void Act(CameraController camera)
    {
        var rotation = camera.InitialState.rotation;
        if (sceneObject.Value.OrNull() is { } target)
            MoveTo(target.Transform.Position + rotation * Vector3.Back * distance, rotation);
    }
}

/// <summary>Flies to where the camera began.</summary>
public sealed class MoveToInitialPosition : AbstractCameraMove
{
    protected override void Act(CameraController camera) =>
        MoveTo(camera.InitialState.position, camera.InitialState.rotation);
}

/// <summary>Puts the camera back as it was. A smooth return leaves the field of view alone.</summary>
public sealed class SetCameraState : AbstractCameraMove
{
    [Authored]
    private InstanceParameter state = new();

    [Authored]
    private bool smooth;

    protected override void Act(CameraController camera)
    {
        if (state.Value is not CameraState noted)
            Log.Warning("Instance parameter is not a camera state", this);
        else if (smooth)
            MoveTo(noted.position, noted.rotation);
        else
            camera.SetCameraState(noted);
    }
}
