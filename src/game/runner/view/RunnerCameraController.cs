using System.Collections;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Tweening;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Runner.Agents;

namespace Wendrel.Camera;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>The camera of a run. It keeps its distance behind the player's vehicle, and eases only its sideways motion.</summary>
public sealed class RunnerCameraController : WeakComponentSingleton<RunnerCameraController>, IBeforeCulling
{
    private const float CullingReach = 1000;

    /// <summary>The share of the way that the camera catches up in a frame.</summary>
    [Authored, VerifyGreater(0)]
    private float lerpSpeed;

    /// <summary>
    /// The window for whose shape the board and the stage beside it are laid out. A narrower one sees as far to the sides
    /// of the stage, so that whoever stands on it stays beside the board.
    /// </summary>
    [Authored]
    private Vector2 stageReferenceSize;

    // How far the view has widened from the run's towards the stage's, from 0 to 1.
    private float widening;

    private Routine? fovRoutine;

    [Authored]
    public CameraStateFlag Flag { get; set; } = CameraStateFlag.Update;

    public Camera CameraComponent => field ??= GetComponent<Camera>()!;
    public PlayerAgent? Agent { get; set; }

    public void SnapBack(Vector3 distance)
    {
        if (Agent.Exists())
            Transform.Position -= distance;
    }

    public void SetToCameraPoint(CameraPoint cameraPoint)
    {
        Flag = CameraStateFlag.ExternallyControlled;
        Transform.SetPositionAndRotation(cameraPoint.Transform.Position, cameraPoint.Transform.Rotation);
    }

    /// <summary>
    /// Steps aside on the stage to make room for the board. On the way, a window narrower than the board is laid out
    /// for widens its view, up to as far to the sides as that shape sees; before, the stage fills it as a run does.
    /// </summary>
    public Tween StepAside(Vector3 offset, float duration, TweenConfig config) =>
        new Tween(Transform, duration, config)
            .Add(TweenProperty.Position(offset, relative: true))
            .Add(TweenProperty.Of(() => widening, Widen, 1f));

    /// <summary>Follows the player's vehicle again, with the view that a run has at every shape of window.</summary>
    public void Follow()
    {
        Flag = CameraStateFlag.Update;
        Widen(0);
    }

    public void SetFoV(float fieldOfView, float duration)
    {
        fovRoutine?.KillRoutine();
        fovRoutine = Routine.Create(ChangeFoV(CameraComponent.FieldOfView, fieldOfView, duration));
    }

    /// <summary>A box around the camera, since the bend brings into view what lies outside the frustum.</summary>
    void IBeforeCulling.OnBeforeCulling() =>
        CameraComponent.CullingMatrix =
            CameraComponent.WorldToCamera
            * Matrix4x4.CreateTranslation(0, 0, CullingReach / 2)
            * Projections.Orthographic(CullingReach, aspect: 1, near: 0.001f, far: CullingReach);

    protected override void OnLateFrame()
    {
        if (!Agent.Exists() || (Flag & CameraStateFlag.Update) == 0)
            return;
        var attachment = Agent.CameraAttachment;
        var target = Agent.Transform.Position + attachment.LocalPosition;
        Transform.SetPositionAndRotation(
            target with
            {
                X = Scalar.Lerp(Transform.Position.X, target.X, lerpSpeed),
            },
            Quaternion.LerpClamped(Transform.Rotation, attachment.LocalRotation, lerpSpeed)
        );
    }

    protected override void OnDisable()
    {
        fovRoutine?.KillRoutine();
        fovRoutine = null;
    }

    private void Widen(float share)
    {
        widening = share;
        var (shape, aspect) = (
            stageReferenceSize.Y > 0 ? stageReferenceSize.X / stageReferenceSize.Y : 0,
            CameraComponent.Aspect
        );
        // A reference of the window's own shape widens nothing, so the way runs from that shape to the stage's.
        CameraComponent.ReferenceSize =
            share >= 1 ? stageReferenceSize
            : share <= 0 || shape <= aspect ? default
            : new(Scalar.Lerp(aspect, shape, share), 1);
    }

    private IEnumerator ChangeFoV(float start, float end, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            CameraComponent.FieldOfView = Scalar.Lerp(start, end, elapsed / duration);
            yield return Wait.EndOfFrame;
        }
        CameraComponent.FieldOfView = end;
    }
}
