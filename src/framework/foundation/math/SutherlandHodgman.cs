/*
 * Clips in one pass per edge of the rectangle, each working on the corners that the pass before it
 * left. ClipMesh unpacks a mesh into arrays for ClipTriangles, which joins them into corners, runs
 * the passes and cuts the outcome into triangles. Within a pass, Clip asks IsPointInside about
 * each corner and ComputeIntersection for the point where the outline crosses the edge. Only X and
 * Y count, and the resulting vertices lie at Z = 0.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Math;

/// <summary>Clips a convex polygon to a rectangle. A new corner takes its neighbour's colour and texture coordinate.</summary>
public static class SutherlandHodgman
{
    /// <summary>
    /// ClipTriangles makes a pass for each member, so one without its own case in IsPointInside
    /// would put every corner outside and empty the polygon.
    /// </summary>
    public enum Side
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    private readonly record struct Corner(Vector2 Point, Vector2 Uv, Color Color);

    public static bool IsPointInside(Vector2 point, Rect rect, Side side) =>
        side switch
        {
            Side.Left => rect.X <= point.X,
            Side.Right => point.X <= rect.Max.X,
            Side.Top => point.Y <= rect.Max.Y,
            Side.Bottom => rect.Y <= point.Y,
            _ => false,
        };

    /// <summary>Where the line through p and q meets one edge's line.</summary>
    public static Vector2 ComputeIntersection(Vector2 p, Vector2 q, Rect rect, Side side)
    {
        return side switch
        {
            Side.Left => AtX(rect.X),
            Side.Right => AtX(rect.Max.X),
            Side.Top => AtY(rect.Max.Y),
            Side.Bottom => AtY(rect.Y),
            _ => Vector2.Zero,
        };

        // Clip asks only for ends on opposite sides of the edge, so the divisor is not zero there.
        // From (-5, 0) to (5, 10) with x = 0, the height is 0 + 10 * 5 / 10 = 5.
        Vector2 AtX(float x) => new(x, p.Y + (q.Y - p.Y) * (x - p.X) / (q.X - p.X));
        Vector2 AtY(float y) => new(p.X + (q.X - p.X) * (y - p.Y) / (q.Y - p.Y), y);
    }

    /// <summary>Takes the indexed vertices as the corners of one polygon, and gives what is left of it as a fan.</summary>
    public static void ClipTriangles(
        Rect rect,
        Vector3[] vertices,
        int[] triangles,
        Vector2[] uvs,
        Color[] colors,
        out Vector3[] outVertices,
        out int[] outTriangles,
        out Vector2[] outUVs,
        out Color[] outColors
    )
    {
        var corners = triangles.Select(index => new Corner(vertices[index].XY, uvs[index], colors[index])).ToList();
        Log.Info($"{corners.Count}");
        foreach (var side in Enum.GetValues<Side>())
            corners = [.. Clip(corners, rect, side)];
        Log.Info($"{corners.Count}");

        outVertices = [.. corners.Select(corner => corner.Point.WithZ(0))];
        outUVs = [.. corners.Select(corner => corner.Uv)];
        outColors = [.. corners.Select(corner => corner.Color)];
        // Five corners give (0, 1, 2), (0, 2, 3) and (0, 3, 4); fewer than three give no triangle.
        outTriangles = [.. Enumerable.Range(0, corners.Count).Skip(2).SelectMany(last => new[] { 0, last - 1, last })];
        if (outTriangles is [.., var lastIndex])
            Log.Info($"{lastIndex}");
    }

    public static Mesh ClipMesh(Rect rect, Mesh mesh)
    {
        var source = mesh.Vertices.ToArray();
        ClipTriangles(
            rect,
            Array.ConvertAll(source, vertex => vertex.Position),
            mesh.Indices.ToArray(),
            Array.ConvertAll(source, vertex => vertex.Uv),
            Array.ConvertAll(source, vertex => (Color)vertex.Color),
            out var points,
            out var triangles,
            out var uvs,
            out var colors
        );
        var clipped = new Mesh();
        clipped.Set([.. points.Select((point, i) => new Vertex(point, colors[i], uvs[i]))], triangles);
        return clipped;
    }

    private static IEnumerable<Corner> Clip(List<Corner> corners, Rect rect, Side side)
    {
        // Starting from the last corner includes the side that closes the polygon. An empty list
        // gives a default corner, which the loop then never reads.
        var previous = corners.LastOrDefault();
        foreach (var current in corners)
        {
            var isInside = IsPointInside(current.Point, rect, side);
            // A corner exactly on the edge counts as inside, so going from it to the outside
            // yields its point a second time.
            if (isInside != IsPointInside(previous.Point, rect, side))
                yield return current with
                {
                    Point = ComputeIntersection(previous.Point, current.Point, rect, side),
                };
            if (isInside)
                yield return current;
            previous = current;
        }
    }
}
