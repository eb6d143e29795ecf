/*
 * Models a four-legged dinosaur with a horned face. Body melds Trunk, Head and the mirrored Legs
 * into one Clay, takes the skin from it, and lays stripes and spots by that same clay. The frill
 * and beak come from HornedFace, and Horns adds the rest of the face. Parts on the centre line are
 * added once, while the nails are made for the right side and mirrored at the end.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Blue and sturdy, with three horns before a frill like a sun.</summary>
public sealed class Triceratops() : Dinosaur("triceratops")
{
    private static readonly Colour Skin = 0x45aef2,
        Belly = 0xe6f7f4,
        Marking = 0x2a74d0;

    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 1.2f, -0.65f),
            Chest: V(0, 1.15f, 0.2f),
            Neck: V(0, 1.25f, 0.6f),
            Head: V(0, 1.45f, 0.95f),
            Jaw: V(0, 1.15f, 1.3f),
            Tail: [V(0, 1.15f, -1.15f), V(0, 0.98f, -1.65f), V(0, 0.9f, -2.05f), V(0, 0.98f, -2.4f)],
            Leg: new(V(0.56f, 1f, -0.75f), V(0.64f, 0.58f, -0.65f), V(0.64f, 0.22f, -0.77f)),
            Arm: new(V(0.55f, 0.98f, 0.3f), V(0.62f, 0.57f, 0.21f), V(0.62f, 0.22f, 0.33f))
        );

    /// <summary>
    /// The eye sits 0.16 in front of the second pair of blobs in Head, which form the mound behind
    /// it, so the two have to move together.
    /// </summary>
    protected override Eyes Eyes { get; } = new(V(0.35f, 1.81f, 1.58f), 0.235f, 42, 0xc9772a, Skin) { Lid = 54 };

    protected override Vector3 Dimple => V(0.47f, 1.12f, 1.36f);

    protected override Gait Gait { get; } = new Walking(Stride: 1, Seconds: 1, OnAllFours: true);

    /// <summary>
    /// The hips are a short limb instead of a ball, which makes the barrel longer. The four tail
    /// radii match the four points of Bones.Tail, and a shorter list would fail in TailLumps.
    /// </summary>
    private IEnumerable<Lump> Trunk =>
        [
            Limb(V(0, 1.25f, -0.65f), 0.8f, V(0, 1.25f, -0.35f), 0.8f, Skin, "Hips"),
            Blob(Bones.Chest, 0.72f, Skin, "Chest", 0.15f),
            Limb(Bones.Neck, 0.5f, Bones.Head, 0.45f, Skin, "Neck", 0.1f),
            .. Bones.TailLumps(Skin, 0.48f, 0.3f, 0.18f, 0.07f),
        ];

    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 1.6f, 1.2f), 0.62f, Skin, "Head", 0.06f),
            Limb(V(0, 1.43f, 1.55f), 0.43f, V(0, 1.36f, 1.92f), 0.35f, Skin, "Head", 0.12f).Squashed(1.12f, 0.85f, 1),
            .. Pair(
                Blob(V(0.4f, 1.3f, 1.35f), 0.27f, Skin, "Head", 0.08f),
                Blob(V(0.31f, 1.8f, 1.42f), 0.27f, Skin, "Head", 0.08f)
            ),
        ];

    /// <summary>
    /// A clay of its own, so that it does not meld with the snout. WithJaw gets it along with the
    /// jaw's joint.
    /// </summary>
    private static Clay Jaw =>
        new(Limb(V(0, 1.08f, 1.42f), 0.38f, V(0, 1.03f, 1.92f), 0.27f, Skin).Squashed(1.12f, 0.55f, 1));

    /// <summary>
    /// Only the right side, which Body passes through Pair. The radii 0.33 and 0.32 must agree with
    /// those given to Nails.
    /// </summary>
    private IEnumerable<Lump> Legs =>
        [
            .. Bones.LegLumps(Skin, 0.46f, 0.32f, 0.27f),
            .. Bones.ArmLumps(Skin, 0.36f, 0.29f, 0.26f),
            Stump(Bones.Leg.End, 0.33f, Skin, "FootRight"),
            Stump(Bones.Arm.End, 0.32f, Skin, "HandRight"),
        ];

    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Legs)]);
        // Made once at the origin, 0.12 tall and narrowing from 0.085 to 0.035, and handed to
        // Frill to be used as its ornament.
        var stud = Taper(default, 0.085f, V(0, 0.12f, 0), 0.035f, Ivory, detail.Sides(6)).Sunlit(0.3f);
        // The stripes follow a curve that takes in Bones.Tail[0], so they shift with the tail's
        // root. Their size falls as t grows: 0.27 at t = 0, but 0.215 at t = 0.5. The nails are
        // tied to the right joints before BothSides, because tying them afterwards would put both
        // sides on the right foot or hand.
        return body.Skin(detail.Triangles(4400))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.016f, detail)
                .WithBelly(
                    Belly,
                    Limb(V(0, 0.82f, 1f), 0.42f, V(0, 0.4f, 0.2f), 0.56f, Belly),
                    Limb(V(0, 0.3f, -0.3f), 0.68f, V(0, 0.68f, -2f), 0.12f, Belly)
                )
            + body.Stripes(
                Through(V(0, 1.2f, 0.05f), V(0, 1.25f, -0.55f), Bones.Tail[0], V(0, 0.95f, -1.8f)),
                5,
                t => 0.27f - 0.11f * t,
                66,
                Marking,
                detail
            )
            + body.Spots(Marking.Darker(0.7f), detail, (V(0.24f, 1.52f, 2.12f), 0.04f))
            + HornedFace.Frill(V(0, 1.98f, 0.78f), 1, Marking, 0xffc93f, 0xff7f35, stud, detail)
            + HornedFace.Beak(V(0, 1.27f, 2.11f), 0.2f, 0xffc24a, detail)
            + Horns(detail)
            + (
                Nails(Bones.Leg.End, 0.33f, detail).On("FootRight")
                + Nails(Bones.Arm.End, 0.32f, detail).On("HandRight")
            ).BothSides();
    }

    /// <summary>
    /// The brow horns are mirrored before the nose horn is added. That one lies at x = 0, so
    /// mirroring it would lay a second horn on top of the first.
    /// </summary>
    private static Shape Horns(Detail detail) =>
        (
            Horn(V(0.29f, 2.03f, 1.28f), V(0.48f, 2.8f, 1.9f), 0.16f, V(0.02f, -0.07f, 0.07f), detail, 10).BothSides()
            + Horn(V(0, 1.58f, 1.95f), V(0, 2f, 2.12f), 0.14f, V(0, 0, 0.04f), detail, 10)
        ).On("Head");
}
