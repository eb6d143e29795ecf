/*
 * Models the camp's loose props as plain shapes, with no animation beyond a sway on the balloons.
 * Most are built at a convenient unit size near the origin and scaled, tilted or lifted at the
 * end, so offsets and fade heights inside them are in unit measure. Larger props reuse smaller
 * ones: Clutch fills a Nest with SpottedEggs, and both troughs heap food into the same Tub.
 * Scatter comes from Chance, fed with the loop index.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The small things that lie about a camp, each standing on the origin.</summary>
public static class Gear
{
    /// <summary>
    /// The lid lies 0.02 below the rim and is just wide enough to meet the wall there. The hoops,
    /// at radius 0.45, stand 0.01 proud of the belly.
    /// </summary>
    public static Shape Barrel(Colour colour) =>
        Lathe([(0.34f, 0), (0.44f, 0.3f), (0.44f, 0.65f), (0.34f, 0.95f)], colour, 8)
        + Disc(V(0, 0.93f, 0), Up, 0.35f, colour.Lighter(0.3f), 8)
        + Many(2, i => Lathe([(0.45f, 0.24f), (0.45f, 0.33f)], Slate, 8).At(0, i * 0.38f, 0));

    /// <summary>
    /// One brace serves two faces: it is 0.98 deep against the body's 0.94, so it shows 0.02 on
    /// both. Rolled by 45 degrees it reaches about 0.44 sideways, which keeps its ends inside the
    /// body.
    /// </summary>
    public static Shape Crate(float size) =>
        (
            Block(default, V(0.94f, 0.94f, 0.94f), PaleWood)
            + Block(V(0.43f, 0, 0.43f), V(0.16f, 1, 0.16f), Wood).Around(4)
            + Box(default, V(1.1f, 0.15f, 0.98f), Wood).Turned(roll: 45).At(0, 0.48f, 0)
        ).Scaled(size);

    public static Shape Tyre(Colour colour) => Ring(V(0, 0.18f, 0), Up, 0.4f, 0.19f, colour, 9, 5);

    public static Shape LifeRing(Vector3 centre)
    {
        // The ring is split by the sign of X * Y, which gives opposite quarters the same colour.
        // That works while it is centred on the origin, so the move to centre comes last. The two
        // tests are complementary, so no part is lost or doubled.
        var ring = Ring(default, Front, 0.36f, 0.12f, Cream, 8, 4);
        return (ring.Where(p => p.X * p.Y > 0) + ring.Where(p => p.X * p.Y <= 0).Painted(Red)).At(centre);
    }

    /// <summary>
    /// The egg is one unit high until the last step. The warp narrows it from 1.1 at the foot to
    /// 0.85 at the top and takes the spots along, so they stay on the shell. Spots have two sides
    /// fewer than the egg, so sides must be at least 5.
    /// </summary>
    public static Shape SpottedEgg(float height, Colour spots, int sides = 8) => (
            Egg(V(0, 0.5f, 0), V(0.38f, 0.5f, 0.38f), Cream, sides)
            + Many(
                9,
                i =>
                {
                    // Steps of 137 degrees round and 9 degrees up, from -20 to 52, scatter the
                    // spots without lining them up. Dividing the direction by the radii gives the
                    // normal of the ellipsoid, so each spot lies flat on it.
                    var outward = Heading(137 * i) * Cos(9 * i - 20) + Up * Sin(9 * i - 20);
                    return Disc(
                        V(0, 0.5f, 0) + outward * V(0.385f, 0.505f, 0.385f),
                        outward / V(0.38f, 0.5f, 0.38f),
                        0.07f + 0.04f * Chance(i),
                        spots,
                        sides - 2
                    );
                }
            )
        ).Warped(p => p * V(1.1f - 0.25f * p.Y, 1, 1.1f - 0.25f * p.Y)).Scaled(height);

    /// <summary>
    /// The parameter sides sets the ring's facets and also the number of twigs. The rim's tube
    /// reaches past 1 before scaling, so the nest is wider than radius suggests.
    /// </summary>
    public static Shape Nest(float radius, int sides = 10) =>
        (
            Ring(V(0, 0.2f, 0), Up, 0.85f, 0.27f, Straw, sides, sides / 2).Faded(Wood, 0.45f, -0.1f)
            + Disc(V(0, 0.15f, 0), Up, 0.8f, Wood, 8)
            + Many(
                sides,
                i =>
                    Rod(V(-0.5f, 0.25f, 1), V(0.55f, 0.5f, 0.85f), 0.035f, i % 2 == 0 ? DarkWood : PaleWood, 3)
                        .Turned(yaw: 360f * i / sides)
            )
        ).Scaled(radius);

    public static Shape Clutch(float radius) =>
        Nest(radius)
        + Many(
            3,
            i => SpottedEgg(radius * 0.85f, Festive(i + 2)).Turned(12).At(0, 0.1f, 0.33f * radius).Turned(yaw: 120 * i)
        );

    public static Shape Trough(Colour paint, Colour fodder) =>
        Tub(paint)
        + Many(
            5,
            i => Ball(V(0.37f * i - 0.74f, 0.7f, 0.24f * (i % 2) - 0.12f), 0.28f, fodder.Lighter(0.25f * Chance(i)), 6)
        );

    /// <summary>A trough heaped with little fish, for a dinosaur that eats from the sea.</summary>
    public static Shape FishTrough(Colour paint, Colour scales) =>
        Tub(paint)
        + Many(
            7,
            i =>
                Fish(scales.Lighter(0.3f * Chance(i)))
                    .Turned(roll: 15 * Chance(i, 2) - 15, yaw: 70 + 40 * Chance(i, 3))
                    .At(0.26f * i - 0.78f, 0.74f + 0.1f * (i % 2), 0.2f * (i % 3) - 0.2f)
        );

    /// <summary>A wooden tub between two painted, rounded ends.</summary>
    private static Shape Tub(Colour paint) =>
        Extrusion([(-0.3f, 0.1f), (0.3f, 0.1f), (0.5f, 0.65f), (-0.5f, 0.65f)], 2, Wood, 0.05f).Turned(yaw: 90)
        + Block(V(1, 0, 0), V(0.2f, 0.85f, 1.15f), paint, 0.08f).BothSides();

    /// <summary>
    /// The fish lies along z with its head towards negative z. The tail cone starts inside the body
    /// and is squeezed in x to make a thin upright fin.
    /// </summary>
    private static Shape Fish(Colour scales) =>
        Egg(default, V(0.1f, 0.13f, 0.3f), scales, 8)
        + Cone(V(0, 0, 0.24f), 0.02f, V(0, 0, 0.44f), 0.16f, scales.Darker(0.2f), 4).Scaled(0.35f, 1, 1)
        + Ball(V(0.07f, 0.04f, -0.17f), 0.035f, 0x3a2418, 4).BothSides();

    public static Shape HayBale() =>
        Block(default, V(1.3f, 0.7f, 0.8f), Straw, 0.14f).Faded(Straw.Darker(0.2f), 0.35f, 0)
        + Block(V(0.32f, 0, 0), V(0.07f, 0.72f, 0.82f), DarkWood).BothSides()
        + Many(
                10,
                i =>
                {
                    // Roots fall within the end face and start at x = 0.58, inside the bale's end
                    // at 0.65, so no stalk hangs loose. The tips splay outwards, as z grows by a
                    // quarter.
                    var (y, z) = (0.1f + 0.52f * Chance(i, 1), 0.64f * Chance(i, 2) - 0.32f);
                    var stalk = Colour.Mix(Straw.Darker(0.3f), Straw.Lighter(0.15f), Chance(i, 3));
                    return Rod(
                        V(0.58f, y, z),
                        V(0.78f + 0.08f * Chance(i, 4), y + 0.14f * Chance(i, 5) - 0.05f, z * 1.25f),
                        0.026f,
                        stalk,
                        3
                    );
                }
            )
            .BothSides();

    /// <summary>
    /// The profile climbs from the bottom pole in steps of 240 / stripes degrees. With 8 stripes
    /// that is 7 points, 30 degrees apart, ending at 180. Keep stripes a multiple of 4, or the
    /// whole-number division stops the profile short of the top.
    /// </summary>
    public static Shape BeachBall(float radius, int stripes = 8) =>
        Striped(
                [
                    .. Enumerable
                        .Range(0, stripes * 3 / 4 + 1)
                        .Select(i => 240f * i / stripes)
                        .Select(a => (Sin(a) * radius, -Cos(a) * radius)),
                ],
                Red,
                Cream,
                stripes
            )
            .Turned(35, 20)
            .At(0, radius, 0);

    public static Shape Parasol(Colour colour) =>
        (
            Rod(default, V(0, 2.2f, 0), 0.05f, Cream, 5)
            + Striped([(1.35f, 1.7f), (1.3f, 1.87f), (0.7f, 2.25f), (0, 2.4f)], colour, Cream, 10).TwoSided()
        ).Turned(roll: 9);

    /// <summary>
    /// The fade heights suit a flame one unit high, so scaling has to come last.
    /// </summary>
    public static Shape Flame(float height) =>
        Lathe([(0, 0), (0.3f, 0.12f), (0.34f, 0.34f), (0.16f, 0.7f), (0, 1)], Yellow, 6)
            .Faded(0xff5a24, 0.15f, 0.85f)
            .Scaled(height);

    public static Shape Lantern() =>
        Post(default, 2.2f, 0.08f, DarkWood, 5)
        + Lathe([(0.14f, 2.1f), (0.24f, 2.55f)], 0xfff2a0, 6).Sunlit(3)
        + Cone(V(0, 2.55f, 0), 0.34f, V(0, 2.82f, 0), 0, Red, 6);

    public static Shape Balloons(int count) =>
        Many(
            count,
            i =>
            {
                // Neighbours alternate between heights 2.5 and 3. Sway grows with height from
                // zero, which keeps the strings together at the ground.
                var top = Heading(360f * i / count) * 0.45f + Up * (2.5f + 0.5f * (i % 2));
                return (
                    Rod(default, top, 0.015f, Cream, 3) + Egg(top, V(0.36f, 0.44f, 0.36f), Festive(i), 8).Sunlit(0.5f)
                ).Swaying(v => v.Y / 3);
            }
        );

    /// <summary>
    /// The length runs between the knobs' centres; with the knobs the bone measures about 1.28
    /// times as much.
    /// </summary>
    public static Shape Bone(float length) =>
        (
            Rod(V(-0.5f, 0, 0), V(0.5f, 0, 0), 0.09f, Cream, 6)
            + Many(2, i => Ball(V(0.5f, 0, 0.2f * i - 0.1f), 0.14f, Cream, 6)).BothSides()
        )
            .At(0, 0.12f, 0)
            .Scaled(length);
}
