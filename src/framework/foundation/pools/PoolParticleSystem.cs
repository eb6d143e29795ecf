using Kiroa.Engine.Particles;

namespace Kiroa;

/// <summary>Returns a pooled particle effect when it has ended, has timed out, or has been switched off by someone else.</summary>
public class PoolParticleSystem : CachedComponent
{
    /// <summary>Seconds from enabling to the return; 0 or less for none.</summary>
    [Authored]
    public float timeOut = -1;

    /// <summary>The system to watch, if it is not on this object.</summary>
    [Authored]
    public ParticleSystem? root;

    [Authored]
    public bool includeChildren = true;

    /// <summary>Whether to return as soon as the particles are gone.</summary>
    [Authored]
    public bool autoDestroy = true;

    /// <summary>The object to return, if it is not this one.</summary>
    [Authored]
    public SceneObject? poolRoot;

    private float expiredTime;
    private ParticleSystem? cachedParticleSystem;
    private Spread initialEmissionRate;
    private bool initialLoop;
    private bool initialEnableEmission;
    private bool isInPool;
    private Routine? waitAndReturnToPoolRoutine;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A copy made in advance is switched off when it is parked, and may be handed out in that same frame.
        CancelReturn();
        isInPool = false;
        poolRoot = poolRoot.OrNull() ?? SceneObject;
        cachedParticleSystem = root.OrNull() ?? GetComponent<ParticleSystem>();
        if (cachedParticleSystem is not { } system)
        {
            Log.Error("No particle system component attached", this);
            return;
        }
        (initialEmissionRate, initialEnableEmission, initialLoop) = (
            system.EmissionRate,
            system.EmissionEnabled,
            system.Loop
        );
        system.Simulate(0.005f);
        if (system is { PlayOnCreation: true, IsPlaying: false })
            system.Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        expiredTime = 0;
    }

    protected override void OnFrame()
    {
        var hasEnded = autoDestroy && cachedParticleSystem?.IsAlive(includeChildren) == false;
        if (hasEnded || timeOut > 0 && (expiredTime += Time.DeltaTime) >= timeOut)
            SceneObjectPool.ReturnToPool(poolRoot);
    }

    protected override void OnDisable()
    {
        if (IsApplicationShuttingDown || isInPool || !cachedParticleSystem.Exists() || !autoDestroy && timeOut <= 0)
            return;
        CancelReturn();
        waitAndReturnToPoolRoutine = Routine.WaitForEndOfFrame(ReturnUnlessParked);
    }

    protected override void OnDestroy()
    {
        if (IsApplicationShuttingDown)
            return;
        SceneObjectPool.RemoveFromPool(SceneObject);
        CancelReturn();
    }

    private void OnReturnedToPool()
    {
        CancelReturn();
        isInPool = true;
        if (cachedParticleSystem is not { } system)
            return;
        (system.EmissionRate, system.EmissionEnabled, system.Loop) = (
            initialEmissionRate,
            initialEnableEmission,
            initialLoop
        );
        system.Stop();
        system.Time = 0;
        system.Clear();
    }

    private void OnParentBeingDestroyed() => SceneObjectPool.ReturnToPool(poolRoot);

    /// <summary>An effect inside a copy made in advance stays with that copy.</summary>
    private void ReturnUnlessParked()
    {
        if (!Transform.IsWithin(SceneObjectPool.Instance.Transform))
            SceneObjectPool.ReturnToPool(SceneObject);
    }

    private void CancelReturn()
    {
        waitAndReturnToPoolRoutine?.KillRoutine();
        waitAndReturnToPoolRoutine = null;
    }
}
