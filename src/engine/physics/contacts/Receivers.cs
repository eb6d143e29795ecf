namespace Kiroa.Engine.Physics;

/// <summary>Every contact enters once, stays in each later physics step that it lasts, and exits once.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>
/// A component that is told when a collider on its own object overlaps another and one of them is a trigger. It is told
/// even while disabled. A collider that is switched off or destroyed exits, for the one that remains.
/// </summary>
public interface ITriggerReceiver
{
    void OnTrigger(ContactPhase phase, Collider other);
}

/// <summary>As <see cref="ITriggerReceiver"/>, for two solid colliders.</summary>
public interface ICollisionReceiver
{
    void OnCollision(ContactPhase phase, Collision collision);
}

/// <summary>
/// A contact of two solid colliders, as one of them sees it: <see cref="Collider"/> is the other, the normal points away
/// from the other, and the velocity is the other's less its own.
/// </summary>
public readonly record struct Collision(
    Collider Collider,
    Collider OwnCollider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
