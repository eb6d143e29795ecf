/*
 * Hides the listener, the payload type and the split between 2D and 3D behind one subscribe
 * function. A factory method picks the types, Collisions or Triggers builds a function bound to
 * the phase, and Subscribe runs it for a given object. An instance remembers no object, so it can
 * serve many subscriptions.
 */
namespace Kiroa.StateMachine;

using Kiroa.Engine.Physics;
using Kiroa.Physics;

/// <summary>One kind of contact on an object, in the one form that both the actions and the conditions listen to.</summary>
public sealed class ContactEvent
{
    /// <summary>
    /// The payload is typed as object so that one delegate type fits collision records and
    /// colliders, in 2D and 3D; receivers cast it back.
    /// </summary>
    private readonly Func<SceneObject, Action<object>, Action> subscribe;

    private ContactEvent(Func<SceneObject, Action<object>, Action> subscribe) => this.subscribe = subscribe;

    public static ContactEvent Collision(ContactPhase phase) =>
        Collisions<ColliderEventListener, Collision, Collider>(phase);

    public static ContactEvent Collision2D(ContactPhase phase) =>
        Collisions<Collider2DEventListener, Collision2D, Collider2D>(phase);

    /// <summary>
    /// Uses the same listener type as Collision, so both kinds share one component on an object.
    /// </summary>
    public static ContactEvent Trigger(ContactPhase phase) =>
        Triggers<ColliderEventListener, Collision, Collider>(phase);

    public static ContactEvent Trigger2D(ContactPhase phase) =>
        Triggers<Collider2DEventListener, Collision2D, Collider2D>(phase);

    /// <summary>Has the object's listener pass on each collision record or other collider, and returns what ends that.</summary>
    public Action Subscribe(SceneObject target, Action<object> receive) => subscribe(target, receive);

    private static ContactEvent Collisions<TListener, TCollision, TCollider>(ContactPhase phase)
        where TListener : AbstractColliderEventListener<TListener, TCollision, TCollider>, new() =>
        new(
            (target, receive) =>
            {
                // Adds the listener on first use. The returned action removes only the handler, so
                // the component stays for later subscriptions.
                var listener = target.GetOrAddComponent<TListener>();
                // Adapts the typed event to the untyped receiver. Each subscription has its own
                // closure, so ending one leaves another with the same receiver in place.
                void Handle(TCollision collision) => receive(collision!);
                // OnCollisionIn returns a reference, which is what lets += change the listener's
                // stored delegate.
                listener.OnCollisionIn(phase) += Handle;
                return () => listener.OnCollisionIn(phase) -= Handle;
            }
        );

    private static ContactEvent Triggers<TListener, TCollision, TCollider>(ContactPhase phase)
        where TListener : AbstractColliderEventListener<TListener, TCollision, TCollider>, new() =>
        new(
            (target, receive) =>
            {
                var listener = target.GetOrAddComponent<TListener>();
                // A trigger passes the other collider itself and not a collision record.
                void Handle(TCollider other) => receive(other!);
                listener.OnTriggerIn(phase) += Handle;
                return () => listener.OnTriggerIn(phase) -= Handle;
            }
        );
}
