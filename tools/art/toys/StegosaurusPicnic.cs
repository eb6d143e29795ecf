/*
 * Lays out the toys round the stegosaurus and poses them for the two clips that ToySet.Sculpt
 * builds from Rest and Play. Both clips first set the dinosaur through Stand, then move toys by
 * the names given in Toys. Time runs from 0 to 1 over each clip.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Cast;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>The tree shakes, a fruit drops, and the stegosaurus gobbles it up. Then another grows.</summary>
public sealed class StegosaurusPicnic() : ToySet("stegosaurus-picnic", new Stegosaurus(), Purple, 0x9fdf68)
{
    /// <summary>
    /// A row of five tiles is odd, so the parity of i alone makes the cloth chequered.
    /// </summary>
    protected override Shape Scenery =>
        Many(25, i => Block(V(i % 5 - 2, 0, i / 5 - 2) * 0.28f, V(0.28f, 0.03f, 0.28f), i % 2 == 0 ? Red : Cream))
            .Turned(yaw: 25)
            .At(0.85f, 0, -1.15f)
        + Figurine(new Guide(), "wave", 0.3f).Scaled(0.85f).Turned(yaw: 205).At(1.85f, 0, -0.4f)
        + Many(3, i => Nature.Flowers(i == 1 ? Yellow : Cream).Scaled(0.7f).At(Heading(195 + 28 * i) * 1.95f));

    protected override IEnumerable<(string, Shape, Vector3)> Toys =>
        [
            (
                "Tree",
                Nature.Tree(0x7fd648, 700).Scaled(0.6f, 0.7f, 0.6f)
                    + Many(
                        4,
                        i =>
                            Collectibles
                                .Fruit(12)
                                .Scaled(0.7f)
                                .At(Heading(110 + 45 * i) * 0.85f + Up * (2.7f - 0.25f * (i % 2)))
                    ),
                V(1.15f, 0, 1.1f)
            ),
            ("Fruit", Collectibles.Fruit(14), V(0.9f, 1.95f, -0.1f)),
        ];

    protected override void Rest(Pose pose, float t)
    {
        Stand(pose, "idle", t);
        pose.Turn("Fruit", roll: 10 * Wave(3 * t));
    }

    protected override void Play(Pose pose, float t)
    {
        Stand(pose, "eat", During(t, 0.2f, 1));
        pose.Turn("Tree", roll: 6 * Wave(14 * t) * Hold(t, 0, 0.3f, 0.06f));
        // The fruit drops 1.68 to the cloth by 0.28 and hops up to be eaten by 0.42. From 0.6 it
        // is left at its home on the tree, a jump that goes unseen because it is tiny by then.
        if (t < 0.6f)
            pose.Move(
                "Fruit",
                Thrown(V(0.3f, -1.68f, -1.3f), 0.6f, During(t, 0.12f, 0.28f))
                    + Thrown(V(-0.4f, 0.2f, 0.3f), 0.5f, During(t, 0.28f, 0.42f))
            );
        // Full size until 0.42, next to nothing from 0.46 to 0.8, and grown again by 0.97.
        pose.Scale("Fruit", 0.001f + Ramp(t, 0.46f, 0.42f) + Ramp(t, 0.8f, 0.97f));
    }

    private static void Stand(Pose pose, string clip, float t) => Act(pose, clip, t, V(-0.45f, 0, -0.05f), 128, 0.68f);
}
