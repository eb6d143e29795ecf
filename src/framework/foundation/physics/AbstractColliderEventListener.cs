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

    public void OnCollision(ContactPhase phase, TCollision collision)
    {
        if (IsInteractable())
            phase.Choose(onCollisionEnter, onCollisionStay, onCollisionExit)?.Invoke(collision);
    }

    public void OnTrigger(ContactPhase phase, TCollider other)
    {
        if (IsInteractable())
            phase.Choose(onTriggerEnter, onTriggerStay, onTriggerExit)?.Invoke(other);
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
