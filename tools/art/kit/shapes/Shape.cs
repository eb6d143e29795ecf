namespace Wendrel.Art.Kit;

/// <summary>Coloured triangles. A shape never changes: every operation gives a new one, and <c>+</c> joins two.</summary>
public sealed record Shape(IReadOnlyList<Vertex> Vertices, IReadOnlyList<Triangle> Triangles)
{
    public static readonly Shape Empty = new([], []);

    public (Vector3 Low, Vector3 High) Bounds =>
        (
            Vertices.Select(v => v.Position).Aggregate(Vector3.Min),
            Vertices.Select(v => v.Position).Aggregate(Vector3.Max)
        );

    public static Shape operator +(Shape first, Shape second) => Join(first, second);

    public Shape Select(Func<Vertex, Vertex> change) => this with { Vertices = [.. Vertices.Select(change)] };

    public Shape Made(Material material) =>
        this with
        {
            Triangles = [.. Triangles.Select(triangle => triangle with { Material = material })],
        };

    /// <summary>Binds every vertex to one bone.</summary>
    public Shape On(string bone)
    {
        var binding = Binding.To(bone);
        return Select(v => v with { Binding = binding });
    }

    /// <summary>Keeps the triangles whose middle passes the test, and the vertices that they use.</summary>
    public Shape Where(Func<Vector3, bool> keep) => Only(Triangles.Where(triangle => keep(Middle(triangle))));

    public Shape Only(IEnumerable<Triangle> triangles)
    {
        var (vertices, numbers) = (new List<Vertex>(), new int?[Vertices.Count]);
        int Keep(int old)
        {
            vertices.Add(Vertices[old]);
            return vertices.Count - 1;
        }
        return new(vertices, [.. triangles.Select(triangle => triangle.Renumbered(old => numbers[old] ??= Keep(old)))]);
    }

    /// <summary>Lets triangles share the vertices that look alike, of which the game then has fewer to work out.</summary>
    public Shape Welded()
    {
        static Vector3 Coarse(Vector3 value, float steps) =>
            Vector3.Round(value * steps + new Vector3(0.137f)) + Vector3.Zero;
        var firsts = new Dictionary<(Vector3, Vector3, Vector3, float, Binding), int>();
        int First(int number)
        {
            var v = Vertices[number];
            var look = (
                Coarse(v.Position, 5000),
                Coarse(v.Normal, 50),
                Coarse(v.ShadedColour.Rgb, 255),
                v.Colour.Alpha,
                v.Binding
            );
            return firsts.TryAdd(look, number) ? number : firsts[look];
        }
        return Only(Triangles.Select(triangle => triangle.Renumbered(First)));
    }

    public Shape InsideOut() =>
        new([.. Vertices.Select(v => v with { Normal = -v.Normal })], [.. Triangles.Select(t => t.Reversed)]);

    public Shape TwoSided() => this + InsideOut();

    /// <summary>Gives every triangle a flat face, for cut stone and crystals.</summary>
    public Shape Faceted() =>
        new(
            [
                .. Triangles.SelectMany(t =>
                    new[] { t.A, t.B, t.C }.Select(i => Vertices[i] with { Normal = Unit(Face(t)) })
                ),
            ],
            [.. Triangles.Select((t, i) => new Triangle(3 * i, 3 * i + 1, 3 * i + 2, t.Material))]
        );

    /// <summary>Works the normals out afresh, smooth across all vertices that share a place.</summary>
    public Shape Smoothed()
    {
        static Vector3 Place(Vertex v) => Vector3.Round(v.Position * 2000 + new Vector3(0.137f)) + Vector3.Zero;
        var sums = new Dictionary<Vector3, Vector3>();
        foreach (var triangle in Triangles)
        foreach (var corner in (ReadOnlySpan<int>)[triangle.A, triangle.B, triangle.C])
            sums[Place(Vertices[corner])] = sums.GetValueOrDefault(Place(Vertices[corner])) + Face(triangle);
        return Select(v => v with { Normal = Unit(sums.GetValueOrDefault(Place(v))) });
    }

    /// <summary>Tips the normals towards the sky, which lifts undersides out of the blue shade.</summary>
    public Shape Sunlit(float amount) => Select(v => v with { Normal = Unit(v.Normal + V(0, amount, 0)) });

    /// <summary>The outward direction of a triangle, as long as twice its area.</summary>
    public Vector3 Face(Triangle t) =>
        Vector3.Cross(Vertices[t.B].Position - Vertices[t.A].Position, Vertices[t.C].Position - Vertices[t.A].Position);

    private Vector3 Middle(Triangle t) =>
        (Vertices[t.A].Position + Vertices[t.B].Position + Vertices[t.C].Position) / 3;
}
