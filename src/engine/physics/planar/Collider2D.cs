namespace Kiroa.Engine.Physics;

/// <summary>The 2D counterpart of <see cref="Collider"/>, in x and y. Its depth, z, matters only to queries.</summary>
public abstract class Collider2D : ColliderBase
{
    private protected Collider2D() { }

    [Authored]
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    public PhysicsBody2D? AttachedBody => (PhysicsBody2D?)Body.OrNull();

    public override Bounds Bounds =>
        new(PlacedBounds.Center.XY.WithZ(Transform.Position.Z), PlacedBounds.Size.XY.WithZ(0));

    internal override PhysicsSpace Space => PhysicsScene2D.Space;

    private protected Vector2 WorldCenter => Transform.TransformPoint(Offset.WithZ(0)).XY;
    private protected Vector2 Scale => Vector2.Abs(Transform.WorldScale.XY);
    private protected float Angle => PlanarSpace.AngleOf(Transform.Rotation);

    public bool OverlapPoint(Vector2 point) => GapFrom(Volume2D.Point(point).Solid).Distance <= 0;

    /// <summary>Fills the array with the colliders that overlap this one, and tells how many it holds.</summary>
    public int Overlap(QueryFilter2D filter, Collider2D[] results) => PhysicsScene2D.Overlap([this], filter, results);

    public ColliderDistance2D Distance(Collider2D? other) =>
        other.Exists() && other.GapFrom(this, Reach.Everywhere.Extents.X) is var gap && float.IsFinite(gap.Distance)
            ? new(gap.Reversed.Point.XY, gap.Point.XY, gap.Normal.XY, gap.Distance, IsValid: true)
            : default;

    /// <summary>Whether the two were in contact at the last physics step.</summary>
    public bool IsTouching(Collider2D? other) => other is not null && Touches(other, LayerMask.Nothing);

    public bool IsTouchingLayers(LayerMask layers) => Touches(null, layers);

    /// <summary>Fills the array with the solid contacts of the last physics step, and tells how many it holds.</summary>
    public int GetContacts(ContactPoint2D[] results)
    {
        using var contacts = Contacts();
        var count = 0;
        foreach (var contact in contacts)
            if (!contact.IsTrigger && count < results.Length)
                results[count++] = ContactPoint2D.From(contact);
        return count;
    }

    /// <summary>A rectangle, with half a disc at each end when it has a radius.</summary>
    internal override (float Size, Vector3 Moments) Weigh(in Volume volume)
    {
        var r = volume.Radius;
        var length = 2 * MathF.Max(volume.Core.X, volume.Core.Y);
        var width = 2 * (MathF.Min(volume.Core.X, volume.Core.Y) + r);
        var (middle, ends) = (length * width, MathF.PI * r * r);
        var moment =
            middle * (length * length + width * width) / 12
            + ends * (r * r / 2 + length * length / 4 + 4 * length * r / (3 * MathF.PI));
        return (middle + ends, new(moment / (middle + ends)));
    }

    internal override void Report(ContactPhase phase, in Contact contact)
    {
        if (contact.IsTrigger)
            Tell<ITriggerReceiver2D, Collider2D>(
                phase,
                (Collider2D)contact.Other,
                static (to, phase, news) => to.OnTrigger(phase, news)
            );
        else
            Tell<ICollisionReceiver2D, Contact>(
                phase,
                contact,
                static (to, phase, news) => to.OnCollision(phase, new(ContactPoint2D.From(news)))
            );
    }

    private bool Touches(Collider2D? other, LayerMask layers)
    {
        using var contacts = Contacts();
        foreach (var contact in contacts)
            if (contact.Other == other || layers.Contains(contact.Other.SceneObject.Layer))
                return true;
        return false;
    }

    private Snapshot<Contact> Contacts()
    {
        var contacts = new Snapshot<Contact>();
        Space.Contacts.Collect(this, contacts.Items);
        return contacts;
    }
}

/// <summary>A rectangle, which scales with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Authored]
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override Volume? Place() => Volume2D.Box(WorldCenter, Size * Scale, Angle).Solid;
}

/// <summary>A disc, which grows with the larger of its object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Volume? Place() =>
        Volume2D.Circle(WorldCenter, Radius * MathF.Max(Scale.X, Scale.Y)).Solid;
}

/// <summary>A rectangle with round ends.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [Authored]
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = new(1, 2);

    [Authored]
    public CapsuleAxis2D Direction
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Volume? Place() => Volume2D.Capsule(WorldCenter, Size * Scale, Direction, Angle).Solid;
}
