/*
 * Pushes, turns or moves a 2D body by way of the simulation. The two abstract bases settle when an
 * action runs, forces in the physics step and moves in the frame, and each concrete class adds its
 * values and one call on the body. Both bases inherit the repeat flag of `RepeatableBody2DAction`.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody2D;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>Pushes the body in the first physics step of a visit or, with <c>everyFrame</c>, in every one.</summary>
public abstract class ForceAction : RepeatableBody2DAction
{
    [Authored]
    protected ForceMode2D forceMode;

    /// <summary>
    /// Repeated forces add up, so the moment matters: with 50 steps and 100 frames a second, a push
    /// per frame would act twice as often as one per step. Sealing keeps subclasses from changing
    /// it.
    /// </summary>
    protected sealed override Moment ActsAt => Moment.PhysicsStep;
}

/// <summary>Moves the body through the simulation, from the first frame of a visit on.</summary>
public abstract class MoveAction : RepeatableBody2DAction
{
    protected sealed override Moment ActsAt => Moment.Frame;
}

public sealed class AddForce : ForceAction
{
    [Authored]
    private Vector2Parameter force = new();

    protected override void Act(PhysicsBody2D body) => body.AddForce(force.Value, forceMode);
}

public sealed class AddRelativeForce : ForceAction
{
    [Authored]
    private Vector2Parameter force = new();

    protected override void Act(PhysicsBody2D body) => body.AddRelativeForce(force.Value, forceMode);
}

/// <summary>
/// A push whose line misses the centre of mass also turns the body, hence the second input.
/// </summary>
public sealed class AddForceAtPosition : ForceAction
{
    [Authored]
    private Vector2Parameter force = new();

    [Authored]
    private Vector2Parameter position = new();

    protected override void Act(PhysicsBody2D body) => body.AddForceAtPosition(force.Value, position.Value, forceMode);
}

public sealed class AddTorque : ForceAction
{
    [Authored]
    private FloatParameter torque = new();

    protected override void Act(PhysicsBody2D body) => body.AddTorque(torque.Value, forceMode);
}

public sealed class MovePosition : MoveAction
{
    [Authored]
    private Vector2Parameter position = new();

    protected override void Act(PhysicsBody2D body) => body.MovePosition(position.Value);
}

public sealed class MoveRotation : MoveAction
{
    [Authored]
    private FloatParameter rotation = new();

    protected override void Act(PhysicsBody2D body) => body.MoveRotation(rotation.Value);
}
