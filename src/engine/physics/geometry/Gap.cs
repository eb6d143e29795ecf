using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kiroa.Engine.Physics;

/// <summary>
/// How one volume stands to another: the distance, negative by the depth of an overlap; the other's nearest point;
/// and the other's normal there, which is the way to move to get clear of it.
/// </summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>A distance small enough to count as none.</summary>
    public const float Touching = 2e-4f;

    private const int MostAdvances = 32;

    public static Gap Endless => new(float.PositiveInfinity, default, default);

    /// <summary>The same gap, seen from the other side.</summary>
    public Gap Reversed => new(Distance, Point + Normal * Distance, -Normal);

    public static Gap Between(in Volume one, in Volume other)
    {
        if (one.IsRound && other.Corners.Length is 0 or 3)
            return FromSphere(one, other);
        if (other.IsRound && one.Corners.Length is 0 or 3)
            return FromSphere(other, one).Reversed;

        // Near the origin, floats are finest.
        return BySearch(one.Moved(-other.Center), other.Moved(-other.Center)).Moved(other.Center);
    }

    /// <summary>
    /// How far a volume travels along a direction until it meets another, and where; none when it passes by or
    /// overlaps it from the start.
    /// </summary>
    public static Gap? Ahead(Volume moving, Vector3 direction, float maxDistance, Volume target)
    {
        var origin = target.Center;
        (moving, target) = (moving.Moved(-origin), target.Moved(-origin));
        var gap = Between(moving, target);
        var travelled = 0f;
        for (var advance = 0; advance < MostAdvances && gap.Distance > 0; advance++)
        {
            // Nothing can be met before the plane that separates the two, so advance to that plane and look again.
            var approach = -Vector3.Dot(direction, gap.Normal);
            var stride = gap.Distance / approach;
            travelled += stride;
            if (approach < 1e-6f || !(travelled <= maxDistance))
                return null;

            var next = Between(moving.Moved(direction * travelled), target);
            if (next.Distance > Touching)
                gap = next;
            else if (moving.Radius + target.Radius > 0)
                return next.Moved(origin) with { Distance = travelled };
            else
            {
                // Sharp shapes that touch have no direction between them, so the last plane stands in for it.
                var leading = Volume.Point(gap.Reversed.Point + direction * stride);
                return new(travelled, Between(leading, target).Point + origin, gap.Normal);
            }
        }
        return null;
    }

    private Gap Moved(Vector3 offset) => this with { Point = Point + offset };

    private static Gap FromSphere(in Volume sphere, in Volume other)
    {
        var center = other.Pose.ToLocal(sphere.Center);
        var cores = other.Corners.IsEmpty ? ToBox(center, other.Core) : ToTriangle(center, other.Corners.Span);
        return new(
            cores.Distance - sphere.Radius - other.Radius,
            other.Pose.Place(cores.Point + cores.Normal * other.Radius),
            other.Rotation * cores.Normal
        );
    }

    private static Gap ToBox(Vector3 point, Vector3 halfSize)
    {
        var nearest = Vector3.Clamp(point, -halfSize, halfSize);
        if (Vector3.Distance(point, nearest) is > 0 and var distance)
            return new(distance, nearest, (point - nearest) / distance);

        var depths = halfSize - Vector3.Abs(point);
        var axis = depths.Y < depths.X ? 1 : 0;
        axis = depths.Z < depths[axis] ? 2 : axis;
        var normal = Vector3.Zero.WithElement(axis, Scalar.Sign(point[axis]));
        return new(-depths[axis], point + normal * depths[axis], normal);
    }

    private static Gap ToTriangle(Vector3 point, ReadOnlySpan<Vector3> corners)
    {
        Vector3 nearest = new JTriangle(corners[0], corners[1], corners[2]).ClosestPoint(point);
        var distance = Vector3.Distance(point, nearest);
        var away = distance > 0 ? point - nearest : Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return new(distance, nearest, away / away.Length());
    }

    private static Gap BySearch(in Volume one, in Volume other)
    {
        // The search is exact for flat-sided shapes only, so it runs on the cores for as long as they are apart.
        var (a, b) = (new Support(one with { Radius = 0 }), new Support(other with { Radius = 0 }));
        var (unturned, unmoved) = (JQuaternion.Identity, JVector.Zero);
        if (NarrowPhase.Distance(a, b, unturned, unmoved, out _, out var point, out var inwards, out var distance))
            return new(distance - one.Radius - other.Radius, point - inwards * other.Radius, -inwards);

        (a, b) = (new(one), new(other));
        return NarrowPhase.MprEpa(a, b, unturned, unmoved, out _, out point, out inwards, out var depth, 0)
            ? new(-depth, point, -inwards)
            : new(0, one.Center, (one.Center - other.Center).Normalized);
    }
}
