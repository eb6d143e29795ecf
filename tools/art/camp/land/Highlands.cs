/*
 * Builds the scenery beyond the camp as three separate results: Backdrop joins the volcano and the
 * hills into one still Shape, while Clouds and Waterfall return Models with an idle loop of their
 * own. Shapes are made round the origin and then moved into place, so the order of calls counts.
 * Colouring and cutting by height work on local coordinates, whereas SeenFromCamp has to follow
 * the move because it tests faces against fixed camera positions. Angles are in degrees, and an
 * index handed on as a seed varies the bushes, hills and clouds.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>What stands behind the camp: the volcano, wooded hills, far islands, clouds and the waterfall.</summary>
public static class Highlands
{
    private static readonly Colour cliff = 0xdcae8c;

    /// <summary>
    /// The index of a hill becomes the seed of Hill, so the order matters: the first four, which
    /// stand nearest, get bushes. Moving a row changes which hills are wooded.
    /// </summary>
    private static readonly (float X, float Z, float Radius, float Height)[] hills =
    [
        (-30, 44, 15, 6.5f),
        (-12, 46, 14, 4.2f),
        (12, 46, 14, 4.5f),
        (31, 43, 14, 7),
        (-44, 60, 14, 9),
        (40, 66, 17, 9.5f),
        (-88, 70, 15, 6),
        (-104, 84, 12, 9),
        (90, 74, 17, 7),
        (72, 104, 16, 11),
        (-62, 108, 20, 10),
    ];

    /// <summary>
    /// Hills are set down to -0.8, below Island.SeaLevel at -0.5, so that their bottom edges do not
    /// show.
    /// </summary>
    public static Shape Backdrop() =>
        (
            Volcano().At(-5, -0.5f, 66)
            + Join(hills.Select((hill, i) => Hill(hill.Radius, hill.Height, i).At(hill.X, -0.8f, hill.Z)))
        ).SeenFromCamp();

    /// <summary>
    /// Twenty clouds at steps of 18 degrees fill the circle. A cloud is first moved 150 along z and
    /// then turned about the origin, which carries it round the ring and keeps its flat face
    /// towards the camp. Even ones hang low and odd ones high.
    /// </summary>
    public static Model Clouds() =>
        new Model()
            .Part(
                "Clouds",
                Many(
                        20,
                        i =>
                            Cloud(i)
                                .Scaled(4.5f + 3 * Chance(i))
                                .At(0, i % 2 == 0 ? 5 + 8 * Chance(i, 1) : 18 + 24 * Chance(i, 1), 150)
                                .Turned(yaw: i * 18 + 17 + 6 * Chance(i, 2))
                    )
                    .Made(Material.Glow)
            )
            .Loop("idle", 20, (pose, t) => pose.Turn("Clouds", yaw: 0.8f * Wave(t)));

    /// <summary>A stream that falls in two steps into a pool at the origin, with streaks of foam sliding down it.</summary>
    public static Model Waterfall()
    {
        // The joints, the skin and the loop all count to this number and find each other by name,
        // so they must agree.
        const int streaks = 10;
        var fall = Through(V(0, 5.75f, 5.2f), V(0, 5.6f, 3.2f), V(0, 4.2f, 2.3f), V(0, 2.2f, 1.8f), V(0, 0, 1.5f));
        var rocks =
            Nature.Crag(3.2f, 5.5f, 1, cliff).At(0, 0, 5.6f)
            + Nature.Crag(2.5f, 6.4f, 2, cliff).At(-3.3f, 0, 4.8f)
            + Nature.Crag(2.4f, 6, 3, cliff).At(3.3f, 0, 4.6f)
            + Nature.Crag(1.8f, 3, 4, cliff).At(-4.4f, 0, 2)
            + Nature.Crag(1.6f, 2.2f, 5, cliff).At(4.2f, 0, 1.6f)
            + Plants.Palm(near: false).Scaled(0.6f).At(-3.6f, 6.3f, 4.8f)
            + Nature.Bush(Green).At(3.4f, 6, 4.6f)
            + Nature.BroadLeaves(Pink).At(4.2f, 2.2f, 1.4f);
        // The curve is read backwards, so v = 0 is the pool, where the sheet is 2.5 wide, and v =
        // 1 the lip, where it is 1.8. The sine bulges the middle towards the camera and leaves the
        // edges in place.
        var water = Sheet(
                3,
                8,
                (u, v) => fall(1 - v) + V((u - 0.5f) * (2.5f - 0.7f * v), 0, -0.25f * Sin(180 * u)),
                0x58ccf5
            )
            .Faded(0xc8f6ff, 3, 0)
            .Sunlit(2);
        // AboveGround applies to the pond alone, since the call binds tighter than the plus signs.
        var model = new Model().Part("Rocks", rocks + water + Nature.Pond(3.4f, 2.3f).AboveGround()).Joint("Stream");
        for (var i = 0; i < streaks; i++)
            model
                .Joint($"Streak{i}", fall(0), "Stream")
                .Joint($"Foam{i}", V(0.3f * i - 1.35f, 0.15f, 1.05f - 0.3f * (i % 2)), "Stream");
        // The shapes are modelled at the rest points of their joints, so scaling a joint shrinks
        // its shape on the spot. The joints must therefore exist before the skin reads their
        // pivots.
        return model
            .Skin(
                Many(
                        streaks,
                        i =>
                            Egg(fall(0), V(0.1f, 0.6f, 0.08f), 0xffffff, 4).On($"Streak{i}")
                            + Ball(model[$"Foam{i}"].Pivot, 0.36f, 0xffffff, 6).On($"Foam{i}")
                    )
                    .Sunlit(2)
            )
            .Loop(
                "idle",
                1.4f,
                (pose, t) =>
                {
                    for (var i = 0; i < streaks; i++)
                    {
                        // Steps of 0.382 spread the streaks along the fall. At t = 0.8 streak 1
                        // has age 1.182 % 1 = 0.182.
                        var age = (t + i * 0.382f) % 1;
                        // Move takes an offset from rest, hence the subtraction of fall(0). A
                        // streak is shrunk to almost nothing at both ends of its run, which hides
                        // the jump from age 1 back to 0, and the added 0.01 keeps its scale above
                        // zero.
                        pose.Move($"Streak{i}", fall(0.28f + 0.72f * age) - fall(0) + V(0.19f * i - 0.85f, 0, -0.3f))
                            .Scale($"Streak{i}", Hold(age, 0.03f, 0.97f, 0.15f) + 0.01f)
                            .Scale($"Foam{i}", 1 + 0.35f * Wave(2 * age));
                    }
                }
            );
    }

    private static Shape Volcano()
    {
        // Twelve ridges round the cone. The whole number lets the pattern close where the heading
        // jumps from 180 to -180.
        static float Ridges(Vector3 point) => Cos(float.Atan2Pi(point.X, point.Z) * 180 * 12);
        // Six streams, whose heading shifts with height through the 9 * Y term, so that they wind
        // down the slope.
        static float Streams(Vector3 point) => Cos(float.Atan2Pi(point.X, point.Z) * 180 * 6 + 9 * point.Y - 150);
        // Warped scales X and Z alike, so a point keeps its heading and Ridges still lines up with
        // the shading. Green climbs to 3.4 on a crest and 5.4 in a hollow. The cut sinks from 11.2
        // to 6.2 along a stream, and the fifth power keeps those tongues narrow.
        var (lava, slopes) = Lathe(
                [
                    (24, 0),
                    (17, 2.2f),
                    (12.5f, 4.6f),
                    (9.4f, 7),
                    (7.2f, 9.2f),
                    (5.7f, 11),
                    (4.9f, 12.2f),
                    (4.2f, 12.7f),
                    (3.2f, 12.2f),
                ],
                0x7b4f86,
                48
            )
            .Faded(0xb5645c, 3, 12)
            .Painted(v => v.Colour.Darker(0.2f - 0.2f * Ridges(v.Position)))
            .Warped(point => point * V(1 + 0.05f * Ridges(point), 1, 1 + 0.05f * Ridges(point)))
            .Painted(0x3fae5c, v => v.Y < 4.4f - Ridges(v.Position))
            .Cut(v => v.Y > 11.2f - 5 * MathF.Pow(0.5f + 0.5f * Streams(v.Position), 5));
        // The disc at 12.3 closes the crater: the inner wall has that height at radius 3.4, or
        // 3.57 at the widest warp, inside the disc's 3.6.
        return slopes
            + (lava.Painted(0xff4d12).Faded(0xffb01f, 8, 13) + Disc(Up * 12.3f, Up, 3.6f, Yellow)).Made(Material.Glow);
    }

    private static Shape Hill(float radius, float height, int seed)
    {
        // Shared by the mound and its bushes, so that the bushes follow the surface. It falls from
        // 1 at the middle to 0 at the rim.
        static float Rise(float outward) => Cos(90 * outward);
        var mound = Lathe(
                [.. new[] { 1, 0.7f, 0.45f, 0.22f, 0 }.Select(outward => (outward * radius, Rise(outward) * height))],
                0x2f9f5c,
                12
            )
            .Faded(0x8fdc48, 0, height);
        // Headings run from 95 to 265 degrees, the half that faces the camp, and 0.8 of depth
        // roots the bushes in the slope.
        return mound
            + Many(
                seed < 4 ? 6 : 0,
                i =>
                {
                    var outward = 0.12f + 0.4f * Chance(i, seed);
                    return Nature
                        .Bush(i % 2 == 0 ? 0x6bcf4a : 0x4fc456)
                        .Scaled(2 + Chance(i, seed, 1))
                        .At(Heading(95 + 34 * i) * outward * radius + Up * (Rise(outward) * height - 0.8f));
                }
            );
    }

    // Flat, since it is so far away.
    private static Shape Cloud(int seed) =>
        Many(
                4,
                i =>
                    Disc(
                        V(0.85f * i - 1.3f, 0, 0.01f * i),
                        Front,
                        i is 1 or 2 ? 0.75f + 0.35f * Chance(i, seed) : 0.55f,
                        0xffffff,
                        14
                    )
            )
            .Select(v => v with { Position = v.Position with { Y = MathF.Max(v.Y * 0.85f, -0.2f) } })
            .Faded(0xe4f3ff, 0.4f, -0.3f);
}
