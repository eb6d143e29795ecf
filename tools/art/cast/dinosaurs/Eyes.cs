namespace Wendrel.Art.Cast;

/// <summary>A pair of big eyes that can glance and blink, described by the right one.</summary>
/// <param name="Yaw">How far from straight ahead the socket opens.</param>
public sealed record Eyes(Vector3 Centre, float Radius, float Yaw, Colour Iris, Colour Skin)
{
    private static readonly Colour Ink = 0x261631;

    /// <summary>How high above the eye's middle the lid rests, in degrees: 58 is wide awake and 42 is sly.</summary>
    public float Lid { get; init; } = 52;

    // Lids that faced the way the sockets do would slope towards the nose, and scowl.
    private Quaternion Hinge => Angles(yaw: Yaw * 0.5f, roll: -4);

    public Model AddJoints(Model model) => model.Joints("EyeRight", Centre, "Head").Joints("LidRight", Centre, "Head");

    public Shape Sculpt(Detail detail)
    {
        Shape Zone(float from, float to, float size, Colour colour, int rows)
        {
            var (sides, steps) = (detail.Sides(18), detail.Steps(rows));
            return Grid(
                sides,
                steps,
                (spoke, row) =>
                {
                    var angle = float.Lerp(to, from, (float)row / steps);
                    var normal = Heading(360f * spoke / sides) * Sin(angle) + V(0, Cos(angle), 0);
                    return new(normal * size, normal, colour);
                }
            );
        }

        // Both eyes look nearly ahead, wherever their sockets open: that is what makes a face meet the viewer's.
        var gaze = Heading(Yaw * 0.56f) + V(0, 0.04f, 0);
        var pupil = Zone(0, 34, 1, Ink, 2) + detail.Fine(Zone(44, 47, 1, Iris.Darker(0.8f), 1));
        var iris = Zone(34, detail.IsFar ? 47 : 44, 1, Iris, 1).Pointing(gaze).Faded(Iris.Darker(0.8f), -0.3f, 0.5f);
        var ball = iris + (pupil + Zone(47, 125, 1, 0xffffff, 4)).Pointing(gaze);
        Shape Glint(Vector3 offset, float size) =>
            Disc(Unit(gaze + offset) * 1.015f, gaze + offset, size, 0xffffff, detail.Sides(10));
        var glints =
            Glint(Heading(Yaw + 70) * 0.2f + V(0, 0.27f, 0), 0.17f)
            + detail.Fine(Glint(Heading(Yaw - 110) * 0.22f - V(0, 0.24f, 0), 0.075f));

        var socket = Zone(0, 110, 1.05f, Skin, 4).Pointing(V(0, -0.42f, -1)).On("Head");
        var lid = (
            Zone(0, 84, 1.12f, Skin, 4)
            + Zone(84, 90, 1.12f, Skin, 1).Painted(v => Skin.Darker(0.95f * Ramp(v.Z + 0.5f * v.X, 0.15f, 0.6f)))
        )
            .Turned(pitch: -Lid)
            .Turned(Hinge)
            .On("LidRight");
        var eye = (ball + glints).Sunlit(1.6f).On("EyeRight") + socket.Turned(yaw: Yaw) + lid;
        return eye.Scaled(Radius).At(Centre).BothSides();
    }

    /// <summary>Lowers the lids, from 0 (as they rest) to 1 (shut).</summary>
    public void Close(Pose pose, float amount)
    {
        var (axis, angle) = (Vector3.Transform(Vector3.UnitX, Hinge), float.DegreesToRadians((Lid + 50) * amount));
        pose.Turn("LidRight", Quaternion.CreateFromAxisAngle(axis, angle));
        pose.Turn("LidLeft", Quaternion.CreateFromAxisAngle(-Mirror(axis), angle));
    }

    public static void Glance(Pose pose, float yaw) => pose.Turn("EyeRight", yaw: yaw).Turn("EyeLeft", yaw: yaw);
}
