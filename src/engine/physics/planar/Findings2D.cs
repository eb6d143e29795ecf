namespace Kiroa.Engine.Physics;

/// <summary>
/// Where a cast met a 2D collider; the centroid is the middle of the cast shape at that moment. After a miss it is
/// empty, and its collider is null.
/// </summary>
public readonly record struct CastHit2D(
    Collider2D Collider,
    Vector2 Centroid,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction
)
{
    internal static CastHit2D From(Hit hit, Vector2 origin, Vector2 direction, float maxDistance)
    {
        var (distance, point, normal) = hit.Gap;
        var centroid = origin + direction.Normalized * distance;
        return new((Collider2D)hit.Collider, centroid, point.XY, normal.XY, distance, distance / maxDistance);
    }
}

/// <summary>The nearest points of two 2D colliders. The normal points away from B; the distance is negative for an overlap.</summary>
public readonly record struct ColliderDistance2D(
    Vector2 PointA,
    Vector2 PointB,
    Vector2 Normal,
    float Distance,
    bool IsValid
);
