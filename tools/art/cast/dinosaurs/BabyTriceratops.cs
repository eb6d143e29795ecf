/*
 * Builds the triceratops hatchling that the base class rigs, gives eyes and animates. The
 * properties at the top supply joints, eyes, mouth corner and gait, and Body is called for each
 * level of detail. Body presses the lumps into one clay, skins it, and adds horns, frill, beak and
 * shell as separate shapes bound to joints. Many parts have literal positions, so moving a joint
 * in Bones leaves those behind.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Pink and nearly all head, with buds for horns and a piece of eggshell still on its bottom.</summary>
public sealed class BabyTriceratops() : Dinosaur("baby-triceratops")
{
    private static readonly Colour Skin = 0xff8fbb,
        Belly = 0xfff0dc,
        Marking = 0xec5a9a,
        Shell = 0xfffaea,
        Speckle = 0x6fd6c8;

    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 0.6f, -0.35f),
            Chest: V(0, 0.58f, 0.05f),
            Neck: V(0, 0.68f, 0.2f),
            Head: V(0, 0.82f, 0.38f),
            Jaw: V(0, 0.7f, 0.62f),
            Tail: [V(0, 0.6f, -0.6f), V(0, 0.58f, -0.82f), V(0, 0.62f, -1f), V(0, 0.74f, -1.15f)],
            Leg: new(V(0.26f, 0.5f, -0.37f), V(0.3f, 0.3f, -0.31f), V(0.3f, 0.12f, -0.38f)),
            Arm: new(V(0.25f, 0.5f, 0.13f), V(0.29f, 0.3f, 0.07f), V(0.29f, 0.12f, 0.14f))
        );

    protected override Eyes Eyes { get; } = new(V(0.22f, 1.09f, 0.76f), 0.18f, 32, 0x3d9df0, Skin) { Lid = 62 };

    /// <summary>
    /// Smiling compares against the absolute X and divides by this X, so it must be positive. It
    /// scales the lift too: at the corner itself, up to 0.42 times 0.28, about 0.12 metres.
    /// </summary>
    protected override Vector3 Dimple => V(0.28f, 0.68f, 0.64f);

    protected override Gait Gait { get; } = new Walking(Stride: 0.5f, Seconds: 0.6f, OnAllFours: true);

    protected override float PortraitYaw => 26;

    private IEnumerable<Lump> Trunk =>
        [
            Blob(V(0, 0.62f, -0.3f), 0.41f, Skin, "Hips"),
            Blob(Bones.Chest, 0.36f, Skin, "Chest", 0.1f),
            Limb(Bones.Neck, 0.26f, Bones.Head, 0.25f, Skin, "Neck", 0.05f),
            .. Bones.TailLumps(Skin, 0.22f, 0.15f, 0.1f, 0.05f),
        ];

    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 1.02f, 0.5f), 0.44f, Skin, "Head", 0.09f).Squashed(1.05f, 1, 0.95f),
            Limb(V(0, 0.85f, 0.72f), 0.25f, V(0, 0.83f, 0.88f), 0.21f, Skin, "Head", 0.08f).Squashed(1.15f, 0.8f, 1),
            .. Pair(Blob(V(0.22f, 0.8f, 0.61f), 0.2f, Skin, "Head", 0.09f)),
        ];

    private static Clay Jaw =>
        new(Limb(V(0, 0.66f, 0.66f), 0.25f, V(0, 0.645f, 0.86f), 0.19f, Skin).Squashed(1.12f, 0.5f, 1));

    /// <summary>
    /// Right side only, as Body mirrors them with Pair. The stump radii, 0.175 and 0.17, come back
    /// in the Nails calls there and must change together.
    /// </summary>
    private IEnumerable<Lump> Legs =>
        [
            .. Bones.LegLumps(Skin, 0.22f, 0.16f, 0.14f),
            .. Bones.ArmLumps(Skin, 0.17f, 0.145f, 0.135f),
            Stump(Bones.Leg.End, 0.175f, Skin, "FootRight"),
            Stump(Bones.Arm.End, 0.17f, Skin, "HandRight"),
        ];

    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Legs)]);
        // Frill scales the whole shield by 0.66 after placing the studs, so this radius of 0.1
        // ends up as 0.066.
        var stud = Ball(default, 0.1f, Ivory, detail.Sides(7));
        return body.Skin(detail.Triangles(4000))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.01f, detail)
                .WithBelly(Belly, Limb(V(0, 0.48f, 0.4f), 0.22f, V(0, 0.12f, -0.25f), 0.32f, Belly))
            + body.Spots(
                Marking,
                detail,
                (V(0.4f, 0.79f, 0.78f), 0.06f),
                (V(0.3f, 0.85f, -0.08f), 0.06f),
                (V(0.4f, 0.68f, -0.12f), 0.04f)
            )
            + HornedFace.Frill(V(0, 1.22f, 0.26f), 0.66f, Marking, 0xffe58a, 0xffa94d, stud, detail)
            + HornedFace.Beak(V(0, 0.8f, 1.02f), 0.11f, 0xffcf6b, detail)
            + HornBuds(detail)
            + Eggshell(detail)
            + (
                Nails(Bones.Leg.End, 0.175f, detail).On("FootRight")
                + Nails(Bones.Arm.End, 0.17f, detail).On("HandRight")
            ).BothSides();
    }

    /// <summary>
    /// The brow pair is mirrored but the nose bud is not: it sits at X = 0, where a mirrored copy
    /// would lie over it.
    /// </summary>
    private static Shape HornBuds(Detail detail) =>
        (
            Taper(V(0.19f, 1.35f, 0.64f), 0.075f, V(0.23f, 1.48f, 0.73f), 0.035f, Ivory, detail.Sides(8)).BothSides()
            + Taper(V(0, 0.97f, 0.94f), 0.06f, V(0, 1.06f, 0.99f), 0.03f, Ivory, detail.Sides(8))
        )
            .Sunlit(0.6f)
            .On("Head");

    private static Shape Eggshell(Detail detail)
    {
        const int Sides = 16;
        var rows = detail.Steps(4);
        var cap = Grid(
            Sides,
            rows,
            (spoke, row) =>
            {
                // Row 0 is the broken rim, zigzagging between 54 and 71 degrees from the top; an
                // even number of Sides lets the teeth meet at the seam. The other rows close in
                // evenly: with four rows, 46, 30.7, 15.3 and 0. A single row would divide by zero.
                var angle = row == 0 ? 54 + spoke % 2 * 17 : 46 * (1 - (row - 1f) / (rows - 1));
                var normal = Heading(360f * spoke / Sides) * Sin(angle) + V(0, Cos(angle), 0);
                return new(normal * 0.465f, normal, Shell);
            }
        );
        // Centres lie 12 to 44 degrees from the top, inside the rim, and 0.002 above the shell so
        // that the surfaces do not flicker. Steps of 137 degrees scatter them around it.
        var speckles = Many(
            5,
            i =>
                Disc(V(0, 0.467f, 0), Vector3.UnitY, 0.04f + 0.025f * Chance(i), Speckle)
                    .Turned(pitch: 12 + 8 * i, yaw: 137 * i)
        );
        // Tilted before it is moved, so it turns about its own centre. Its radius of 0.465 clears
        // the 0.41 hip blob that it lands on.
        return (cap.TwoSided() + detail.Fine(speckles)).Turned(pitch: -24).At(0, 0.63f, -0.31f).Sunlit(0.4f).On("Hips");
    }
}
