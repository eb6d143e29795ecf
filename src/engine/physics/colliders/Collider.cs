namespace Kiroa.Engine.Physics;

/// <summary>
/// A 3D shape that casts can hit and that makes contacts (see <see cref="ITriggerReceiver"/> and
/// <see cref="ICollisionReceiver"/>). It needs no <see cref="PhysicsBody"/> for either.
/// </summary>
public abstract class Collider : ColliderBase
{
    private protected Collider() { }

    /// <summary>The body on this object or the nearest above it.</summary>
    public PhysicsBody? AttachedBody => (PhysicsBody?)Body.OrNull();

    internal override PhysicsSpace Space => PhysicsScene.Space;

    /// <summary>The nearest point of the collider, which for a point inside is that point.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ClosestPoint(point, Transform.Position, Transform.Rotation);

    /// <summary>The nearest point that the collider would have if its object stood and were turned as given.</summary>
    public Vector3 ClosestPoint(Vector3 point, Vector3 position, Quaternion rotation)
    {
        var (supposed, actual) = (new Pose(position, rotation.Normalized), Space.PoseOf(Transform));
        var gap = GapFrom(Volume.Point(actual.Place(supposed.ToLocal(point))), Reach.Everywhere.Extents.X);
        return gap.Distance is > 0 and < float.PositiveInfinity ? supposed.Place(actual.ToLocal(gap.Point)) : point;
    }

    internal override (float Size, Vector3 Moments) Weigh(in Volume volume)
    {
        var size = volume.LocalBounds.Size;
        var squares = size * size;
        return (size.X * size.Y * size.Z, (new Vector3(Vector3.Sum(squares)) - squares) / 12);
    }

    internal virtual Vector2 TextureCoordinateAt(int face, Vector3 point) => Vector2.Zero;

    internal override void Report(ContactPhase phase, in Contact contact)
    {
        var other = (Collider)contact.Other;
        if (contact.IsTrigger)
            Tell<ITriggerReceiver, Collider>(phase, other, static (to, phase, news) => to.OnTrigger(phase, news));
        else
            Tell<ICollisionReceiver, Collision>(
                phase,
                new(other, this, contact.Gap.Point, contact.Gap.Normal, contact.RelativeVelocity),
                static (to, phase, news) => to.OnCollision(phase, news)
            );
    }
}
