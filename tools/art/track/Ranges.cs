namespace Wendrel.Art.Track;

/// <summary>
/// Silhouettes for the horizon, drawn in the order in which they are joined. Only their direction from the origin
/// counts; they lie far out so that the camera is always among them.
/// </summary>
public static class Ranges
{
    private const float Distance = 3000,
        Foot = -7,
        Sweep = 75;

    /// <summary>A ridge across the whole view, whose height in degrees depends on the heading.</summary>
    public static Shape Ridge(Func<float, float> height, Colour colour, float clearness) =>
        Peak(0, Sweep, height, colour, clearness, 150);

    /// <summary>A shape between two headings that fades into the haze at its foot.</summary>
    public static Shape Peak(
        float heading,
        float halfWidth,
        Func<float, float> height,
        Colour colour,
        float clearness,
        int steps = 24
    ) =>
        Grid(
            steps,
            1,
            (column, row) =>
            {
                var aside = halfWidth * (2f * column / steps - 1);
                return Point(heading + aside, row == 0 ? Foot : height(aside), colour with { Alpha = row * clearness });
            }
        );

    public static Shape Round(
        float heading,
        float height,
        float radius,
        Colour colour,
        float clearness,
        float rimClearness
    ) =>
        Grid(
            20,
            1,
            (spoke, row) =>
                Point(
                    heading + Sin(18 * spoke) * radius * row,
                    height + Cos(18 * spoke) * radius * row,
                    colour with
                    {
                        Alpha = row == 0 ? clearness : rimClearness,
                    }
                )
        );

    /// <summary>The island's volcano with its plume.</summary>
    public static Shape Volcano(float heading, float size) =>
        Many(
            5,
            i =>
                Round(
                    heading + size * 0.05f * i * i * 0.5f,
                    size * (1.03f + 0.09f * i),
                    size * (0.08f + 0.025f * i),
                    0xffffff,
                    1,
                    1
                )
        )
        + Peak(
            heading,
            size * 0.2f,
            x => size * (1.03f - MathF.Pow(MathF.Abs(x) / size * 5, 4) * 0.12f),
            0xff7a3c,
            1,
            8
        )
        + Peak(
            heading,
            size * 4,
            x =>
                size
                    * MathF.Min(
                        0.95f + 0.025f * Wave(x / size * 5),
                        1.55f * MathF.Exp(-MathF.Abs(x) / size * 0.95f) - 0.33f
                    )
                + Foot * Ramp(MathF.Abs(x) / size, 1.5f, 4),
            0x8f7fb8,
            0.95f,
            96
        );

    /// <summary>A row of round bumps, <paramref name="width"/> degrees each.</summary>
    public static float Bumps(float heading, float width) =>
        MathF.Abs(Sin(180 * heading / width + 70 * Noise(V(heading / width, 0, 0))));

    /// <summary>Gives the silhouettes bounds that reach all round the camera.</summary>
    public static Shape Surrounding(params Shape[] layers) => Join(layers) + Round(180, -60, 0.1f, 0, 0, 0);

    private static Vertex Point(float heading, float height, Colour colour) =>
        new((Heading(heading) * Cos(height) + V(0, Sin(height), 0)) * Distance, Vector3.UnitY, colour);
}
