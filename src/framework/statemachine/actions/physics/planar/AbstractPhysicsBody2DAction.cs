namespace Kiroa.StateMachine.Actions.PhysicsBody2D;

using Kiroa.Engine.Physics;

/// <summary>An action on the 2D physics body of the object itself.</summary>
public abstract class AbstractPhysicsBody2DAction : OwnComponentAction<PhysicsBody2D>;

/// <summary>A body action with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableBody2DAction : AbstractPhysicsBody2DAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; }
}
