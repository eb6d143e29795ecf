/*
 * Builds solids mostly by bending a grid of spokes and rows: each method hands Grid a function
 * that gives the position and normal for a grid point. Pieces with a direction are made upright at
 * the origin, then pointed and only then moved, since turning is about the origin. Lathe and
 * Extrusion share Rim, which decides from the angle between edges whether a corner is shaded
 * smooth or sharp; Cylinder and Cone go through Lathe. Join puts the finished pieces into one
 * shape.
 */
namespace Wendrel.Art.Kit;

/// <summary>Crisp closed pieces. <c>sides</c> is the number of faces around, and sets the cost.</summary>
public static class Solids
{
    /// <summary>
    /// The cosine of about 53 degrees: corners that turn less are shaded smooth, and sharper ones
    /// stay creased.
    /// </summary>
    private const float CreaseCosine = 0.6f;

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        var (vertices, triangles) = (new List<Vertex>(), new List<Triangle>());
        foreach (var shape in shapes)
        {
            // Must run before the vertices are added, because the shift is the number of vertices
            // so far. After a shape of 10 vertices, the next one's vertex 0 becomes 10.
            triangles.AddRange(shape.Triangles.Select(triangle => triangle.Renumbered(i => i + vertices.Count)));
            vertices.AddRange(shape.Vertices);
        }
        return new(vertices, triangles);
    }

    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public static Shape Ball(Vector3 centre, float radius, Colour colour, int sides = 10) =>
        Egg(centre, new(radius), colour, sides);

    public static Shape Egg(Vector3 centre, Vector3 radii, Colour colour, int sides = 10)
    {
        var rows = Math.Max(2, (sides + 1) / 2);
        return Grid(
            sides,
            rows,
            (spoke, row) =>
            {
                // Row 0 is the bottom pole and the last row the top one.
                var normal = Heading(360f * spoke / sides) * Sin(180f * row / rows) - V(0, Cos(180f * row / rows), 0);
                // Dividing by the radii tilts the normal to suit the stretched surface, so no
                // radius may be 0. With radii (2, 1, 1), the direction (0.7, 0.7, 0) gives a
                // normal along (0.35, 0.7, 0).
                return new(centre + normal * radii, Unit(normal / radii), colour);
            }
        );
    }

    /// <summary>A capsule with round ends of two sizes: a horn, a tooth, a post, a limb.</summary>
    public static Shape Taper(Vector3 from, float fromRadius, Vector3 to, float toRadius, Colour colour, int sides = 8)
    {
        var (length, cap) = (Vector3.Distance(from, to), Math.Max(1, sides / 4));
        // The angle, counted from the bottom, at which the straight side touches both balls. Equal
        // radii give 90; radii 2 and 1 at a distance of 2 give 90 + 30 = 120. The clamp keeps the
        // arcsine in range when one ball nearly swallows the other.
        var waist =
            90 + float.RadiansToDegrees(MathF.Asin(Math.Clamp((fromRadius - toRadius) / length, -0.99f, 0.99f)));
        return Grid(
                sides,
                2 * cap + 1,
                (spoke, row) =>
                {
                    // Rows cap and cap + 1 both sit at the waist, one on each ball, and the
                    // straight side spans them. With a cap of 2 and equal radii, the angles are 0,
                    // 45, 90, 90, 135 and 180.
                    var angle = row <= cap ? waist * row / cap : float.Lerp(waist, 180, (row - cap - 1f) / cap);
                    var normal = Heading(360f * spoke / sides) * Sin(angle) - V(0, Cos(angle), 0);
                    return new(row <= cap ? normal * fromRadius : V(0, length, 0) + normal * toRadius, normal, colour);
                }
            )
            .Pointing(to - from)
            .At(from);
    }

    /// <summary>A rod with flat ends, whose rims <paramref name="bevel"/> rounds off.</summary>
    public static Shape Cylinder(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 10, float bevel = 0)
    {
        if (bevel <= 0)
            return Cone(from, radius, to, radius, colour, sides);
        var (top, inner) = (Vector3.Distance(from, to), radius - bevel);
        // The bevel is a single slanted face, but its corners turn by 45 degrees, below the crease
        // limit, so Rim blends their normals and the edge looks round. The bevel must stay below
        // the radius and below half the length.
        return Lathe(
                [(0, 0), (inner, 0), (radius, bevel), (radius, top - bevel), (inner, top), (0, top)],
                colour,
                sides
            )
            .Pointing(to - from)
            .At(from);
    }

    /// <summary>A rod with flat ends of two sizes, of which one may be 0.</summary>
    public static Shape Cone(Vector3 from, float fromRadius, Vector3 to, float toRadius, Colour colour, int sides = 10)
    {
        var top = Vector3.Distance(from, to);
        // A radius of 0 repeats a point of the profile, which Rim drops.
        return Lathe([(0, 0), (fromRadius, 0), (toRadius, top), (0, top)], colour, sides).Pointing(to - from).At(from);
    }

    /// <summary>Spins a profile, listed from the bottom up, about the upright axis. Sharp corners stay sharp.</summary>
    public static Shape Lathe(IReadOnlyList<(float Radius, float Y)> profile, Colour colour, int sides = 12)
    {
        // The order from the bottom up matters: Rim puts normals to the right of the direction of
        // travel, which is outwards only then.
        var rim = Rim([.. profile.Select(point => new Vector2(point.Radius, point.Y))], closed: false);
        return Grid(
            sides,
            rim.Count - 1,
            (spoke, row) =>
            {
                var (outward, (point, normal)) = (Heading(360f * spoke / sides), rim[row]);
                return new(outward * point.X + V(0, point.Y, 0), outward * normal.X + V(0, normal.Y, 0), colour);
            }
        );
    }

    /// <summary>A doughnut around <paramref name="axis"/>: a tyre, a hoop, a steering wheel.</summary>
    public static Shape Ring(
        Vector3 centre,
        Vector3 axis,
        float radius,
        float thickness,
        Colour colour,
        int sides = 16,
        int tubeSides = 6
    ) =>
        Grid(
                sides,
                tubeSides,
                (spoke, row) =>
                {
                    // The tube's circle starts at the outer edge and rises from there, lying flat
                    // around the upright axis until Pointing tips it.
                    var (outward, angle) = (Heading(360f * spoke / sides), 360f * row / tubeSides);
                    var normal = outward * Cos(angle) + V(0, Sin(angle), 0);
                    return new(outward * radius + normal * thickness, normal, colour);
                }
            )
            .Pointing(axis)
            .At(centre);

    /// <summary>A box: 12 triangles when sharp, 44 when rounded, and 108 with two <paramref name="steps"/> an edge.</summary>
    public static Shape Box(Vector3 centre, Vector3 size, Colour colour, float rounding = 0, int steps = 1)
    {
        // Limits the rounding to half the shortest side, so that the core below does not turn
        // negative. A box of 1 × 0.2 × 1 with rounding 0.3 gets 0.1.
        rounding = MathF.Min(rounding, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        // The core reaches to the centres of the corner balls. A quarter turn of the given steps
        // needs one more column than steps, as both of its ends count.
        var (core, perQuarter) = (size / 2 - new Vector3(rounding), steps + 1);
        var box = Grid(
            4 * perQuarter,
            2 * perQuarter + 1,
            (column, row) =>
            {
                // A ball pulled apart at its eight octants; the first and the last row close the two flat ends.
                var (quarter, upper) = (column / perQuarter % 4, row > perQuarter);
                // The middle angle comes twice, once for each half, and the clamp repeats the
                // poles for the closing rows. With one step, the six rows get 0, 0, 90, 90, 180
                // and 180.
                var pitch = 90f * Math.Clamp(upper ? row - 2 : row - 1, 0, 2 * steps) / steps;
                var normal =
                    Heading(90 * quarter + 90f * (column % perQuarter) / steps) * Sin(pitch) - V(0, Cos(pitch), 0);
                var corner = V(quarter < 2 ? 1 : -1, upper ? 1 : -1, quarter is 0 or 3 ? 1 : -1);
                // Gathers the whole row at one corner, from which the triangles fan out over the
                // flat end.
                if (row == 0 || row == 2 * perQuarter + 1)
                    corner = corner with { X = 1, Z = 1 };
                return new(centre + corner * core + normal * rounding, normal, colour);
            }
        );
        // Without rounding, the normals still turn as on a ball, so Faceted replaces them with
        // flat ones.
        return rounding > 0 ? box : box.Faceted();
    }

    /// <summary>A hose along a path from 0 to 1. Its ends are open unless the radius is 0 there.</summary>
    public static Shape Tube(
        Func<float, Vector3> path,
        Func<float, float> radius,
        Colour colour,
        int steps = 8,
        int sides = 6
    )
    {
        // Asks for the path slightly outside 0 to 1, so the path must accept that. It must also
        // keep moving, since a tangent without length has no direction.
        Vector3 Tangent(float t) => path(t + 0.002f) - path(t - 0.002f);
        var frames = new Quaternion[steps + 1];
        frames[0] = Swing(Vector3.UnitY, Tangent(0));
        // Carries the previous ring along by just the turn between two tangents, which keeps the
        // sides from twisting around the path. The new turn stands on the left because it applies
        // after the earlier ones.
        for (var row = 1; row <= steps; row++)
            frames[row] = Swing(Tangent((row - 1f) / steps), Tangent((float)row / steps)) * frames[row - 1];
        return Grid(
            sides,
            steps,
            (spoke, row) =>
            {
                var t = (float)row / steps;
                var outward = Vector3.Transform(Heading(360f * spoke / sides), frames[row]);
                // How fast the radius grows per length of path. The normal leans back by that much
                // where the hose widens, and forward where it narrows.
                var widening =
                    (radius(MathF.Min(t + 0.002f, 1)) - radius(MathF.Max(t - 0.002f, 0))) / Tangent(t).Length();
                return new(path(t) + outward * radius(t), Unit(outward - Unit(Tangent(t)) * widening), colour);
            }
        );
    }

    public static Shape Tube(Func<float, Vector3> path, float radius, Colour colour, int steps = 8, int sides = 6) =>
        Tube(path, _ => radius, colour, steps, sides);

    /// <summary>A straight tube, whose open ends are hidden in something else.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6) =>
        Tube(Through(from, to), radius, colour, 1, sides);

    /// <summary>An outline in x and y, made <paramref name="depth"/> thick about z = 0: a sign, a star, a fin.</summary>
    public static Shape Extrusion(
        IReadOnlyList<(float X, float Y)> outline,
        float depth,
        Colour colour,
        float bevel = 0
    )
    {
        // Rim needs this direction for its normals to point out of the outline.
        var corners = Anticlockwise(outline);
        var rim = Rim(corners, closed: true);
        // Moves a corner inwards by the bevel along the sum of its edge normals: (1, 1) on a
        // square with bevel 0.1 becomes about (0.93, 0.93). It looks points up by exact equality,
        // so pass only points of the outline. With no bevel the point stays put.
        Vector3 Inset(Vector2 point) =>
            new Vector3(point, 0)
            - bevel
                * Unit(
                    new(rim.Where(r => r.Point == point).Select(r => r.Normal).Distinct().Aggregate(Vector2.Add), 0)
                );
        // A depth of 0.2 with bevel 0.05 gives -0.1, -0.05, 0.05 and 0.1. The bevel must stay
        // below half the depth to keep this order.
        float[] layers =
            bevel > 0 ? [-depth / 2, bevel - depth / 2, depth / 2 - bevel, depth / 2] : [-depth / 2, depth / 2];
        // The outer layers of a bevel take the normals of the flat faces and the inner ones those
        // of the side, so shading runs smoothly over the edge.
        var wall = Grid(
            rim.Count - 1,
            layers.Length - 1,
            (column, row) =>
                bevel > 0 && row is 0 or 3
                    ? new(Inset(rim[column].Point) with { Z = layers[row] }, V(0, 0, MathF.Sign(layers[row])), colour)
                    : new(new(rim[column].Point, layers[row]), new(rim[column].Normal, 0), colour)
        );
        // Uses the same inset as the wall's outer layers, so the faces meet it without a gap. The
        // back is the same face turned inside out.
        var face = Polygon([.. corners.Select(Inset).Select(point => (point.X, point.Y))], colour);
        return wall + face.At(0, 0, depth / 2) + face.InsideOut().At(0, 0, -depth / 2);
    }

    // The points of an outline with their normals; a sharp corner is listed twice, once for each of its edges.
    private static List<(Vector2 Point, Vector2 Normal)> Rim(List<Vector2> points, bool closed)
    {
        // Drops repeated neighbours, since an edge without length has no normal.
        points = [.. points.Where((point, i) => i == 0 || point != points[i - 1])];
        if (closed)
            points.Add(points[0]);
        // The normal lies to the right of the direction of travel: an edge going straight up gets
        // (1, 0).
        var edges = points.Zip(points.Skip(1), (a, b) => Vector2.Normalize(new(b.Y - a.Y, a.X - b.X))).ToList();
        var rim = new List<(Vector2, Vector2)>();
        for (var i = 0; i < points.Count; i++)
        {
            // A closed outline wraps around to its other end. An open one uses its end edge for
            // both sides, so the end counts as smooth and is listed once.
            var before = i > 0 ? edges[i - 1] : edges[closed ? ^1 : 0];
            var after = i < edges.Count ? edges[i] : edges[closed ? 0 : ^1];
            // A turn of 45 degrees gives 0.71 and one blended normal; a right angle gives 0 and
            // two entries.
            if (Vector2.Dot(before, after) > CreaseCosine)
                rim.Add((points[i], Vector2.Normalize(before + after)));
            else
                rim.AddRange((points[i], before), (points[i], after));
        }
        return rim;
    }
}
