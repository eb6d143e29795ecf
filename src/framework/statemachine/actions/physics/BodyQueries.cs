/*
 * Copies the state of a 3D physics body into the output slots of a state machine. The base class
 * hands the body to `Act`, which reads one property or asks one question and stores the answer in
 * the parameter marked `Output`; no action here writes to the body. The sweeps share their inputs
 * through `SweepAction`, and the other actions stand alone. Because the usings sit inside the
 * namespace, `PhysicsBody` means the imported engine type; moved above it, the name would mean
 * this namespace instead.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

public sealed class GetAngularDrag : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter angularDrag = new();

    protected override void Act(PhysicsBody body) => angularDrag.Value = body.AngularDrag;
}

public sealed class GetAngularVelocity : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private Vector3Parameter angularVelocity = new();

    protected override void Act(PhysicsBody body) => angularVelocity.Value = body.AngularVelocity;
}

public sealed class GetCenterOfMass : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private Vector3Parameter centerOfMass = new();

    protected override void Act(PhysicsBody body) => centerOfMass.Value = body.CenterOfMass;
}

public sealed class GetConstraints : AbstractPhysicsBodyAction
{
    /// <summary>
    /// The same kind of slot receives the constraints here and the collected hits in
    /// `SweepTestAll`, so whoever reads it has to know which action filled it.
    /// </summary>
    [Authored, Output]
    private InstanceParameter constraints = new();

    protected override void Act(PhysicsBody body) => constraints.Value = body.Constraints;
}

public sealed class GetDetectCollisions : AbstractPhysicsBodyAction
{
    /// <summary>
    /// The `true` turns into a BoolParameter by implicit conversion and is only a starting value,
    /// as `Act` replaces it with the body's own flag.
    /// </summary>
    [Authored, Output]
    private BoolParameter detectCollisions = true;

    protected override void Act(PhysicsBody body) => detectCollisions.Value = body.DetectCollisions;
}

public sealed class GetDrag : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter drag = new();

    protected override void Act(PhysicsBody body) => drag.Value = body.Drag;
}

public sealed class GetFreezeRotation : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private BoolParameter freezeRotation = true;

    protected override void Act(PhysicsBody body) => freezeRotation.Value = body.FreezeRotation;
}

public sealed class GetInertiaTensor : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private Vector3Parameter inertiaTensor = new();

    protected override void Act(PhysicsBody body) => inertiaTensor.Value = body.InertiaTensor;
}

public sealed class GetInertiaTensorRotation : AbstractPhysicsBodyAction
{
    /// <summary>
    /// A tensor held as three numbers, as in `GetInertiaTensor`, has only its diagonal, so this
    /// rotation is needed to tell how its axes lie.
    /// </summary>
    [Authored, Output]
    private QuaternionParameter inertiaTensorRotation = new();

    protected override void Act(PhysicsBody body) => inertiaTensorRotation.Value = body.InertiaTensorRotation;
}

public sealed class GetIsKinematic : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private BoolParameter isKinematic = true;

    protected override void Act(PhysicsBody body) => isKinematic.Value = body.IsKinematic;
}

public sealed class GetMass : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter mass = new();

    protected override void Act(PhysicsBody body) => mass.Value = body.Mass;
}

public sealed class GetMaxAngularVelocity : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter maxAngularVelocity = new();

    protected override void Act(PhysicsBody body) => maxAngularVelocity.Value = body.MaxAngularVelocity;
}

public sealed class GetMaxDepenetrationVelocity : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter maxDepenetrationVelocity = new();

    protected override void Act(PhysicsBody body) => maxDepenetrationVelocity.Value = body.MaxDepenetrationVelocity;
}

public sealed class GetSleepThreshold : AbstractPhysicsBodyAction
{
    [Authored, Output]
    private FloatParameter sleepThreshold = new();

    protected override void Act(PhysicsBody body) => sleepThreshold.Value = body.SleepThreshold;
}

/// <summary>
/// Builds on the repeatable base, as do rotation, velocity and world centre of mass: these change
/// while the body moves, so a single reading soon goes stale.
/// </summary>
public sealed class GetPosition : RepeatableBodyAction
{
    [Authored, Output]
    private Vector3Parameter position = new();

    protected override void Act(PhysicsBody body) => position.Value = body.Position;
}

public sealed class GetRotation : RepeatableBodyAction
{
    [Authored, Output]
    private QuaternionParameter rotation = new();

    protected override void Act(PhysicsBody body) => rotation.Value = body.Rotation;
}

public sealed class GetVelocity : RepeatableBodyAction
{
    [Authored, Output]
    private Vector3Parameter velocity = new();

    protected override void Act(PhysicsBody body) => velocity.Value = body.Velocity;
}

public sealed class GetWorldCenterOfMass : RepeatableBodyAction
{
    [Authored, Output]
    private Vector3Parameter worldCenterOfMass = new();

    protected override void Act(PhysicsBody body) => worldCenterOfMass.Value = body.WorldCenterOfMass;
}

/// <summary>
/// A turning body moves at different speeds in different places: at 2 radians per second, a point 3
/// units from the axis gains 6 units per second from the spin alone.
/// </summary>
public sealed class GetPointVelocity : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter worldPoint = new();

    [Authored, Output]
    private Vector3Parameter veloctiy = new();

    protected override void Act(PhysicsBody body) => veloctiy.Value = body.GetPointVelocity(worldPoint.Value);
}

public sealed class GetRelativePointVelocity : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter relativePoint = new();

    [Authored, Output]
    private Vector3Parameter veloctiy = new();

    /// <summary>
    /// The point is passed on unconverted, so a world position belongs in `GetPointVelocity`
    /// instead.
    /// </summary>
    protected override void Act(PhysicsBody body) =>
        veloctiy.Value = body.GetRelativePointVelocity(relativePoint.Value);
}

public sealed class GetClosestPointOnBounds : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter position = new();

    [Authored, Output]
    private Vector3Parameter closestPoint = new();

    protected override void Act(PhysicsBody body) => closestPoint.Value = body.ClosestPointOnBounds(position.Value);
}

/// <summary>Asks what the body would meet on a straight way, without moving it.</summary>
public abstract class SweepAction : AbstractPhysicsBodyAction
{
    [Authored]
    protected Vector3Parameter direction = new();

    /// <summary>
    /// No limit until a value is set; a finite one ends the sweep there, and things farther away
    /// are not reported.
    /// </summary>
    [Authored]
    protected FloatParameter maxDistance = float.PositiveInfinity;

    /// <summary>
    /// A plain field, so no parameter can change it while the machine runs, unlike the direction
    /// and the distance.
    /// </summary>
    [Authored]
    protected TriggerInteraction queryTriggerInteraction = TriggerInteraction.Ignore;
}

/// <summary>After a miss, <c>result</c> is an empty record.</summary>
public sealed class SweepTest : SweepAction
{
    [Authored, Output]
    private BoolParameter hit = new();

    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act(PhysicsBody body)
    {
        // One call yields both the flag and the record, so the two outputs describe the same
        // sweep.
        hit.Value = body.SweepTest(direction.Value, out var first, maxDistance.Value, queryTriggerInteraction);
        // Stored without looking at `hit`, so the record of an earlier hit does not linger after a
        // miss.
        result.Value = first;
    }
}

/// <summary>
/// No flag goes with the hits, so a miss has to be recognised from the value in `hits` itself.
/// </summary>
public sealed class SweepTestAll : SweepAction
{
    [Authored, Output]
    private InstanceParameter hits = new();

    protected override void Act(PhysicsBody body) =>
        hits.Value = body.SweepTestAll(direction.Value, maxDistance.Value, queryTriggerInteraction);
}
