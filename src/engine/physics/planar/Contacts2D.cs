namespace Kiroa.Engine.Physics;

/// <summary>As <see cref="ITriggerReceiver"/>, for 2D colliders.</summary>
public interface ITriggerReceiver2D
{
    void OnTrigger(ContactPhase phase, Collider2D other);
}

/// <summary>As <see cref="ICollisionReceiver"/>, for 2D colliders.</summary>
public interface ICollisionReceiver2D
{
    void OnCollision(ContactPhase phase, Collision2D collision);
}

/// <summary>A contact of two solid 2D colliders, as one of them sees it.</summary>
public readonly record struct Collision2D(ContactPoint2D Contact)
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider => Contact.Collider;

    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>Where two 2D colliders touch, in the terms of <see cref="Collision"/>. The separation is negative for an overlap.</summary>
public readonly record struct ContactPoint2D(
    Collider2D Collider,
    Collider2D OwnCollider,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity,
    float Separation
)
{
    public PhysicsBody2D? Body { get; private init; }
    public PhysicsBody2D? OwnBody { get; private init; }

    /// <summary>What the simulation spent in the last step to keep the two apart.</summary>
    public float NormalImpulse { get; private init; }

    /// <summary>What friction spent in the last step.</summary>
    public float TangentImpulse { get; private init; }

    /// <summary>False for the entries of an array that no contact has filled.</summary>
    public bool Enabled => Collider is not null;

    internal static ContactPoint2D From(in Contact contact)
    {
        var (own, other, gap) = ((Collider2D)contact.Own, (Collider2D)contact.Other, contact.Gap);
        var impulses = (own.Space.Solver as PlanarSolver)?.ImpulsesBetween(own, other) ?? default;
        return new(other, own, gap.Point.XY, gap.Normal.XY, contact.RelativeVelocity.XY, gap.Distance)
        {
            Body = other.AttachedBody,
            OwnBody = own.AttachedBody,
            NormalImpulse = impulses.Normal,
            TangentImpulse = impulses.Tangent,
        };
    }
}
