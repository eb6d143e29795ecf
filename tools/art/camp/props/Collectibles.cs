/*
 * Builds the camp's treasures, a sack of coins, a blueprint and a fruit bush, as animated models.
 * Each builder assembles one still shape over the origin and hands it to Hopping, which adds the
 * halo and the idle loop, so a change there reaches all three. Coin and Fruit make single pieces
 * that the builders scale and place. Details meant to be seen, such as the sack's large coin, lie
 * on the negative z side.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The treasures that turn up in the camp. They hop over a ring of light, asking to be tapped.</summary>
public static class Collectibles
{
    public static readonly Colour FruitPink = 0xf85cc4;

    private static readonly Colour gold = 0xffc928;

    public static Model CoinSack()
    {
        Colour cloth = 0xb9743c;
        var sack = Lathe(
                [(0, 0), (0.45f, 0.03f), (0.66f, 0.3f), (0.62f, 0.62f), (0.36f, 0.92f), (0.54f, 1.14f), (0, 1.1f)],
                cloth,
                10
            )
            .Faded(cloth.Lighter(0.3f), 0.1f, 1.1f);
        // The loose coins fan out over the mouth: for i = 0, 1, 2 they stand at x = -0.27, 0, 0.27
        // with yaw 25, 0, -25, the middle one 0.12 higher.
        return Hopping(
            sack
                + Ring(Up * 0.92f, Up, 0.38f, 0.06f, Red, 10, 4)
                + Coin().Scaled(0.36f).Turned(10).At(0, 0.48f, -0.64f)
                + Many(
                    3,
                    i =>
                        Coin()
                            .Scaled(0.27f)
                            .Turned(25, 25 - 25 * i)
                            .At(0.27f * i - 0.27f, 1.25f + 0.12f * (i % 2), 0.1f * (i % 2) - 0.05f)
                )
        );
    }

    public static Model BlueprintRoll()
    {
        Colour paper = 0x3d8ff5;
        var house = Polygon(
                [
                    (-0.28f, -0.3f),
                    (0.28f, -0.3f),
                    (0.28f, 0.04f),
                    (0.42f, 0.04f),
                    (0, 0.4f),
                    (-0.42f, 0.04f),
                    (-0.28f, 0.04f),
                ],
                0xffffff
            )
            .Turned(yaw: 180);
        var roll =
            Cylinder(V(0.6f, -0.62f, -0.06f), V(0.6f, 0.62f, -0.06f), 0.16f, paper.Lighter(0.25f), 8)
            + Disc(V(0.6f, 0.63f, -0.06f), Up, 0.1f, 0xffffff, 6);
        // The sheet is 0.05 thick, so its face lies at z = -0.025. The house at -0.035 and the
        // door beyond it each clear the layer behind; at equal depth they would flicker.
        return Hopping(
            (
                Box(default, V(1.2f, 1.1f, 0.05f), paper)
                + roll.BothSides()
                + house.At(0, 0, -0.035f)
                + Block(V(0, -0.3f, -0.04f), V(0.18f, 0.28f, 0.01f), paper)
            )
                .Turned(20, 0, 6)
                .At(0, 0.75f, 0)
                .Sunlit(0.6f)
        );
    }

    /// <summary>
    /// Fruits 0 to 2 hang at headings 125, 180 and 235, spread over the negative z side, and the
    /// last, a quarter larger, crowns the bush.
    /// </summary>
    public static Model FruitBush() =>
        Hopping(
            Nature.Bush(0x35c9a0, 150).Scaled(0.72f, 0.85f, 0.72f).At(0, 0.2f, 0)
                + Many(
                    4,
                    i =>
                        Fruit(8)
                            .Scaled(i == 3 ? 1.25f : 1)
                            .At(i == 3 ? V(0, 1.3f, -0.1f) : Heading(125 + 55 * i) * 0.72f + Up * 0.68f)
                )
        );

    public static Shape Fruit(int sides) =>
        (
            Ball(default, 0.25f, FruitPink.Darker(0.15f), sides)
                .Painted(v =>
                    Colour.Mix(v.Colour, 0xffd0f2, Ramp(Vector3.Dot(v.Normal, Unit(V(-0.4f, 0.7f, -0.6f))), 0.1f, 1.1f))
                ) + Leaf(0.3f, 0.18f, Green, 1, 0.5f, 2).TwoSided().Turned(yaw: 80).At(0, 0.23f, 0)
        ).Made(Material.Glow);

    /// <summary>
    /// The footprint floats 0.02 beyond the coin's end face at 0.12, so the two never share a
    /// plane.
    /// </summary>
    public static Shape Coin() =>
        (
            Cylinder(Front * -0.12f, Front * 0.12f, 1, gold, 10) + Footprint(0xd9820e).Scaled(1.25f).At(Front * 0.14f)
        ).Sunlit(1);

    /// <summary>
    /// Treasure and halo are separate parts so that the ring stays down while the treasure hops.
    /// The loop finds them by these names, so rename both places together. Each spark is moved out
    /// before it is turned, which spreads the three round the axis.
    /// </summary>
    private static Model Hopping(Shape treasure) =>
        new Model()
            .Part("Treasure", treasure)
            .Part(
                "Halo",
                (
                    Lathe([(1.05f, 0.05f), (0.92f, 0.05f)], 0xffffff, 16)
                    + Many(
                        3,
                        i =>
                            Polygon(
                                    [
                                        (0, 0.2f),
                                        (0.05f, 0.05f),
                                        (0.17f, 0),
                                        (0.05f, -0.05f),
                                        (0, -0.2f),
                                        (-0.05f, -0.05f),
                                        (-0.17f, 0),
                                        (-0.05f, 0.05f),
                                    ],
                                    0xfff7b0
                                )
                                .TwoSided()
                                .At(0, 0.8f + 0.4f * i, 0.95f)
                                .Turned(yaw: 120 * i)
                    )
                ).Made(Material.Glow)
            )
            .Loop(
                "idle",
                3.2f,
                (pose, t) =>
                {
                    // As t runs from 0 to 1, beat runs through 0 to 1 twice, giving two hops a
                    // loop.
                    var beat = 2 * t % 1;
                    // Flight goes from 0 at beat 0.2 to 1 at beat 0.6, and the clamp holds the
                    // treasure down otherwise. The parabola below peaks halfway, at 1.5 * 0.25 =
                    // 0.375.
                    var flight = Math.Clamp((beat - 0.2f) / 0.4f, 0, 1);
                    var squash = 0.13f * (Hold(beat, 0, 0.24f, 0.12f) + Hold(beat, 0.57f, 0.8f, 0.1f));
                    pose.Move("Treasure", y: 1.5f * flight * (1 - flight))
                        .Turn("Treasure", yaw: 16 * Wave(t))
                        .Scale("Treasure", V(1 + squash, 1 - squash, 1 + squash))
                        .Turn("Halo", yaw: 360 * t)
                        .Scale("Halo", 1 + 0.07f * Wave(2 * t));
                }
            );
}
