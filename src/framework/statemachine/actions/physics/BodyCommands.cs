/*
 * Sets properties of a 3D physics body or calls one of its methods, one to an action. Act receives
 * the body and reads the authored value at that moment. Only SetPosition, SetRotation and
 * SetVelocity carry an everyFrame flag; the others have none to author. What is written stays on
 * the body, because nothing here restores the former value when the state ends, so undoing a
 * change takes another action.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

public sealed class SetAngularDrag : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter angularDrag = new();

    protected override void Act(PhysicsBody body) => body.AngularDrag = angularDrag.Value;
}

/// <summary>
/// Replaces the present spin outright, whereas AddTorque and AddRelativeTorque push the body
/// through the simulation.
/// </summary>
public sealed class SetAngularVelocity : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter angularVelocity = new();

    protected override void Act(PhysicsBody body) => body.AngularVelocity = angularVelocity.Value;
}

/// <summary>
/// Overrides the body's centre of mass until it is written again or ResetCenterOfMass runs.
/// </summary>
public sealed class SetCenterOfMass : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter centerOfMass = new();

    protected override void Act(PhysicsBody body) => body.CenterOfMass = centerOfMass.Value;
}

public sealed class SetCollisionDetectionMode : AbstractPhysicsBodyAction
{
    /// <summary>
    /// A plain field, so it is fixed at authoring and cannot be bound to a parameter. Left
    /// untouched, the action switches the body to Continuous.
    /// </summary>
    [Authored]
    private CollisionDetectionMode collisionDetectionMode = CollisionDetectionMode.Continuous;

    protected override void Act(PhysicsBody body) => body.CollisionDetectionMode = collisionDetectionMode;
}

/// <summary>
/// Assigns the whole set of constraints. To add one to those already in force, author the full
/// combination, or the others are lifted.
/// </summary>
public sealed class SetConstraints : AbstractPhysicsBodyAction
{
    [Authored]
    private BodyConstraints constraints;

    protected override void Act(PhysicsBody body) => body.Constraints = constraints;
}

public sealed class SetDensity : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter density = new();

    protected override void Act(PhysicsBody body) => body.SetDensity(density.Value);
}

public sealed class SetDetectCollisions : AbstractPhysicsBodyAction
{
    /// <summary>
    /// Starts as true, so an untouched action turns detection on. Author false to turn it off.
    /// </summary>
    [Authored]
    private BoolParameter detectCollisions = true;

    protected override void Act(PhysicsBody body) => body.DetectCollisions = detectCollisions.Value;
}

public sealed class SetDrag : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter drag = 1;

    protected override void Act(PhysicsBody body) => body.Drag = drag.Value;
}

public sealed class SetFreezeRotation : AbstractPhysicsBodyAction
{
    [Authored]
    private BoolParameter freezeRotation = true;

    protected override void Act(PhysicsBody body) => body.FreezeRotation = freezeRotation.Value;
}

/// <summary>
/// Leaves the tensor's rotation alone. A state that changes both also needs
/// SetInertiaTensorRotation.
/// </summary>
public sealed class SetInertiaTensor : AbstractPhysicsBodyAction
{
    [Authored]
    private Vector3Parameter inertiaTensor = new();

    protected override void Act(PhysicsBody body) => body.InertiaTensor = inertiaTensor.Value;
}

public sealed class SetInertiaTensorRotation : AbstractPhysicsBodyAction
{
    [Authored]
    private QuaternionParameter inertiaTensorRotation = new();

    protected override void Act(PhysicsBody body) => body.InertiaTensorRotation = inertiaTensorRotation.Value;
}

public sealed class SetInterpolation : AbstractPhysicsBodyAction
{
    [Authored]
    private BodyInterpolation interpolation = BodyInterpolation.Interpolate;

    protected override void Act(PhysicsBody body) => body.Interpolation = interpolation;
}

/// <summary>
/// Makes the body kinematic unless false is authored, and handing it back takes a second action
/// with false. The IsKinematic condition reads the same property.
/// </summary>
public sealed class SetIsKinematic : AbstractPhysicsBodyAction
{
    [Authored]
    private BoolParameter isKinematic = true;

    protected override void Act(PhysicsBody body) => body.IsKinematic = isKinematic.Value;
}

public sealed class SetMass : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter mass = new();

    protected override void Act(PhysicsBody body) => body.Mass = mass.Value;
}

public sealed class SetMaxAngularVelocity : AbstractPhysicsBodyAction
{
    /// <summary>
    /// Starts at 7, so an untouched action still writes a limit.
    /// </summary>
    [Authored]
    private FloatParameter maxAngularVelocity = 7;

    protected override void Act(PhysicsBody body) => body.MaxAngularVelocity = maxAngularVelocity.Value;
}

public sealed class SetMaxDepenetrationVelocity : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter maxDepenetrationVelocity = new();

    protected override void Act(PhysicsBody body) => body.MaxDepenetrationVelocity = maxDepenetrationVelocity.Value;
}

public sealed class SetSleepThreshold : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter sleepThreshold = new();

    protected override void Act(PhysicsBody body) => body.SleepThreshold = sleepThreshold.Value;
}

/// <summary>
/// Holds a plain bool where SetIsKinematic has a bindable slot, so switching gravity on and off
/// takes two actions with different values.
/// </summary>
public sealed class SetUseGravity : AbstractPhysicsBodyAction
{
    [Authored]
    private bool useGravity = true;

    protected override void Act(PhysicsBody body) => body.UseGravity = useGravity;
}

/// <summary>
/// Writes the position straight to the body, while MovePosition asks the simulation to carry it
/// there. With everyFrame the slot is read anew each time, which pins the body to a changing value.
/// </summary>
public sealed class SetPosition : RepeatableBodyAction
{
    [Authored]
    private Vector3Parameter position = new();

    protected override void Act(PhysicsBody body) => body.Position = position.Value;
}

/// <summary>
/// Stands to MoveRotation as SetPosition does to MovePosition: a direct write instead of a move
/// through the simulation.
/// </summary>
public sealed class SetRotation : RepeatableBodyAction
{
    [Authored]
    private QuaternionParameter rotation = new();

    protected override void Act(PhysicsBody body) => body.Rotation = rotation.Value;
}

/// <summary>
/// Replaces the velocity instead of adding to it. When repeated, it overwrites what forces have
/// changed since the last run, so it should not share a state with actions that push the body.
/// </summary>
public sealed class SetVelocity : RepeatableBodyAction
{
    [Authored]
    private Vector3Parameter velocity = new();

    protected override void Act(PhysicsBody body) => body.Velocity = velocity.Value;
}

/// <summary>
/// Takes no value, and drops what SetCenterOfMass wrote.
/// </summary>
public sealed class ResetCenterOfMass : AbstractPhysicsBodyAction
{
    protected override void Act(PhysicsBody body) => body.ResetCenterOfMass();
}

public sealed class ResetInertiaTensor : AbstractPhysicsBodyAction
{
    protected override void Act(PhysicsBody body) => body.ResetInertiaTensor();
}

/// <summary>
/// A single request, not a lock: the body may be woken again afterwards. The IsSleeping condition
/// can watch for that.
/// </summary>
public sealed class Sleep : AbstractPhysicsBodyAction
{
    protected override void Act(PhysicsBody body) => body.Sleep();
}

public sealed class WakeUp : AbstractPhysicsBodyAction
{
    protected override void Act(PhysicsBody body) => body.WakeUp();
}
