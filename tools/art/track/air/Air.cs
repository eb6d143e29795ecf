/*
 * Sculpts the cells, victory stage and skyline of the world named "air". World.Models wraps the
 * overrides in delegates and prefixes their names, so a shape is built when its model is asked
 * for. Obstacles sit towards -z, where the player comes from, and Slope and Deck agree on a height
 * of 2. Slope and Hump bend the same Bank of cloud, while Victory reuses shapes that AirScenery
 * makes for the strips.
 */
using static Wendrel.Art.Track.AirScenery;
using static Wendrel.Art.Track.Breakables;
using static Wendrel.Art.Track.Nature;
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>The evening sky, high over the sea, among clouds and red cliffs.</summary>
public sealed class Air() : World("air")
{
    private static readonly Colour Storm = 0x4a4280,
        Crag = 0x565a80;

    /// <summary>
    /// World derives seeds from the position in this list: entry i gets 2i for its -a variant and
    /// 2i + 1 for -b, so the islands get 4 and 5. Reordering the entries therefore changes their
    /// look.
    /// </summary>
    protected override IEnumerable<(string, Func<Strip, Shape>)> Sceneries =>
        [("cliffs", Cliffs), ("balloons", Balloons), ("islands", Islands)];

    /// <summary>A streak of the breeze, so that one can tell the lanes in the empty air without taking them for a road.</summary>
    protected override Shape Tile() =>
        Floor(
                [-0.55f, -0.25f, 0.25f, 0.55f],
                2,
                v =>
                    new(
                        V(0.85f, 0.98f, 1),
                        MathF.Abs(v.X) > 0.3f ? 0
                            : v.Z == 0 ? 1
                            : 0.75f
                    )
            )
            .Made(Material.Mist);

    /// <summary>
    /// What is joined with + stays one piece when the barricade bursts, so the net goes with the
    /// lower plank.
    /// </summary>
    public override Shape[] Barricade()
    {
        var net =
            Many(
                5,
                i =>
                    Rod(
                        V(i * 0.55f - 1.1f, 0.45f, Front + 0.08f),
                        V(i * 0.55f - 1.1f, 1.8f, Front + 0.08f),
                        0.035f,
                        Cream,
                        3
                    )
            )
            + Many(
                2,
                i =>
                    Rod(
                        V(-1.2f, 0.9f + 0.45f * i, Front + 0.08f),
                        V(1.2f, 0.9f + 0.45f * i, Front + 0.08f),
                        0.035f,
                        Cream,
                        3
                    )
            );
        return
        [
            net + Plank(0.45f, 3),
            Floats(1, Gold, 0xff7fc8),
            Floats(-1, 0x5fd63c, Gold),
            BoltSign(1.12f),
            Plank(1.8f, -3),
        ];
    }

    /// <summary>
    /// The second limb reaches down to y = -1.4, below the floor, so the rock hangs in the air.
    /// White is painted after the fade, above a line near 1.85 that noise makes ragged. The move to
    /// z = -1.2 comes last and shifts rock and domes together.
    /// </summary>
    protected override Shape SolidA() =>
        (
            new Clay(
                Limb(V(0, 0.5f, 0), 1.2f, V(-0.2f, 2.1f, 0), 0.4f, Crag),
                Limb(V(0, 0.3f, 0), 1.1f, V(0.2f, -1.4f, 0), 0.2f, Crag),
                Limb(V(0.7f, 0.4f, -0.3f), 0.6f, V(0.85f, 1.35f, -0.3f), 0.25f, Crag, blend: 0.08f)
            )
                .Skin(170)
                .Roughened(0.12f, 0.7f)
                .Faceted()
                .Faded(0x8f8cb4, 0.2f, 2.2f)
                .Painted(0xffffff, v => v.Y > 1.85f + 0.2f * Noise(v.Position * 3))
            + Many(4, i => Dome(Heading(120 + 40 * i) * 1.15f, 0.42f, 0xe6b8e8, 0xffffff, 6)).Sunlit(1)
        ).At(0, 0, -1.2f);

    protected override Shape SolidB()
    {
        var cloud = new Clay([
            Blob(V(0, 1.3f, -1.55f), 0.85f, Storm),
            .. Pair(
                Blob(V(0.92f, 1.05f, -1.5f), 0.52f, Storm, blend: 0.03f),
                Blob(V(0.45f, 1.9f, -1.45f), 0.55f, Storm, blend: 0.03f),
                Blob(V(0.42f, 0.72f, -1.75f), 0.45f, Storm, blend: 0.03f)
            ),
        ])
            .Skin(340)
            .Faded(0x948cc8, 0.8f, 2.7f);
        // Modelled at positive x and mirrored on return. The pupil lies 0.09 in front of the
        // white's centre, just past its depth of 0.08, so it is not buried.
        var eye =
            Egg(V(0.33f, 1.52f, -2.3f), V(0.2f, 0.2f, 0.08f), 0xffffff, 6).Sunlit(1)
            + Disc(V(0.3f, 1.52f, -2.39f), -Vector3.UnitZ, 0.09f, 0x241a3c, 6)
            + Rod(V(0.08f, 1.63f, -2.42f), V(0.58f, 1.85f, -2.25f), 0.06f, 0x241a3c, 4);
        var rain = Many(
            6,
            i =>
                Cone(
                    V(i * 0.4f - 1, -0.3f - i % 2 * 0.4f, -1.6f),
                    0.07f,
                    V(i * 0.4f - 0.95f, 0.3f - i % 2 * 0.4f, -1.6f),
                    0,
                    0xaee2ff,
                    3
                )
        );
        return cloud + eye.BothSides() + rain;
    }

    protected override Shape GatePosts() =>
        (
            Rod(V(1.25f, 0.3f, Front + 0.1f), V(1.25f, 2.2f, Front + 0.1f), 0.08f, Cream)
            + Celebration.Balloon(V(1.15f, 2.3f, Front), V(1.25f, 2, Front), 0.38f, Red, 8)
        ).BothSides();

    protected override Shape Pit() =>
        Funnel.Swirl(Storm, 0x8f86c8, 0x1c1438, 4.5f)
        + Many(8, i => Dome(Heading(45 * i) * V(1.3f, 0, 2.7f), 0.45f, Storm, 0x8f86c8, 5));

    /// <summary>
    /// The warp adds 0 at z = -3, 1 in the middle and 2 at z = 3. That is a rise of 2 over 6, or
    /// 18.43 degrees, the pitch built into Timber's arrows.
    /// </summary>
    protected override Shape Slope() =>
        Bank().Warped(p => p + V(0, (p.Z + 3) / 3, 0)) + Timber.Arrows(0x22b85a).At(0, 0.02f, 0);

    /// <summary>
    /// The grass slabs are centred at 1.82 and 0.36 thick, so their top is at 2, level with the
    /// slope's far end. Being 2.1 long at steps of 2, they overlap and leave no gap.
    /// </summary>
    protected override Shape Deck() =>
        Many(2, i => Box(V(0, 1.25f - 0.85f * i, 0), V(2.85f - 0.15f * i, 0.9f, 5.95f), i == 0 ? 0x7f7ca8 : Crag, 0.2f))
        + Many(3, i => Box(V(0, 1.82f, 2 * i - 2), V(3, 0.36f, 2.1f), i == 1 ? 0x62bf48 : 0x7ccc4c, 0.14f))
        + Many(2, i => Cone(V(0, 0.05f, 3 * i - 1.5f), 1.45f, V(0.2f, -2.4f + 0.6f * i, 3 * i - 1.5f), 0.2f, Crag, 7))
        + Many(4, i => Bloom(0xffffff).Scaled(0.17f).At(i % 2 * 2.2f - 1.1f, 2.03f, i * 1.4f - 2.2f));

    /// <summary>
    /// Adds 0.7 in the middle, 0.35 at z = -1.5 and 1.5, and 0 at both ends, where it meets level
    /// neighbours.
    /// </summary>
    protected override Shape Hump() => Bank().Warped(p => p + V(0, HumpHeight(p.Z), 0));

    protected override Shape Victory() =>
        Join(
            Celebration.Stage(0xfff4ff, 0xe2d2ff),
            Celebration.Arc(14, 5.6f, -1.6f, i => Cloud(i, 1.15f, 12), 360),
            Celebration.Arc(9, 12, -2.6f, i => Cloud(i, 2.6f, 10), 260),
            Celebration.Arc(10, 30, -5, i => Cloud(i, 5, 8), 170),
            HotAirBalloon(0, 12).At(-11, 2.5f, 13)
                + HotAirBalloon(1, 12).At(15, 4, 22)
                + HotAirBalloon(2, 12).Scaled(0.6f).At(-19, 7, 30),
            FloatingIsland(1, 10).At(12, 0.5f, 11),
            Rainbow(17).At(0, -5, 28),
            Celebration.Ground(-7, _ => 0xe9c8ee)
        );

    /// <summary>
    /// The two Round calls share their first two numbers and must change together to stay
    /// concentric. The ridges sample noise at different y, 2 and 6, so that their outlines differ.
    /// </summary>
    protected override Shape Skyline() =>
        Ranges.Surrounding(
            Ranges.Round(-9, 2.5f, 5.5f, 0xfff0b8, 1, 0.2f),
            Ranges.Round(-9, 2.5f, 3.4f, 0xfffbe0, 1, 1),
            Ranges.Ridge(x => -0.6f + 2 * Noise(V(x / 11, 2, 0)) + 1.8f * Ranges.Bumps(x, 7), 0xf5a8c8, 0.9f),
            Ranges.Volcano(14, 5),
            Ranges.Ridge(x => -3 + 1.2f * Noise(V(x / 8, 6, 0)) + 1.5f * Ranges.Bumps(x, 6), 0xfff0ec, 1)
        );

    private static Shape Floats(int side, Colour first, Colour second) =>
        Celebration.Balloon(V(side * 1.05f, 2.15f, Front), V(side * 1.1f, 1.8f, Front), 0.38f, first, 8)
        + Celebration.Balloon(V(side * 0.55f, 2.05f, Front + 0.2f), V(side * 1.1f, 1.8f, Front), 0.3f, second, 6);

    /// <summary>Firm cloud that fills a cell, flat on top at y = 0.</summary>
    private static Shape Bank() =>
        Floor([-1.3f, 0, 1.3f], 8, v => v.X == 0 ? 0xf0e4f8 : 0xdcc4f0)
        + Many(5, i => Dome(V(1.15f, -0.25f, i * 1.25f - 2.5f), 0.5f, 0xd2b0ec, 0xf8f0ff, 7).Sunlit(0.6f)).BothSides();
}
