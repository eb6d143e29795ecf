/*
 * Builds the pterodactyl from a clay body, a beak that is a clay of its own, and sail wings
 * computed as a grid. Body joins them for each level of detail, bound to the joints in Bones, and
 * the base class adds eyes, smile and clips. The gait is Flying, so the arms that carry the sails
 * do the beating. Limbs, wing and claws are written for the right side; Limbs are mirrored by
 * Pair, the others by BothSides.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>A red flying reptile with a long beak, a swept-back crest and wide sails for wings. It never lands.</summary>
public sealed class Pterodactyl() : Dinosaur("pterodactyl")
{
    private static readonly Colour Skin = 0xf2505a,
        Belly = 0xffe9cf,
        Horny = 0xffc93c,
        Sail = 0xffcb6b,
        SailEdge = 0xff8550;
    /// <summary>
    /// The hand's limb ends here and so do both edges of the sail, which closes the wing to a
    /// point.
    /// </summary>
    private static readonly Vector3 WingTip = V(2.45f, 1.95f, -0.05f);

    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 1.45f, -0.12f),
            Chest: V(0, 1.72f, 0.08f),
            Neck: V(0, 1.9f, 0.18f),
            Head: V(0, 2.2f, 0.3f),
            Jaw: V(0, 2.24f, 0.48f),
            Tail: [V(0, 1.35f, -0.28f), V(0, 1.26f, -0.48f), V(0, 1.24f, -0.65f), V(0, 1.28f, -0.8f)],
            Leg: new(V(0.18f, 1.3f, -0.12f), V(0.24f, 1.08f, -0.02f), V(0.24f, 0.9f, -0.1f)),
            Arm: new(V(0.25f, 1.85f, 0.1f), V(0.78f, 1.92f, 0.1f), V(1.35f, 2.2f, 0.28f))
        );

    protected override Eyes Eyes { get; } = new(V(0.2f, 2.57f, 0.53f), 0.185f, 42, 0x4a7fe8, Skin) { Lid = 56 };

    protected override Vector3 Dimple => V(0.23f, 2.22f, 0.52f);

    protected override Gait Gait { get; } = new Flying(Stride: 1.7f, Seconds: 1);

    private IEnumerable<Lump> Trunk =>
        [
            Blob(Bones.Hips, 0.32f, Skin, "Hips"),
            Blob(Bones.Chest, 0.31f, Skin, "Chest", 0.14f),
            Limb(Bones.Neck, 0.17f, Bones.Head, 0.15f, Skin, "Neck", 0.08f),
            .. Bones.TailLumps(Skin, 0.17f, 0.11f, 0.07f, 0.045f),
        ];

    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 2.43f, 0.34f), 0.35f, Skin, "Head", 0.06f),
            Limb(V(0, 2.58f, 0.2f), 0.22f, V(0, 3.12f, -0.55f), 0.07f, Skin, "Head", 0.08f).Squashed(0.65f, 1, 1),
            .. Pair(Blob(V(0.17f, 2.56f, 0.43f), 0.2f, Skin, "Head", 0.05f)),
        ];

    /// <summary>
    /// Kept apart from the body to get its own colour, sheen and triangle count. Body hangs the jaw
    /// on this clay, and the lump names the Head joint so that it follows the head.
    /// </summary>
    private static Clay Beak =>
        new(Limb(V(0, 2.33f, 0.58f), 0.22f, V(0, 2.23f, 1.45f), 0.045f, Horny, "Head").Squashed(1.05f, 0.72f, 1));

    private static Clay Jaw =>
        new(Limb(V(0, 2.2f, 0.54f), 0.19f, V(0, 2.18f, 1.34f), 0.04f, Horny).Squashed(1.05f, 0.6f, 1));

    private IEnumerable<Lump> Limbs =>
        [
            .. Bones.LegLumps(Skin, 0.14f, 0.08f, 0.06f),
            Blob(Bones.Leg.End, 0.085f, Skin, "FootRight"),
            .. Bones.ArmLumps(Skin, 0.13f, 0.085f, 0.075f),
            Limb(Bones.Arm.End, 0.09f, WingTip, 0.04f, Skin, "HandRight"),
        ];

    /// <summary>
    /// Painted works on the body's skin alone, before the beak and wings are added. Its slanted
    /// test picks the outer part of the crest: Z minus half of Y is -1.09 at the crest's root and
    /// -2.11 at its tip, so -1.68 falls a little past the middle.
    /// </summary>
    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Limbs)]);
        return body.Skin(detail.Triangles(4600))
                .WithBelly(Belly, Limb(V(0, 1.78f, 0.36f), 0.2f, V(0, 1.36f, 0.12f), 0.25f, Belly))
                .Painted(Horny, v => v.Y > 2.5f && v.Z - v.Y * 0.5f < -1.68f)
            + Beak.Skin(detail.Triangles(600)).Sunlit(0.4f).WithJaw(Beak, Jaw, 0xffb03a, Bones.Jaw, 0.008f, detail)
            + Beak.Spots(Horny.Darker(0.95f), detail, (V(0.07f, 2.46f, 0.85f), 0.022f))
            + body.Spots(Skin.Darker(0.45f), detail, (V(0.12f, 1.9f, -0.2f), 0.06f), (V(0.14f, 1.68f, -0.35f), 0.07f))
            + (Wing(detail) + Claws(detail)).BothSides();
    }

    private Shape Wing(Detail detail)
    {
        var (shoulder, elbow, wrist) = (Bones.Arm.Top with { X = 0.1f }, Bones.Arm.Middle, Bones.Arm.End);
        Vector3[] front = [shoulder, elbow, wrist, WingTip];
        Vector3[] back = [V(0.1f, 1.3f, -0.2f), V(0.85f, 1.18f, -0.42f), V(1.62f, 1.35f, -0.38f), WingTip];
        Vector3 Stretch(float across, float behind)
        {
            // Three panels run from shoulder to elbow, wrist and tip. At across = 1 the cast gives
            // 3, and Min holds it at 2, or front[panel + 1] would run off the array. Midway along
            // a panel, as at across = 0.5, the back edge is drawn in by a fifth; at the ribs it
            // keeps its full reach.
            var panel = Math.Min((int)(across * 3), 2);
            var along = across * 3 - panel;
            var scallop = 1 - 0.2f * Sin(180 * along);
            return Vector3.Lerp(
                Vector3.Lerp(front[panel], front[panel + 1], along),
                Vector3.Lerp(back[panel], back[panel + 1], along),
                behind * scallop
            );
        }
        // Each ramp down is matched by one up, so the shares add up to 1: at the elbow, X = 0.78,
        // arm and forearm have half each. The 0.3 in Hold must equal the width of the ramps beside
        // it.
        Binding Bind(float x) =>
            new([
                ("Chest", Ramp(x, 0.5f, 0.1f)),
                ("ArmRight", Ramp(x, 0.1f, 0.5f) * Ramp(x, elbow.X + 0.15f, elbow.X - 0.15f)),
                ("ForearmRight", Hold(x, elbow.X - 0.15f, wrist.X + 0.15f, 0.3f)),
                ("HandRight", Ramp(x, wrist.X - 0.15f, wrist.X + 0.15f)),
            ]);
        // A multiple of 3, so that columns fall on the panel joins and the sail meets its ribs
        // there.
        var (columns, rows) = (3 * detail.Steps(6), detail.Steps(4));
        var sail = Grid(
                columns,
                rows,
                (column, row) =>
                    new(
                        Stretch((float)column / columns, (float)row / rows),
                        default,
                        Colour.Mix(SailEdge, Sail, 1.3f * row / rows)
                    )
            )
            .Smoothed()
            .TwoSided();
        var ribs = Many(
            2,
            i => Tube(t => Stretch((i + 1) / 3f, t), t => 0.035f - 0.02f * t, Skin, rows, detail.Sides(6))
        );
        // Sail and ribs take their shares from the same X, so they bend as one. This has to come
        // before BothSides, as Bind expects X to be positive.
        return (sail.Sunlit(3) + ribs).Select(v => v with { Binding = Bind(v.X) });
    }

    /// <summary>
    /// The factor i - 1 is -1, 0 or 1, which fans the three claws evenly about the end of the limb.
    /// </summary>
    private Shape Claws(Detail detail) =>
        Many(
                3,
                i =>
                    Horn(
                        Bones.Leg.End,
                        Bones.Leg.End + V(0.09f * (i - 1), -0.17f, 0.14f),
                        0.05f,
                        V(0, 0.02f, 0.04f),
                        detail,
                        6
                    )
            )
            .On("FootRight")
        + detail.Fine(
            Many(
                    3,
                    i =>
                        Horn(
                            Bones.Arm.End,
                            Bones.Arm.End + V(0.1f * (i - 1), 0.13f, 0.17f),
                            0.045f,
                            V(0, 0.03f, 0),
                            detail,
                            6
                        )
                )
                .On("HandRight")
        );
}
