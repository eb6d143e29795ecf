/*
 * Defines the coastline as a distance from the island's centre for a given heading, and derives
 * the ground, the sea, the surf and the shore test from it. Reach gives that distance, Coast turns
 * a heading and a distance inland into a point, and Inland goes the other way from a point to a
 * distance. Ground and Sea lay grids of rings along the same spokes, so their edges follow one
 * another. Paths holds curves at ground level that other code samples from 0 to 1 to keep plants
 * off them.
 */
using static Wendrel.Art.Camp.Carpentry;

namespace Wendrel.Art.Camp;

/// <summary>The lie of the land: a level island with a beach all round, its paths, and the sea.</summary>
public static class Island
{
    public const float SeaLevel = -0.5f;

    /// <summary>
    /// Shared by Ground and Sea, at 3.75 degrees a spoke, so that both meshes bend at the same
    /// headings.
    /// </summary>
    private const int Spokes = 96;

    /// <summary>
    /// The origin of the camp is not the middle of the island: the land runs from about z = -17 to
    /// z = 45.
    /// </summary>
    private static readonly Vector3 centre = V(0, 0, 14);

    /// <summary>Trodden earth, as paths of a width. A short wide one is a yard.</summary>
    public static readonly (float Width, Func<float, Vector3> Line)[] Paths =
    [
        (7.4f, Trail((-0.6f, -0.5f), (0.6f, -0.3f))),
        (5, Trail((0, -8), (0.1f, -8))),
        (2.5f, Trail((-2.5f, -15), (-1.6f, -11.5f), (0, -8), (0.4f, -4), (0, 0), (0, 5))),
        (1.9f, Trail((0, -0.5f), (-7, 0.3f), (-13, -1), (-18.5f, -2.2f), (-24, -1.4f), (-31, 0), (-37, -2), (-45, -1))),
        (1.9f, Trail((0, -0.5f), (6, 0), (12, 0.8f), (17, 0.9f), (22, 0.2f), (29, 1.5f), (36, 3), (45, 2))),
        (1.6f, Trail((-11.5f, -0.5f), (-12.7f, 4), (-12.2f, 9), (-11, 11.5f), (-7.5f, 11.5f))),
        (1.6f, Trail((3, 1), (4.8f, 5), (5.2f, 9), (5.5f, 13), (6.3f, 19))),
        (1.6f, Trail((5.2f, 8), (9, 8.6f), (13, 10), (14.8f, 15), (16, 19))),
        (1.5f, Trail((-18.3f, -2), (-18, -7), (-18.5f, -11), (-17, -15))),
        (1.5f, Trail((20, 0.4f), (20.8f, -5), (20.4f, -10), (21.5f, -15))),
    ];

    /// <summary>How far a point lies from the water's edge; at sea it is negative.</summary>
    public static float Inland(Vector3 point)
    {
        // Height is dropped, so only the place on the map counts. The distance is measured along
        // the line from the centre, not to the nearest bit of shore. At the centre itself Atan2(0,
        // 0) gives heading 0, and the result is Reach(0), about 31.5.
        var offset = (point - centre) with { Y = 0 };
        return Reach(float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Z))) - offset.Length();
    }

    /// <summary>
    /// Rings run inwards from 1.6 out at sea, under water, to 28 inland. That last figure must stay
    /// below the smallest Reach, about 30, or the ring would pass through the centre and fold over.
    /// </summary>
    public static Shape Ground()
    {
        (float Inland, float Y)[] rings =
        [
            (-1.6f, -0.9f),
            (0, SeaLevel),
            (1.2f, -0.15f),
            (2.4f, 0),
            (8, 0),
            (14, 0),
            (21, 0),
            (28, 0),
        ];
        // Grid counts cells and so asks for one ring more than the table holds. That extra ring
        // collapses into the centre and closes the middle.
        Vector3 Point(int spoke, int ring) =>
            ring < rings.Length ? Coast(360f * spoke / Spokes, rings[ring].Inland) + Up * rings[ring].Y : centre;
        return FacingUp(Grid(Spokes, rings.Length, (spoke, ring) => new(Point(spoke, ring), Up, 0xffffff)));
    }

    /// <summary>The sea breathes up and down the beach, and lines of surf roll in.</summary>
    public static Model Sea()
    {
        (float Out, Colour Colour)[] depths =
        [
            (-0.9f, 0xffffff),
            (0.3f, 0xffffff),
            (0.42f, 0xa5f3e2),
            (2.2f, 0x52dcd8),
            (5.5f, 0x2cc0e2),
            (11, 0x22a3e6),
            (24, 0x1f8fe0),
            (55, 0x1f86dc),
            (130, 0x1f86dc),
        ];
        // The first ring lies 0.9 inland, beneath the beach, so that no gap opens at the shore
        // when the water moves.
        var water = Grid(
            Spokes,
            depths.Length - 1,
            (spoke, ring) =>
                new(Coast(360f * spoke / Spokes, -depths[ring].Out) + Up * SeaLevel, Up, depths[ring].Colour)
        );
        // The water's pivot lies at sea level, so scaling it slides the edge without lifting the
        // surface.
        return new Model()
            .Part("Water", FacingUp(water).Made(Material.Water), centre + Up * SeaLevel)
            .Part("Surf1", Surf(0), centre)
            .Part("Surf2", Surf(9), centre)
            .Loop(
                "idle",
                8,
                (pose, t) =>
                {
                    // The sea shrinks as it rises, which draws its far parts in towards the land.
                    pose.Move("Water", y: 0.05f * Wave(2 * t)).Scale("Water", 1 - 0.006f * Wave(2 * t));
                    for (var line = 0; line < 2; line++)
                    {
                        // The second line runs half a cycle behind the first.
                        var age = (t + line * 0.5f) % 1;
                        // Surf starts enlarged, out at sea, and ends at full fit on the shore. The
                        // factors differ because the island is longer in x: 47 * 0.07 and 31 *
                        // 0.11 both come to about 3.3. At either end of a run the line dips 0.2
                        // under the water, which hides its jump back.
                        pose.Scale($"Surf{line + 1}", V(1.07f - 0.07f * age, 1, 1.11f - 0.11f * age))
                            .Move($"Surf{line + 1}", y: 0.05f * Wave(2 * t) - 0.2f * (1 - Hold(age, 0, 1, 0.12f)));
                    }
                }
            );
    }

    /// <summary>
    /// Strips start at headings 70 to 280, the side towards the camera. The sine is 0 at steps 0
    /// and 6 and 1 at step 3, so a strip tapers to a point at both ends.
    /// </summary>
    private static Shape Surf(int seed) =>
        Many(
                22,
                i =>
                    FacingUp(
                        Grid(
                            6,
                            1,
                            (step, edge) =>
                                new(
                                    Coast(
                                        70 + 10 * i + 3 * Chance(i, seed) + step * 1.2f,
                                        -0.3f - 0.5f * Chance(i, seed, 1) - edge * 0.3f * Sin(30 * step)
                                    )
                                        + Up * (SeaLevel + 0.03f),
                                    Up,
                                    0xf0ffff
                                )
                        )
                    )
            )
            .Made(Material.Glow);

    /// <summary>
    /// Grids wind their triangles by the order of their corners, so those that do not face up are
    /// turned over here.
    /// </summary>
    private static Shape FacingUp(Shape sheet) =>
        sheet with
        {
            Triangles = [.. sheet.Triangles.Select(t => sheet.Face(t).Y > 0 ? t : t.Reversed)],
        };

    /// <summary>
    /// Undoes Inland for points on the map: Inland(Coast(h, d)) is d, so long as d is less than
    /// Reach(h). Negative values of inland lie out at sea.
    /// </summary>
    private static Vector3 Coast(float heading, float inland) => centre + Heading(heading) * (Reach(heading) - inland);

    // Between an oval and a rectangle, with bays.
    private static float Reach(float heading) =>
        MathF.Pow(
            MathF.Pow(MathF.Abs(Sin(heading)) / 47, 3.5f) + MathF.Pow(MathF.Abs(Cos(heading)) / 31, 3.5f),
            -1 / 3.5f
        )
        + 0.55f * Sin(heading * 11 + 80)
        + 0.3f * Sin(heading * 19);

    private static Func<float, Vector3> Trail(params (float X, float Z)[] points) =>
        Through([.. points.Select(point => V(point.X, 0, point.Z))]);
}
