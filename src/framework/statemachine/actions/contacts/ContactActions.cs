/*
 * Listens for an object's contacts and keeps the latest one in an output slot. Act subscribes
 * through the ContactEvent given to the constructor and hands the returned action to WhenOver, so
 * that listening ends with the state. The abstract bases differ in the type of their slot, and the
 * sealed classes only choose the kind and phase. A slot is written when a contact arrives, so
 * except in CollisionEnter it still shows an earlier contact after the state is entered again.
 */
namespace Kiroa.StateMachine.Actions.SceneObject.Messages;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>Keeps the record of the object's latest collision of one kind in <c>collision</c>, while the state is current.</summary>
public abstract class CollisionAction(ContactEvent contact) : AbstractSceneObjectAction
{
    /// <summary>
    /// Protected, unlike the slots of the other bases, because CollisionEnter clears it.
    /// </summary>
    [Authored, Output(Help = "The result is of type Collision")]
    protected InstanceParameter collision = new();

    /// <summary>
    /// Sealed so that no subclass can lose the WhenOver. Without it the handler would outlive the
    /// state, and each new entry would add another.
    /// </summary>
    protected sealed override void Act(SceneObject target) =>
        WhenOver(contact.Subscribe(target, record => collision.Value = record));
}

/// <summary>The same for the object's 2D collisions.</summary>
public abstract class Collision2DAction(ContactEvent contact) : AbstractSceneObjectAction
{
    [Authored, Output(Help = "The result is of type Collision2D")]
    private InstanceParameter collision = new();

    /// <summary>
    /// The slot takes any object, so there is no cast to reveal an event of the wrong kind passed
    /// by a subclass.
    /// </summary>
    protected sealed override void Act(SceneObject target) =>
        WhenOver(contact.Subscribe(target, record => collision.Value = record));
}

/// <summary>Keeps the other collider of the object's latest trigger contact of one kind in <c>otherCollider</c>.</summary>
public abstract class TriggerAction(ContactEvent contact) : AbstractSceneObjectAction
{
    [Authored, Output(ClassType = typeof(Collider))]
    private ObjectParameter otherCollider = new();

    /// <summary>
    /// ContactEvent delivers a plain object, so the cast relies on the subclass passing a Trigger
    /// event. A Collision event would compile, but its record would fail the cast at the first
    /// contact.
    /// </summary>
    protected sealed override void Act(SceneObject target) =>
        WhenOver(contact.Subscribe(target, other => otherCollider.Value = (Collider)other));
}

/// <summary>The same for the object's 2D trigger contacts.</summary>
public abstract class Trigger2DAction(ContactEvent contact) : AbstractSceneObjectAction
{
    [Authored, Output(ClassType = typeof(Collider2D))]
    private ObjectParameter otherCollider = new();

    /// <summary>
    /// This cast needs a Trigger2D event in the same way; the constructor's type does not enforce
    /// it.
    /// </summary>
    protected sealed override void Act(SceneObject target) =>
        WhenOver(contact.Subscribe(target, other => otherCollider.Value = (Collider2D)other));
}

/// <summary>Unlike the others, it empties its slot at entry.</summary>
public sealed class CollisionEnter() : CollisionAction(ContactEvent.Collision(ContactPhase.Enter))
{
    public override void OnStateEnter()
    {
        // Cleared before the base call, so that a collision reported once listening has begun is
        // not wiped. A null slot then means that nothing has been hit since entry.
        collision.Value = null;
        base.OnStateEnter();
    }
}

public sealed class CollisionStay() : CollisionAction(ContactEvent.Collision(ContactPhase.Stay));

public sealed class CollisionExit() : CollisionAction(ContactEvent.Collision(ContactPhase.Exit));

public sealed class CollisionEnter2D() : Collision2DAction(ContactEvent.Collision2D(ContactPhase.Enter));

public sealed class CollisionStay2D() : Collision2DAction(ContactEvent.Collision2D(ContactPhase.Stay));

public sealed class CollisionExit2D() : Collision2DAction(ContactEvent.Collision2D(ContactPhase.Exit));

public sealed class TriggerEnter() : TriggerAction(ContactEvent.Trigger(ContactPhase.Enter));

public sealed class TriggerStay() : TriggerAction(ContactEvent.Trigger(ContactPhase.Stay));

public sealed class TriggerExit() : TriggerAction(ContactEvent.Trigger(ContactPhase.Exit));

public sealed class TriggerEnter2D() : Trigger2DAction(ContactEvent.Trigger2D(ContactPhase.Enter));

public sealed class TriggerStay2D() : Trigger2DAction(ContactEvent.Trigger2D(ContactPhase.Stay));

public sealed class TriggerExit2D() : Trigger2DAction(ContactEvent.Trigger2D(ContactPhase.Exit));
