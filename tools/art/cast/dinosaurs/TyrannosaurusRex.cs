/*
 * Models a two-legged dinosaur with a heavy head, small arms and a row of bumps down its back.
 * Body melds Trunk, Head and the mirrored Leg and Arm into one Clay, then uses that clay for the
 * skin, stripes, spots, teeth and crest. Toe is shared by Leg and Claws, which keeps each claw on
 * its toe. Leg, Arm and Claws describe the right side only, and Body mirrors them; Crest runs down
 * the middle and is added once.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Orange and upright, with a huge toothy head and tiny two-fingered arms.</summary>
public sealed class TyrannosaurusRex() : Dinosaur("tyrannosaurus-rex")
{
    private static readonly Colour Skin = 0xf9793a,
        Belly = 0xffe3a3,
        Marking = 0xcf4526;

    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 1.3f, -0.2f),
            Chest: V(0, 1.7f, 0.1f),
            Neck: V(0, 2.1f, 0.25f),
            Head: V(0, 2.55f, 0.4f),
            Jaw: V(0, 2.55f, 0.55f),
            Tail: [V(0, 1.22f, -0.6f), V(0, 1.02f, -1.35f), V(0, 1.02f, -2f), V(0, 1.28f, -2.6f)],
            Leg: new(V(0.56f, 1.12f, -0.22f), V(0.68f, 0.68f, 0.05f), V(0.68f, 0.25f, -0.16f)),
            Arm: new(V(0.5f, 1.85f, 0.45f), V(0.64f, 1.64f, 0.74f), V(0.56f, 1.72f, 0.98f))
        );

    protected override Eyes Eyes { get; } = new(V(0.38f, 3.38f, 0.95f), 0.27f, 40, 0x43b649, Skin) { Lid = 54 };

    protected override Vector3 Dimple => V(0.58f, 2.55f, 0.65f);

    /// <summary>
    /// Left on two legs, Walking plants only the feet and swings the arms, so the hands need no
    /// soles to stand on.
    /// </summary>
    protected override Gait Gait { get; } = new Walking(Stride: 1.4f, Seconds: 1.2f);

    private IEnumerable<Lump> Trunk =>
        [
            Blob(Bones.Hips + V(0, 0, 0.08f), 0.78f, Skin, "Hips"),
            Blob(V(0, 1.72f, 0.14f), 0.6f, Skin, "Chest", 0.2f),
            Limb(Bones.Neck, 0.47f, V(0, 2.45f, 0.32f), 0.45f, Skin, "Neck", 0.15f),
            .. Bones.TailLumps(Skin, 0.56f, 0.37f, 0.22f, 0.07f),
        ];

    /// <summary>
    /// Of the three pairs, the second is the mound behind the eye, 0.17 further back than the
    /// position in Eyes. The third is the small bump on the snout beneath the dark spot that Body
    /// paints at (0.25, 3.2, 1.8).
    /// </summary>
    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 2.98f, 0.55f), 0.68f, Skin, "Head", 0.12f),
            Limb(V(0, 2.88f, 0.95f), 0.48f, V(0, 2.89f, 1.48f), 0.52f, Skin, "Head", 0.12f).Squashed(1.14f, 0.8f, 1),
            .. Pair(
                Blob(V(0.42f, 2.72f, 0.62f), 0.3f, Skin, "Head", 0.1f),
                Blob(V(0.33f, 3.39f, 0.78f), 0.3f, Skin, "Head", 0.1f),
                Blob(V(0.22f, 3.15f, 1.66f), 0.14f, Skin, "Head", 0.1f)
            ),
        ];

    /// <summary>
    /// Separate from the main clay so that it stays free of the upper head; WithJaw joins it to the
    /// model at Bones.Jaw.
    /// </summary>
    private static Clay Jaw =>
        new(Limb(V(0, 2.42f, 0.72f), 0.46f, V(0, 2.39f, 1.43f), 0.39f, Skin).Squashed(1.18f, 0.55f, 1));

    /// <summary>
    /// Range takes a start and a count, so Range(-1, 3) gives toes -1, 0 and 1, the values Toe
    /// expects. The foot itself is placed with plain numbers and does not follow Bones.Leg.End if
    /// that is moved.
    /// </summary>
    private IEnumerable<Lump> Leg =>
        [
            .. Bones.LegLumps(Skin, 0.48f, 0.33f, 0.24f),
            Limb(V(0.68f, 0.19f, -0.1f), 0.27f, V(0.69f, 0.18f, 0.1f), 0.27f, Skin, "FootRight", 0.08f)
                .Squashed(1.1f, 0.7f, 1),
            .. Enumerable.Range(-1, 3).Select(toe => Blob(Toe(toe), 0.135f, Skin, "FootRight", 0.05f)),
        ];

    private IEnumerable<Lump> Arm =>
        [.. Bones.ArmLumps(Skin, 0.16f, 0.12f, 0.1f), Blob(Bones.Arm.End, 0.125f, Skin, "HandRight")];

    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair([.. Leg, .. Arm])]);
        // The last two points are tail joints, so the stripes run on from the back and keep to the
        // tail if it is reshaped.
        var spine = Through(V(0, 2.3f, 0.28f), V(0, 1.65f, 0), V(0, 1.25f, -0.6f), Bones.Tail[1], Bones.Tail[2]);
        return body.Skin(detail.Triangles(5200))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.02f, detail)
                .WithBelly(
                    Belly,
                    Limb(V(0, 2.05f, 0.72f), 0.3f, V(0, 1.15f, 0.35f), 0.6f, Belly),
                    Limb(V(0, 0.8f, 0), 0.5f, V(0, 0.72f, -1.9f), 0.14f, Belly)
                )
            + body.Stripes(spine, 7, t => 0.24f - 0.08f * t, 68, Marking, detail)
            + body.Spots(Marking.Darker(0.7f), detail, (V(0.25f, 3.2f, 1.8f), 0.06f))
            + detail.Fine(
                body.Spots(
                    Marking,
                    detail,
                    (V(1.05f, 1.2f, -0.25f), 0.11f),
                    (V(1.05f, 0.95f, -0.05f), 0.075f),
                    (V(1, 0.95f, -0.38f), 0.06f)
                )
            )
            + body.Teeth(
                Through(V(0.42f, 2.54f, 1.16f), V(0.4f, 2.55f, 1.56f), V(0.14f, 2.57f, 1.8f)),
                3,
                0.16f,
                detail
            )
            + Crest(body, detail)
            + Claws(detail).BothSides();
    }

    /// <summary>
    /// Takes -1, 0 or 1, from the inner toe to the outer. The middle toe reaches z = 0.36 and the
    /// others 0.30, because Abs draws both back alike. The height equals the radius of the toe
    /// blobs in Leg, 0.135, so the toes rest on y = 0.
    /// </summary>
    private static Vector3 Toe(int toe) => V(0.69f + 0.2f * toe, 0.135f, 0.36f - 0.06f * Math.Abs(toe));

    /// <summary>
    /// Sets eleven bumps along a curve from the crown, down the nape and back, to the tail. Each
    /// one is placed by the body's own surface, so it needs the same clay that the skin was made
    /// from.
    /// </summary>
    private Shape Crest(Clay body, Detail detail)
    {
        var ridge = Through(
            V(0, 3.7f, 0.45f),
            V(0, 3f, -0.15f),
            V(0, 2.15f, -0.4f),
            V(0, 1.65f, -1f),
            V(0, 1.3f, -1.75f),
            V(0, 1.3f, -2.35f)
        );
        return Many(
            11,
            i =>
            {
                // The square makes the bumps shrink slowly at first and faster towards the tail:
                // 0.16 at i = 0, 0.14 at i = 5 and 0.08 at i = 10. More than about fourteen bumps
                // would bring the size to zero or below.
                var (near, size) = (ridge(i / 10f), 0.16f - 0.0008f * i * i);
                // A dome that starts 0.4 sizes below its origin, so that its foot is buried, and
                // rises to 1.3 sizes above. The radius falls from 1.35 sizes almost to nothing.
                // Adding 0.001 keeps the base of the power above zero, since the cosine of 90
                // degrees can round to slightly less, and a negative base with the exponent 1.4
                // gives NaN.
                var bump = Tube(
                        t => V(0, 1.7f * Sin(90 * t) - 0.4f, 0) * size,
                        t => 1.35f * size * MathF.Pow(Cos(90 * t) + 0.001f, 1.4f),
                        Marking,
                        detail.Steps(4),
                        detail.Sides(8)
                    )
                    .Scaled(0.55f, 1, 1);
                // Turns the bump from upright to the surface normal at the same ridge point, so it
                // stands square to the body on the nape and on the level back alike.
                return body.Grow(near, bump.Pointing(body.Touch(near).Normal));
            }
        );
    }

    /// <summary>
    /// Three toe claws and two finger claws, each set tied to its own joint before Body mirrors
    /// them. For the toes, i - 1 turns 0 to 2 into the -1 to 1 that Toe takes. For the fingers, the
    /// roots lie 0.055 to either side of the wrist and the tips spread from 0.11 to 0.15 apart.
    /// </summary>
    private Shape Claws(Detail detail) =>
        Many(
                3,
                i =>
                    Horn(
                        Toe(i - 1) + V(0, 0, 0.06f),
                        Toe(i - 1) + V(0.03f * (i - 1), -0.09f, 0.28f),
                        0.09f,
                        V(0, 0.025f, 0),
                        detail,
                        6
                    )
            )
            .On("FootRight")
        + Many(
                2,
                i =>
                    Horn(
                        Bones.Arm.End + V(0.11f * i - 0.055f, 0, 0.06f),
                        Bones.Arm.End + V(0.15f * i - 0.09f, -0.08f, 0.24f),
                        0.055f,
                        V(0, 0.03f, 0),
                        detail,
                        6
                    )
            )
            .On("HandRight");
}
