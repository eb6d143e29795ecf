namespace Kiroa.Engine.Physics;

/// <summary>Where a cast or a sweep met a 3D collider. After a miss it is empty, and its collider is null.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int FaceIndex)
{
    /// <summary>The place in the texture of a mesh collider's mesh; zero for other colliders.</summary>
    public Vector2 TextureCoordinate { get; init; }

    internal static CastHit From(Hit hit)
    {
        var collider = (Collider)hit.Collider;
        return new(collider, hit.Gap.Point, hit.Gap.Normal, hit.Gap.Distance, hit.Face)
        {
            TextureCoordinate = collider.TextureCoordinateAt(hit.Face, hit.Gap.Point),
        };
    }

    internal static bool Found(Hit? found, out CastHit hit)
    {
        hit = found is null ? default : From(found.Value);
        return found is not null;
    }
}
