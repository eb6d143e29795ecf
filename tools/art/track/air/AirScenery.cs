/*
 * Dresses the strips beside the flight path as cliffs, balloons or islands. Those three methods
 * build their landmarks and pass them to Heights, which adds birds, layers of cloud and the sea
 * with its islets. Two strips are in play there: the given one for things at flying height, and a
 * copy whose ground is at SeaLevel for what floats on the water. Cloud, HotAirBalloon,
 * FloatingIsland and Rainbow can also be used without a strip, as Air's victory stage does.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Track.Nature;
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>What floats beside the flight path, and the sea below it, whose islets are tiny to make it seem far down.</summary>
public static class AirScenery
{
    public const float SeaLevel = -30;

    private static readonly Colour Rock = 0xcc8088,
        Band = 0xeeb4a4,
        Grass = 0x8fd650;
    private static readonly Colour[] Silks = [0xff6f61, 0x35c4c0, 0xa57cf0, 0xff8fc0, 0xffb03a];

    /// <summary>
    /// Stack starts at the sea, 30 below, so a height of 26 tops out at -4 and one of 33 at 3: the
    /// nearer stacks end about level with the flight path.
    /// </summary>
    public static Shape Cliffs(Strip strip) =>
        Heights(
            strip,
            strip.Scatter(1, 12, 14, i => Stack(i, 3.6f, 26 + 7 * Chance(i), strip))
                + strip.Scatter(1, 22, 32, i => Stack(i, 6, 30 + 10 * Chance(i), strip))
        );

    public static Shape Balloons(Strip strip) =>
        Heights(
            strip,
            Join(
                strip.Scatter(1, 9.5f, 13, i => HotAirBalloon(i, strip.Detail(12, 8)).At(0, 5 * Chance(i) - 3, 0)),
                strip.Scatter(1, 18, 32, i => HotAirBalloon(i, 8).At(0, 9 * Chance(i), 0)),
                strip.Scatter(1, 15, 24, i => Stack(i, 3.4f, 17 + 6 * Chance(i), strip))
            )
        );

    /// <summary>
    /// World gives its -a variant an even seed and -b an odd one, so the rainbow appears in -a
    /// alone, in both its near and far versions.
    /// </summary>
    public static Shape Islands(Strip strip) =>
        Heights(
            strip,
            Join(
                strip.Scatter(
                    1,
                    12,
                    15,
                    i => FloatingIsland(i, strip.Detail(10, 6)).At(0, 3 * Chance(i) - 1.5f, 0),
                    turn: 70
                ),
                strip.Scatter(1, 20, 32, i => FloatingIsland(i, 6).Scaled(1.4f).At(0, 2 + 5 * Chance(i), 0), turn: 70),
                strip.Seed % 2 == 0 ? Rainbow(17).At(0, -4, 12) : Shape.Empty
            )
        );

    public static Shape Cloud(int seed, float radius, int sides) =>
        Clump(seed, 4, radius, 0xd2b0ec, 0xfffafa, sides).Scaled(1.1f, 0.9f, 1.1f).Sunlit(0.6f);

    public static Shape HotAirBalloon(int seed, int gores)
    {
        // A profile rather than a path in space: X is the radius and Y the height. It opens at
        // 0.5, is widest at 2.3 and closes at 0 on the crown.
        var outline = Through(
            V(0.5f, 1.6f, 0),
            V(1.5f, 2.8f, 0),
            V(2.3f, 4.3f, 0),
            V(2.1f, 5.7f, 0),
            V(1.2f, 6.55f, 0),
            V(0, 6.8f, 0)
        );
        // A gore fills 360 / gores degrees, with u running against the heading: of 12 gores, the
        // first goes from 30 degrees at u = 0 to 0 at u = 1. Keep the count even, as the callers
        // do, or two silk gores meet at the seam. The seed must not be negative, since it indexes
        // Silks through a remainder.
        var envelope = Many(
            gores,
            i =>
                Sheet(
                    1,
                    gores > 8 ? 8 : 5,
                    (u, v) => Heading(360 * (i + 1 - u) / gores) * outline(v).X + V(0, outline(v).Y, 0),
                    i % 2 == 0 ? Silks[seed % Silks.Length] : Cream
                )
        );
        return (
            envelope.Smoothed().Sunlit(0.5f)
            + Cone(default, 0.45f, V(0, 0.7f, 0), 0.58f, 0xb9783f, 6)
            + Rod(V(0.5f, 0.7f, 0), V(0.5f, 1.7f, 0), 0.03f, Timber.Post, 3).Around(4)
        ).Adrift(Chance(seed, 5));
    }

    /// <summary>
    /// The mesa is 1.4 high and lowered by 1.4, so the turf is at y = 0, where the plants stand.
    /// The underside starts at -1.35, overlapping the mesa's foot by 0.05 to hide the join.
    /// </summary>
    public static Shape FloatingIsland(int seed, int sides) =>
        Join(
                Mesa(seed, 2.9f, 1.4f, Band, Rock, Grass, sides, 1).Sunlit(0.5f).At(0, -1.4f, 0),
                Lathe([(0, -6), (1.1f, -4.4f), (1.7f, -3), (3.2f, -1.35f)], Rock, sides)
                    .Roughened(0.35f, 1.5f, seed % 20)
                    .Sunlit(1.2f),
                seed % 2 == 0
                    ? Tree(seed, 4, 0xe8559a, 0xffb3d6, Math.Min(sides, 8))
                    : Plants.Palm(near: false).Scaled(0.85f),
                Bush(seed, 0.7f, 6).At(1.7f, 0.2f, -0.6f),
                Waterfall(1.1f, 7).At(-0.5f, 0.45f, -2.5f)
            )
            .Adrift(Chance(seed, 5));

    public static Shape Rainbow(float radius)
    {
        Colour[] bands = [0xff8080, 0xffb070, 0xffe880, 0x98e690, 0x88ccff, 0xbc9cf5];
        // Band i spans the radii from radius - 0.42i to radius - 0.42(i + 1), so six bands are
        // 2.52 thick and a cloud set 1.2 inwards covers the middle of a foot. Glow applies to the
        // bands alone, because the clouds are added after Made.
        return Many(
                    bands.Length,
                    i =>
                        Sheet(24, 1, (u, v) => V(Cos(180 * u), Sin(180 * u), 0) * (radius - (i + v) * 0.42f), bands[i])
                            .TwoSided()
                )
                .Made(Material.Glow) + Cloud(1, 2.8f, 8).At(radius - 1.2f, -0.5f, 0).BothSides();
    }

    /// <summary>Gulls, whose wing tips beat as leaves sway.</summary>
    private static Shape Flock() =>
        Many(
            3,
            i =>
                Sheet(2, 1, (u, v) => V(u * 0.8f, 0.3f * Sin(130 * u), (v - 0.5f) * 0.5f * (1 - u) - 0.2f * u), Cream)
                    .BothSides()
                    .Sunlit(2)
                    .Swaying(v => MathF.Abs(v.X))
                    .At(1.3f * (i - 1), 0.5f * Chance(i), i % 2 * 1.5f)
        );

    /// <summary>
    /// Built up from y = 0 and then lowered to the sea as a whole. Scatter it on the plain strip:
    /// the sea strip has SeaLevel as its ground and would lower it twice.
    /// </summary>
    private static Shape Stack(int seed, float radius, float height, Strip strip) =>
        (
            Mesa(seed, radius, height, Rock, Band, Grass, strip.Detail(11, 6), strip.Detail(7, 5)).Sunlit(0.6f)
            + Plants.Palm(near: false).Scaled(0.7f).At(0, height, 0)
            + Bush(seed, radius * 0.25f, 5).At(radius * 0.45f, height + 0.3f, 0)
            + Disc(V(0, 0.15f, 0), Vector3.UnitY, radius * 1.5f, 0xaee2ff, 16)
        ).At(0, SeaLevel, 0);

    private static Shape Yacht() =>
        Egg(V(0, 0.1f, 0), V(0.22f, 0.15f, 0.6f), Red, 6)
        + Polygon([(-0.45f, 0.3f), (0.35f, 0.3f), (0.15f, 1.3f)], Cream).Turned(yaw: 70).Made(Material.Foliage);

    private static Shape Islet(int seed) =>
        (
            Disc(V(0, 0.1f, 0), Vector3.UnitY, 2.4f, 0x3f8fe0, 9)
                .Painted(v => v.X * v.X + v.Z * v.Z < 1 ? 0x7ff0e0 : 0x3898dc)
            + Disc(V(0, 0.2f, 0), Vector3.UnitY, 1.2f, 0xffe3ad, 9)
            + Clump(seed, 2, 0.5f, 0x23944a, Grass, 5).At(0, 0.2f, 0)
        ).Scaled(1.3f, 1, 1);

    private static Shape Heights(Strip strip, Shape landmarks)
    {
        // The copy differs in its height alone; the caller's strip is unchanged and still places
        // the landmarks, birds and clouds.
        var sea = strip with { Height = _ => SeaLevel };
        return Join(
            strip.Close(() => strip.Scatter(1, 8, 14, i => Flock().At(0, 2 + 4 * Chance(i), 0), turn: 90)),
            landmarks,
            strip.Scatter(1, 8, 20, i => Cloud(i, 1.5f, strip.Detail(12, 5)).At(0, -7 - 6 * Chance(i), 0)),
            strip.Scatter(1, 30, 52, i => Cloud(i, 4.5f, strip.Detail(9, 5)).At(0, -12, 0)),
            strip.Scatter(1, 0, 12, i => Cloud(i, 1.2f, strip.Detail(8, 5)).At(0, -20, 0)),
            sea.Scatter(3, 0.5f, 30, i => (i % 3 == 0 ? Yacht() : Islet(i)).Scaled(1.7f)),
            strip.Close(() =>
                sea.Scatter(
                    12,
                    0.5f,
                    36,
                    _ => Disc(default, Vector3.UnitY, 0.5f, 0xaee2ff, 4).Scaled(1, 1, 0.3f).At(0, 0.1f, 0),
                    turn: 0
                )
            ),
            sea.Ground(
                [0, 6, 13, 22, 36, 60, 110],
                4,
                v => Colour.Mix(0x2f6fd0, 0x35a8e0, 0.5f + 0.6f * strip.Patches(v.Position, 7))
            )
        );
    }
}
