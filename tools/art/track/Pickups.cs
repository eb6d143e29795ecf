/*
 * Shapes the collectables round the origin, where Spinning can turn them about their upright axis.
 * Its yaw of 360 * t less a wave of 24 degrees runs slowest when either face is in front, yet
 * never backwards, because the wave takes off at most about 302 of the 360 degrees per cycle. Coin
 * and Blueprint therefore need a finished back, which they get by mirroring their front in z.
 */
using Wendrel.Art.Vehicles;

namespace Wendrel.Art.Track;

/// <summary>The things to collect. They are unlit, so that they shine whichever way they have turned.</summary>
public static class Pickups
{
    /// <summary>A pickup that lingers face on and hurries past its edge.</summary>
    public static Model Spinning(Shape shape) =>
        new Model()
            .Part("Body", shape)
            .Loop(
                "idle",
                2,
                (pose, t) => pose.Turn("Body", yaw: 360 * t - 24 * Wave(2 * t)).Move("Body", y: 0.08f * Wave(t))
            );

    public static Shape Coin(int sides = 14)
    {
        // The lathe is stood upright before it is faded, so the shading runs down the coin and not
        // through its thickness.
        var face =
            Lathe([(0.55f, 0.07f), (0.42f, 0.1f)], 0xfff07a, sides).Turned(pitch: 90).Faded(0xffc21f, 0.3f, -0.6f)
            + Disc(V(0, 0, 0.1f), Vector3.UnitZ, 0.43f, 0xffb81c, sides).Faded(0xffdc3c, 0.4f, -0.3f)
            + Fittings.Footprint(0xd9770a).Scaled(0.64f).At(0, 0, 0.115f);
        var edge = Lathe([(0.55f, -0.07f), (0.55f, 0.07f)], 0xd9770a, sides).Turned(pitch: 90);
        // The edge spans -0.07 to 0.07 and closes the gap between the two faces.
        return (face + face.Scaled(1, 1, -1) + edge).Made(Material.Glow);
    }

    public static Shape Blueprint()
    {
        Colour paper = 0x2f8ff5;
        // The outline floats 0.01 in front of the paper. The box in the paper's own colour stands
        // out further still and so looks like a doorway cut from it.
        var drawing =
            Polygon(
                    [
                        (-0.24f, -0.27f),
                        (0.24f, -0.27f),
                        (0.24f, 0.04f),
                        (0.34f, 0.04f),
                        (0, 0.33f),
                        (-0.34f, 0.04f),
                        (-0.24f, 0.04f),
                    ],
                    0xffffff
                )
                .At(0, 0, 0.045f) + Box(V(0, -0.16f, 0.04f), V(0.16f, 0.24f, 0.03f), paper);
        var sheet =
            Box(default, V(1.1f, 0.86f, 0.07f), paper).Faded(0x62bcff, -0.4f, 0.5f)
            + Box(default, V(1.2f, 0.96f, 0.04f), 0xffffff);
        var roll = Cylinder(V(-0.6f, -0.52f, 0), V(-0.6f, 0.52f, 0), 0.13f, 0xaee2ff, 8);
        // The roll is joined after Made, so the glow is not applied to it.
        return ((sheet + drawing + drawing.Scaled(1, 1, -1)).Made(Material.Glow) + roll).Turned(roll: 8);
    }

    /// <summary>Stars that circle a pickup as it spins.</summary>
    public static Shape Sparkles()
    {
        // Radii of 0.2 and 0.06 by turns make a star with four points.
        var points = Enumerable.Range(0, 8).Select(i => Heading(45 * i) * (i % 2 == 0 ? 0.2f : 0.06f));
        var star = Polygon([.. points.Select(point => (point.X, point.Z))], 0xfffbd0).TwoSided();
        // Each star is pushed out to 0.78 before it is turned, so the yaw carries it round the
        // pickup.
        return Many(3, i => star.At(0, 0.3f * (i - 1), 0.78f).Turned(yaw: 120 * i)).Made(Material.Glow);
    }

    /// <summary>
    /// The leaf's near end lies at the origin while it is rolled, so it tilts from its stalk and
    /// not its middle. The stem gets a third of the sides, rounded down: 14 gives 4, and fewer than
    /// 9 would leave it less than three.
    /// </summary>
    public static Shape Fruit(int sides = 14)
    {
        var flesh = Egg(default, V(0.5f, 0.47f, 0.5f), 0xe02aa8, sides)
            .Faded(0xff7fd8, -0.4f, 0.25f)
            .Faded(0xffdcf7, 0.2f, 0.6f);
        var leaf = Egg(V(0.27f, 0, 0), V(0.28f, 0.13f, 0.07f), 0x5fd63c, sides / 2).Turned(roll: 35).At(0, 0.5f, 0);
        return (flesh + leaf + Taper(V(0, 0.4f, 0), 0.04f, V(-0.07f, 0.68f, 0), 0.05f, 0x7c4f2a, sides / 3)).Made(
            Material.Glow
        );
    }
}
