/*
 * Models a small two-legged hunter with feathers. Body melds Trunk, Head and the mirrored Limbs
 * into one Clay, takes the skin from it and marks it with stripes, spots and teeth. The feet and
 * claws come from Raptor, and feathers are added by Plumes and Wing. Wing and the claws are made
 * for the right side and mirrored together, while Plumes lies about the centre line and is added
 * once.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Small, yellow and cheeky, long and low, with feathers on its head, its arms and the end of its tail.</summary>
public sealed class Velociraptor() : Raptor("velociraptor")
{
    /// <summary>
    /// Shared by Foot, which makes the flesh, and FootClaws, which finds the toes again from the
    /// same radius. With different values the claws would leave the toes.
    /// </summary>
    private const float FootRadius = 0.085f;
    private static readonly Colour Skin = 0xffc431,
        Belly = 0xfff4d2,
        Marking = 0xe0701f,
        Plume = 0xf5483f,
        PlumeTip = 0xff8a5c;

    /// <summary>
    /// These joints also steer parts outside the clay: the claws, wing and tail fan are placed from
    /// Leg, Arm and Tail, whereas the head, jaw and crest use plain numbers and have to be moved by
    /// hand.
    /// </summary>
    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 0.95f, -0.15f),
            Chest: V(0, 1f, 0.2f),
            Neck: V(0, 1.12f, 0.42f),
            Head: V(0, 1.55f, 0.6f),
            Jaw: V(0, 1.56f, 0.72f),
            Tail: [V(0, 0.98f, -0.4f), V(0, 1.02f, -0.85f), V(0, 1.1f, -1.3f), V(0, 1.22f, -1.7f)],
            Leg: new(V(0.25f, 0.88f, -0.15f), V(0.31f, 0.56f, 0.08f), V(0.31f, 0.22f, -0.18f)),
            Arm: new(V(0.24f, 1.05f, 0.34f), V(0.39f, 0.88f, 0.42f), V(0.38f, 0.93f, 0.68f))
        );

    protected override Eyes Eyes { get; } = new(V(0.19f, 1.92f, 0.87f), 0.17f, 44, 0x23b3a0, Skin) { Lid = 57 };

    protected override Vector3 Dimple => V(0.25f, 1.55f, 0.77f);

    protected override Gait Gait { get; } = new Walking(Stride: 1.05f, Seconds: 0.7f);

    private IEnumerable<Lump> Trunk =>
        [
            Blob(Bones.Hips, 0.35f, Skin, "Hips"),
            Blob(Bones.Chest, 0.32f, Skin, "Chest", 0.12f),
            Limb(Bones.Neck, 0.2f, Bones.Head, 0.16f, Skin, "Neck", 0.1f),
            .. Bones.TailLumps(Skin, 0.25f, 0.16f, 0.1f, 0.055f),
        ];

    /// <summary>
    /// The second blob of the pair is the mound that carries the eye, 0.11 behind the position in
    /// Eyes.
    /// </summary>
    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 1.76f, 0.68f), 0.32f, Skin, "Head", 0.06f),
            Limb(V(0, 1.69f, 0.88f), 0.22f, V(0, 1.67f, 1.34f), 0.16f, Skin, "Head", 0.08f).Squashed(1.12f, 0.8f, 1),
            .. Pair(
                Blob(V(0.18f, 1.63f, 0.74f), 0.15f, Skin, "Head", 0.05f),
                Blob(V(0.16f, 1.9f, 0.76f), 0.185f, Skin, "Head", 0.05f)
            ),
        ];

    /// <summary>
    /// Its own clay, so that the mouth does not close up by melding with the head. WithJaw receives
    /// it with Bones.Jaw.
    /// </summary>
    private static Clay Jaw =>
        new(Limb(V(0, 1.5f, 0.8f), 0.195f, V(0, 1.51f, 1.3f), 0.125f, Skin).Squashed(1.1f, 0.58f, 1));

    /// <summary>
    /// The right leg, foot, arm and hand. Body passes them through Pair, so nothing on the centre
    /// line belongs here.
    /// </summary>
    private IEnumerable<Lump> Limbs =>
        [
            .. Bones.LegLumps(Skin, 0.24f, 0.125f, 0.075f),
            .. Foot(FootRadius, Skin),
            .. Bones.ArmLumps(Skin, 0.09f, 0.065f, 0.055f),
            Blob(Bones.Arm.End, 0.075f, Skin, "HandRight"),
        ];

    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Limbs)]);
        // The stripes follow Bones.Tail[1] and Bones.Tail[2], and so keep to a reshaped tail. The
        // sickle's size, 0.24, is separate from the foot's radius and can be changed without
        // moving its root.
        return body.Skin(detail.Triangles(4400))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.01f, detail)
                .WithBelly(
                    Belly,
                    Limb(V(0, 1.42f, 0.74f), 0.13f, V(0, 0.85f, 0.45f), 0.25f, Belly),
                    Limb(V(0, 0.66f, 0.2f), 0.28f, V(0, 0.92f, -1.1f), 0.07f, Belly)
                )
            + body.Stripes(
                Through(V(0, 1, 0.15f), V(0, 0.97f, -0.3f), Bones.Tail[1], Bones.Tail[2]),
                7,
                t => 0.13f - 0.03f * t,
                72,
                Marking,
                detail
            )
            + body.Spots(Marking.Darker(0.8f), detail, (V(0.08f, 1.77f, 1.43f), 0.026f))
            + body.Teeth(Through(V(0.16f, 1.54f, 1.07f), V(0.11f, 1.55f, 1.38f)), 3, 0.065f, detail)
            + Plumes(detail)
            + (Wing(detail) + FootClaws(FootRadius, 0.24f, detail) + HandClaws(0.16f, detail)).BothSides();
    }

    /// <summary>
    /// Makes a crest of four feathers and a tail fan of five, and ties each to its own joint, so
    /// that they follow the head and the tail separately.
    /// </summary>
    private Shape Plumes(Detail detail)
    {
        var crown = V(0, 1.92f, 0.62f);
        // Each feather leans 27 degrees further back than the one before, at 8, 35, 62 and 89
        // degrees from upright, and is 0.03 shorter, from 0.62 down to 0.53. The heading switches
        // between 55 and 125 degrees, so neighbours do not face the same way.
        var crest = Many(
            4,
            i =>
                Feather(
                    crown,
                    crown + V(0, Cos(8 + 27 * i), -Sin(8 + 27 * i)) * (0.62f - 0.03f * i),
                    0.2f,
                    Heading(90 + 35 * (i % 2 * 2 - 1)),
                    Plume,
                    PlumeTip,
                    detail
                )
        );
        // Goes back from the tail's tip to a point on the axis of its last stretch, so that the
        // quills start inside the flesh.
        var root = Bones.Tail[3] + V(0, -0.04f, 0.15f);
        // The headings run from 132 to 228 degrees, evenly about 180, which is straight back. Abs
        // lifts the middle feather most: 0.2, 0.4, 0.6, 0.4 and 0.2 before scaling by 0.62.
        // Another number of feathers needs a new start angle and a new middle in place of 2.
        var fan = Many(
            5,
            i =>
                Feather(
                    root,
                    root + (Heading(132 + 24 * i) + V(0, 0.6f - 0.2f * Math.Abs(i - 2), 0)) * 0.62f,
                    0.22f,
                    V(i - 2, 2, 1),
                    Plume,
                    PlumeTip,
                    detail
                )
        );
        return crest.On("Head") + fan.On("Tail3");
    }

    /// <summary>
    /// Four feathers along the forearm, tied to the forearm's joint so that bending the wrist
    /// leaves them alone.
    /// </summary>
    private Shape Wing(Detail detail) =>
        Many(
                4,
                i =>
                {
                    // The shares are 0.1, 0.4, 0.7 and 1, from just behind the wrist to the elbow.
                    // A fifth feather would come to 1.3 and root beyond the elbow.
                    var root = Vector3.Lerp(Bones.Arm.End, Bones.Arm.Middle, 0.1f + i * 0.3f);
                    // Towards the elbow the tips drop less and trail further back: from (0.2,
                    // -0.3, -0.1) at the first feather to (0.2, -0.15, -0.31) at the last.
                    return Feather(
                        root,
                        root + V(0.2f, -0.3f + 0.05f * i, -0.1f - 0.07f * i),
                        0.14f,
                        V(1, 0.6f, 0.2f),
                        Plume,
                        PlumeTip,
                        detail
                    );
                }
            )
            .On("ForearmRight");
}
