/*
 * Answers casts, overlaps and ray queries on the 2D colliders. Casts pass through Hits and
 * overlaps through Overlapping; both let the space gather candidates under the filter's sieve,
 * then drop those whose normal the filter rejects. Their results sit in a Snapshot that the caller
 * must dispose, so the public methods copy out what they return. GetRayIntersectionAll stands
 * apart and tests the colliders itself, because depth counts there.
 */
namespace Kiroa.Engine.Physics;

/// <summary>The 2D counterpart of <see cref="PhysicsScene"/>. A ray is the cast of a <see cref="Volume2D.Point"/>.</summary>
public static class PhysicsScene2D
{
    private const float Endless = float.PositiveInfinity;

    private static readonly PerWorld<PhysicsSpace> space = new(() => new PlanarSpace());

    public static Vector2 Gravity
    {
        get => Space.Gravity.XY;
        set => Space.Gravity = value.WithZ(0);
    }

    public static LayerMatrix Matrix => Space.Matrix;

    internal static PhysicsSpace Space => space.Value;

    public static CastHit2D Cast(
        in Volume2D volume,
        Vector2 direction,
        float maxDistance = Endless,
        QueryFilter2D? filter = null
    )
    {
        // Takes the first hit that also passed the normal test, in the order the space gave them.
        // With none left the default comes back, whose Collider is null.
        using var hits = Hits(volume, direction, maxDistance, filter);
        return hits.Items.FirstOrDefault();
    }

    /// <inheritdoc cref="PhysicsScene.CastAll"/>
    public static CastHit2D[] CastAll(
        in Volume2D volume,
        Vector2 direction,
        float maxDistance = Endless,
        QueryFilter2D? filter = null
    )
    {
        using var hits = Hits(volume, direction, maxDistance, filter);
        return [.. hits.Items];
    }

    /// <summary>
    /// The length goes in as maxDistance, so Fraction runs along the line: a hit 1 unit along a
    /// line of 4 has 0.25.
    /// </summary>
    public static CastHit2D Linecast(Vector2 start, Vector2 end, QueryFilter2D? filter = null) =>
        Cast(Volume2D.Point(start), end - start, Vector2.Distance(start, end), filter);

    public static CastHit2D[] LinecastAll(Vector2 start, Vector2 end, QueryFilter2D? filter = null) =>
        CastAll(Volume2D.Point(start), end - start, Vector2.Distance(start, end), filter);

    public static CastHit2D GetRayIntersection(Ray ray, float maxDistance = Endless, LayerMask? layerMask = null) =>
        GetRayIntersectionAll(ray, maxDistance, layerMask).FirstOrDefault();

    /// <summary>The colliders that a 3D ray pierces at their own depths, nearest first.</summary>
    public static CastHit2D[] GetRayIntersectionAll(Ray ray, float maxDistance = Endless, LayerMask? layerMask = null)
    {
        var sieve = PhysicsScene.SieveOf(layerMask, TriggerInteraction.UseGlobal);
        List<CastHit2D> hits = [];
        // A 2D collider is flat, so the ray is met with the plane at the collider's own z, and the
        // x and y found there must lie in its shape. From z -10 straight along +z, a collider at z
        // 5 is met at distance 15.
        foreach (Collider2D collider in Space.Colliders.All)
            if (sieve.Passes(collider) && ray.Hits(new(Vector3.Back, collider.Transform.Position.Z), out var distance))
                if (distance <= maxDistance && ray.PointAt(distance).XY is var point && collider.OverlapPoint(point))
                    hits.Add(new(collider, point, point, default, distance, distance / maxDistance));
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>One of the colliders that overlap the volume, or none.</summary>
    public static Collider2D? Overlap(in Volume2D volume, QueryFilter2D? filter = null)
    {
        using var found = Overlapping(volume.Solid, filter ?? Usual, null);
        return found.Items.FirstOrDefault();
    }

    public static Collider2D[] OverlapAll(in Volume2D volume, QueryFilter2D? filter = null)
    {
        using var found = Overlapping(volume.Solid, filter ?? Usual, null);
        return [.. found.Items];
    }

    /// <summary>Fills the array with the colliders that overlap the volume, and tells how many it holds.</summary>
    public static int Overlap(in Volume2D volume, QueryFilter2D filter, Collider2D[] results)
    {
        using var found = Overlapping(volume.Solid, filter, null);
        return Fill(results, 0, found.Items);
    }

    /// <summary>
    /// A collider that overlaps two of the askers is listed once, since count carries on from one
    /// asker to the next and Fill looks through what is already there.
    /// </summary>
    internal static int Overlap(ReadOnlySpan<ColliderBase> askers, QueryFilter2D filter, Collider2D[] results)
    {
        var count = 0;
        foreach (var asker in askers)
        {
            using var found = Overlapping(asker.Placed, filter, asker);
            count = Fill(results, count, found.Items);
        }
        return count;
    }

    /// <summary>
    /// Built anew on each use, so it follows the present QueriesFindTriggers.
    /// </summary>
    private static QueryFilter2D Usual => QueryFilter2D.Of(~(1 << Layers.IgnoreCasts));

    /// <summary>
    /// Searches the first count entries alone, so leftovers from an earlier call cannot hide a
    /// find. Finds that no longer fit are dropped.
    /// </summary>
    private static int Fill(Collider2D[] results, int count, List<Collider2D> found)
    {
        foreach (var collider in found)
            if (count < results.Length && Array.IndexOf(results, collider, 0, count) < 0)
                results[count++] = collider;
        return count;
    }

    private static Snapshot<Collider2D> Overlapping(in Volume volume, QueryFilter2D filter, ColliderBase? asker)
    {
        var found = new Snapshot<Collider2D>();
        Space.Colliders.Overlap(volume, filter.Sieve with { Asker = asker }, found.Items);
        // Backwards, as RemoveAt shifts what follows. Without UseNormalAngle the loop ends at
        // once, which spares measuring the gaps.
        for (var i = found.Items.Count - 1; i >= 0 && filter.UseNormalAngle; i--)
            if (!filter.Passes(found.Items[i].GapFrom(volume).Normal))
                found.Items.RemoveAt(i);
        return found;
    }

    private static Snapshot<CastHit2D> Hits(
        in Volume2D volume,
        Vector2 direction,
        float maxDistance,
        QueryFilter2D? filter
    )
    {
        var (hits, chosen) = (new Snapshot<CastHit2D>(), filter ?? Usual);
        using var all = new Snapshot<Hit>();
        Space.Colliders.Cast(volume.Solid, direction.WithZ(0), maxDistance, chosen.Sieve, all.Items);
        foreach (var hit in all)
            if (chosen.Passes(hit.Gap.Normal))
                hits.Items.Add(CastHit2D.From(hit, volume.Solid.Center.XY, direction, maxDistance));
        return hits;
    }
}
