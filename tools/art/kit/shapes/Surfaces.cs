namespace Wendrel.Art.Kit;

/// <summary>Pieces without thickness. They show from one side only, unless they are foliage or made two-sided.</summary>
public static class Surfaces
{
    /// <summary>A smooth surface over u and v from 0 to 1. With u along x and v along z, it faces up.</summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> surface, Colour colour) =>
        Grid(
                columns,
                rows,
                (column, row) => new(surface((float)column / columns, (float)row / rows), Vector3.UnitY, colour)
            )
            .InsideOut()
            .Smoothed();

    /// <summary>A flat round patch.</summary>
    public static Shape Disc(Vector3 centre, Vector3 facing, float radius, Colour colour, int sides = 12) =>
        Lathe([(radius, 0), (0, 0)], colour, sides).Pointing(facing).At(centre);

    /// <summary>
    /// A strip along a path, with its width across <paramref name="side"/> (x unless given). Its edges hang below the
    /// midrib by <paramref name="fold"/> times their distance from it.
    /// </summary>
    public static Shape Ribbon(
        Func<float, Vector3> path,
        Func<float, float> width,
        Colour colour,
        int steps = 6,
        float fold = 0,
        Vector3? side = null
    ) =>
        Sheet(
            fold == 0 ? 1 : 2,
            steps,
            (u, t) =>
            {
                var (across, offset) = (side ?? Vector3.UnitX, (u - 0.5f) * width(t));
                var up = Unit(Vector3.Cross(path(t + 0.002f) - path(t - 0.002f), across));
                return path(t) + across * offset - up * MathF.Abs(offset) * fold;
            },
            colour
        );

    /// <summary>A pointed leaf that grows forward from the origin; rise and droop are shares of its length.</summary>
    public static Shape Leaf(
        float length,
        float width,
        Colour colour,
        float rise = 0.6f,
        float droop = 0.6f,
        int steps = 5
    ) => Ribbon(t => V(0, rise * t - droop * t * t, t) * length, t => Sin(14 + 166 * t) * width, colour, steps, 0.45f);

    /// <summary>A flat outline in x and y that faces forward. It may be concave, but must not cross itself.</summary>
    public static Shape Polygon(IReadOnlyList<(float X, float Y)> outline, Colour colour)
    {
        var points = Anticlockwise(outline);
        var (left, triangles) = (Enumerable.Range(0, points.Count).ToList(), new List<Triangle>());
        float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);
        Triangle Corner(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        bool Covers(Triangle t, int p) =>
            p != t.A
            && p != t.B
            && p != t.C
            && Turn(t.A, t.B, p) >= 0
            && Turn(t.B, t.C, p) >= 0
            && Turn(t.C, t.A, p) >= 0;
        bool IsEar(Triangle t) => Turn(t.A, t.B, t.C) > 0 && !left.Any(point => Covers(t, point));
        while (left.Count > 2)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }
        return new([.. points.Select(point => new Vertex(new(point, 0), Vector3.UnitZ, colour))], triangles);
    }

    /// <summary>Quads between the vertices of columns and rows, both ends included, less those without area.</summary>
    public static Shape Grid(int columns, int rows, Func<int, int, Vertex> vertex)
    {
        var (vertices, triangles) = (new List<Vertex>(), new List<Triangle>());
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var here = vertices.Count;
            vertices.Add(vertex(column, row));
            if (row < rows && column < columns)
                triangles.AddRange(
                    new Triangle(here, here + 1, here + columns + 2),
                    new(here, here + columns + 2, here + columns + 1)
                );
        }
        var grid = new Shape(vertices, triangles);
        return grid.Only(triangles.Where(triangle => grid.Face(triangle).LengthSquared() > 1e-14f));
    }

    internal static List<Vector2> Anticlockwise(IReadOnlyList<(float X, float Y)> outline)
    {
        var points = outline.Select(point => new Vector2(point.X, point.Y)).ToList();
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }
}
