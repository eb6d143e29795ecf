/*
 * Sculpts the cells, two victory stages and skyline of the world named "jungle", which
 * World.Models names and wraps in delegates. Tile and Hump share Road, whose columns of vertices
 * decide both its colours and where the hump bends. The two solids share Shadow, which is already
 * in its final place, and Slope and Deck meet at a height of 2. Plants and ruins for the stages
 * come from JungleScenery, which also dresses the strips.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Track.Breakables;
using static Wendrel.Art.Track.Nature;
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>A dirt road along a green valley, under the volcano.</summary>
public sealed class Jungle() : World("jungle")
{
    public static readonly Colour Dirt = 0xc08350,
        Rut = 0xa56c44;

    private static readonly Colour Granite = 0x77749a;

    protected override IEnumerable<(string, Func<Strip, Shape>)> Sceneries =>
        [("palms", JungleScenery.Palms), ("ruins", JungleScenery.Ruins), ("falls", JungleScenery.Falls)];

    protected override Shape Tile() =>
        Road(2)
        + Many(
            7,
            i =>
                Disc(
                    V(2.6f * Chance(i, 5) - 1.3f, 0.02f, i * 0.8f - 2.5f),
                    Vector3.UnitY,
                    0.07f + 0.08f * Chance(i),
                    i % 2 == 0 ? 0xdca870 : 0xb87c4c,
                    5
                )
        );

    /// <summary>
    /// The crossed planks lie at different depths, 0.08 and 0.14 before Front, so that their faces
    /// don't coincide. The first two planks are joined and fly off as one piece, as do the two
    /// posts.
    /// </summary>
    public override Shape[] Barricade() =>
        [
            Plank(0.45f, 4) + Plank(1.75f, -5),
            Plank(1.1f, 27, 2.8f, Front - 0.08f),
            Plank(1.1f, -27, 2.8f, Front - 0.14f),
            BoltSign(1.1f),
            Taper(V(1.1f, 0, Front + 0.14f), 0.11f, V(1.18f, 2.05f, Front + 0.14f), 0.1f, 0xf0b060, 6).BothSides(),
        ];

    /// <summary>
    /// Rock and shadow are both modelled around z = -1.2, so nothing is moved afterwards. The
    /// shadow is added last to keep it out of the roughening, fade and moss.
    /// </summary>
    protected override Shape SolidA() =>
        new Clay(
            Limb(V(-0.1f, 0.6f, -1.2f), 1.2f, V(0.05f, 1.3f, -1.1f), 0.95f, Granite),
            Blob(V(0.85f, 0.25f, -1.8f), 0.55f, Granite, blend: 0.08f),
            Blob(V(-0.95f, 0.15f, -1.95f), 0.42f, Granite, blend: 0.08f)
        )
            .Skin(240)
            .Roughened(0.14f, 0.8f)
            .Faded(0xb4b0cc, 0.2f, 2.2f)
            .Painted(0x6cc63c, v => v.Y > 1.95f + 0.2f * Noise(v.Position * 2.5f)) + Shadow();

    protected override Shape SolidB()
    {
        // The cosine makes eight ridges round the trunk, and 16 sides give a ridge two steps, so
        // neighbouring vertices can alternate between crest and groove: a radius of 1.35 becomes
        // 1.4175 or 1.2825. With 8 sides the ridges would vanish, as the vertices would share one
        // phase. Painting repeats the formula, from no darkening on a crest to 0.5 in a groove.
        // Both need the axis at x = z = 0, so the trunk is moved later.
        var trunk = Lathe([(1.35f, 0), (1.05f, 0.4f), (0.95f, 1), (1, 1.7f), (0.9f, 1.8f)], 0x6f4128, 16)
            .Warped(p => p * (Vector3.One + V(1, 0, 1) * 0.05f * MathF.Cos(8 * MathF.Atan2(p.X, p.Z))))
            .Smoothed()
            .Faded(0x9a6236, 0, 1.8f)
            .Painted(v => v.Colour.Darker(0.25f - 0.25f * MathF.Cos(8 * MathF.Atan2(v.X, v.Z))));
        // The discs shrink from 0.94 to 0.28 and rise by 0.012 at a time, so the smaller ones show
        // on top of the larger.
        var rings = Many(
            4,
            i => Disc(V(0, 1.79f + 0.012f * i, 0), Vector3.UnitY, 0.94f - 0.22f * i, i % 2 == 0 ? 0xf0c888 : 0xd39c58)
        );
        var roots = Tube(
                Through(V(0, 0.6f, 0.8f), V(0, 0.2f, 1.2f), V(0, -0.1f, 1.5f)),
                t => 0.34f - 0.14f * t,
                0x74452a,
                2,
                5
            )
            .Around(5);
        var toadstool = JungleScenery.Toadstool(6).Scaled(0.42f).Turned(pitch: -30).At(0.45f, 0.75f, -0.85f);
        // The shadow stays outside the move because it is already centred at z = -1.2.
        return (trunk + rings + roots + toadstool).At(0, 0, -1.2f) + Shadow();
    }

    protected override Shape GatePosts() =>
        (
            Rod(V(1.3f, 0, Front + 0.12f), V(1.3f, 2.3f, Front + 0.12f), 0.12f, Cream)
            + Beacon(V(1.3f, 2.42f, Front + 0.12f))
        ).BothSides();

    protected override Shape Pit()
    {
        // Walks round the cell's rim as t goes from 0 to 1. Dividing by the larger component
        // pushes a circle out to a square: at 45 degrees it gives (1, 1), which scales to the
        // corner (1.5, 0, 3) at inset 0. The inset is halved across because the cell is half as
        // wide as it is long.
        static Vector3 Edge(float t, float inset)
        {
            var round = Heading(360 * t);
            var square = round / MathF.Max(MathF.Abs(round.X), MathF.Abs(round.Z));
            return square * V(1.5f - inset * 0.5f, 0, 3 - inset);
        }
        // Sampled at 16 steps, the eight waves put the inset at 0.46 and 0.14 in turn, which makes
        // the lip jagged.
        static Vector3 Lip(float t) => Edge(t, 0.3f + 0.16f * Cos(360 * 8 * t));
        var brink = Sheet(16, 1, (u, v) => v == 0 ? Lip(u) : Edge(u, 0), Rut);
        // Hangs from the same lip as the brink, with v = 1 at the floor and v = 0 three metres
        // down. Both sheets need the same 16 columns, or gaps open between them. The fade ends in
        // the colour of the pit's bottom.
        var walls = Sheet(16, 4, (u, v) => Lip(u) - V(0, 3 * (1 - v), 0), 0x94542e)
            .Faded(0x2c1c40, 0, -1.6f)
            .Made(Material.Glow);
        return brink
            + walls
            + Box(V(0, -3, 0), V(3, 0.1f, 6), 0x2c1c40).Made(Material.Glow)
            + Many(4, i => Stone(i, 0.24f, 0xb4b0cc, 5).At(i * 0.75f - 1.1f, 0, -2.85f));
    }

    protected override Shape Slope() => Timber.Incline();

    /// <summary>
    /// Four blocks in two layers: i / 2 is the layer and i % 2 the place along z. The slabs on top
    /// are centred at 1.84 and 0.32 thick, so they end at 2, where Timber's incline arrives. The
    /// footprint at z = -3 is 0.02 in front of the blocks.
    /// </summary>
    protected override Shape Deck() =>
        Many(
            4,
            i =>
                Box(
                    V(0, 0.42f + i / 2 * 0.85f, i % 2 * 3 - 1.5f),
                    V(2.9f - i / 2 * 0.1f, 0.85f, 2.96f),
                    Granite.Lighter(0.12f * (i % 3)),
                    0.12f
                )
        )
        + Many(3, i => Box(V(0, 1.84f, 2 * i - 2), V(3, 0.32f, 2), Colour.Mix(0xd9d0c0, 0xc4bcb8, i % 2), 0.08f))
        + Footprint(0xffcf3a).Scaled(1.1f).Turned(yaw: 180).At(0, 0.9f, -3);

    /// <summary>
    /// The warp replaces the height instead of adding to it. The columns at x = -1.5 and 1.5 stay
    /// at 0.03 while those at 1.3 rise, to 0.73 in the middle, which closes the hump's sides with a
    /// steep skirt.
    /// </summary>
    protected override Shape Hump() =>
        Road(10)
            .Warped(p => p with { Y = HumpHeight(p.Z) * (MathF.Abs(p.X) > 1.45f ? 0 : 1) + 0.03f })
            .Smoothed()
            .Faded(0xe8b880, 0.1f, 0.8f);

    protected override Shape Victory() =>
        Join(
            Celebration.Stage(0xfff0c8, 0xffdf9a),
            Celebration.Arc(16, 6.4f, -0.6f, i => i % 2 == 0 ? Flower(i / 2, 0.9f) : Plants.Fern(), 280),
            Celebration.Arc(12, 10, -0.6f, i => Bush(i, 1.3f, 12)),
            Many(
                    3,
                    i =>
                        Plants
                            .Palm(near: true)
                            .Scaled(1.3f + 0.15f * i)
                            .Turned(yaw: 70 * i)
                            .At(9.5f + 4 * i, -0.6f, 2 + 5.5f * i)
                )
                .BothSides(),
            JungleScenery.Cascade(1, 12).Turned(yaw: -20).At(-10, -0.6f, 22),
            JungleScenery.Temple().Turned(yaw: 25).At(12, -0.6f, 28),
            Celebration.Arc(14, 34, -0.6f, i => Clump(i, 3, 4, 0x17834c, 0x6cc63c, 8), 150),
            Celebration.Ground(
                -0.6f,
                v =>
                    Colour
                        .Mix(0x4fb53f, 0x9ad948, 0.5f + 0.6f * Noise(v.Position / 3))
                        .Darker(0.5f * Ramp(v.Position.Length(), 5.4f, 4))
            )
        );

    /// <summary>
    /// Keeps the stage named "victory" from the base and adds a second one.
    /// </summary>
    protected override IEnumerable<(string, Func<Model>)> Stages =>
        [.. base.Stages, ("temple-victory", () => TempleYard())];

    protected override Shape Skyline() =>
        Ranges.Surrounding(
            Ranges.Ridge(x => 3.5f + 2.5f * Noise(V(x / 7, 0, 0)) + Noise(V(x / 2.5f, 3, 0)), 0x7fb0e0, 0.7f),
            Ranges.Volcano(5, 6.5f),
            Ranges.Ridge(x => 0.2f + 1.6f * Noise(V(x / 9, 5, 0)) + 0.5f * Ranges.Bumps(x, 4), 0x5cbfa0, 0.85f),
            Ranges.Ridge(x => -2.2f + Noise(V(x / 6, 8, 0)) + 0.8f * Ranges.Bumps(x, 5), 0x4cb877, 0.8f)
        );

    /// <summary>
    /// The paint limits of 1.4 and 1 fall between columns: 1.5 gets Rut, 1.3 Dirt and 0.6 the pale
    /// middle. Hump relies on 1.5 being the one column beyond 1.45, so change these places
    /// together.
    /// </summary>
    private static Shape Road(int rows) =>
        Floor(
            [-1.5f, -1.3f, -0.6f, 0.6f, 1.3f, 1.5f],
            rows,
            v =>
                MathF.Abs(v.X) switch
                {
                    > 1.4f => Rut,
                    > 1 => Dirt,
                    _ => 0xcd925a,
                }
        );

    /// <summary>
    /// Ramp runs backwards here, from 0 at the rim to 1 at a distance of 1, so the rim keeps plain
    /// Dirt and the middle is darkest.
    /// </summary>
    private static Shape Shadow() =>
        Disc(V(0, 0.035f, -1.2f), Vector3.UnitY, 1.65f, Dirt)
            .Painted(v => Dirt.Darker(Ramp(Vector3.Distance(v.Position, V(0, 0, -1.2f)), 1.65f, 1) * 1.6f));

    private static Shape TempleYard() =>
        Join(
            Celebration.Stage(0xd8f6e4, 0x9fe2cc),
            JungleScenery.Temple().Scaled(1.25f).At(0, -0.6f, 19),
            JungleScenery.Idol(12).Turned(yaw: 20).At(9, -0.6f, 6).BothSides(),
            Celebration.Arc(6, 14, -0.6f, i => JungleScenery.Pillar(i, 10), 220),
            Celebration.Arc(10, 6.6f, -0.6f, i => i % 2 == 0 ? JungleScenery.Toadstool(10) : Plants.Fern(), 280),
            Celebration.Arc(8, 22, -0.6f, i => Tree(i, 8, 0xe8559a, 0xffb3d6, 10), 170),
            Celebration.Arc(14, 36, -0.6f, i => Clump(i, 3, 4, 0x17834c, 0x6cc63c, 8), 150),
            Celebration.Ground(
                -0.6f,
                v =>
                    Colour
                        .Mix(0xf0c888, 0x7cc844, Ramp(v.Position.Length() + 3 * Noise(v.Position / 3), 9, 14))
                        .Darker(0.4f * Ramp(v.Position.Length(), 5.4f, 4))
            )
        );
}
