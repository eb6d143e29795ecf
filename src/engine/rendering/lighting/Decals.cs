/*
 * Moves the receiver's triangles into the space of the projector's box, which spans -1 to 1 in x
 * and z and -1 to 0 in y. Cut first rejects whole chunks by their bounds, then single triangles by
 * theirs and by the way they face. Clip trims the survivors against the six walls, and AddPolygon
 * takes the corners back to the world and adds them to the decal as a triangle fan.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>Cuts out the piece of a mesh that lies in a projector's box, so that a shadow costs only its own pixels.</summary>
internal static class Decals
{
    private const int IndicesInAChunk = 3 * 16;
    /// <summary>
    /// A triangle's three corners, and at most one more from each of the six walls.
    /// </summary>
    private const int MostCorners = 9;

    /// <summary>Keeps a decal from fighting with its ground for the depth buffer.</summary>
    private const float Lift = 0.03f;

    /// <summary>The faces of the box, as planes whose inner sides are positive.</summary>
    private static readonly Vector4[] walls =
    [
        new(1, 0, 0, 1),
        new(-1, 0, 0, 1),
        new(0, 0, 1, 1),
        new(0, 0, -1, 1),
        new(0, -1, 0, 0),
        new(0, 1, 0, 1),
    ];

    private static readonly int[] fan =
    [
        .. Enumerable.Range(1, MostCorners - 2).SelectMany(i => new[] { 0, i, i + 1 }),
    ];

    public static void Cut(MeshRenderer receiver, in Matrix4x4 volume, Color color, Mesh decal)
    {
        var mesh = receiver.Mesh!;
        var toBox = receiver.Transform.LocalToWorld * volume.Inverse;
        // The box in the mesh's own space, where the chunks' bounds are too.
        var reach = new Bounds(new(0, -0.5f, 0), new(2, 1, 2)).Transformed(toBox.Inverse);
        // A mirroring transform flips cross products; this sign flips them back, so that the
        // facing test keeps the same side either way.
        var winding = Scalar.Sign(toBox.GetDeterminant());
        var boxes = mesh.Chunks.Of(mesh);
        Span<Vector3> corners = stackalloc Vector3[MostCorners];
        foreach (var part in mesh.Parts)
        {
            if (receiver.MaterialOf(part)?.Shader?.State is not { Blend: Blend.Opaque, IsTwoSided: false })
                continue;
            for (var first = part.Start; first < part.Start + part.Count; first += 3)
            {
                if (!boxes[first / IndicesInAChunk].Intersects(reach))
                {
                    // Stops one triangle short of the next chunk, since the loop adds the last 3:
                    // from 54, 54 % 48 is 6, so 39 is added and the loop goes on at 96. Parts must
                    // start at multiples of 3, or a triangle could straddle two chunks.
                    first += IndicesInAChunk - 3 - first % IndicesInAChunk;
                    continue;
                }
                for (var i = 0; i < 3; i++)
                    corners[i] = toBox.TransformPoint(mesh.Vertices[mesh.Indices[first + i]].Position);
                var (a, b, c) = (corners[0], corners[1], corners[2]);
                if (Touches(a, b, c) && Vector3.Cross(b - a, c - a).Y * winding > 0)
                    AddPolygon(corners[..Clip(corners)], volume, color, decal);
            }
        }
    }

    /// <summary>
    /// Compares bounds alone: a slanting triangle can pass and still miss the box, and Clip then
    /// leaves nothing of it.
    /// </summary>
    private static bool Touches(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.LessThanOrEqualAll(
            Vector3.MaxNative(Vector3.MinNative(a, Vector3.MinNative(b, c)), -Vector3.One),
            Vector3.MinNative(Vector3.MaxNative(a, Vector3.MaxNative(b, c)), new(1, 0, 1))
        );

    /// <summary>Trims the triangle at the start of <paramref name="corners"/>, and says how many corners it now has.</summary>
    private static int Clip(Span<Vector3> corners)
    {
        Span<Vector3> before = stackalloc Vector3[MostCorners];
        var count = 3;
        foreach (var wall in walls)
        {
            corners.CopyTo(before);
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (before[i], before[(i + 1) % count]);
                var (here, there) = (Vector4.Dot(wall, new(from, 1)), Vector4.Dot(wall, new(to, 1)));
                if (here >= 0 && kept < MostCorners)
                    corners[kept++] = from;
                // The edge crosses the wall, so the signs differ and the divisor cannot be 0: with
                // 1 here and -3 there, the new corner lies 0.25 of the way along.
                if (here >= 0 != there >= 0 && kept < MostCorners)
                    corners[kept++] = Vector3.LerpUnclamped(from, to, here / (here - there));
            }
            if ((count = kept) == 0)
                break;
        }
        return count;
    }

    private static void AddPolygon(ReadOnlySpan<Vector3> corners, in Matrix4x4 volume, Color color, Mesh decal)
    {
        if (corners.Length < 3)
            return;
        Span<Vertex> vertices = stackalloc Vertex[corners.Length];
        // The alpha fades with depth in the box: full at a y of 0, 0.75 of it at -0.25, nothing at
        // -1.
        for (var i = 0; i < corners.Length; i++)
            vertices[i] = new(
                volume.TransformPoint(corners[i]) + Vector3.Up * Lift,
                color with
                {
                    A = color.A * (1 + corners[i].Y),
                },
                corners[i].XZ
            );
        decal.Add(vertices, fan.AsSpan(0, (corners.Length - 2) * 3));
    }

    /// <summary>The bounds of a mesh's triangles, a few at a time.</summary>
    internal sealed class Chunks
    {
        private readonly List<Bounds> boxes = [];
        private int version;

        public List<Bounds> Of(Mesh mesh)
        {
            // Only the version is compared, so an instance must keep to a single mesh.
            if (version == mesh.Version)
                return boxes;
            version = mesh.Version;
            boxes.Clear();
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                var point = mesh.Vertices[mesh.Indices[i]].Position;
                if (i % IndicesInAChunk == 0)
                    boxes.Add(new(point, Vector3.Zero));
                else
                    boxes[^1] = boxes[^1].Including(point);
            }
            return boxes;
        }
    }
}
