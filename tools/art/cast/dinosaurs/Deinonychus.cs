/*
 * Shapes the tall raptor: joints, eyes, mouth corner and gait for the base class, and a Body that
 * is built for each level of detail. Trunk, Head and the mirrored Limbs become one clay. That clay
 * yields the skin and is then used again to lay on stripes, spots, teeth and mane, so these follow
 * when the lumps are reshaped. The jaw stays out of it and joins through WithJaw.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Teal, tall and pleased with itself, with a mane of quills and the biggest claws on the island.</summary>
public sealed class Deinonychus() : Raptor("deinonychus")
{
    /// <summary>
    /// Shared by Foot and FootClaws, so that the claws stay fitted to the foot when its size
    /// changes.
    /// </summary>
    private const float FootRadius = 0.125f;
    private static readonly Colour Skin = 0x1fc4b4,
        Belly = 0xf4ffd6,
        Marking = 0x14789a,
        Quill = 0x5546c8,
        QuillTip = 0xc07cff;

    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 1.25f, -0.2f),
            Chest: V(0, 1.48f, 0.18f),
            Neck: V(0, 1.72f, 0.36f),
            Head: V(0, 2.2f, 0.5f),
            Jaw: V(0, 2.18f, 0.65f),
            Tail: [V(0, 1.25f, -0.5f), V(0, 1.22f, -1.15f), V(0, 1.32f, -1.8f), V(0, 1.6f, -2.45f)],
            Leg: new(V(0.35f, 1.15f, -0.2f), V(0.44f, 0.74f, 0.1f), V(0.44f, 0.3f, -0.22f)),
            Arm: new(V(0.36f, 1.58f, 0.3f), V(0.56f, 1.3f, 0.42f), V(0.52f, 1.42f, 0.8f))
        );

    protected override Eyes Eyes { get; } = new(V(0.25f, 2.69f, 0.82f), 0.2f, 44, 0xffab1f, Skin) { Lid = 46 };

    protected override Vector3 Dimple => V(0.33f, 2.16f, 0.7f);

    protected override Gait Gait { get; } = new Walking(Stride: 1.35f, Seconds: 0.9f);

    private IEnumerable<Lump> Trunk =>
        [
            Blob(Bones.Hips, 0.46f, Skin, "Hips"),
            Blob(Bones.Chest, 0.44f, Skin, "Chest", 0.15f),
            Limb(Bones.Neck, 0.29f, Bones.Head, 0.25f, Skin, "Neck", 0.1f),
            .. Bones.TailLumps(Skin, 0.34f, 0.22f, 0.14f, 0.05f),
        ];

    /// <summary>
    /// The upper paired blob, at (0.21, 2.67, 0.7), backs the eye centred at (0.25, 2.69, 0.82), so
    /// the two should move together.
    /// </summary>
    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 2.46f, 0.58f), 0.42f, Skin, "Head", 0.08f),
            Limb(V(0, 2.42f, 0.85f), 0.32f, V(0, 2.33f, 1.33f), 0.24f, Skin, "Head", 0.08f).Squashed(1.05f, 0.9f, 1),
            .. Pair(
                Blob(V(0.25f, 2.28f, 0.66f), 0.19f, Skin, "Head", 0.06f),
                Blob(V(0.21f, 2.67f, 0.7f), 0.22f, Skin, "Head", 0.06f)
            ),
        ];

    private static Clay Jaw =>
        new(Limb(V(0, 2.11f, 0.74f), 0.27f, V(0, 2.07f, 1.29f), 0.19f, Skin).Squashed(1.08f, 0.62f, 1));

    private IEnumerable<Lump> Limbs =>
        [
            .. Bones.LegLumps(Skin, 0.34f, 0.19f, 0.115f),
            .. Foot(FootRadius, Skin),
            .. Bones.ArmLumps(Skin, 0.14f, 0.1f, 0.085f),
            Blob(Bones.Arm.End, 0.12f, Skin, "HandRight"),
        ];

    /// <summary>
    /// The stripes along the back narrow from 0.19 to 0.14 as t goes from 0 to 1, while the two on
    /// the snout keep 0.08.
    /// </summary>
    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Limbs)]);
        return body.Skin(detail.Triangles(4600))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.013f, detail)
                .WithBelly(
                    Belly,
                    Limb(V(0, 2f, 0.74f), 0.18f, V(0, 1.3f, 0.48f), 0.33f, Belly),
                    Limb(V(0, 1f, 0.25f), 0.36f, V(0, 1f, -1.3f), 0.09f, Belly)
                )
            + body.Stripes(
                Through(V(0, 1.45f, 0.1f), Bones.Tail[0], Bones.Tail[1], Bones.Tail[2], V(0, 1.5f, -2.22f)),
                8,
                t => 0.19f - 0.05f * t,
                85,
                Marking,
                detail
            )
            + detail.Fine(
                body.Stripes(Through(V(0, 2.36f, 1.25f), V(0, 2.38f, 1.1f)), 2, _ => 0.08f, 55, Marking, detail)
            )
            + body.Spots(Marking.Darker(0.8f), detail, (V(0.11f, 2.45f, 1.52f), 0.034f))
            + body.Teeth(
                Through(V(0.23f, 2.16f, 1.05f), V(0.19f, 2.15f, 1.3f), V(0.08f, 2.16f, 1.46f)),
                3,
                0.095f,
                detail
            )
            + Mane(body, detail)
            + (FootClaws(FootRadius, 0.42f, detail) + HandClaws(0.3f, detail)).BothSides();
    }

    private static Shape Mane(Clay body, Detail detail)
    {
        var ridge = Through(V(0, 2.9f, 0.72f), V(0, 2.75f, 0.25f), V(0, 2.2f, 0.15f), V(0, 1.85f, -0.05f));
        return Many(
            8,
            i =>
            {
                // Dividing by 7 puts the first of the 8 quills at the start of the ridge and the
                // last at its end, so both numbers must change together. The sine swells the mane:
                // lengths go from 0.36 up to 0.48 at i = 3 and down to 0.26.
                var (near, length) = (ridge(i / 7f), 0.2f + 0.28f * Sin(35 + 19 * i));
                // The root starts 0.06 below the quill's origin, which buries it in the skin; the
                // fade starts at the origin, so it spans the part that shows.
                var quill = Horn(V(0, -0.06f, 0), V(0, length, -0.05f), 0.13f, V(0, 0, 0.05f), detail)
                    .Painted(Quill)
                    .Faded(QuillTip, 0, length);
                // Narrowed before it is aimed, so the squash is across the quill's own width. The
                // aim is the skin's normal plus half a unit upwards, which lifts quills that would
                // otherwise lie straight back.
                return body.Grow(near, quill.Scaled(0.65f, 1, 1).Pointing(body.Touch(near).Normal + V(0, 0.5f, 0)));
            }
        );
    }
}
