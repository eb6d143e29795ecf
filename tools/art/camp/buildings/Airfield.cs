/*
 * Assembles the landing deck and the lookout tower from simple solids. The deck is a still Shape
 * that includes the windsock, while the tower is a Model, because its telescope turns as a part of
 * its own. BuildingWorkshop exports both, and sets them side by side in one level picture.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>What the helicopter brings: a landing deck over the sea, and a tower to watch the sky from.</summary>
public static class Airfield
{
    /// <summary>
    /// Neighbouring rings share a radius (2.6, 2.05, 1.85) at height 0.3, so the top closes without
    /// gaps. The bars of the H overlap: the crossbar reaches x = 0.5, and the uprights begin at
    /// 0.65 - 0.18 = 0.47. The posts start at y = -1 to stand in the sea, which is why the level
    /// picture trims the deck's underside.
    /// </summary>
    public static Shape Helipad() =>
        Striped([(2.9f, 0), (3, 0.3f), (2.6f, 0.3f)], Yellow, Slate, 20)
        + Lathe([(2.6f, 0.3f), (2.05f, 0.3f)], Teal, 20)
        + Lathe([(2.05f, 0.3f), (1.85f, 0.3f)], Cream, 20)
        + Disc(Up * 0.3f, Up, 1.85f, Teal, 20)
        + Block(V(0.65f, 0.3f, 0), V(0.36f, 0.02f, 2.1f), Cream).BothSides()
        + Block(Up * 0.3f, V(1, 0.02f, 0.36f), Cream)
        + (Post(V(0, -1, 3), 1.4f, 0.16f, Wood) + Ball(V(0, 0.48f, 3), 0.16f, Red, 6).Sunlit(1))
            .Turned(yaw: 30)
            .Around(6)
        + Windsock().At(3.2f, -0.5f, -0.6f);

    public static Model LookoutTower()
    {
        // The platform's top, from which the rails, roof, flag and telescope are measured. The
        // braces' middle joint and the ladder's rungs have fixed heights, and need adjusting if
        // this changes.
        const float floor = 5;
        // One leg, its braces and one railing. It holds a single corner leg, so four copies around
        // the centre make four legs, not eight.
        var side =
            Rod(V(1.5f, 0, 1.5f), V(1.1f, floor + 2, 1.1f), 0.16f, Wood, 5)
            + Rod(V(1.45f, 0.6f, 1.45f), V(-1.35f, 2.7f, 1.35f), 0.08f, PaleWood, 4)
            + Rod(V(-1.35f, 2.7f, 1.35f), V(1.2f, floor - 0.2f, 1.2f), 0.08f, PaleWood, 4)
            + Block(V(0, floor, 1.45f), V(3, 0.75f, 0.12f), Teal)
            + Block(V(0, floor + 0.75f, 1.45f), V(3.15f, 0.14f, 0.24f), Cream);
        // The ladder leans 0.7 over a height of 5, or 0.14 per unit, so rungs 0.55 apart each move
        // 0.55 * 0.14 = 0.077 inwards. The eighth is at 4.4, below the platform.
        var ladder =
            Rod(V(0.35f, 0, -2.3f), V(0.35f, floor, -1.6f), 0.06f, Cream, 4).BothSides()
            + Many(
                8,
                i => Rod(V(-0.35f, 0, 0), V(0.35f, 0, 0), 0.05f, Cream, 3).At(0, 0.55f * (i + 1), -2.22f + 0.077f * i)
            );
        // The second tier is 0.65 times the size and sits 0.65 higher, so its rim rests on the
        // slope of the first.
        var thatch = Many(
            2,
            i =>
                Lathe([(0, 0), (2.3f, 0), (2.2f, 0.2f), (0, 1.3f)], Straw.Lighter(0.15f * i), 8)
                    .Scaled(1 - 0.35f * i)
                    .At(0, floor + 1.95f + 0.65f * i, 0)
        );
        // Serves as both position and pivot, so the telescope, modelled around the origin, swings
        // about its mount.
        var mount = V(0, floor + 1.2f, -0.6f);
        // The glass lies 0.01 beyond the end of the yellow ring, so that the two faces don't
        // coincide.
        var telescope = (
            Cone(V(0, 0, 0.4f), 0.1f, V(0, 0, -1.3f), 0.24f, Red, 7)
            + Cylinder(V(0, 0, -1.25f), V(0, 0, -1.45f), 0.29f, Yellow, 7)
            + Disc(V(0, 0, -1.46f), Front, 0.22f, Glass, 7)
        ).Turned(8);
        return new Model()
            .Part(
                "Tower",
                side.Around(4)
                    + Block(Up * (floor - 0.2f), V(3.2f, 0.2f, 3.2f), PaleWood)
                    + ladder
                    + thatch
                    + Flag(Up * (floor + 3.3f), 0.9f, Red)
            )
            .Part("Telescope", telescope.At(mount), mount)
            .Loop("idle", 10, (pose, t) => pose.Turn("Telescope", yaw: 38 * Wave(t)));
    }

    /// <summary>
    /// Each piece starts where the last one ended, in position and in radius: piece 0 narrows from
    /// 0.25 to 0.21, where piece 1 begins. The sway is weighted by X before the sock is raised to
    /// its place, so it grows with the distance from the pole.
    /// </summary>
    private static Shape Windsock() =>
        Rod(-Up, Up * 2.6f, 0.06f, Cream, 5)
        + Many(
                4,
                i =>
                    Tube(
                        Through(V(0.3f * i, -0.06f * i, 0), V(0.3f * i + 0.3f, -0.06f * i - 0.06f, 0)),
                        t => 0.25f - 0.04f * (i + t),
                        i % 2 == 0 ? Orange : Cream,
                        1,
                        6
                    )
            )
            .Swaying(v => v.X)
            .At(0, 2.4f, 0);
}
