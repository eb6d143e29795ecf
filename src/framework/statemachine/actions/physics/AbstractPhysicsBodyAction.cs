namespace Kiroa.StateMachine.Actions.PhysicsBody;

using Kiroa.Engine.Physics;

/// <summary>An action on the 3D physics body of the object itself.</summary>
public abstract class AbstractPhysicsBodyAction : OwnComponentAction<PhysicsBody>;

/// <summary>A body action with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableBodyAction : AbstractPhysicsBodyAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; }
}
