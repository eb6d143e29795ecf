/*
 * Asks the 3D physics scene about colliders and writes the answers to output slots. A concrete
 * shape class such as `SphereCast` supplies only its `Volume`; the bases above it add layers,
 * direction and distance, and a sealed `Act` makes the call into `PhysicsScene`. Sphere, box and
 * capsule each come as first hit, all hits, check and overlap, and the point only as the two
 * casts. `Linecast` has no volume and makes its own call, `GetClosestPoint` asks a single
 * collider, and the gravity actions read and write a setting of the scene.
 */
namespace Kiroa.StateMachine.Actions.Physics;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A question about the 3D colliders on the layers of <c>layerMask</c>.</summary>
public abstract class PhysicsQuery : RepeatableAction
{
    [Authored]
    protected LayerMask layerMask = LayerMask.Everything;

    /// <summary>
    /// Has no initial value, so it begins at the default of its type, whereas the body sweeps begin
    /// at `TriggerInteraction.Ignore`.
    /// </summary>
    [Authored]
    protected TriggerInteraction queryTrigger;
}

/// <summary>A question about the colliders in a volume.</summary>
public abstract class VolumeQuery : PhysicsQuery
{
    /// <summary>
    /// The shapes here compute this anew at each read, so a run of `Act` sees the current parameter
    /// values. A stored volume would stay behind when the parameters change.
    /// </summary>
    protected abstract Volume Volume { get; }
}

/// <summary>Sweeps the volume along <c>direction</c>.</summary>
public abstract class CastQuery : VolumeQuery
{
    [Authored]
    protected Vector3Parameter direction = new();

    /// <summary>
    /// Unlimited until a value is set; with 5, a collider 8 units along the way is not reported.
    /// </summary>
    [Authored]
    protected FloatParameter maxDistance = float.PositiveInfinity;
}

/// <summary>Writes whether the sweep meets anything, and the record of the first hit, which is empty after a miss.</summary>
public abstract class FirstHitQuery : CastQuery
{
    [Authored, Output]
    private BoolParameter hit = new();

    [Authored, Output]
    private InstanceParameter hitInfo = new();

    /// <summary>
    /// Sealed, so a subclass can vary the shape but not the call or the way its results are stored.
    /// </summary>
    protected sealed override void Act()
    {
        hit.Value = PhysicsScene.Cast(
            Volume,
            direction.Value,
            out var first,
            maxDistance.Value,
            layerMask,
            queryTrigger
        );
        // Written whether or not there was a hit, so a miss clears what the last run left.
        hitInfo.Value = first;
    }
}

/// <summary>Writes a record for everything that the sweep meets.</summary>
public abstract class AllHitsQuery : CastQuery
{
    /// <summary>
    /// Takes the whole result of `CastAll` as one value, which replaces the hits of the previous
    /// run and does not add to them.
    /// </summary>
    [Authored, Output]
    private InstanceParameter hits = new();

    protected sealed override void Act() =>
        hits.Value = PhysicsScene.CastAll(Volume, direction.Value, maxDistance.Value, layerMask, queryTrigger);
}

/// <summary>Writes whether any collider overlaps the volume.</summary>
public abstract class CheckQuery : VolumeQuery
{
    /// <summary>
    /// Says only that something is there. To learn what it is, use the matching `OverlapQuery`,
    /// which passes the same volume, layers and trigger setting.
    /// </summary>
    [Authored, Output]
    private BoolParameter hit = new();

    protected sealed override void Act() => hit.Value = PhysicsScene.Check(Volume, layerMask, queryTrigger);
}

/// <summary>Writes the colliders that overlap the volume.</summary>
public abstract class OverlapQuery : VolumeQuery
{
    [Authored, Output]
    private InstanceParameter colliders = new();

    protected sealed override void Act() => colliders.Value = PhysicsScene.Overlap(Volume, layerMask, queryTrigger);
}

/// <summary>
/// A ray is the sweep of a point, which has no size, so the origin is all that is needed beyond the
/// inputs of `CastQuery`.
/// </summary>
public sealed class Raycast : FirstHitQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    /// <summary>
    /// The property bears the name of its type, and C# lets `Volume.Point` mean the static method
    /// of that type.
    /// </summary>
    protected override Volume Volume => Volume.Point(origin.Value);
}

public sealed class RaycastAll : AllHitsQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    protected override Volume Volume => Volume.Point(origin.Value);
}

/// <summary>
/// A sweep with thickness: with a radius of 0.5 it can meet a collider 0.3 to the side of the line,
/// which a ray from the same origin would pass by.
/// </summary>
public sealed class SphereCast : FirstHitQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Sphere(origin.Value, radius.Value);
}

public sealed class SphereCastAll : AllHitsQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Sphere(origin.Value, radius.Value);
}

/// <summary>
/// The sphere stays where it is, so there is no direction or distance to set.
/// </summary>
public sealed class CheckSphere : CheckQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Sphere(origin.Value, radius.Value);
}

public sealed class OverlapSphere : OverlapQuery
{
    [Authored]
    private Vector3Parameter origin = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Sphere(origin.Value, radius.Value);
}

public sealed class BoxCast : FirstHitQuery
{
    [Authored]
    private Vector3Parameter center = new();

    [Authored]
    private Vector3Parameter halfExtend = new();

    /// <summary>
    /// Turns the box only. The direction of the sweep goes to the cast separately and is not
    /// rotated here.
    /// </summary>
    [Authored]
    private QuaternionParameter orientation = new();

    protected override Volume Volume => Volume.Box(center.Value, halfExtend.Value, orientation.Value);
}

/// <summary>
/// Repeats the fields of `BoxCast`, since the two have different bases. A change to how the box is
/// built has to be made in all four box classes.
/// </summary>
public sealed class BoxCastAll : AllHitsQuery
{
    [Authored]
    private Vector3Parameter center = new();

    [Authored]
    private Vector3Parameter halfExtend = new();

    [Authored]
    private QuaternionParameter orientation = new();

    protected override Volume Volume => Volume.Box(center.Value, halfExtend.Value, orientation.Value);
}

public sealed class CheckBox : CheckQuery
{
    [Authored]
    private Vector3Parameter center = new();

    [Authored]
    private Vector3Parameter halfExtend = new();

    [Authored]
    private QuaternionParameter orientation = new();

    protected override Volume Volume => Volume.Box(center.Value, halfExtend.Value, orientation.Value);
}

public sealed class OverlapBox : OverlapQuery
{
    [Authored]
    private Vector3Parameter center = new();

    [Authored]
    private Vector3Parameter halfExtend = new();

    [Authored]
    private QuaternionParameter orientation = new();

    protected override Volume Volume => Volume.Box(center.Value, halfExtend.Value, orientation.Value);
}

public sealed class CapsuleCast : FirstHitQuery
{
    /// <summary>
    /// Two points and a radius fix the place, length and tilt of the capsule, so it needs no
    /// orientation as the box does.
    /// </summary>
    [Authored]
    private Vector3Parameter point1 = new();

    [Authored]
    private Vector3Parameter point2 = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Capsule(point1.Value, point2.Value, radius.Value);
}

public sealed class CapsuleCastAll : AllHitsQuery
{
    [Authored]
    private Vector3Parameter point1 = new();

    [Authored]
    private Vector3Parameter point2 = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Capsule(point1.Value, point2.Value, radius.Value);
}

public sealed class CheckCapsule : CheckQuery
{
    [Authored]
    private Vector3Parameter point1 = new();

    [Authored]
    private Vector3Parameter point2 = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Capsule(point1.Value, point2.Value, radius.Value);
}

/// <summary>
/// Yields the colliders themselves, not hit records as `CapsuleCastAll` does.
/// </summary>
public sealed class OverlapCapsule : OverlapQuery
{
    [Authored]
    private Vector3Parameter point1 = new();

    [Authored]
    private Vector3Parameter point2 = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume Volume => Volume.Capsule(point1.Value, point2.Value, radius.Value);
}

/// <summary>
/// Two end points take the place of direction and distance, so this builds directly on
/// `PhysicsQuery` and carries its own outputs.
/// </summary>
public sealed class Linecast : PhysicsQuery
{
    [Authored]
    private Vector3Parameter start = new();

    [Authored]
    private Vector3Parameter end = new();

    [Authored, Output]
    private BoolParameter hit = new();

    [Authored, Output]
    private InstanceParameter hitInfo = new();

    protected override void Act()
    {
        hit.Value = PhysicsScene.Linecast(start.Value, end.Value, out var first, layerMask, queryTrigger);
        // As in `FirstHitQuery`, the record is stored after a miss as well.
        hitInfo.Value = first;
    }
}

/// <summary>The point nearest to <c>point</c> of a collider as if it stood elsewhere; without one it writes nothing.</summary>
public sealed class GetClosestPoint : RepeatableAction
{
    [Authored]
    private Vector3Parameter point = new();

    [Authored, Parameter(ClassType = typeof(Collider))]
    private ObjectParameter collider = new();

    /// <summary>
    /// Used in place of where the collider is now. To ask about its present place, feed in its own
    /// position and rotation.
    /// </summary>
    [Authored]
    private Vector3Parameter colliderPosition = new();

    [Authored]
    private QuaternionParameter colliderRotation = new();

    [Authored, Output]
    private Vector3Parameter closestPoint = new();

    protected override void Act()
    {
        // An object of another type fails this test just as an empty slot does, and `closestPoint`
        // then keeps the value it had.
        if (collider.Value.OrNull() is Collider solid)
            closestPoint.Value = solid.ClosestPoint(point.Value, colliderPosition.Value, colliderRotation.Value);
    }
}

public sealed class GetGravity : LibraryAction
{
    [Authored, Output]
    private Vector3Parameter gravity = new();

    protected override void Act() => gravity.Value = PhysicsScene.Gravity;
}

public sealed class SetGravity : LibraryAction
{
    [Authored]
    private Vector3Parameter gravity = new();

    /// <summary>
    /// The setting is static and not tied to a body, so it outlasts this action, which does not put
    /// the old value back. Read it with `GetGravity` first if it is needed again.
    /// </summary>
    protected override void Act() => PhysicsScene.Gravity = gravity.Value;
}
