/*
 * Tells a body that passes through from one that turns back, by comparing the sign of its offset
 * along a normal at entry and at exit. OnCreate subscribes both handlers to a trigger component;
 * HandleEnter stores the offset from SideOf per body, and HandleExit removes it and raises the
 * event when the signs differ.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>A trigger that tells when a body leaves it on the other side of a plane than it came in on.</summary>
public sealed class TriggerPassDelegate : AbstractTriggerDelegate<Collider>
{
    /// <summary>In the object's own space. The plane goes through the middle of its collider.</summary>
    [Authored]
    public Vector3 separationNormal;

    [Authored]
    public LayerMask layerMask = LayerMask.Everything;

    private readonly Dictionary<PhysicsBody, float> enteredPhysicsBody = [];

    [Authored]
    private TriggerDelegate? trigger;

    public delegate void TriggerPassedDelegate(Collider own, Collider other);

    public event TriggerPassedDelegate? OnTriggerPassed;

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        OnTriggerPassed = null;
        enteredPhysicsBody.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!trigger.Exists())
        {
            trigger = SceneObject.AddComponent<TriggerDelegate>();
            trigger.HideFlags = HideFlags.HiddenCopy & ~HideFlags.HiddenInHierarchy;
            // The mask is copied only to a trigger made here; an authored one keeps its own.
            trigger.targetLayerMask = layerMask;
        }
        trigger.TriggerEnter += HandleEnter;
        trigger.TriggerExit += HandleExit;
    }

    private void HandleEnter(Collider own, Collider other)
    {
        // TryAdd keeps the first value when a second collider of the same body enters.
        if (other.AttachedBody is { } body)
            enteredPhysicsBody.TryAdd(body, SideOf(other));
    }

    private void HandleExit(Collider own, Collider other)
    {
        // Removing the entry lets only the first collider to leave decide. Entering at -0.4 and
        // leaving at 0.3 raises the event; leaving at -0.1 does not.
        if (other.AttachedBody is { } body && enteredPhysicsBody.Remove(body, out var entered))
            if (Scalar.Sign(SideOf(other)) != Scalar.Sign(entered))
                OnTriggerPassed?.Invoke(own, other);
    }

    /// <summary>
    /// Only the sign is used, so the normal need not have length 1.
    /// </summary>
    private float SideOf(Collider other) =>
        Vector3.Dot(other.Bounds.Center - cachedCollider.Bounds.Center, Transform.TransformDirection(separationNormal));
}
