/*
 * Copies the state of a 2D physics body into output slots and puts questions to it about points,
 * colliders and sweeps. `Act` receives the body, reads the input parameters if there are any, and
 * stores the answer in the slots marked `Output`; it assigns nothing to the body. Most actions
 * yield one value, while `Cast` and `OverlapCollider` fill two slots, a count and an array that
 * belong together. A new run overwrites what a slot held, so a value that must last has to be
 * copied elsewhere.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody2D;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

public sealed class GetAngularDrag : AbstractPhysicsBody2DAction
{
    [Authored, Output]
    private FloatParameter angularDrag = new();

    protected override void Act(PhysicsBody2D body) => angularDrag.Value = body.AngularDrag;
}

public sealed class GetAngularVelocity : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// One number where the 3D action writes a vector, because a body in the plane turns about a
    /// single axis.
    /// </summary>
    [Authored, Output]
    private FloatParameter angularVelocity = new();

    protected override void Act(PhysicsBody2D body) => angularVelocity.Value = body.AngularVelocity;
}

public sealed class GetCenterOfMass : AbstractPhysicsBody2DAction
{
    [Authored, Output]
    private Vector2Parameter centerOfMass = new();

    protected override void Act(PhysicsBody2D body) => centerOfMass.Value = body.CenterOfMass;
}

public sealed class GetConstraints : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// A reader of this slot has to expect the constraints value, as `Cast` and `OverlapCollider`
    /// put arrays into the same kind of slot.
    /// </summary>
    [Authored, Output]
    private InstanceParameter constraints = new();

    protected override void Act(PhysicsBody2D body) => constraints.Value = body.Constraints;
}

public sealed class GetDrag : AbstractPhysicsBody2DAction
{
    [Authored, Output]
    private FloatParameter drag = new();

    protected override void Act(PhysicsBody2D body) => drag.Value = body.Drag;
}

public sealed class GetFreezeRotation : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// The `true` is only what the slot holds before the first run.
    /// </summary>
    [Authored, Output]
    private BoolParameter freezeRotation = true;

    protected override void Act(PhysicsBody2D body) => freezeRotation.Value = body.FreezeRotation;
}

public sealed class GetIsKinematic : AbstractPhysicsBody2DAction
{
    [Authored, Output]
    private BoolParameter isKinematic = true;

    protected override void Act(PhysicsBody2D body) => isKinematic.Value = body.IsKinematic;
}

public sealed class GetMass : AbstractPhysicsBody2DAction
{
    [Authored, Output]
    private FloatParameter mass = new();

    protected override void Act(PhysicsBody2D body) => mass.Value = body.Mass;
}

public sealed class GetInertia : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// Takes the body's `Inertia`, which is a single number in two dimensions and not a tensor.
    /// </summary>
    [Authored, Output]
    private FloatParameter inertiaTensor = new();

    protected override void Act(PhysicsBody2D body) => inertiaTensor.Value = body.Inertia;
}

/// <summary>
/// Can be repeated, like rotation, velocity and world centre of mass, because the value changes as
/// the body moves and one reading would soon be out of date.
/// </summary>
public sealed class GetPosition : RepeatableBody2DAction
{
    [Authored, Output]
    private Vector2Parameter position = new();

    protected override void Act(PhysicsBody2D body) => position.Value = body.Position;
}

public sealed class GetRotation : RepeatableBody2DAction
{
    [Authored, Output]
    private FloatParameter rotation = new();

    protected override void Act(PhysicsBody2D body) => rotation.Value = body.Rotation;
}

public sealed class GetVelocity : RepeatableBody2DAction
{
    [Authored, Output]
    private Vector2Parameter velocity = new();

    protected override void Act(PhysicsBody2D body) => velocity.Value = body.Velocity;
}

public sealed class GetWorldCenterOfMass : RepeatableBody2DAction
{
    [Authored, Output]
    private Vector2Parameter worldCenterOfMass = new();

    protected override void Act(PhysicsBody2D body) => worldCenterOfMass.Value = body.WorldCenterOfMass;
}

/// <summary>
/// While a body turns, its velocity depends on where one asks. The spin adds nothing at the centre
/// of mass, but at 2 radians per second it adds 6 units per second at a distance of 3.
/// </summary>
public sealed class GetPointVelocity : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter worldPoint = new();

    [Authored, Output]
    private Vector2Parameter veloctiy = new();

    protected override void Act(PhysicsBody2D body) => veloctiy.Value = body.GetPointVelocity(worldPoint.Value);
}

public sealed class GetRelativePointVelocity : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter relativePoint = new();

    [Authored, Output]
    private Vector2Parameter veloctiy = new();

    /// <summary>
    /// Hands the point on as given; for a point in world space use `GetPointVelocity`.
    /// </summary>
    protected override void Act(PhysicsBody2D body) =>
        veloctiy.Value = body.GetRelativePointVelocity(relativePoint.Value);
}

/// <summary>
/// Meant for places, with `GetVector` for directions and offsets: the local value of a point
/// depends on where the body is, that of a vector only on how the body is turned.
/// </summary>
public sealed class GetPoint : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter worldPoint = new();

    [Authored, Output]
    private Vector2Parameter localPoint = new();

    protected override void Act(PhysicsBody2D body) => localPoint.Value = body.GetPoint(worldPoint.Value);
}

public sealed class GetVector : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter worldVector = new();

    [Authored, Output]
    private Vector2Parameter localVector = new();

    protected override void Act(PhysicsBody2D body) => localVector.Value = body.GetVector(worldVector.Value);
}

/// <summary>Asks what the body would meet on a straight way, without moving it.</summary>
public sealed class Cast : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter direction = new();

    /// <summary>
    /// Unlimited until a value is set.
    /// </summary>
    [Authored]
    private FloatParameter maxDistance = float.PositiveInfinity;

    /// <summary>
    /// Infinity before the first run, and from then on the length of the array in `results`, which
    /// is 0 when nothing was met.
    /// </summary>
    [Authored, Output]
    private FloatParameter numHits = float.PositiveInfinity;

    [Authored, Output]
    private InstanceParameter results = new();

    protected override void Act(PhysicsBody2D body)
    {
        // `ResultArray.Of` hands the lambda an array, `room`, for `body.Cast` to fill, and gives
        // back the array of hits. Three hits thus store a count of 3 and an array of three
        // records. The parameters are read inside the lambda, so each call of it takes their
        // current values.
        var hits = ResultArray.Of<CastHit2D>(room => body.Cast(direction.Value, room, maxDistance.Value));
        (numHits.Value, results.Value) = (hits.Length, hits);
    }
}

/// <summary>Without a 2D collider in the slot, the record is not valid.</summary>
public sealed class Distance : AbstractPhysicsBody2DAction
{
    [Authored, Parameter(ClassType = typeof(Collider2D))]
    private ObjectParameter collider = new();

    [Authored, Output]
    private InstanceParameter colliderDistance2D = new();

    /// <summary>
    /// The cast turns an object of another type into null, so it is treated like an empty slot.
    /// </summary>
    protected override void Act(PhysicsBody2D body) =>
        colliderDistance2D.Value = body.Distance(collider.Value as Collider2D);
}

public sealed class OverlapCollider : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// A plain field that authoring sets and no parameter feeds; the body applies it while it looks
    /// for overlaps.
    /// </summary>
    [Authored]
    private QueryFilter2D contactFilter;

    [Authored, Output]
    private FloatParameter numOverlaps = float.PositiveInfinity;

    [Authored, Output]
    private InstanceParameter overlappedColliders = new();

    protected override void Act(PhysicsBody2D body)
    {
        // Works as in `Cast`. The count is taken from the array that is stored, so the two slots
        // cannot disagree.
        var found = ResultArray.Of<Collider2D>(room => body.Overlap(contactFilter, room));
        (numOverlaps.Value, overlappedColliders.Value) = (found.Length, found);
    }
}

public sealed class OverlapPoint : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter worldPoint = new();

    /// <summary>
    /// Only a yes or no; `OverlapCollider` is the action that stores the colliders found.
    /// </summary>
    [Authored, Output]
    private BoolParameter overlaps = new();

    protected override void Act(PhysicsBody2D body) => overlaps.Value = body.OverlapPoint(worldPoint.Value);
}
