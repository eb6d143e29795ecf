namespace Wendrel.Art.Track;

/// <summary>
/// One length of scenery for both sides of the track. Any two of a world fit end to end, and its near and far versions
/// have the same things in the same places.
/// </summary>
public sealed record Strip(int Seed, bool IsNear)
{
    public const float Length = 24,
        Verge = 4.5f;

    private readonly List<(Vector3 At, float Radius)> shadows = [],
        clearings = [];

    /// <summary>The height of the ground on which things are stood.</summary>
    public Func<Vector3, float> Height { get; init; } = _ => 0;

    public int Detail(int near, int far) => IsNear ? near : far;

    /// <summary>Small things, which cannot be made out from far away.</summary>
    public Shape Close(Func<Shape> make) => IsNear ? make() : Shape.Empty;

    /// <summary>Noise that dies away towards both ends, where the next strip joins.</summary>
    public float Patches(Vector3 point, float size) =>
        Noise(V(point.X / size, Seed * 3, point.Z / size)) * Hold(point.Z, 0, Length, MathF.Min(size, 8));

    /// <summary>Stands things loosely along each side, between two distances from the middle, and clear of the landmarks.</summary>
    public Shape Scatter(int count, float from, float to, Func<int, Shape> make, float shadow = 0, float turn = 360) =>
        Many(
            2 * count,
            i =>
            {
                var number = i + 97 * Seed + (int)(from * 131 + to * 17);
                var side = i % 2 * 2 - 1;
                var size = 0.8f + 0.4f * Chance(number, 3);
                var x = side * float.Lerp(from, to, Chance(number, 1));
                var z = (i / 2 + 0.1f + 0.8f * Chance(number, 2)) * Length / count;
                return clearings.Any(clearing => Vector3.Distance(clearing.At, V(x, 0, z)) < clearing.Radius)
                    ? Shape.Empty
                    : Stand(
                        make(number).Scaled(size).Turned(yaw: turn * (Chance(number, 4) - 0.5f)),
                        x,
                        z,
                        shadow * size
                    );
            }
        );

    /// <summary>Stands a landmark made for the right side, on the left in every other strip.</summary>
    public Shape Landmark(Shape shape, float x, float z, float radius = 0)
    {
        if (Seed % 2 == 1)
            (shape, x) = (shape.Mirrored(), -x);
        // The clearing lies towards the player, who would otherwise see only the bushes in front.
        clearings.Add((V(x - MathF.Sign(x) * radius * 0.3f, 0, z - radius * 0.6f), radius * 1.5f));
        return Stand(shape, x, z, radius);
    }

    /// <summary>The ground of both sides, darker under whatever has been stood on it, so it is made last.</summary>
    public Shape Ground(float[] across, int rows, Func<Vertex, Colour> paint) =>
        Sheet(across.Length - 1, rows, (u, v) => V(across[(int)MathF.Round(u * (across.Length - 1))], 0, Length * v), 0)
            .BothSides()
            .Warped(point => point with { Y = Height(point) })
            .Painted(v => paint(v).Darker(Shade(v.Position) * Hold(v.Z, 0, Length, 1.5f)));

    private Shape Stand(Shape shape, float x, float z, float shadow)
    {
        var at = V(x, Height(V(x, 0, z)), z);
        if (shadow > 0)
            shadows.Add((at, shadow));
        return shape.At(at);
    }

    private float Shade(Vector3 point) =>
        shadows
            .Select(each => 0.5f * Ramp(Vector3.Distance(point, each.At), each.Radius * 1.5f, each.Radius * 0.3f))
            .Append(0)
            .Max();
}
