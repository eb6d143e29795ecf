namespace Wendrel.Art.Cast;

/// <summary>The parts of a person's head, all around the origin. </summary>
public sealed record Head(Colour Skin, Colour Hair, Detail Detail)
{
    public const float EyeLevel = -0.005f;
    public static readonly Vector3 Centre = V(0, 1.15f, 0.01f);
    public static readonly Colour Ink = 0x2b1a2e;

    private static readonly Vector3 Radii = V(0.295f, 0.275f, 0.275f);
    private static readonly Clay Form = new(Blob(default, 1, default).Squashed(Radii.X, Radii.Y, Radii.Z));

    private int Round => Sides(16);

    /// <summary>A friendly face.</summary>
    public Shape Face =>
        Bare + Eyes + Brows(0.1f, 0.095f, 0.018f) + Nose(0.032f) + Smile + Mark(0.185f, -0.09f, 0.04f, Blush);

    public Shape Bare =>
        (
            Egg(default, Radii, Skin, Round)
            + Egg(V(0.29f, -0.04f, 0), V(0.04f, 0.06f, 0.04f), Skin, Sides(6)).BothSides()
        ).Sunlit(0.7f);

    public Shape Eyes
    {
        get
        {
            static Shape Oval(float x, float y, float radius, float lift, Colour colour, int sides) =>
                Lay(
                    Disc(default, Vector3.UnitZ, radius, colour, sides).Scaled(1, 1.22f, 1).At(x, EyeLevel + y, 0),
                    lift
                );
            var eye =
                Oval(0.11f, 0, 0.056f, 0.004f, 0xffffff, Round) + Oval(0.104f, -0.002f, 0.041f, 0.008f, Ink, Round);
            return (eye.BothSides() + Many(2, i => Oval(0.208f * i - 0.09f, 0.02f, 0.013f, 0.012f, 0xffffff, Sides(6))))
                .Sunlit(1)
                .On("Eyes");
        }
    }

    private Colour Blush => Colour.Mix(Skin, 0xff5f6e, 0.35f);

    private Shape Smile
    {
        get
        {
            Shape Crescent(float width, float top, float depth, float lift, Colour colour) =>
                Lay(
                    Sheet(
                        Sides(8),
                        1,
                        (u, v) =>
                            V(
                                width * Cos(180 * u),
                                top + 0.012f * Cos(180 * u) * Cos(180 * u) - depth * Sin(180 * u) * (1 - v),
                                0
                            ),
                        colour
                    ),
                    lift
                );
            return Crescent(0.075f, -0.115f, 0.06f, 0.004f, 0x8e2440)
                + Crescent(0.058f, -0.114f, 0.018f, 0.007f, 0xffffff);
        }
    }

    public int Sides(int near) => Detail.Sides(near);

    /// <summary>Lays a flat shape, drawn in x and y, onto the front of the head.</summary>
    public static Shape Lay(Shape flat, float lift = 0.004f) =>
        Form.Decal(flat.Select(v => v with { Position = Front(v.X, v.Y) }), lift).Sunlit(0.7f);

    public static Vector3 Front(float x, float y) =>
        V(x, y, Radii.Z * MathF.Sqrt(1 - (V(x, y, 0) / Radii).LengthSquared()));

    /// <summary>A round mark on each side of the face.</summary>
    public Shape Mark(float x, float y, float radius, Colour colour, float lift = 0.003f) =>
        Lay(Disc(V(x, y, 0), Vector3.UnitZ, radius, colour, Sides(radius > 0.02f ? 10 : 5)), lift).BothSides();

    public Shape Nose(float radius) =>
        Egg(Front(0, -0.065f), V(1.15f, 0.9f, 1) * radius, Colour.Mix(Skin, Blush, 0.6f), Sides(8)).Sunlit(0.5f);

    /// <summary>Eyebrows, by the heights of their inner and outer ends.</summary>
    public Shape Brows(float inner, float outer, float thickness) =>
        Lay(
                Sheet(
                    Sides(3),
                    1,
                    (u, v) =>
                        V(
                            0.16f - 0.1f * u,
                            float.Lerp(outer, inner, u) + 0.012f * Sin(180 * u) + thickness * (v - 0.5f),
                            0
                        ),
                    Hair.Darker(0.3f)
                ),
                0.006f
            )
            .BothSides();

    /// <summary>
    /// A shell over the top of the head, for hair and helmets, whose edge is so many degrees down from the crown at
    /// each heading. Its rim curls in to meet the skin.
    /// </summary>
    public Shape Shell(float scale, Func<float, float> edge, Colour colour)
    {
        var (columns, rows) = (Round + 2, Round / 3);
        return Grid(
            columns,
            rows + 1,
            (column, row) =>
            {
                var heading = 360f * column / columns;
                var down = edge(heading > 180 ? heading - 360 : heading) * (1 - MathF.Max(row - 1, 0) / rows);
                var normal = Heading(heading) * Sin(down) + V(0, Cos(down), 0);
                return new(normal * Radii * (row == 0 ? 0.93f : scale), normal, colour) { Shade = row == 0 ? 0.5f : 0 };
            }
        );
    }

    /// <summary>An edge for <see cref="Shell"/> that leaves the face free.</summary>
    public static Func<float, float> Opening(float brow, float side, float nape) =>
        heading => Keys(MathF.Abs(heading), (25, brow), (80, side), (170, nape));

    /// <summary>Locks of hair that peep out across the forehead.</summary>
    public Shape Fringe(float height) =>
        Many(
            4,
            i =>
                Egg(default, V(0.088f, 0.048f, 0.035f), Hair, Sides(6))
                    .Turned(roll: -22)
                    .At(0, 0, 0.275f)
                    .Turned(pitch: -height + 4 * MathF.Abs(i - 1.5f), yaw: 29 * i - 44)
        );

    /// <summary>The peak of a cap, which sticks out forward from the given height.</summary>
    public Shape Peak(float height, float length, float tilt, Colour colour) =>
        Egg(V(0, 0, 0.06f), V(0.21f, 0.024f, length), colour, Sides(10))
            .Warped(p => p - V(0, 1.2f * p.X * p.X, 0))
            .Turned(pitch: -tilt)
            .At(0, height, 0.2f)
            .Sunlit(1.2f);
}
