/*
 * Makes plants, rocks and water from a few lathed and flat shapes. Dome is the base of much of it:
 * Clump huddles several together, Bush and Tree are built on Clump, and Stone is a roughened Dome.
 * Variety comes from the seed through Chance, so the same seed gives the same plant again. The
 * number of sides changes the detail but not the placing, which lets a coarse version stand in for
 * a fine one.
 */
namespace Wendrel.Art.Track;

/// <summary>Plants and stones that are cheap enough to line the track by the hundred. They are rooted at the origin.</summary>
public static class Nature
{
    /// <summary>
    /// Flower picks by the remainder of its seed, so seed 6 takes entry 2. A negative seed would
    /// fall outside the array.
    /// </summary>
    private static readonly Colour[] Petals = [0xff6fae, 0xff8a3c, 0xffffff, 0xb98cff];

    /// <summary>The upper part of a ball, lighter on top: a bush, a treetop, a puff of cloud.</summary>
    public static Shape Dome(Vector3 at, float radius, Colour below, Colour above, int sides = 8) =>
        Lathe(
                sides switch
                {
                    > 9 => [(0.75f, -0.5f), (0.97f, -0.2f), (0.98f, 0.15f), (0.8f, 0.52f), (0.45f, 0.82f), (0, 0.92f)],
                    > 6 => [(0.8f, -0.5f), (1, -0.05f), (0.86f, 0.45f), (0.5f, 0.8f), (0, 0.92f)],
                    _ => [(0.9f, -0.5f), (0.95f, 0.2f), (0.58f, 0.72f), (0, 0.92f)],
                },
                below,
                sides
            )
            .Select(v => v with { Normal = Unit(v.Position + V(0, 0.25f, 0)) })
            .Faded(above, -0.4f, 1)
            .Scaled(radius)
            .At(at);

    /// <summary>A dome with smaller ones huddled round it.</summary>
    public static Shape Clump(int seed, int count, float radius, Colour below, Colour above, int sides) =>
        Dome(V(0, radius * 0.4f, 0), radius, below, above, sides)
        + Many(
            count,
            i =>
                Dome(
                    (Heading(360f * i / count + 50 * Chance(seed, i)) * 0.9f + V(0, 0.15f, 0)) * radius,
                    radius * (0.55f + 0.2f * Chance(seed, i, 1)),
                    below,
                    Colour.Mix(below, above, 0.85f),
                    Math.Max(5, sides - 2)
                )
        );

    /// <summary>
    /// Clump uses Chance with the numbers of its two side domes, 0 and 1, so the 9 gives the tint a
    /// draw of its own.
    /// </summary>
    public static Shape Bush(int seed, float radius, int sides) =>
        Clump(seed, 2, radius, 0x17834c, Colour.Mix(0x4cc24a, 0x9ade42, Chance(seed, 9)), sides);

    /// <summary>
    /// The height sets the proportions and is not the full height: at 10 the trunk ends at 7,
    /// inside the crown, whose middle dome tops out near 11.3. The trunk starts 0.5 below the
    /// ground, whatever the height, so that it stays rooted on a slope. The flat cone closes the
    /// crown from beneath, as domes are open there.
    /// </summary>
    public static Shape Tree(int seed, float height, Colour below, Colour above, int sides) =>
        Lathe(
            [(height * 0.13f, -0.5f), (height * 0.06f, height * 0.15f), (height * 0.055f, height * 0.7f)],
            0x96603a,
            Math.Min(sides, 6)
        )
        + (
            Clump(seed, 3, height * 0.34f, below, above, sides)
            + Lathe([(0, -0.1f), (0.34f, 0.02f)], below, 6).Scaled(height)
        ).At(0, height * 0.68f, 0);

    /// <summary>
    /// Roughening comes before scaling, so the dents grow with the stone. Its foot lies about 0.19
    /// radii below the ground. Seeds that differ by 50 get the same dents.
    /// </summary>
    public static Shape Stone(int seed, float radius, Colour colour, int sides = 6) =>
        Dome(V(0, 0.25f, 0), 1, colour.Darker(0.3f), colour.Lighter(0.3f), sides)
            .Roughened(0.16f, 0.9f, seed % 50)
            .Scaled(radius, radius * 0.75f, radius);

    /// <summary>Spikes that fan out from one root: grass, or reeds.</summary>
    public static Shape Tuft(int seed, int blades, float height, Colour root, Colour tip) =>
        Many(
                blades,
                i =>
                    Polygon([(-0.09f, 0), (0.09f, 0), (0, 0.7f + 0.4f * Chance(seed, i))], root)
                        .Faded(tip, 0, 0.9f)
                        .Turned(pitch: 10 + 20 * Chance(seed, i, 1))
                        .At(0, 0, 0.08f)
                        .Turned(yaw: 360f * i / blades)
            )
            .Select(v => v with { Normal = Vector3.UnitY })
            .Swaying(v => v.Y * height * 0.4f)
            .Scaled(height);

    /// <summary>An open flower about two metres across, facing up.</summary>
    public static Shape Bloom(Colour colour, int petals = 5, float cup = 0.3f) =>
        Polygon(
                [(0, 0), (0.36f, 0.55f), (0.24f, 0.92f), (0, 1.02f), (-0.24f, 0.92f), (-0.36f, 0.55f)],
                colour.Lighter(0.65f)
            )
            .Faded(colour, 0, 0.6f)
            .Turned(pitch: -90 + 60 * cup)
            .Around(petals)
            .Sunlit(1)
            .Made(Material.Foliage) + Cone(V(0, 0.08f, 0), 0.26f, V(0, 0.25f, 0), 0, 0xffcf3a, 5).Sunlit(1);

    /// <summary>
    /// The stem ends at 1.1, where the tilted bloom is set. Scaling comes last and keeps the parts
    /// together at any size.
    /// </summary>
    public static Shape Flower(int seed, float size) =>
        (
            Bloom(Petals[seed % Petals.Length]).Scaled(0.6f).Turned(pitch: -30).At(0, 1.1f, 0)
            + Tube(Through(V(0, 0, 0.1f), V(0, 1.1f, 0)), 0.05f, 0x2f9e4c, 1, 3)
            + Tuft(seed, 4, 0.9f, 0x23944a, 0x7fd24c)
        ).Scaled(size);

    /// <summary>A round pillar of banded rock with a grassy cap, from the ground up to <paramref name="height"/>.</summary>
    public static Shape Mesa(
        int seed,
        float radius,
        float height,
        Colour rock,
        Colour band,
        Colour grass,
        int sides,
        int layers = 4
    )
    {
        // The radius at the foot of a layer, narrowing by a quarter of the radius on the way up,
        // with a random part that makes the sides uneven. It is also asked for the layer past the
        // last, which gives the top edge.
        float Girth(int layer) => radius * (1.12f - 0.25f * layer / layers + 0.12f * Chance(seed, layer));
        var walls = Many(
            layers,
            i =>
            {
                // With a height of 12 and four layers, layer 1 reaches from 3 to 6.
                var (foot, top) = (height * i / layers, height * (i + 1) / layers);
                // A layer bulges slightly up to three quarters of its height, then draws in to
                // 0.97 of the next one's foot, which leaves a small ledge between bands. The paint
                // darkens towards the foot to bring that out.
                return Lathe(
                        [
                            (Girth(i), foot),
                            (Girth(i) * 1.02f, float.Lerp(foot, top, 0.75f)),
                            (Girth(i + 1) * 0.97f, top),
                        ],
                        i % 2 == 0 ? rock : band,
                        sides
                    )
                    .Painted(v => v.Colour.Darker(0.22f * Ramp(v.Y, top, foot)));
            }
        );
        var rim = Girth(layers);
        // The cap starts just inside the wall and below its edge, so no gap shows, then overhangs
        // to 1.1 of the rim. Its middle rises 0.14 radii above the given height.
        var cap = Lathe(
                [
                    (rim * 0.96f, height - radius * 0.16f),
                    (rim * 1.1f, height - radius * 0.02f),
                    (rim * 0.85f, height + radius * 0.1f),
                    (0, height + radius * 0.14f),
                ],
                grass.Darker(0.25f),
                sides
            )
            .Faded(grass, height - radius * 0.15f, height + radius * 0.1f);
        // Walls and cap are bent together so that they stay joined. The noise ignores Y and moves
        // points only sideways, so heights are kept. Swapping X and Z and shifting the seed makes
        // the two directions differ, and dividing by the radius fits the pattern to the size of
        // the rock.
        return (walls + cap).Warped(p =>
            p
            + V(Noise(V(p.X, seed, p.Z) / radius * 1.3f), 0, Noise(V(p.Z, seed + 9, p.X) / radius * 1.3f))
                * radius
                * 0.16f
        );
    }

    /// <summary>Water that pours over a brink at the origin, towards -z, and foams where it lands.</summary>
    public static Shape Waterfall(float width, float drop) =>
        Many(
                5,
                i =>
                    Ribbon(
                            t => V((i - 2) * width / 5, -drop * t * t, 1 - 2.6f * MathF.Sqrt(MathF.Max(t, 0))),
                            _ => width / 5,
                            i % 2 == 0 ? 0x4cc4f5 : 0x80dcfa,
                            4
                        )
                        .Faded(0xd5f3ff, -drop * 0.5f, -drop * 1.1f)
                        .Painted(v => v.Colour with { Alpha = Chance(i) })
            )
            .Made(Material.Cascade)
        + Many(
                4,
                i =>
                    Dome(
                        V((i - 1.5f) * width * 0.33f, 0.2f - drop, -1.8f),
                        width * (0.24f + 0.1f * Chance(i)),
                        0xd5f3ff,
                        0xffffff,
                        6
                    )
            )
            .Sunlit(1);
}
