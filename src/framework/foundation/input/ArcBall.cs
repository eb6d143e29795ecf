/*
 * Turns the angle between two grips on a collider into a spin. Each frame Grip finds the point
 * under the pointer, DragTo sets the speed and axis from it, and OnFrame then turns the object and
 * damps the speed.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Kiroa.Input;

/// <summary>Spins its object by a drag across 3D colliders; the spin dies down by itself.</summary>
public class ArcBall : Component
{
    private const float RestingSpeed = 0.01f;

    [Authored]
    private float damping = 0.9f;

    [Authored]
    private float speed = 0.1f;

    /// <summary>The only axis to turn about, unless it is zero.</summary>
    [Authored]
    private Vector3 fixedAxis;

    /// <summary>
    /// Stays at the drag's first grip, so the speed follows the whole angle from there: 30 degrees
    /// at a speed of 0.1 turns 3 degrees a frame.
    /// </summary>
    private Vector3 vDown;
    private Vector3 vDrag;
    private Vector3 axis;
    private bool dragging;

    /// <summary>In degrees a frame.</summary>
    public float AngularVelocity { get; private set; }

    protected override void OnFirstFrame() => (dragging, AngularVelocity) = (false, 0);

    protected override void OnFrame()
    {
        var grip = Grip();
        if (grip is { } offset && dragging)
            DragTo(offset);
        else if (grip is { } start)
            vDown = start;
        // Set last, so that the first frame of a grip only records vDown.
        dragging = grip is not null;

        if (AngularVelocity > 0 && !axis.Approximately(Vector3.Zero))
            Transform.Rotate(Quaternion.AngleAxis(AngularVelocity, axis), Space.World);
        AngularVelocity = AngularVelocity > RestingSpeed ? AngularVelocity * damping : 0;
    }

    /// <summary>
    /// An offset from the object's centre. Null, which ends the drag, when nothing is pressed,
    /// there is no main camera or the ray misses.
    /// </summary>
    private Vector3? Grip() =>
        InputHelper.IsInputAvailable
        && Camera.Main is { } camera
        && PhysicsScene.Raycast(camera.ScreenPointToRay(InputHelper.GetInputScreenPosition().XY), out var hit)
            ? hit.Point - Transform.Position
            : null;

    private void DragTo(Vector3 offset)
    {
        vDrag = offset;
        AngularVelocity = Vector3.Angle(vDown, vDrag) * speed;
        var across = Vector3.Cross(vDown, vDrag);
        // Projection keeps the sign, so dragging back turns the other way about a fixed axis.
        axis = (fixedAxis.Approximately(Vector3.Zero) ? across : Vector3.Project(across, fixedAxis)).Normalized;
    }
}
