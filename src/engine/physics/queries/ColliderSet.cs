using System.Runtime.InteropServices;

namespace Kiroa.Engine.Physics;

/// <summary>
/// The enabled colliders of one space, and the questions to them. They are asked one by one, by layer and box first:
/// for some hundreds that is quicker than keeping a tree in step with their transforms.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<ColliderBase> colliders = [];
    private long enablings;

    public ReadOnlySpan<ColliderBase> All => CollectionsMarshal.AsSpan(colliders);

    public void Add(ColliderBase collider)
    {
        (collider.Slot, collider.Trail) = (colliders.Count, new(++enablings));
        colliders.Add(collider);
    }

    public void Remove(ColliderBase collider)
    {
        var last = colliders[^1];
        (colliders[collider.Slot], last.Slot) = (last, collider.Slot);
        colliders.RemoveAt(colliders.Count - 1);
        collider.Trail = default;
    }

    /// <summary>The first hit of a moving volume. A list, when given, gets one for every collider, nearest first.</summary>
    public Hit? Cast(in Volume volume, Vector3 direction, float maxDistance, in Sieve sieve, List<Hit>? all = null)
    {
        direction = direction.Normalized;
        if (!volume.IsFinite() || !direction.IsFinite() || direction.Equals(Vector3.Zero))
            return null;
        var reach = volume.Bounds;
        Hit? first = null;
        foreach (var collider in All)
        {
            if (!sieve.Passes(collider) || collider.MetBy(volume, reach, direction, maxDistance) is not { } hit)
                continue;
            first = Nearer(first, hit);
            if (all is not null)
                Rank(hit, all);
        }
        return first;
    }

    /// <summary>Like <see cref="Cast"/> for all of a body's colliders, each meeting what its layer touches.</summary>
    public Hit? Sweep(BodyBase body, Vector3 direction, float maxDistance, bool triggers, List<Hit>? all = null)
    {
        Hit? first = null;
        foreach (var own in body.Colliders)
        {
            var sieve = new Sieve(own.Space.Matrix[own.SceneObject.Layer], triggers) { Asker = own };
            if (own.HasShape && Cast(own.Placed, direction, maxDistance, sieve, all) is { } hit)
                first = Nearer(first, hit);
        }
        return first;
    }

    /// <summary>The first collider that overlaps a volume. A list, when given, gains those that it does not hold yet.</summary>
    public T? Overlap<T>(in Volume volume, in Sieve sieve, List<T>? all = null)
        where T : ColliderBase
    {
        var reach = volume.Bounds;
        foreach (var collider in All)
        {
            if (!sieve.Passes(collider) || !reach.Intersects(collider.PlacedBounds))
                continue;
            if (!(collider.GapFrom(volume).Distance <= 0))
                continue;
            if (all is null)
                return (T)collider;
            if (!all.Contains((T)collider))
                all.Add((T)collider);
        }
        return all?.FirstOrDefault();
    }

    private static Hit Nearer(Hit? known, Hit hit) => known?.Gap.Distance <= hit.Gap.Distance ? known.Value : hit;

    private static void Rank(Hit hit, List<Hit> hits)
    {
        var place = 0;
        for (; place < hits.Count && hits[place].Gap.Distance <= hit.Gap.Distance; place++)
            if (hits[place].Collider == hit.Collider)
                return;
        hits.Insert(place, hit);
        for (var later = hits.Count - 1; later > place; later--)
            if (hits[later].Collider == hit.Collider)
                hits.RemoveAt(later);
    }
}
