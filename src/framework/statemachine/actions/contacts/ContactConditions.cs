/*
 * Turns contacts on an object into conditions. ContactCondition attaches to a ContactEvent and
 * reports only that something happened, while its base class remembers that for the test. The
 * sealed classes share their names with the contact actions, so code that imports both namespaces
 * has to qualify them.
 */
namespace Kiroa.StateMachine.Conditions.SceneObject.Messages;

using Kiroa.Engine;
using Kiroa.Engine.Physics;

/// <summary>Holds from a contact of one kind on the object until the state is entered again.</summary>
public abstract class ContactCondition(ContactEvent contact) : SceneObjectEventCondition
{
    /// <summary>
    /// The contact's details are dropped here. The returned action is what detaches the handler, so
    /// the caller has to keep it.
    /// </summary>
    protected sealed override Action Subscribe(SceneObject target, Action happened) =>
        contact.Subscribe(target, _ => happened());
}

public sealed class CollisionEnter() : ContactCondition(ContactEvent.Collision(ContactPhase.Enter));

public sealed class CollisionStay() : ContactCondition(ContactEvent.Collision(ContactPhase.Stay));

/// <summary>
/// Once an exit has been seen the condition goes on holding, even if the objects touch again.
/// </summary>
public sealed class CollisionExit() : ContactCondition(ContactEvent.Collision(ContactPhase.Exit));

public sealed class CollisionEnter2D() : ContactCondition(ContactEvent.Collision2D(ContactPhase.Enter));

public sealed class CollisionStay2D() : ContactCondition(ContactEvent.Collision2D(ContactPhase.Stay));

public sealed class CollisionExit2D() : ContactCondition(ContactEvent.Collision2D(ContactPhase.Exit));

/// <summary>
/// Triggers can share the base with collisions because the payload, whose type differs, is ignored.
/// </summary>
public sealed class TriggerEnter() : ContactCondition(ContactEvent.Trigger(ContactPhase.Enter));

public sealed class TriggerStay() : ContactCondition(ContactEvent.Trigger(ContactPhase.Stay));

public sealed class TriggerExit() : ContactCondition(ContactEvent.Trigger(ContactPhase.Exit));

public sealed class TriggerEnter2D() : ContactCondition(ContactEvent.Trigger2D(ContactPhase.Enter));

public sealed class TriggerStay2D() : ContactCondition(ContactEvent.Trigger2D(ContactPhase.Stay));

public sealed class TriggerExit2D() : ContactCondition(ContactEvent.Trigger2D(ContactPhase.Exit));
