using Kiroa.Engine.Physics;

namespace Kiroa.Extensions;

/// <summary>Orders the hits of a cast, nearest first. All of these sort the caller's array.</summary>
public static class RaycastExtension
{
    private static readonly RaycastSorter sorter = new();

    public static void SortByDistance(this CastHit[] hits) => Array.Sort(hits, sorter);

    public static void SortByDistance2D(this CastHit2D[] hits) =>
        Array.Sort(hits, static (a, b) => a.Distance.CompareTo(b.Distance));

    /// <summary>The empty hit when there is none.</summary>
    public static CastHit ClosestHit(this CastHit[] hits)
    {
        hits.SortByDistance();
        return hits is [var closest, ..] ? closest : default;
    }

    /// <summary>The nearest hit on a collider that is not ignored; the empty hit when there is none.</summary>
    public static CastHit2D ClosestHit(this CastHit2D[] hits, params Collider2D[] ignored)
    {
        hits.SortByDistance2D();
        return Array.Find(hits, hit => !ignored.Contains(hit.Collider));
    }

    private sealed class RaycastSorter : IComparer<CastHit>
    {
        public int Compare(CastHit a, CastHit b) => a.Distance.CompareTo(b.Distance);
    }
}
