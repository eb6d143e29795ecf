namespace Wendrel.Art.Kit;

/// <summary>Lumps melted into one smooth body, whose skin takes its colours and bones from the nearest lumps.</summary>
public sealed class Clay(params IEnumerable<Lump> parts)
{
    private readonly Lump[] lumps = [.. parts];

    private (Vector3 Low, Vector3 High) Bounds
    {
        get
        {
            static Vector3 Margin(Lump lump) => lump.Squash * lump.Radius + new Vector3(lump.Blend);
            return (
                lumps.Select(lump => Vector3.Min(lump.From, lump.To) - Margin(lump)).Aggregate(Vector3.Min),
                lumps.Select(lump => Vector3.Max(lump.From, lump.To) + Margin(lump)).Aggregate(Vector3.Max)
            );
        }
    }

    /// <summary>The skin, in about so many triangles and a few more along the borders between colours.</summary>
    public Shape Skin(int triangles)
    {
        var (low, high) = Bounds;
        var roughStep = Vector3.Distance(low, high) / 24;
        var roughCount = SurfaceNet.Over(this, low, high, roughStep).Triangles.Count;
        var thinnest = lumps.Min(lump =>
            lump.Radius * MathF.Min(lump.Squash.X, MathF.Min(lump.Squash.Y, lump.Squash.Z))
        );
        var step = roughStep * MathF.Sqrt(MathF.Max(roughCount, 100) / (2.5f * triangles));
        var (points, faces) = SurfaceNet.Over(this, low, high, Math.Clamp(thinnest, step / 2, step));
        var skin = new Simplifier(points, faces).Reduce(triangles).Select(v => Touch(v.Position));

        var colours = lumps.Select(lump => lump.Colour).Distinct().ToList();
        return colours
            .Skip(1)
            .Aggregate(
                skin.Painted(colours[0]),
                (painted, colour) => painted.Painted(colour, where: v => Nearest(v.Position).Colour == colour)
            );
    }

    /// <summary>The place on the skin that is nearest to a point, for setting eyes, horns and buttons on it.</summary>
    public Vertex Touch(Vector3 near)
    {
        var point = Settle(Settle(near));
        var (normal, nearest) = (Normal(point), Nearest(point));
        var probe = lumps.Max(lump => lump.Radius) * 0.35f;
        return new(point, normal, nearest.Colour)
        {
            // Creases are darkened here, once, so that the game needs no ambient-occlusion pass.
            Shade = 0.5f * Ramp(Distance(point + normal * probe) / probe, 0.95f, -0.2f),
            Binding = Bind(point),
        };
    }

    /// <summary>The place where a ray from inside the clay leaves the skin.</summary>
    public Vertex Exit(Vector3 inside, Vector3 direction)
    {
        for (var pass = 0; pass < 16; pass++)
            inside -= Unit(direction) * Distance(inside);
        return Touch(inside);
    }

    /// <summary>Lays a flat shape onto the skin, to move with it: a spot, a stripe, a smile.</summary>
    public Shape Decal(Shape flat, float lift = 0.008f) =>
        flat.Select(v =>
        {
            var skin = Touch(v.Position);
            return skin with { Position = skin.Position + skin.Normal * lift, Colour = v.Colour };
        });

    public Shape Spot(Vector3 near, float radius, Colour colour, int sides = 10, float lift = 0.008f)
    {
        var skin = Touch(near);
        return Decal(Disc(skin.Position, skin.Normal, radius, colour, sides), lift + radius * 0.05f);
    }

    /// <summary>A brush stroke on the skin, under a path that runs near it.</summary>
    public Shape Stroke(
        Func<float, Vector3> path,
        Func<float, float> width,
        Colour colour,
        int steps = 8,
        float lift = 0.008f
    ) =>
        Decal(
            Sheet(
                2,
                steps,
                (u, t) =>
                {
                    var (here, ahead) = (Settle(path(t)), Settle(path(t + 0.02f)) - Settle(path(t - 0.02f)));
                    return here + Unit(Vector3.Cross(Normal(here), ahead)) * (u - 0.5f) * width(t);
                },
                colour
            ),
            lift
        );

    /// <summary>How far a point is outside the skin; negative inside.</summary>
    public float Distance(Vector3 point)
    {
        var distance = 1e3f;
        foreach (var lump in lumps)
            distance = Melt(distance, lump.Distance(point), lump.Blend);
        return distance;
    }

    internal Vector3 Settle(Vector3 point)
    {
        for (var pass = 0; pass < 2; pass++)
            point -= Normal(point) * Distance(point);
        return point;
    }

    private static float Melt(float first, float second, float blend)
    {
        var overlap = blend - MathF.Abs(first - second);
        return (first < second ? first : second) - (overlap > 0 ? overlap * overlap / (4 * blend) : 0);
    }

    private Vector3 Normal(Vector3 point)
    {
        Vector3 Probe(Vector3 corner) => corner * Distance(point + corner * 0.003f);
        return Unit(Probe(V(1, -1, -1)) + Probe(V(-1, -1, 1)) + Probe(V(-1, 1, -1)) + Probe(V(1, 1, 1)));
    }

    private Lump Nearest(Vector3 point)
    {
        var (nearest, distance) = (lumps[0], 1e3f);
        foreach (var lump in lumps)
        {
            var own = lump.Distance(point);
            if (own < distance)
                (nearest, distance) = (lump, own);
        }
        return nearest;
    }

    // A bone's pull fades over the thickness of the body there, so that joints bend softly and thin limbs stay free.
    private Binding Bind(Vector3 point)
    {
        var boned = lumps
            .Where(lump => lump.Bone is not null)
            .Select(lump => (Lump: lump, Distance: lump.Distance(point)))
            .ToList();
        if (boned.Count == 0)
            return Binding.None;
        var least = boned.Min(each => each.Distance);
        float Pull(float distance, float reach) => MathF.Pow(MathF.Max(1 - (distance - least) / reach, 0), 3);
        float Say((Lump Lump, float Distance) each) => Pull(each.Distance, each.Lump.Radius * 0.4f);
        var reach = 0.7f * boned.Sum(each => Say(each) * each.Lump.Radius) / boned.Sum(Say);
        return new(boned.Select(each => (each.Lump.Bone!, Pull(each.Distance, reach))));
    }
}
