using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Passes the contacts of its object on to code elsewhere, while it and the listeners above it are interactable.</summary>
public abstract class AbstractColliderEventListener<TSelf, TCollision, TCollider> : CachedComponent
    where TSelf : AbstractColliderEventListener<TSelf, TCollision, TCollider>, new()
{
    public CollisionDelegate? onCollisionEnter;
    public CollisionDelegate? onCollisionStay;
    public CollisionDelegate? onCollisionExit;
    public ColliderDelegate? onTriggerEnter;
    public ColliderDelegate? onTriggerStay;
    public ColliderDelegate? onTriggerExit;

    private readonly List<TSelf> eventListenerCache = [];

    [Authored]
    private bool interactable = true;

    private bool groupsAllowInteraction = true;

    public delegate void CollisionDelegate(TCollision collision);

    public delegate void ColliderDelegate(TCollider other);

    /// <summary>Listeners further down notice a change only when they next get another parent.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>The object's listener, which is added if it has none.</summary>
    public static TSelf Get(SceneObject sceneObject) => sceneObject.GetOrAddComponent<TSelf>();

    public bool IsInteractable() => groupsAllowInteraction && interactable;

    /// <summary>The handlers of one phase, for code that is told which.</summary>
    public ref CollisionDelegate? OnCollisionIn(ContactPhase phase) =>
        ref phase == ContactPhase.Enter
            ? ref onCollisionEnter
            : ref phase == ContactPhase.Stay ? ref onCollisionStay : ref onCollisionExit;

    /// <inheritdoc cref="OnCollisionIn"/>
    public ref ColliderDelegate? OnTriggerIn(ContactPhase phase) =>
        ref phase == ContactPhase.Enter
            ? ref onTriggerEnter
            : ref phase == ContactPhase.Stay ? ref onTriggerStay : ref onTriggerExit;

    public void OnCollision(ContactPhase phase, TCollision collision)
    {
        if (IsInteractable())
            OnCollisionIn(phase)?.Invoke(collision);
    }

    public void OnTrigger(ContactPhase phase, TCollider other)
    {
        if (IsInteractable())
            OnTriggerIn(phase)?.Invoke(other);
    }

    public void OnReturnedToPool()
    {
        onCollisionEnter = onCollisionStay = onCollisionExit = null;
        onTriggerEnter = onTriggerStay = onTriggerExit = null;
    }

    protected override void OnParentChanged()
    {
        groupsAllowInteraction = true;
        for (var level = Transform; level is not null; level = level.Parent)
        {
            eventListenerCache.Clear();
            groupsAllowInteraction &= level
                .SceneObject.GetComponents(eventListenerCache)
                .TrueForAll(static listener => listener.interactable);
        }
    }
}

/// <summary>The listener for 3D contacts.</summary>
public sealed class ColliderEventListener
    : AbstractColliderEventListener<ColliderEventListener, Collision, Collider>,
        ICollisionReceiver,
        ITriggerReceiver;

/// <summary>The listener for 2D contacts.</summary>
public sealed class Collider2DEventListener
    : AbstractColliderEventListener<Collider2DEventListener, Collision2D, Collider2D>,
        ICollisionReceiver2D,
        ITriggerReceiver2D;
