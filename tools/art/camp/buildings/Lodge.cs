/*
 * Puts the lodge together from a deck, a long wing that runs crosswise, a hall that faces forward,
 * and a porch. Wings and Hall are built from a floor at height 0 and lifted 0.4 together. Porch is
 * not lifted, because its bush stands on the ground, so its posts carry the 0.4 themselves. It
 * models one side only, and BothSides makes the other.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The log house that takes the tent's place, with a stegosaurus's plates along its roof.</summary>
public static class Lodge
{
    public static Shape Sculpt() =>
        Deck(7.4f, 5.6f, 7).At(0, 0.4f, -0.3f)
        + Block(V(0, 0, -0.3f), V(7, 0.26f, 5.2f), DarkWood)
        + Block(V(0, 0, -3.35f), V(2, 0.2f, 0.6f), PaleWood)
        + (Wings() + Hall()).At(0, 0.4f, 0)
        + Porch().BothSides();

    /// <summary>
    /// The logs are 0.42 apart but 0.46 thick, so no gap shows between them. The plates shrink from
    /// the middle outwards: 1.15 for i = 2 and 3, then 0.95, then 0.75 at the ends.
    /// </summary>
    private static Shape Wings() =>
        Gabled(3.2f, 2.1f, 3.3f, 6.2f, Wood).Turned(yaw: 90).At(0, 0, 0.6f)
        + Many(
            5,
            i =>
                Log(
                    V(-3.4f, 0.22f + 0.42f * i, -1),
                    V(3.4f, 0.22f + 0.42f * i, -1),
                    0.23f,
                    Wood.Lighter(0.14f * (i % 2)),
                    6
                )
        )
        + Roof(4.2f, 2, 3.5f, 7.1f, Red).Turned(yaw: 90).At(0, 0, 0.6f)
        + Many(
            6,
            i =>
                Extrusion([(-0.3f, 0), (0.3f, 0), (0.45f, 0.4f), (0, 0.9f), (-0.45f, 0.4f)], 0.14f, Yellow)
                    .Scaled(1.25f - 0.2f * MathF.Abs(i - 2.5f))
                    .At(1.15f * i - 2.875f, 3.7f, 0.6f)
        )
        + Porthole(V(2.4f, 1.2f, -1.27f), 0.45f, Cream).BothSides()
        + Block(V(2.5f, 2.4f, 1.6f), V(0.75f, 2.2f, 0.75f), 0xb5aec4, 0.12f);

    /// <summary>
    /// The parts of the door step forward, from -1.92 to -1.97 to -2.05, so that each shows in
    /// front of the one before.
    /// </summary>
    private static Shape Hall() =>
        Gabled(3, 2.7f, 4.2f, 2.6f, Cream).At(0, 0, -0.6f)
        + Roof(3.9f, 2.5f, 4.35f, 3, Red).At(0, 0, -0.8f)
        + Post(V(1.5f, 0, -1.9f), 2.8f, 0.17f, Wood).BothSides()
        + Arch(V(0, 0, -1.92f), 1.55f, 2.1f, Wood)
        + Arch(V(0, 0, -1.97f), 1.2f, 1.92f, Teal)
        + Ball(V(0.35f, 0.9f, -2.05f), 0.09f, Yellow, 5)
        + Badge(V(0, 2.95f, -1.95f), 0.58f, Teal, Cream)
        + Flag(V(0, 4.5f, -2), 1.2f, Teal);

    private static Shape Porch() =>
        Many(3, i => Post(V(1.3f + 1.1f * i, 0.4f, -2.9f), 0.8f, 0.1f, Cream, 5))
        + Rod(V(1.3f, 1, -2.9f), V(3.5f, 1, -2.9f), 0.07f, Cream, 4)
        + Nature.Bush(Green).Scaled(0.6f).At(2.7f, 0, -3.5f)
        + Many(3, i => Nature.Blossom(Pink).At(2.3f + 0.4f * i, 0.55f + 0.2f * (i % 2), -3.75f));
}
