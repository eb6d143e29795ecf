/*
 * Writes settings to the 2D physics body of the object itself. Each action holds one authored
 * value and hands it to the body in `Act`, apart from `Sleep` and `WakeUp`, which take none.
 * Position, rotation and velocity build on `RepeatableBody2DAction` and so can be written again
 * while the state lasts. `PhysicsBody2D` means the engine type only because the usings sit inside
 * this namespace, which ends in the same name.
 */
namespace Kiroa.StateMachine.Actions.PhysicsBody2D;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

public sealed class SetAngularDrag : AbstractPhysicsBody2DAction
{
    [Authored]
    private FloatParameter angularDrag = new();

    protected override void Act(PhysicsBody2D body) => body.AngularDrag = angularDrag.Value;
}

public sealed class SetAngularVelocity : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// A single number, since a body in the plane turns about one axis only.
    /// </summary>
    [Authored]
    private FloatParameter angularVelocity = new();

    protected override void Act(PhysicsBody2D body) => body.AngularVelocity = angularVelocity.Value;
}

public sealed class SetCenterOfMass : AbstractPhysicsBody2DAction
{
    [Authored]
    private Vector2Parameter centerOfMass = new();

    protected override void Act(PhysicsBody2D body) => body.CenterOfMass = centerOfMass.Value;
}

public sealed class SetCollisionDetectionMode : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// A plain field, so authoring fixes it. `SetConstraints` and `SetInterpolation` work the same
    /// way, while the other settings are read from a parameter at the time of the call.
    /// </summary>
    [Authored]
    private Sweeping2D collisionDetectionMode = Sweeping2D.Continuous;

    protected override void Act(PhysicsBody2D body) => body.CollisionDetectionMode = collisionDetectionMode;
}

public sealed class SetConstraints : AbstractPhysicsBody2DAction
{
    [Authored]
    private BodyConstraints2D constraints;

    protected override void Act(PhysicsBody2D body) => body.Constraints = constraints;
}

public sealed class SetDrag : AbstractPhysicsBody2DAction
{
    /// <summary>
    /// The 1 is converted to a FloatParameter, so an action whose drag is left alone sets the
    /// body's drag to 1.
    /// </summary>
    [Authored]
    private FloatParameter drag = 1;

    protected override void Act(PhysicsBody2D body) => body.Drag = drag.Value;
}

public sealed class SetFreezeRotation : AbstractPhysicsBody2DAction
{
    [Authored]
    private BoolParameter freezeRotation = true;

    protected override void Act(PhysicsBody2D body) => body.FreezeRotation = freezeRotation.Value;
}

public sealed class SetInertia : AbstractPhysicsBody2DAction
{
    [Authored]
    private FloatParameter inertia = new();

    protected override void Act(PhysicsBody2D body) => body.Inertia = inertia.Value;
}

public sealed class SetInterpolation : AbstractPhysicsBody2DAction
{
    [Authored]
    private BodyInterpolation interpolation = BodyInterpolation.Interpolate;

    protected override void Act(PhysicsBody2D body) => body.Interpolation = interpolation;
}

public sealed class SetIsKinematic : AbstractPhysicsBody2DAction
{
    [Authored]
    private BoolParameter isKinematic = true;

    protected override void Act(PhysicsBody2D body) => body.IsKinematic = isKinematic.Value;
}

public sealed class SetMass : AbstractPhysicsBody2DAction
{
    [Authored]
    private FloatParameter mass = new();

    protected override void Act(PhysicsBody2D body) => body.Mass = mass.Value;
}

/// <summary>
/// Assigns the position outright; `MovePosition` is the way through the simulation.
/// </summary>
public sealed class SetPosition : RepeatableBody2DAction
{
    [Authored]
    private Vector2Parameter position = new();

    protected override void Act(PhysicsBody2D body) => body.Position = position.Value;
}

public sealed class SetRotation : RepeatableBody2DAction
{
    [Authored]
    private FloatParameter rotation = new();

    protected override void Act(PhysicsBody2D body) => body.Rotation = rotation.Value;
}

/// <summary>
/// Replaces the whole velocity, with whatever forces have added to it so far. To add to the motion
/// instead, use `AddForce`.
/// </summary>
public sealed class SetVelocity : RepeatableBody2DAction
{
    [Authored]
    private Vector2Parameter velocity = new();

    protected override void Act(PhysicsBody2D body) => body.Velocity = velocity.Value;
}

public sealed class Sleep : AbstractPhysicsBody2DAction
{
    protected override void Act(PhysicsBody2D body) => body.Sleep();
}

public sealed class WakeUp : AbstractPhysicsBody2DAction
{
    protected override void Act(PhysicsBody2D body) => body.WakeUp();
}
