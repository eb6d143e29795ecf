/*
 * Builds a still "Garden" part and a moving "Sails" part, so that the windmill can turn while the
 * rest stays put. Sculpt makes each piece round its own origin and sets it out with At, and it
 * calls FruitTree and Pumpkin for the shapes it repeats. The sails are placed at the hub and turn
 * about that same point in the idle loop.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>Fruit trees, a bed of pumpkins, and a windmill that waters them.</summary>
public static class FruitGarden
{
    /// <summary>
    /// Stands 0.85 in front of the mill's axis, which is at z 1.3. The cap's radius at this height
    /// is about 0.67, so the sails pass clear of it. Move the hub and the mill together.
    /// </summary>
    private static readonly Vector3 hub = V(2.1f, 3.1f, 0.45f);

    public static Model Sculpt()
    {
        var bed =
            Block(default, V(4.6f, 0.3f, 1.4f), Wood, 0.08f)
            + Block(default, V(4.3f, 0.33f, 1.1f), 0x7a4a30)
            + Many(
                5,
                i => (i % 2 == 0 ? Pumpkin() : Nature.BroadLeaves(0xb6e84e).Scaled(0.5f)).At(0.85f * i - 1.7f, 0.3f, 0)
            );
        var mill =
            Lathe([(0.85f, 0), (0.55f, 2.9f)], Cream, 8).Banded(Pink, v => v.Y, 1.5f, 1.9f)
            + Lathe([(0, 2.8f), (0.78f, 2.8f), (0.55f, 3.4f), (0, 3.8f)], Red, 8)
            + Arch(V(0, 0, -0.76f), 0.55f, 1, DarkWood, 0.2f);
        var sails =
            Many(
                4,
                i =>
                    (
                        Block(default, V(0.08f, 1.6f, 0.08f), DarkWood)
                        + Block(V(0.25f, 0.45f, 0), V(0.48f, 1.15f, 0.04f), Festive(i))
                    ).Turned(roll: 90 * i)
            ) + Ball(default, 0.18f, Yellow, 6);
        var basket =
            Lathe([(0.3f, 0), (0.45f, 0.45f), (0, 0.4f)], Straw, 7)
            + Many(3, i => Ball(Heading(120 * i) * 0.2f + Up * 0.52f, 0.2f, Collectibles.FruitPink, 6));
        return new Model()
            .Part(
                "Garden",
                bed.At(0, 0, -1.3f)
                    + FruitTree().At(-2, 0, 0.9f)
                    + FruitTree().Scaled(0.85f).Turned(yaw: 40).At(0.2f, 0, 1.3f)
                    + mill.At(2.1f, 0, 1.3f)
                    + basket.At(2.9f, 0, -0.9f)
            )
            .Part("Sails", sails.At(hub), hub)
            .Loop("idle", 6, (pose, t) => pose.Turn("Sails", roll: -360 * t));
    }

    /// <summary>
    /// The seven fruits take headings 95 to 269, the half of the crown towards the camera, and
    /// alternate between a low wide ring and a high narrow one.
    /// </summary>
    private static Shape FruitTree() =>
        Nature.Tree(0x7fd648, 150).Scaled(0.64f)
        + Many(
            7,
            i =>
                Ball(
                        Heading(95 + 29 * i) * (i % 2 == 0 ? 1.28f : 0.82f) + Up * (i % 2 == 0 ? 1.75f : 2.5f),
                        0.22f,
                        Collectibles.FruitPink,
                        6
                    )
                    .Sunlit(0.6f)
        );

    private static Shape Pumpkin() =>
        Striped([(0.15f, 0), (0.38f, 0.16f), (0.36f, 0.38f), (0, 0.48f)], Orange, Orange.Lighter(0.2f), 8)
        + Rod(Up * 0.4f, V(0.06f, 0.62f, 0), 0.05f, Green, 4);
}
