/*
 * Builds the shapes of the water track, from the plain tile and its obstacles to the victory scene
 * and the skyline. The World base class declares the overrides, and each returns a finished Shape
 * or an array of them. Tile and Hump share the Surface grid, and Barricade stacks copies of Crate.
 * Plants, huts and ripples come from WaterScenery, which in turn reads Wake and Foam from here, so
 * a change to either colour also shows in the scenery beside the channel.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Track.Breakables;
using static Wendrel.Art.Track.Nature;
using static Wendrel.Art.Track.WaterScenery;
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>A channel through a turquoise swamp in the morning.</summary>
public sealed class Water() : World("water")
{
    public static readonly Colour Channel = 0x17a5cf,
        Wake = 0x48c8e2,
        Foam = 0xf0ffff;

    protected override IEnumerable<(string, Func<Strip, Shape>)> Sceneries =>
        [("reeds", Reeds), ("mangroves", Mangroves), ("lagoon", Lagoon)];

    protected override Shape Tile() => Surface(2).Made(Material.Water);

    /// <summary>
    /// The stack is fitted by number. A crate reaches 0.48 above and below its centre, so the lower
    /// pair at 0.75 ends at 1.23 and the third, at 1.72, starts at 1.24. The two floats lie half a
    /// unit before and behind the crates' centre line.
    /// </summary>
    public override Shape[] Barricade() =>
        [
            Crate().Turned(yaw: 8).At(-0.65f, 0.75f, Front + 0.5f),
            Crate().Turned(yaw: -10).At(0.65f, 0.75f, Front + 0.5f),
            Crate().Turned(roll: 5).At(0, 1.72f, Front + 0.5f),
            BoltSign(1.25f),
            Many(2, i => Taper(V(-1.2f, 0.08f, Front + i), 0.22f, V(1.2f, 0.08f, Front + i), 0.22f, 0xff8a24, 6)),
        ];

    /// <summary>
    /// The two limbs are skinned as one piece of clay, so they melt together. The flower and the
    /// ripple are added after that and keep their own surfaces.
    /// </summary>
    protected override Shape SolidA() =>
        new Clay(
            Limb(V(-0.2f, 0.2f, -1.2f), 1.15f, V(-0.15f, 1.7f, -1.1f), 0.6f, 0x565a80),
            Limb(V(0.75f, 0, -1.6f), 0.65f, V(0.8f, 0.85f, -1.5f), 0.4f, 0x565a80, blend: 0.08f)
        )
            .Skin(220)
            .Roughened(0.14f, 0.7f)
            .Faded(0xa4a4c4, 0.2f, 2.4f)
        + Bloom(0xff7a4c).Scaled(0.34f).Pointing(V(0, 0.5f, -1)).At(-0.25f, 0.95f, -2.16f)
        + Ripple(1.5f).At(0, 0, -1.25f);

    /// <summary>
    /// Everything is built round the origin, where Roots and Ripple are centred, and moved back as
    /// one.
    /// </summary>
    protected override Shape SolidB() =>
        (
            Roots(6, 1.3f, 1.3f, 0.22f, 5)
            + Cone(V(0, 0, 0), 0.7f, V(0, 1.9f, 0), 0.55f, 0x6f4128, 8).Faded(0x9a6236, 0, 2)
            + Clump(2, 3, 0.72f, 0x147a52, 0x62c84c, 7).At(0, 1.75f, 0)
            + Ripple(1.5f)
        ).At(0, 0, -1.2f);

    protected override Shape GatePosts() =>
        (
            Rod(V(1.25f, 0, Front + 0.12f), V(1.25f, 2.3f, Front + 0.12f), 0.1f, Cream)
            + Beacon(V(1.25f, 2.42f, Front + 0.12f))
            + Dome(V(1.2f, 0.05f, Front + 0.12f), 0.36f, Red, Red, 6)
        ).BothSides();

    protected override Shape Pit()
    {
        // Dividing by the larger of the two coordinates pushes a point of the circle out to the
        // unit square: 45 degrees gives (0.71, 0.71), which becomes (1, 1).
        static Vector3 Square(Vector3 round) => round / MathF.Max(MathF.Abs(round.X), MathF.Abs(round.Z));
        // Fills the gap between the oval whirlpool and the rectangular tile, with v = 0 on the
        // oval and v = 1 on the rectangle. Sixteen steps put a point on each 45 degree diagonal,
        // so the corners stay sharp; a count that is not a multiple of eight would cut them off.
        var corners = Sheet(
            16,
            1,
            (u, v) => (v == 0 ? Heading(360 * u) * V(1.43f, 0, 2.86f) : Square(Heading(360 * u)) * V(1.5f, 0, 3)),
            Wake
        );
        return Funnel.Swirl(0x0f5fa8, 0x8fe0f5, 0x0c1f54, 3)
            + corners
            + Tube(t => Heading(360 * t) * V(1.38f, 0, 2.82f), t => 0.13f + 0.04f * Wave(8 * t), Foam, 16, 4).Sunlit(1);
    }

    protected override Shape Slope() =>
        Timber.Incline()
        + Many(2, i => Cylinder(V(-1.45f, 0.05f, i * 2.6f), V(1.45f, 0.05f, i * 2.6f), 0.38f, 0xff8a24, 8));

    /// <summary>
    /// The posts of the end wall run from x = -1.16 to 1.16, and those with an odd index are
    /// darkened by 0.2 to tell neighbours apart.
    /// </summary>
    protected override Shape Deck() =>
        Timber.Boards(2, 2)
        + Many(
            5,
            i =>
                Cylinder(
                    V(i * 0.58f - 1.16f, -0.2f, -2.68f),
                    V(i * 0.58f - 1.16f, 1.8f, -2.68f),
                    0.31f,
                    Timber.Post.Darker(i % 2 * 0.2f),
                    6
                )
        )
        + Many(2, i => Rod(V(1.2f, -0.2f, i * 2.6f), V(1.2f, 1.8f, i * 2.6f), 0.26f, Timber.Post)).BothSides();

    /// <summary>
    /// Of Surface's columns only the outermost, at 1.5, lie beyond 1.45. They stay at 0.02 while
    /// the rest follow HumpHeight, which closes the sides of the wave with a slope.
    /// </summary>
    protected override Shape Hump() =>
        Surface(10)
            .Warped(p => p with { Y = HumpHeight(p.Z) * (MathF.Abs(p.X) > 1.45f ? 0 : 1) + 0.02f })
            .Smoothed()
            .Faded(0x8fe8f2, 0.1f, 0.8f)
        + Many(6, i => Dome(V(i * 0.46f - 1.15f, 0.62f, 0.15f * (i % 2)), 0.3f, Foam, Foam, 6)).Sunlit(1);

    /// <summary>
    /// The water lies at -0.6, and whatever stands in it repeats that height, so a new level has to
    /// be changed in each call.
    /// </summary>
    protected override Shape Victory() =>
        Join(
            Celebration.Stage(0xfff0c8, 0xbff2ea),
            Ring(V(0, -0.62f, 0), Vector3.UnitY, 4.35f, 0.16f, Foam, 32, 4),
            Celebration.Arc(14, 6.6f, -0.6f, i => LilyPad(i, 0.9f, i % 2 == 0), 330),
            Celebration.Arc(12, 10.5f, -0.6f, i => ReedBed(i, near: true)),
            Celebration.Arc(4, 17, -0.6f, i => Mangrove(i, 9), 170),
            StiltHut().Turned(yaw: 20).At(13, -0.6f, 24),
            Celebration.Arc(7, 36, -0.6f, i => Sandbank(i, 5, 8) + Plants.Palm(near: false).Scaled(1.6f), 140),
            Celebration
                .Ground(-0.6f, v => Colour.Mix(Channel, Shallows, Ramp(v.Position.Length(), 4, 16)))
                .Made(Material.Water)
        );

    /// <summary>
    /// The ramp on the distance from x = -9 flattens the first ridge to -2 around the volcano and
    /// gives it full height from 14 away. Bumps must not go below zero there, since a negative
    /// number to the power 1.5 is NaN.
    /// </summary>
    protected override Shape Skyline() =>
        Ranges.Surrounding(
            Ranges.Volcano(-9, 6),
            Ranges.Ridge(
                x =>
                    -2
                    + 7
                        * Ramp(MathF.Abs(x + 9), 3, 14)
                        * MathF.Pow(Ranges.Bumps(x + 3, 9), 1.5f)
                        * (0.55f + 0.45f * Noise(V(x / 9, 1, 0))),
                0x6cc4cc,
                0.75f
            ),
            Ranges.Ridge(x => -3 + 4.5f * Ranges.Bumps(x, 13) * (0.6f + 0.4f * Noise(V(x / 7, 4, 0))), 0x48b8a4, 0.85f)
        );

    /// <summary>
    /// The threshold of 1.4 falls between the columns at 1.25 and 1.5, so just the outer edges take
    /// the Wake colour.
    /// </summary>
    private static Shape Surface(int rows) =>
        Floor([-1.5f, -1.25f, 1.25f, 1.5f], rows, v => MathF.Abs(v.X) > 1.4f ? Wake : Channel);

    /// <summary>
    /// The slats stand proud of the inner box and leave gaps of 0.09 that show it. The brace is
    /// 0.06 thick and centred at -0.53, so its back touches the slats' face at -0.5.
    /// </summary>
    private static Shape Crate() =>
        Box(default, new(0.8f), 0xb9783f)
        + Many(3, i => Box(V(0, (i - 1) * 0.35f, 0), V(1, 0.26f, 1), 0xffd98a))
        + Box(default, V(1.25f, 0.2f, 0.06f), 0xf0ae58).Turned(roll: 42).At(0, 0, -0.53f);
}
