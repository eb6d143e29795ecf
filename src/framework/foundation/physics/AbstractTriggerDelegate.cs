using Kiroa.Attributes;
using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Raises events, with its own collider and the other, for trigger contacts on some layers or with some tag.</summary>
public abstract class AbstractTriggerDelegate<T> : CachedComponent
    where T : ColliderBase
{
    [Authored, Tag]
    public string targetTag = "";

    [Authored]
    public LayerMask targetLayerMask = LayerMask.Everything;

    /// <summary>Pass over other colliders that are triggers themselves.</summary>
    [Authored]
    public bool ignoreTrigger;

    protected T cachedCollider = null!;

    private readonly Action<T> enter;
    private readonly Action<T> stay;
    private readonly Action<T> exit;

    protected AbstractTriggerDelegate() => (enter, stay, exit) = (Enter, Stay, Exit);

    public event Action<T, T>? TriggerEnter;
    public event Action<T, T>? TriggerExit;
    public event Action<T, T>? TriggerStay;

    public void Enter(T other) => TriggerEnter?.Invoke(cachedCollider, other);

    public void Stay(T other) => TriggerStay?.Invoke(cachedCollider, other);

    public void Exit(T other) => TriggerExit?.Invoke(cachedCollider, other);

    /// <summary>Only the components that are trigger receivers get this call.</summary>
    public void OnTrigger(ContactPhase phase, T other) => PerformTriggerAction(other, phase.Choose(enter, stay, exit));

    public virtual void OnReturnedToPool() => TriggerEnter = TriggerExit = TriggerStay = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedCollider = GetComponent<T>()!;
    }

    /// <summary>The tag lets a contact through even while the component is disabled; the layers do not.</summary>
    protected virtual void PerformTriggerAction(T other, Action<T>? action)
    {
        var owner = other.SceneObject;
        if (Enabled && targetLayerMask.Contains(owner.Layer) || targetTag != "" && owner.Tag == targetTag)
            action?.Invoke(other);
    }
}

/// <summary>The trigger delegate for 3D colliders.</summary>
public sealed class TriggerDelegate : AbstractTriggerDelegate<Collider>, ITriggerReceiver
{
    protected override void PerformTriggerAction(Collider other, Action<Collider>? action)
    {
        if (!ignoreTrigger || !other.IsTrigger)
            base.PerformTriggerAction(other, action);
    }
}

/// <summary>The trigger delegate for 2D colliders.</summary>
public sealed class TriggerDelegate2D : AbstractTriggerDelegate<Collider2D>, ITriggerReceiver2D
{
    protected override void PerformTriggerAction(Collider2D other, Action<Collider2D>? action)
    {
        if (!ignoreTrigger || !other.IsTrigger)
            base.PerformTriggerAction(other, action);
    }
}
