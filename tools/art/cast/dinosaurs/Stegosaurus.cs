/*
 * Models a four-legged dinosaur from lumps of clay, then dresses the result. Body melds Trunk,
 * Head and the mirrored Legs into one Clay, takes the skin from it, and uses that same clay again
 * to place the jaw, spots and plates. Bones gives the joints that lumps and spikes are tied to,
 * but many positions are plain numbers in the same space, so moving a joint means moving the
 * shapes around it too. Legs and TailSpikes describe the right side only and rely on Body to
 * mirror them.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>Purple and dreamy: a hill of a back under two rows of golden plates, and four spikes on the tail.</summary>
public sealed class Stegosaurus() : Dinosaur("stegosaurus")
{
    private static readonly Colour Skin = 0xa872ee,
        Belly = 0xffe4ee,
        Marking = 0xcfa8ff,
        Plate = 0xffd83f,
        PlateRoot = 0xff8f35;

    /// <summary>
    /// The tail has four points but only three joints: the last point just ends the lump on Tail3.
    /// That is why TailLumps is given four radii in Trunk.
    /// </summary>
    protected override Skeleton Bones { get; } =
        new(
            Hips: V(0, 1.25f, -0.5f),
            Chest: V(0, 1.1f, 0.35f),
            Neck: V(0, 1.12f, 0.85f),
            Head: V(0, 1.35f, 1.45f),
            Jaw: V(0, 1.22f, 1.62f),
            Tail: [V(0, 1.22f, -1.05f), V(0, 1.1f, -1.7f), V(0, 1.12f, -2.25f), V(0, 1.3f, -2.75f)],
            Leg: new(V(0.56f, 1f, -0.62f), V(0.63f, 0.58f, -0.52f), V(0.63f, 0.22f, -0.64f)),
            Arm: new(V(0.48f, 0.92f, 0.42f), V(0.54f, 0.54f, 0.34f), V(0.54f, 0.2f, 0.45f))
        );

    protected override Eyes Eyes { get; } = new(V(0.26f, 1.76f, 1.89f), 0.21f, 42, 0x2fb5c9, Skin) { Lid = 54 };

    protected override Vector3 Dimple => V(0.38f, 1.2f, 1.67f);

    /// <summary>
    /// On all fours, Walking plants the hands as well as the feet, so the arms are built here as
    /// forelegs, with stumps and nails at their ends.
    /// </summary>
    protected override Gait Gait { get; } = new Walking(Stride: 0.95f, Seconds: 1.1f, OnAllFours: true);

    protected override float PortraitYaw => 42;

    private IEnumerable<Lump> Trunk =>
        [
            Limb(V(0, 1.32f, -0.5f), 0.86f, V(0, 1.3f, -0.25f), 0.84f, Skin, "Hips"),
            Blob(Bones.Chest, 0.66f, Skin, "Chest", 0.2f),
            Limb(Bones.Neck, 0.42f, Bones.Head, 0.3f, Skin, "Neck", 0.15f),
            .. Bones.TailLumps(Skin, 0.55f, 0.34f, 0.21f, 0.09f),
        ];

    /// <summary>
    /// The second blob of the pair is the mound behind the eye, 0.13 further back than the position
    /// in Eyes. Move the two together, or the eye will float or sink.
    /// </summary>
    private static IEnumerable<Lump> Head =>
        [
            Blob(V(0, 1.58f, 1.6f), 0.5f, Skin, "Head", 0.08f),
            Limb(V(0, 1.42f, 1.85f), 0.33f, V(0, 1.38f, 2.15f), 0.31f, Skin, "Head", 0.1f).Squashed(1.15f, 0.78f, 1),
            .. Pair(
                Blob(V(0.28f, 1.33f, 1.68f), 0.21f, Skin, "Head", 0.07f),
                Blob(V(0.22f, 1.76f, 1.76f), 0.22f, Skin, "Head", 0.07f)
            ),
        ];

    /// <summary>
    /// Kept out of the clay in Body, where it would meld with the snout, and handed to WithJaw
    /// together with the joint it belongs to.
    /// </summary>
    private static Clay Jaw =>
        new(Limb(V(0, 1.15f, 1.72f), 0.32f, V(0, 1.12f, 2.11f), 0.27f, Skin).Squashed(1.15f, 0.55f, 1));

    /// <summary>
    /// The stump radii, 0.32 and 0.28, come again in the calls to Nails in Body. Change both, or
    /// the nails will no longer fit the feet.
    /// </summary>
    private IEnumerable<Lump> Legs =>
        [
            .. Bones.LegLumps(Skin, 0.46f, 0.31f, 0.26f),
            .. Bones.ArmLumps(Skin, 0.31f, 0.25f, 0.23f),
            Stump(Bones.Leg.End, 0.32f, Skin, "FootRight"),
            Stump(Bones.Arm.End, 0.28f, Skin, "HandRight"),
        ];

    protected override Shape Body(Detail detail)
    {
        var body = new Clay([.. Trunk, .. Head, .. Pair(Legs)]);
        // The jaw and belly are applied to the skin before anything is added to it, so spots,
        // plates, spikes and nails stay out of both steps.
        return body.Skin(detail.Triangles(4800))
                .WithJaw(body, Jaw, Belly, Bones.Jaw, 0.014f, detail)
                .WithBelly(
                    Belly,
                    Limb(V(0, 1f, 1.45f), 0.29f, V(0, 0.5f, 0.45f), 0.58f, Belly),
                    Limb(V(0, 0.3f, -0.3f), 0.7f, V(0, 0.86f, -2.2f), 0.14f, Belly)
                )
            + body.Spots(
                Marking,
                detail,
                (V(0.8f, 1.7f, -0.1f), 0.17f),
                (V(0.75f, 1.78f, -0.6f), 0.13f),
                (V(0.85f, 1.3f, 0.1f), 0.1f),
                (V(0.6f, 1.55f, 0.4f), 0.1f),
                (V(0.55f, 1.55f, -1.1f), 0.11f),
                (V(0.35f, 1.25f, -1.6f), 0.08f)
            )
            + body.Spots(Skin.Darker(0.95f), detail, (V(0.13f, 1.53f, 2.4f), 0.04f))
            + detail.Fine(body.Spots(0xff9ad0, detail, (V(0.48f, 1.36f, 1.82f), 0.085f)))
            + Plates(body, detail)
            + (
                TailSpikes(detail)
                + Nails(Bones.Leg.End, 0.32f, detail).On("FootRight")
                + Nails(Bones.Arm.End, 0.28f, detail).On("HandRight")
            ).BothSides();
    }

    /// <summary>
    /// Sets eleven plates along a curve over the back, leaning to the left and right in turn. One
    /// plate is made at full size and then scaled for each place.
    /// </summary>
    private static Shape Plates(Clay body, Detail detail)
    {
        var ridge = Through(
            V(0, 1.65f, 0.85f),
            V(0, 2f, 0.28f),
            V(0, 2.2f, -0.4f),
            V(0, 1.85f, -1.2f),
            V(0, 1.4f, -1.95f)
        );
        // Each pair is a radius and a height. The outline starts 0.2 below the origin, so that the
        // root is buried, and ends at or near radius 0 to close the tip. Scaling x by 0.3 turns
        // the round lathe work into a thin plate, and has to come before the plate is turned.
        var plate = Lathe(
                !detail.IsFar
                    ?
                    [
                        (0.24f, -0.2f),
                        (0.36f, 0.12f),
                        (0.44f, 0.36f),
                        (0.41f, 0.52f),
                        (0.24f, 0.8f),
                        (0.08f, 0.98f),
                        (0, 1.01f),
                    ]
                    : [(0.24f, -0.2f), (0.46f, 0.42f), (0, 1)],
                Plate,
                detail.Sides(8)
            )
            .Smoothed()
            .Scaled(0.3f, 1, 0.92f)
            .Faded(PlateRoot, 0.6f, -0.1f)
            .Sunlit(0.35f);
        return Many(
            11,
            i =>
            {
                // Dividing by 10 takes eleven plates from 0 to exactly 1 along the ridge, so the
                // count and the divisor change together. Even plates get side -1 and odd ones 1.
                var (along, side) = (i / 10f, i % 2 * 2 - 1);
                // The angle is in degrees, so plates grow from 0.36 at the neck to 0.96 at i = 5
                // and shrink to 0.36 again. The middle plate thus stands 0.2 * 0.96 = 0.192 off
                // the centre line.
                var size = 0.36f + 0.6f * Sin(180 * along);
                return body.Grow(
                    ridge(along) + V(0.2f * side * size, 0, 0),
                    plate.Scaled(size).Turned(pitch: 28 - 58 * along, roll: -14 * side)
                );
            }
        );
    }

    /// <summary>
    /// Both spikes start between the last two tail points, which is the stretch that Tail3 moves.
    /// Body mirrors these two to make four.
    /// </summary>
    private static Shape TailSpikes(Detail detail) =>
        (
            Horn(V(0.05f, 1.2f, -2.33f), V(0.45f, 1.75f, -2.42f), 0.11f, V(0.04f, 0, 0), detail)
            + Horn(V(0.03f, 1.27f, -2.62f), V(0.38f, 1.7f, -2.95f), 0.095f, V(0.04f, 0, 0), detail)
        ).On("Tail3");
}
