namespace Wendrel.Art.Kit;

/// <summary>The short words for lumps of clay. Unless told otherwise, a lump blends over half its radius.</summary>
public static class Lumps
{
    public static Lump Limb(
        Vector3 from,
        float fromRadius,
        Vector3 to,
        float toRadius,
        Colour colour,
        string? bone = null,
        float? blend = null
    ) => new(from, fromRadius, to, toRadius, colour) { Bone = bone, Blend = blend ?? (fromRadius + toRadius) / 4 };

    public static Lump Blob(Vector3 centre, float radius, Colour colour, string? bone = null, float? blend = null) =>
        Limb(centre, radius, centre, radius, colour, bone, blend);

    /// <summary>The lumps of the right side, each followed by its mirror image.</summary>
    public static IEnumerable<Lump> Pair(params IEnumerable<Lump> right) =>
        right.SelectMany(lump => new[] { lump, lump.Mirrored() });
}
