using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Freezes the body on its object, and later lets it go on with the velocities that it had.</summary>
public class PausablePhysicsBody : CachedComponent, IPausable, IReset
{
    private PhysicsBody cachedPhysicsBody = null!;
    private Vector3 lastVelocity;
    private Vector3 lastAngularVelocity;
    private bool wasKinematic;

    public bool IsPaused { get; private set; }

    public virtual bool Pause()
    {
        if (IsPaused)
            return false;
        var body = cachedPhysicsBody;
        (wasKinematic, lastVelocity, lastAngularVelocity) = (body.IsKinematic, body.Velocity, body.AngularVelocity);
        if (!wasKinematic)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
        body.Sleep();
        IsPaused = true;
        return true;
    }

    public virtual bool Continue()
    {
        if (!IsPaused)
            return false;
        cachedPhysicsBody.IsKinematic = wasKinematic;
        Release();
        return true;
    }

    /// <summary>Forgets the pause and the velocities. A body that is reset while paused stays kinematic.</summary>
    public void DoReset()
    {
        lastVelocity = lastAngularVelocity = Vector3.Zero;
        Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedPhysicsBody = GetComponent<PhysicsBody>()!;
    }

    private void Release()
    {
        IsPaused = false;
        if (cachedPhysicsBody.IsKinematic)
        {
            cachedPhysicsBody.Sleep();
            return;
        }
        cachedPhysicsBody.WakeUp();
        (cachedPhysicsBody.Velocity, cachedPhysicsBody.AngularVelocity) = (lastVelocity, lastAngularVelocity);
    }
}
