namespace Kiroa.StateMachine.Conditions.PhysicsBody;

using Kiroa.Engine.Physics;

/// <summary>A test of the 3D physics body of the object itself. Without one it is false.</summary>
public abstract class AbstractPhysicsBodyCondition() : OwnComponentCondition<PhysicsBody>(whenMissing: false);

public sealed class IsKinematic : AbstractPhysicsBodyCondition
{
    [Authored]
    private bool isKinematic = true;

    protected override bool Holds(PhysicsBody body) => body.IsKinematic == isKinematic;
}

public sealed class IsSleeping : AbstractPhysicsBodyCondition
{
    [Authored]
    private bool isSleeping = true;

    protected override bool Holds(PhysicsBody body) => body.IsSleeping == isSleeping;
}
