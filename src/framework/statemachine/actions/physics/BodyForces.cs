/*
 * Pushes, turns and moves a 3D physics body through its simulation. Two bases decide when Act runs
 * by overriding ActsAt: ForceAction picks the physics step and MoveAction the frame. Derived
 * classes supply only their slots and the matching call on the body. AddExplosionForce stands
 * apart, since it has no everyFrame flag and must choose its moment and force mode itself.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>Pushes the body in the first physics step of a visit or, with <c>everyFrame</c>, in every one.</summary>
public abstract class ForceAction : RepeatableBodyAction
{
    /// <summary>
    /// Shared by the derived actions, which must pass it on in their own Act for the authored mode
    /// to take effect.
    /// </summary>
    [Authored]
    protected ForceMode forceMode;

    /// <summary>
    /// Ties repeated pushes to the simulation's rate instead of the display's. At 100 frames and 50
    /// steps a second, pushing per frame would apply the force twice as often. Sealed so that no
    /// derived force can change this.
    /// </summary>
    protected sealed override Moment ActsAt => Moment.PhysicsStep;
}

/// <summary>Moves the body through the simulation, from the first frame of a visit on.</summary>
public abstract class MoveAction : RepeatableBodyAction
{
    protected sealed override Moment ActsAt => Moment.Frame;
}

public sealed class AddForce : ForceAction
{
    [Authored]
    private Vector3Parameter force = new();

    protected override void Act(PhysicsBody body) => body.AddForce(force.Value, forceMode);
}

/// <summary>
/// Differs from AddForce only in the call: the same kind of vector is handed over as relative.
/// </summary>
public sealed class AddRelativeForce : ForceAction
{
    [Authored]
    private Vector3Parameter force = new();

    protected override void Act(PhysicsBody body) => body.AddRelativeForce(force.Value, forceMode);
}

public sealed class AddForceAtPosition : ForceAction
{
    [Authored]
    private Vector3Parameter force = new();

    /// <summary>
    /// Read together with the force in each run, so both may change between steps when the action
    /// repeats.
    /// </summary>
    [Authored]
    private Vector3Parameter position = new();

    protected override void Act(PhysicsBody body) => body.AddForceAtPosition(force.Value, position.Value, forceMode);
}

public sealed class AddTorque : ForceAction
{
    [Authored]
    private Vector3Parameter torque = new();

    protected override void Act(PhysicsBody body) => body.AddTorque(torque.Value, forceMode);
}

public sealed class AddRelativeTorque : ForceAction
{
    [Authored]
    private Vector3Parameter torque = new();

    protected override void Act(PhysicsBody body) => body.AddRelativeTorque(torque.Value, forceMode);
}

/// <summary>Pushes once, in the first physics step of a visit.</summary>
public sealed class AddExplosionForce : AbstractPhysicsBodyAction
{
    [Authored]
    private FloatParameter force = new();

    [Authored]
    private Vector3Parameter explosionPosition = new();

    [Authored]
    private FloatParameter explosionRadius = new();

    [Authored]
    private FloatParameter upwardsModifier = new();

    [Authored]
    private ForceMode forceMode;

    /// <summary>
    /// Repeats the choice made in ForceAction, because this class does not derive from it.
    /// </summary>
    protected override Moment ActsAt => Moment.PhysicsStep;

    /// <summary>
    /// Force, radius and upwards modifier are all floats, so the compiler would not notice if two
    /// of them were swapped. Keep this order.
    /// </summary>
    protected override void Act(PhysicsBody body) =>
        body.AddExplosionForce(
            force.Value,
            explosionPosition.Value,
            explosionRadius.Value,
            upwardsModifier.Value,
            forceMode
        );
}

/// <summary>
/// With everyFrame on, the slot is read again each frame and the body keeps heading for a moving
/// goal. Otherwise it gets one request per visit.
/// </summary>
public sealed class MovePosition : MoveAction
{
    [Authored]
    private Vector3Parameter position = new();

    protected override void Act(PhysicsBody body) => body.MovePosition(position.Value);
}

public sealed class MoveRotation : MoveAction
{
    [Authored]
    private QuaternionParameter rotation = new();

    protected override void Act(PhysicsBody body) => body.MoveRotation(rotation.Value);
}
