/*
 * AddClipped takes triangles one at a time and passes each through Cut once for each side of the
 * rectangle. Cut drops the corners outside that side and adds new ones where the outline crosses
 * it. The two stack buffers swap roles at each pass, so after four passes the result is back in
 * shape.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>Cuts triangles to a rectangle, so that a mask costs neither a draw call nor a hidden pixel.</summary>
internal static class Clipper
{
    /// <summary>Each of the four edges can add one corner to a triangle.</summary>
    private const int MostCorners = 7;

    public static void AddClipped(this Mesh target, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Rect clip)
    {
        // Splits a convex outline into triangles around its first corner: 5 corners use the first
        // 9 indices, for 3 triangles.
        ReadOnlySpan<int> fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6];
        Span<Vertex> shape = stackalloc Vertex[MostCorners];
        Span<Vertex> spare = stackalloc Vertex[MostCorners];
        for (var first = 0; first < indices.Length; first += 3)
        {
            for (var i = 0; i < 3; i++)
                shape[i] = vertices[indices[first + i]];
            var count = Cut(shape[..3], spare, Vector2.Right, clip.Min);
            count = Cut(spare[..count], shape, Vector2.Up, clip.Min);
            count = Cut(shape[..count], spare, Vector2.Left, clip.Max);
            count = Cut(spare[..count], shape, Vector2.Down, clip.Max);
            // A triangle wholly outside ends with no corners, and fewer than three enclose no
            // area.
            if (count >= 3)
                target.Add(shape[..count], fan[..(3 * (count - 2))]);
        }
    }

    private static int Cut(ReadOnlySpan<Vertex> shape, Span<Vertex> kept, Vector2 inwards, Vector2 edge)
    {
        var count = 0;
        for (var i = 0; i < shape.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            // Signed distances from the edge, positive on the side that is kept.
            var (start, end) = (
                Vector2.Dot(from.Position.XY - edge, inwards),
                Vector2.Dot(to.Position.XY - edge, inwards)
            );
            if (start >= 0 && count < kept.Length)
                kept[count++] = from;
            // A corner exactly on the edge has distance 0 and is kept once, without a crossing.
            // For distances 3 and -1 the crossing lies at 3 / 4 of the way.
            if (start * end < 0 && count < kept.Length)
                kept[count++] = Between(from, to, start / (start - end));
        }
        return count;
    }

    private static Vertex Between(Vertex from, Vertex to, float t) =>
        new(
            Vector3.LerpUnclamped(from.Position, to.Position, t),
            Color.Lerp(from.Color, to.Color, t),
            Vector2.LerpUnclamped(from.Uv, to.Uv, t)
        );
}
