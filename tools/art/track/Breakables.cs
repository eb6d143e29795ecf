/*
 * Builds obstacles as separate pieces and the clip that throws them apart. Gate returns an array
 * because Bursting makes each entry a model part of its own, and whatever is joined into one entry
 * flies as one. Plank, Bar and BoltSign shape and tilt things round the origin first and only then
 * move them out to Front.
 */
namespace Wendrel.Art.Track;

/// <summary>What a boost smashes. It is all thin, crooked and full of gaps, and carries the boost's lightning bolt.</summary>
public static class Breakables
{
    public const float Front = -2.2f;

    private static readonly Colour Pine = 0xffe9a8;

    /// <summary>A model whose pieces fly apart in the clip "break".</summary>
    public static Model Bursting(Shape[] pieces)
    {
        var model = new Model();
        // The pivot is the middle of the piece's bounds, so that it tumbles about itself and not
        // about the origin.
        foreach (var (i, piece) in pieces.Index())
            model.Part($"Piece{i + 1}", piece, (piece.Bounds.Low + piece.Bounds.High) / 2);
        return model.Once(
            "break",
            0.6f,
            (pose, t) =>
            {
                // The throw depends only on the piece's number and t, so it is the same at each
                // playing. With a chance of 0 a piece rises to about 2.04 at t = 7/12 and is back
                // down to 1 at the end, having shrunk away from 0.7 on.
                foreach (var (i, piece) in model.Nodes.Index())
                {
                    // Even pieces go to -x and odd ones to +x.
                    var side = i % 2 * 2 - 1;
                    // They are carried forward with the vehicle, or the camera would have passed them at once.
                    pose.Move(
                            piece.Name,
                            side * (2 + 3 * Chance(i)) * t,
                            (7 + 4 * Chance(i, 1)) * t - 6 * t * t,
                            13 * t
                        )
                        .Turn(piece.Name, 300 * t * Chance(i, 2), 0, -side * 260 * t)
                        .Scale(piece.Name, Ramp(t, 1, 0.7f));
                }
            }
        );
    }

    public static Shape Plank(float y, float tilt, float length = 2.7f, float z = Front) =>
        Box(default, V(length, 0.32f, 0.1f), Pine, 0.04f)
            .Faded(0xffc968, 0.16f, -0.2f)
            .Sunlit(0.5f)
            .Turned(roll: tilt)
            .At(0, y, z);

    public static Shape Splinter() =>
        Extrusion([(-0.4f, -0.1f), (0.45f, -0.1f), (0.25f, 0), (0.35f, 0.1f), (-0.3f, 0.1f)], 0.07f, Pine)
            .Faded(0xe8a048, 0.1f, -0.1f)
            .Made(Material.Glow);

    public static Shape Bolt() =>
        Extrusion(
                [(0.2f, 0.5f), (-0.3f, -0.08f), (-0.03f, -0.08f), (-0.18f, -0.5f), (0.32f, 0.12f), (0.05f, 0.12f)],
                0.06f,
                0xffe63f
            )
            .Made(Material.Glow);

    /// <summary>
    /// Disc and bolt each lie a little nearer to -z than the layer behind, so that they do not
    /// flicker. The final 0.22 clears the crossed bars of Gate.
    /// </summary>
    public static Shape BoltSign(float y) =>
        (
            Cylinder(V(0, 0, -0.04f), V(0, 0, 0.04f), 0.5f, 0xffffff, 18)
            + Disc(V(0, 0, -0.05f), -Vector3.UnitZ, 0.43f, 0x1f7fe8, 18)
            + Bolt().Scaled(0.76f).At(0, 0, -0.06f)
        )
            .Made(Material.Clay)
            .Sunlit(0.6f)
            .At(0, y, Front - 0.22f);

    /// <summary>
    /// The two level bars form one piece. The second slanting bar stands 0.05 nearer, so that its
    /// face does not coincide with the first one's where they cross.
    /// </summary>
    public static Shape[] Gate() =>
        [Bar(0.55f, 0) + Bar(2, 0), Bar(1.28f, 26), Bar(1.28f, -26).At(0, 0, -0.05f), BoltSign(1.28f)];

    /// <summary>A warning lamp for the top of a gate's post.</summary>
    public static Shape Beacon(Vector3 at) => Ball(at, 0.19f, 0xff5a3c, 6).Faded(0xffd23f, at.Y - 0.1f, at.Y + 0.25f);

    private static Shape Bar(float y, float tilt) =>
        Many(5, i => Box(V((i - 2) * 0.55f, 0, 0), V(0.55f, 0.3f, 0.1f), i % 2 == 0 ? 0xf5342c : 0xffffff))
            .Sunlit(0.4f)
            .Turned(roll: tilt)
            .At(0, y, Front);
}
