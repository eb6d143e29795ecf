/*
 * Adds one level of detail by splitting edges at their middles and pushing the new vertices out to
 * where the normals suggest a curved surface. Bulges first decides, from the untouched shape,
 * which edges to split and how far to move them. Split then cuts each triangle into one to four,
 * asking Middle for the new vertices. Neighbours get the same answer for a common edge, so no
 * cracks open between them.
 */
namespace Wendrel.Art.Kit;

/// <summary>Makes the close-up version of a coarse shape.</summary>
public static class Rounding
{
    /// <summary>Splits each edge that should, by its normals, bulge more than <paramref name="tolerance"/> metres.</summary>
    public static Shape Rounded(this Shape shape, float tolerance)
    {
        var vertices = shape.Vertices.ToList();
        var (bulges, middles) = (Bulges(shape, tolerance), new Dictionary<(int, int), int>());
        int? Middle(int a, int b)
        {
            if (!bulges.TryGetValue(Edge(vertices[a], vertices[b]), out var bulge))
                return null;
            // Keyed by the ordered pair of vertices, so two triangles that share both ends share
            // the new vertex. Across a crease the vertices differ, so each side gets its own,
            // moved by the same bulge.
            if (middles.TryAdd((Math.Min(a, b), Math.Max(a, b)), vertices.Count))
            {
                var middle = Vertex.Between(vertices[a], vertices[b], 0.5f);
                vertices.Add(middle with { Position = middle.Position + bulge });
            }
            return middles[(Math.Min(a, b), Math.Max(a, b))];
        }

        // The patterns expect the split edges to come first. Other cases turn the corners and try
        // again, at most twice: with only bc split, Split(b, c, a) finds it in first place.
        // Turning keeps the winding.
        IEnumerable<Triangle> Split(int a, int b, int c, Material material) =>
            (Middle(a, b), Middle(b, c), Middle(c, a)) switch
            {
                (null, null, null) => [new(a, b, c, material)],
                ({ } ab, null, null) => [new(a, ab, c, material), new(ab, b, c, material)],
                ({ } ab, { } bc, null) => [new(a, ab, c, material), new(ab, bc, c, material), new(ab, b, bc, material)],
                ({ } ab, { } bc, { } ca) =>
                [
                    new(a, ab, ca, material),
                    new(ab, b, bc, material),
                    new(bc, c, ca, material),
                    new(ab, bc, ca, material),
                ],
                _ => Split(b, c, a, material),
            };

        return new(vertices, [.. shape.Triangles.SelectMany(t => Split(t.A, t.B, t.C, t.Material))]);
    }

    // By place rather than by vertex, so that both sides of a crease move together.
    private static Dictionary<(Vector3, Vector3), Vector3> Bulges(Shape shape, float tolerance) =>
        shape
            .Triangles.SelectMany(t => new[] { (t.A, t.B), (t.B, t.C), (t.C, t.A) })
            .Select(edge => (From: shape.Vertices[edge.Item1], To: shape.Vertices[edge.Item2]))
            .GroupBy(edge => Edge(edge.From, edge.To), edge => Bulge(edge.From, edge.To))
            .Select(edge => (edge.Key, Bulge: edge.MaxBy(bulge => bulge.Length())))
            .Where(edge => edge.Bulge.Length() > tolerance)
            .ToDictionary();

    /// <summary>
    /// Estimates the height of an arc over its chord; hollow edges give a negative value and move
    /// inwards. On a circle of radius 1, an edge spanning 60 degrees gives 1 / 7.5 = 0.133, against
    /// a true height of 0.134.
    /// </summary>
    private static Vector3 Bulge(Vertex from, Vertex to) =>
        Unit(from.Normal + to.Normal) * Vector3.Dot(to.Normal - from.Normal, to.Position - from.Position) / 7.5f;

    private static (Vector3, Vector3) Edge(Vertex from, Vertex to)
    {
        // Snaps to steps of 0.002. The offset keeps round coordinates such as 0.001 off the border
        // between two steps, and adding zero turns -0 into 0.
        static Vector3 Place(Vertex v) => Vector3.Round(v.Position * 500 + new Vector3(0.137f)) + Vector3.Zero;
        var (a, b) = (Place(from), Place(to));
        return (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) < 0 ? (a, b) : (b, a);
    }
}
