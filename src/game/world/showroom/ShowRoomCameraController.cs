/*
 * Glides the show room's camera from where it stands to a given point, one step a frame.
 * MoveToCameraPoint kills the running routine before it starts another, and shutdown kills it too,
 * so two moves never pull at the camera together. Enabling the controller raises a static event.
 */
using System.Collections;
using Kiroa;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.ShowRoom;

/// <summary>The show room's camera, which glides to wherever it is sent.</summary>
public sealed class ShowRoomCameraController : WeakComponentSingleton<ShowRoomCameraController>
{
    private static readonly PerWorld<Action?> onCameraControllerActive = new();

    private Routine? moveRoutine;

    public static event Action? OnCameraControllerActive
    {
        add => onCameraControllerActive.Value += value;
        remove => onCameraControllerActive.Value -= value;
    }

    /// <summary>A move that is replaced or stopped never completes.</summary>
    public void MoveToCameraPoint(CameraPoint point, float time, Action onComplete)
    {
        StopMoving();
        moveRoutine = Routine.Create(Move(point.Transform, time, onComplete));
    }

    public void StopMoving() => moveRoutine?.KillRoutine();

    protected override void OnEnable()
    {
        base.OnEnable();
        onCameraControllerActive.Value?.Invoke();
    }

    protected override void OnShutdown() => StopMoving();

    private IEnumerator Move(Transform goal, float time, Action onComplete)
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        // A time of zero skips the loop, so the camera jumps straight to the goal and nothing is
        // divided by zero.
        for (var elapsed = 0f; elapsed < time; elapsed += Time.DeltaTime)
        {
            // The start is fixed but the goal is read afresh each frame, so a point that moves is
            // still met.
            Transform.SetPositionAndRotation(
                Vector3.LerpClamped(position, goal.Position, elapsed / time),
                Quaternion.LerpClamped(rotation, goal.Rotation, elapsed / time)
            );
            yield return Wait.EndOfFrame;
        }
        Transform.SetPositionAndRotation(goal.Position, goal.Rotation);
        onComplete();
    }
}
