/*
 * Merges the two ends of an edge into their midpoint until a triangle budget is met or no
 * candidate is left. The constructor sums an error matrix for each point from the planes of its
 * triangles and queues the edges by cost. Reduce takes the cheapest, and Collapse updates the
 * surviving point and queues the edges around it anew. Outdated entries stay in the queue and are
 * recognised by their version when they come up.
 */
namespace Wendrel.Art.Kit;

/// <summary>Thins a closed mesh out by collapsing, again and again, the edge whose loss changes its form least.</summary>
internal sealed class Simplifier
{
    // Long edges cost something even on the flat, because colours, shade and joints need vertices there too.
    private const float Evenness = 0.012f;

    private readonly List<Vector3> points;
    private readonly Triangle?[] triangles;
    private readonly List<int>[] trianglesAt;
    private readonly Matrix4x4[] errors;
    private readonly float[] areas;
    private readonly int[] versions;
    private readonly PriorityQueue<(int Kept, int Lost, int Version), float> edges = new();

    public Simplifier(List<Vector3> points, List<Triangle> triangles)
    {
        this.points = [.. points];
        this.triangles = [.. triangles.Select(triangle => (Triangle?)triangle)];
        trianglesAt = [.. points.Select(_ => new List<int>(8))];
        (errors, areas, versions) = (new Matrix4x4[points.Count], new float[points.Count], new int[points.Count]);
        foreach (var (i, triangle) in triangles.Index())
        {
            var face = Face(triangle);
            var plane = new Vector4(Unit(face), -Vector3.Dot(Unit(face), points[triangle.A]));
            // Between a point and itself, this matrix gives the squared distance to the plane. The
            // length of the face vector, twice the triangle's area, makes large faces count for
            // more.
            var error =
                Matrix4x4.Create(plane * plane.X, plane * plane.Y, plane * plane.Z, plane * plane.W) * face.Length();
            foreach (var corner in (ReadOnlySpan<int>)[triangle.A, triangle.B, triangle.C])
            {
                trianglesAt[corner].Add(i);
                errors[corner] += error;
                areas[corner] += face.Length();
            }
        }
        // In a closed mesh two neighbours run along their shared edge in opposite directions, so
        // from < to picks it once.
        foreach (var (a, b, c, _) in triangles)
        foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            if (from < to)
                Offer(from, to);
    }

    /// <summary>The triangles that are left, and where their points have moved to.</summary>
    public Shape Reduce(int budget)
    {
        // Versions only grow, so an equal sum proves that neither end has changed since the edge
        // was queued. An edge that would fold is dropped, and returns only if a later collapse
        // offers it again.
        for (var count = triangles.Length; count > budget && edges.TryDequeue(out var edge, out _); )
            if (edge.Version == versions[edge.Kept] + versions[edge.Lost] && !WouldFold(edge.Kept, edge.Lost))
                count -= Collapse(edge.Kept, edge.Lost);
        var all = new Shape([.. points.Select(point => new Vertex(point, default, default))], []);
        return all.Only(triangles.OfType<Triangle>());
    }

    private Vector3 Middle(int first, int second) => (points[first] + points[second]) / 2;

    private Vector3 Face(Triangle t) => Vector3.Cross(points[t.B] - points[t.A], points[t.C] - points[t.A]);

    private void Offer(int kept, int lost)
    {
        var middle = new Vector4(Middle(kept, lost), 1);
        var error = Vector4.Dot(Vector4.Transform(middle, errors[kept] + errors[lost]), middle);
        var stretch = Vector3.DistanceSquared(points[kept], points[lost]) * (areas[kept] + areas[lost]);
        edges.Enqueue((kept, lost, versions[kept] + versions[lost]), error + Evenness * stretch);
    }

    private static bool Has(Triangle t, int point) => t.A == point || t.B == point || t.C == point;

    private bool WouldFold(int kept, int lost) => Flips(kept, lost) || Flips(lost, kept);

    private bool Flips(int moved, int other)
    {
        var (home, middle) = (points[moved], Middle(moved, other));
        foreach (var i in trianglesAt[moved])
        {
            // Triangles that hold both ends vanish in the collapse, so they cannot fold.
            if (triangles[i] is not { } triangle || Has(triangle, other))
                continue;
            var before = Face(triangle);
            points[moved] = middle;
            var after = Face(triangle);
            points[moved] = home;
            // A cosine below 0.2 means that the normal would turn by more than about 78 degrees.
            if (Vector3.Dot(before, after) < 0.2f * before.Length() * after.Length())
                return true;
        }
        return false;
    }

    private int Collapse(int kept, int lost)
    {
        var removed = 0;
        points[kept] = Middle(kept, lost);
        errors[kept] += errors[lost];
        areas[kept] += areas[lost];
        versions[kept]++;
        versions[lost]++;
        foreach (var i in trianglesAt[lost])
            if (triangles[i] is { } shared && Has(shared, kept))
            {
                // Emptied rather than taken out, because trianglesAt holds indices into this
                // array.
                triangles[i] = null;
                removed++;
            }
            else if (triangles[i] is { } own)
            {
                triangles[i] = own.Renumbered(point => point == lost ? kept : point);
                trianglesAt[kept].Add(i);
            }
        trianglesAt[kept].RemoveAll(i => triangles[i] is null);
        foreach (var i in trianglesAt[kept])
        {
            var (a, b, c, _) = triangles[i]!.Value;
            // Taking the corner after kept offers each neighbour once around a closed fan. Offer
            // reads the point, error, area and version, so all four must be updated before this.
            Offer(
                kept,
                a == kept ? b
                    : b == kept ? c
                    : a
            );
        }
        return removed;
    }
}
