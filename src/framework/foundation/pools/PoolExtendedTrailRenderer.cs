using Kiroa.Rendering;

namespace Kiroa;

/// <summary>Starts a pooled trail afresh, and returns it when it has ended or timed out.</summary>
public class PoolExtendedTrailRenderer : CachedComponent
{
    /// <summary>Seconds from enabling to the return; 0 or less for none.</summary>
    [Authored]
    public float timeOut = -1;

    /// <summary>The object to return, if it is not this one.</summary>
    [Authored]
    public SceneObject? root;

    private float expiredTime;
    private ExtendedTrailRenderer? trailRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        trailRenderer = GetComponent<ExtendedTrailRenderer>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        trailRenderer = trailRenderer.OrNull() ?? GetComponent<ExtendedTrailRenderer>();
        (expiredTime, root) = (0, root.OrNull() ?? SceneObject);
        trailRenderer?.Clear();
        // A renderer that stands before this component has started its trail already, and has just lost it.
        if (trailRenderer is { IsActiveAndEnabled: true })
            trailRenderer.AddTrail();
    }

    protected override void OnFrame()
    {
        if (trailRenderer?.IsAlive() == false || timeOut > 0 && (expiredTime += Time.DeltaTime) >= timeOut)
            SceneObjectPool.ReturnToPool(root);
    }
}
