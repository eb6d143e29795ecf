/*
 * Dresses the strips beside the jungle road with palms, ruins or waterfalls. Those three methods
 * hand Valley a function instead of a finished shape, because Valley first makes a copy of the
 * strip with hills and the landmarks have to be placed on that copy. Valley then adds the verge,
 * undergrowth, distant trees and ground common to the three. Toadstool, Temple, Cascade, Pillar
 * and Idol are built around their own origins, so Jungle can also set them on its stages.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Track.Nature;

namespace Wendrel.Art.Track;

/// <summary>What grows and stands beside the jungle road.</summary>
public static class JungleScenery
{
    private static readonly Colour Sandstone = 0xd8c9a8,
        Moss = 0x6cc63c;

    public static Shape Palms(Strip strip) =>
        Valley(
            strip,
            valley =>
                valley.Scatter(4, 9.4f, 14, _ => Plants.Palm(strip.IsNear).Scaled(1.45f), 2.2f)
                + valley.Scatter(2, 15, 21, _ => Plants.Palm(near: false).Scaled(1.8f), 3)
                + valley.Scatter(2, 6.6f, 8, i => Flower(i, 1.4f), 0.8f, turn: 60)
        );

    public static Shape Ruins(Strip strip) =>
        Valley(
            strip,
            valley =>
                Join(
                    valley.Landmark(Temple().Turned(yaw: 30), 17, 14, 7),
                    valley.Landmark(Idol(strip.Detail(10, 6)).Turned(yaw: -35), -9.5f, 14, 3.5f),
                    valley.Scatter(2, 6.6f, 7.4f, i => Pillar(i, strip.Detail(10, 5)), 1.6f),
                    valley.Scatter(1, 11, 14, _ => Plants.Palm(strip.IsNear).Scaled(1.5f), 2.2f)
                )
        );

    /// <summary>
    /// The cascade takes the strip's seed and so can differ between the -a and -b variants; the two
    /// trees have fixed seeds.
    /// </summary>
    public static Shape Falls(Strip strip) =>
        Valley(
            strip,
            valley =>
                Join(
                    valley.Landmark(Cascade(strip.Seed, strip.Detail(10, 7)).Turned(yaw: 40), 16, 15, 6),
                    valley.Landmark(Tree(1, 8, 0xe8559a, 0xffb3d6, strip.Detail(9, 6)), -11.5f, 7, 2),
                    valley.Landmark(Tree(2, 9, 0x17834c, 0x9ade42, strip.Detail(9, 6)), -13, 19, 2),
                    valley.Scatter(3, 6.6f, 9, i => Toadstool(strip.Detail(10, 6)).Scaled(0.9f + Chance(i)), 1.2f)
                )
        );

    /// <summary>
    /// The cap's profile starts and ends on the axis, which closes it, and its underside at 0.85
    /// hides the stem's end at 0.9. A spot is placed and tilted to suit the slope from (0.75, 1.12)
    /// to (0.42, 1.36), so a new profile needs new spots.
    /// </summary>
    public static Shape Toadstool(int sides) =>
        Lathe([(0.32f, 0), (0.2f, 0.9f)], 0xfff0d0, 6)
        + Lathe([(0, 0.85f), (0.85f, 0.8f), (0.75f, 1.12f), (0.42f, 1.36f), (0, 1.43f)], 0xf56a4c, sides)
        + Disc(V(0, 1.26f, 0.6f), V(0, 0.8f, 0.6f), 0.14f, 0xfff6e0, 6).Around(5);

    /// <summary>
    /// The tiers rise by 1.7 but are 1.8 thick, so they overlap, and the lowest is half sunk in the
    /// ground. They narrow from 11 to 4.4, and the stairs climb at nearly the same slope, 0.72 up
    /// for 0.48 in, to reach 5.8 just under the top tier's 6. The dark doorway stands 0.05 proud of
    /// the shrine's wall.
    /// </summary>
    public static Shape Temple() =>
        Many(
            4,
            i =>
                Box(V(0, i * 1.7f, 0), V(11 - 2.2f * i, 1.8f, 11 - 2.2f * i), Sandstone.Darker(0.15f), 0.2f)
                    .Faded(Sandstone.Lighter(0.2f), i * 1.7f - 1, i * 1.7f + 1)
        )
        + Box(V(0, 7, 0), V(3, 2.2f, 3), Sandstone, 0.2f)
        + Box(V(0, 8.3f, 0), V(3.8f, 0.5f, 3.8f), 0xe8734a, 0.2f)
        + Box(V(0, 6.8f, -1.4f), V(1.1f, 1.6f, 0.3f), 0x54446a)
        + Many(
            8,
            i =>
                Box(V(0, 0.4f + i * 0.72f, -5.6f + i * 0.48f), V(2, 0.72f, 1.4f), Colour.Mix(0xe8734a, 0xf29a62, i % 2))
        )
        + Bush(3, 1.1f, 6).At(3.6f, 2.5f, -3.6f);

    /// <summary>A cliff with a waterfall and its pool on the side towards -z.</summary>
    public static Shape Cascade(int seed, int sides) =>
        Join(
            Mesa(seed, 4.4f, 9.5f, 0x9d92b0, 0xb8acc2, Moss, sides, 3).At(0, -1, 0),
            Mesa(seed + 1, 2.6f, 5.5f, 0x9d92b0, 0xb8acc2, Moss, sides, 2).At(-4.5f, -1, -1.6f),
            Waterfall(2.6f, 9).At(0, 9.2f, -4.3f),
            Cylinder(V(0, -1, -6), V(0, 0.1f, -6), 3, 0x5fd0f0, sides),
            Plants.Palm(near: false).At(1.5f, 8.8f, 0)
        );

    /// <summary>A scalloped lip of turf that overhangs the road's edge.</summary>
    private static Shape Verge(int rows) =>
        Sheet(
                2,
                rows,
                (u, v) =>
                {
                    // Both waves take whole multiples of v, 8 and 3, so that the lip ends a strip
                    // where it began and the next one can join on.
                    var edge = Strip.Verge - 0.2f + 0.12f * Wave(8 * v) + 0.07f * Wave(3 * v);
                    // Two columns give u the values 0, 0.5 and 1: the lip, a crest 0.13 high and
                    // the back edge. That edge dips to -0.01 to slip under the ground, and Valley
                    // picks out its vertices by y < 0 to paint them as turf.
                    return u switch
                        {
                            0 => V(edge, 0, 0),
                            < 1 => V(edge + 0.16f, 0.13f, 0),
                            _ => V(5.6f, -0.01f, 0),
                        } + V(0, 0, Strip.Length * v);
                },
                0x3f9a3c
            )
            .Faded(0x92d846, 0, 0.13f);

    /// <summary>A rosette of broad leaves that blush at their tips.</summary>
    private static Shape Bromeliad(int seed, int steps) =>
        Plants
            .Fronds(8, 2, 1.35f, steps)
            .Painted(v =>
                Colour.Mix(
                    seed % 4 < 2 ? 0x0f9a78 : 0x5f58b8,
                    seed % 4 < 2 ? 0x6fecb8 : 0xb8a0f0,
                    Ramp(v.Position.Length(), 0.7f, 2.2f)
                ) with
                {
                    Alpha = v.Colour.Alpha,
                }
            );

    public static Shape Pillar(int seed, int sides)
    {
        // Seeds from 0 up give 2 to 4 drums, so the coloured drum at i = 1 exists. Drums are 1
        // high and start at 0.5: seed 4 gives 3 of them, ending at 3.5, and the capital at 3.65
        // overlaps the last one slightly.
        var drums = 2 + seed % 3;
        return Box(V(0, 0.2f, 0), V(1.7f, 0.6f, 1.7f), Sandstone.Darker(0.2f), 0.1f)
            + Many(
                drums,
                i =>
                    Cylinder(
                        V(0.1f * Chance(seed, i), 0.5f + i, 0),
                        V(0, 1.5f + i, 0),
                        0.62f,
                        i == 1 ? 0xe8734a : Sandstone,
                        sides,
                        sides > 5 ? 0.1f : 0
                    )
            )
            + Box(V(0, drums + 0.65f, 0), V(1.5f, 0.35f, 1.5f), Sandstone, 0.1f)
            + Plants.Fronds(sides - 2, 1.1f, 1, 2).At(0, drums + 0.8f, 0);
    }

    /// <summary>A grinning dinosaur's head of stone.</summary>
    public static Shape Idol(int sides)
    {
        // One half of the face, mirrored below. Pupil and nostril lie 0.02 in front of the eyeball
        // and the snout, so they are not buried.
        var side =
            Ball(V(0.85f, 3.7f, -1.25f), 0.5f, 0xfff6e0, sides)
            + Disc(V(0.85f, 3.72f, -1.77f), -Vector3.UnitZ, 0.24f, 0x54446a, 8)
            + Disc(V(0.45f, 2.8f, -2.92f), -Vector3.UnitZ, 0.14f, 0x54446a, 6)
            + Many(
                2,
                i => Cone(V(0.3f + 0.55f * i, 1.95f, -2.65f), 0.22f, V(0.3f + 0.55f * i, 1.45f, -2.65f), 0, 0xfff6e0, 4)
            );
        // The dark box is set back between snout and jaw, and shows as the open mouth in the gap
        // from 1.15 to 1.85.
        return Join(
            Box(V(0, 2.1f, 0), V(3.2f, 4.6f, 3), Sandstone, 0.7f, 2).Painted(Moss, v => v.Y > 4.15f),
            Box(V(0, 2.5f, -1.7f), V(2.6f, 1.3f, 2.4f), Sandstone, 0.4f),
            Box(V(0, 1.5f, -1.5f), V(2.1f, 1, 1.8f), 0x54446a),
            Box(V(0, 0.7f, -1.6f), V(2.5f, 0.9f, 2.3f), Sandstone.Darker(0.12f), 0.35f),
            side.BothSides()
        );
    }

    private static Shape Valley(Strip strip, Func<Strip, Shape> dress)
    {
        // The ground is level out to 15 on both sides and climbs from there to 44, by about 7 with
        // patches of variation. Planting nearer than 15 therefore stands at 0.
        var valley = strip with { Height = p => Ramp(MathF.Abs(p.X), 15, 44) * (7 + 2.5f * strip.Patches(p, 12)) };
        // Paints both the ground and the verge's back edge, so the seam between them doesn't show.
        // The colour turns to a darker green between 9 and 24 from the middle.
        Colour Turf(Vertex v) =>
            Colour.Mix(
                Colour.Mix(0x55b93f, 0xa2df4a, 0.5f + 0.7f * strip.Patches(v.Position, 3)),
                0x23944a,
                Ramp(MathF.Abs(v.X), 9, 24)
            );
        // Planting goes through the hilly copy, as the far trees and domes beyond 15 would
        // otherwise sink into the slopes. The ground starts at Strip.Verge, leaving the road free,
        // and a near strip gets more columns close to the road, where the eye is.
        return Join(
            dress(valley),
            Verge(strip.Detail(48, 8)).BothSides().Painted(v => v.Y < 0 ? Turf(v) : v.Colour),
            strip.Close(() => valley.Scatter(9, 4.8f, 5.2f, i => Tuft(i, 5, 0.6f, 0x3fa83f, 0xb4e854))),
            strip.Close(() => valley.Scatter(4, 4.9f, 5.1f, i => Stone(i, 0.38f, 0xc9bfb8, 5))),
            strip.Close(() => valley.Scatter(2, 5.8f, 7, _ => Plants.Fronds(7, 1.4f, 1.15f, 3), 0.9f)),
            strip.Close(() =>
                valley.Scatter(4, 5.5f, 8, i => Bloom(i % 3 == 0 ? 0xffffff : 0xff8fc0).Scaled(0.28f).At(0, 0.12f, 0))
            ),
            valley.Scatter(4, 10, 14, i => Bush(i, 1.5f, strip.Detail(11, 5)), 2),
            valley.Scatter(3, 7, 10.5f, i => Bromeliad(i, strip.Detail(3, 2)), 1.4f),
            valley.Scatter(3, 6.6f, 8.6f, i => Bush(i, 0.7f, strip.Detail(9, 5)), 1.1f),
            valley.Scatter(
                2,
                21,
                27,
                i => Tree(i, 9, 0x147a52, Colour.Mix(0x3fb85a, 0x8fd648, Chance(i)), strip.Detail(7, 5))
            ),
            valley.Scatter(3, 16, 22, i => Dome(V(0, 0.8f, 0), 3, 0x147a52, 0x4cbf55, strip.Detail(11, 6))),
            valley.Scatter(3, 31, 42, i => Dome(V(0, 2.5f, 0), 6.5f, 0x147a5c, 0x3fb068, strip.Detail(8, 6))),
            valley.Ground(
                strip.IsNear
                    ? [Strip.Verge, 5.8f, 7.2f, 8.5f, 10, 12, 15, 22, 32, 60]
                    : [Strip.Verge, 9, 15, 22, 32, 60],
                strip.Detail(16, 4),
                Turf
            )
        );
    }
}
