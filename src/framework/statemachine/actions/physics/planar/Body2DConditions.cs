/*
 * Tests the 2D physics body of an object for the state machine. Each `Holds` puts one question to
 * the body and compares the answer with an authored flag, so the same class can test for either
 * outcome. The base is given `whenMissing: false`, so an object without a body fails the test
 * whichever way the flag is set.
 */
namespace Kiroa.StateMachine.Conditions.PhysicsBody2D;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the 2D physics body of the object itself. Without one it is false.</summary>
public abstract class AbstractPhysicsBody2DCondition() : OwnComponentCondition<PhysicsBody2D>(whenMissing: false);

public sealed class IsKinematic : AbstractPhysicsBody2DCondition
{
    [Authored]
    private bool isKinematic = true;

    protected override bool Holds(PhysicsBody2D body) => body.IsKinematic == isKinematic;
}

public sealed class IsSleeping : AbstractPhysicsBody2DCondition
{
    [Authored]
    private bool isSleeping = true;

    protected override bool Holds(PhysicsBody2D body) => body.IsSleeping == isSleeping;
}

public sealed class IsAwake : AbstractPhysicsBody2DCondition
{
    [Authored]
    private bool isAwake = true;

    protected override bool Holds(PhysicsBody2D body) => body.IsAwake == isAwake;
}

/// <summary>Anything but a 2D collider counts as not touched.</summary>
public sealed class IsTouching : AbstractPhysicsBody2DCondition
{
    [Authored, Parameter(ClassType = typeof(Collider2D))]
    private ObjectParameter collider = new();

    [Authored]
    private bool isTouching = true;

    /// <summary>
    /// With `isTouching` false, an empty slot or an object of another type makes the condition
    /// hold, since the cast gives null and null counts as not touched.
    /// </summary>
    protected override bool Holds(PhysicsBody2D body) => body.IsTouching(collider.Value as Collider2D) == isTouching;
}

public sealed class IsTouchingLayers : AbstractPhysicsBody2DCondition
{
    [Authored]
    private LayerMask layerMask;

    [Authored]
    private bool isTouching = true;

    protected override bool Holds(PhysicsBody2D body) => body.IsTouchingLayers(layerMask) == isTouching;
}
