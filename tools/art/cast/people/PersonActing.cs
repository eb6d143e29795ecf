/*
 * Poses people over time, with t running from 0 to 1 through a clip. AddClips registers the shared
 * clips on a rigged model, and each clip moves the trunk first and then places the limbs through
 * Stand, Grip or direct turns. Loops use whole numbers of waves, so that their ends meet. Left
 * limbs mostly mirror the right.
 */
namespace Wendrel.Art.Cast;

/// <summary>The clips of people. In "ride" and "drive" the model's origin is the top of the seat.</summary>
public static class PersonActing
{
    /// <summary>
    /// The hip joint rests at 0.48, so this puts it 0.1 above the seat.
    /// </summary>
    private const float SeatedDrop = -0.38f;

    public static Model AddClips(Model model) =>
        model
            .Loop("idle", 4, Idle)
            .Loop("wave", 1.6f, Greet)
            .Loop("cheer", 1.4f, Cheer)
            .Loop("ride", 2, Ride)
            .Loop("drive", 2, Drive)
            .Once("tumble", 1.4f, Tumble);

    /// <summary>
    /// Person takes its portrait from this clip at t = 0.5, where flap is 0 and the eyes are open.
    /// Changes to the timing change the portrait too.
    /// </summary>
    public static void Greet(Pose pose, float t)
    {
        var flap = Wave(3 * t);
        pose.Move("Hips", y: -0.012f)
            .Turn("Chest", roll: 5 + flap)
            .Turn("Head", pitch: -3, roll: 4)
            .Turn("ArmLeft", roll: 4);
        pose.Turn("ArmRight", yaw: -8, roll: 58 + 5 * flap).Turn("ForearmRight", roll: 34 + 24 * flap);
        Blink(pose, t, 0.8f, 0.12f);
        Stand(pose);
    }

    /// <summary>Seated at a wheel like <see cref="Drive"/>, but with one fist in the air.</summary>
    public static void ShakeFist(Pose pose, float t)
    {
        var shake = Wave(4 * t);
        // Drive puts both hands on the wheel, so the fist's own reach has to follow it.
        Drive(pose.Turn("Head", pitch: 3 * shake, yaw: 30), t);
        pose.Reach("HandRight", V(0.46f, 0.62f + 0.05f * shake, 0.14f + 0.06f * shake), V(1, -1, 0));
    }

    private static void Idle(Pose pose, float t)
    {
        var breath = Wave(2 * t);
        // Goes to 1 for a look to the right, then to -1 for one to the left. The blink at 0.46
        // falls between the two.
        var interest = Hold(t, 0.1f, 0.42f, 0.1f) - Hold(t, 0.55f, 0.9f, 0.1f);
        // The hips stay 0.002 to 0.014 below rest, which leaves the legs slack to keep the feet
        // planted.
        pose.Move("Hips", x: 0.015f * interest, y: 0.006f * breath - 0.008f)
            .Turn("Chest", pitch: -1.5f * breath, yaw: 6 * interest)
            .Turn("Head", yaw: 18 * interest, roll: -4 * interest)
            .TurnBoth("ArmRight", roll: 2 * breath - 17)
            .TurnBoth("ForearmRight", pitch: -16);
        Blink(pose, t, 0.46f, 0.05f);
        Stand(pose);
    }

    private static void Cheer(Pose pose, float t)
    {
        // Two hops a clip. At beat 0 the hips crouch by 0.08; from 0.2 to 0.8 they are in the air,
        // highest at 0.5.
        var beat = 2 * t % 1;
        var joy = 0.5f - 0.5f * Cos(360 * beat);
        var hop = 0.24f * Sin(180 * Math.Clamp((beat - 0.2f) / 0.6f, 0, 1));
        pose.Move("Hips", y: hop - 0.08f * (1 - joy) * (1 - joy))
            .Turn("Chest", pitch: 8 - 14 * joy, roll: 5 * Wave(t))
            .Turn("Head", pitch: -8 * joy)
            .TurnBoth("ArmRight", yaw: -20, roll: 25 + 50 * joy)
            .TurnBoth("ForearmRight", roll: 75 - 62 * joy);
        // The feet rise more than the hips, 0.3 against 0.24 at the top, so the knees tuck up.
        Stand(pose, hop * 1.25f);
    }

    private static void Ride(Pose pose, float t)
    {
        Sit(pose, t, lean: 19);
        Grip(pose, "HandRight", V(0.3f, 0.36f, 0.42f), V(1, 0, -0.5f));
        Grip(pose, "FootRight", V(0.24f, -0.21f, 0.08f), V(0.5f, 0.3f, 1));
        pose.Orient("FootRight", Quaternion.Identity).Orient("FootLeft", Quaternion.Identity);
    }

    private static void Drive(Pose pose, float t)
    {
        Sit(pose, t, lean: 8);
        Grip(pose, "HandRight", V(0.15f, 0.34f, 0.38f), V(1, -1, 0));
        Grip(pose, "FootRight", V(0.13f, -0.02f, 0.33f), Vector3.UnitY);
    }

    // A somersault on the spot that ends sitting on the ground, dizzy but unhurt.
    private static void Tumble(Pose pose, float t)
    {
        // The flight ends at t = 0.55; a bounce of 0.1 follows, highest at 0.64. The hips come
        // down to 0.48 - 0.35 = 0.13.
        var flight = MathF.Min(t / 0.55f, 1);
        var (landed, dizzy) = (Ramp(flight, 0.5f, 1), Hold(t, 0.55f, 1, 0.1f));
        var height = 0.85f * Sin(180 * flight) + 0.1f * Hold(t, 0.55f, 0.73f, 0.09f);
        var flail = Sin(180 * flight) * Wave(5 * t);
        // Stopping at 352 degrees instead of 360 leaves the body leaning back by 8.
        pose.Move("Hips", y: height + (SeatedDrop + 0.03f) * flight)
            .Turn("Hips", pitch: 352 * Ramp(flight, 0, 1))
            .Turn("Head", pitch: 9 * dizzy * Cos(1100 * t), roll: 12 * dizzy * Sin(1100 * t))
            .TurnBoth("ArmRight", pitch: 25 * landed, roll: 65 * Sin(180 * flight) + 20 * flail)
            .TurnBoth("ThighRight", pitch: -80 * Ramp(flight, 0, 0.6f) + 20 * flail, yaw: 22 * landed);
        Blink(pose, t, 0.1f, 0.6f);
    }

    private static void Sit(Pose pose, float t, float lean)
    {
        // The head undoes nearly all the lean: 0.5 + 0.7 - 1.1 leaves a tenth of it. Its nod
        // trails the jolt of the seat by a fifth of a wave.
        pose.Move("Hips", y: SeatedDrop + 0.008f * Wave(4 * t))
            .Turn("Hips", pitch: lean / 2)
            .Turn("Chest", pitch: lean * 0.7f, roll: 1.5f * Wave(t))
            .Turn("Head", pitch: 1.5f * Wave(4 * t - 0.2f) - lean * 1.1f, yaw: 5 * Wave(t));
        Blink(pose, t, 0.7f, 0.1f);
    }

    /// <summary>
    /// Call this after moving the hips, so that the legs bend to suit them. The feet are oriented
    /// last, with yaw written out for each side because Orient does not mirror.
    /// </summary>
    private static void Stand(Pose pose, float lift = 0)
    {
        Grip(pose, "FootRight", pose.Model["FootRight"].Pivot + V(0, lift, 0), Vector3.UnitZ);
        pose.Orient("FootRight", Angles(pitch: 80 * lift, yaw: 8))
            .Orient("FootLeft", Angles(pitch: 80 * lift, yaw: -8));
    }

    private static void Grip(Pose pose, string right, Vector3 target, Vector3 bend) =>
        pose.Reach(right, target, bend).Reach(Binding.Twin(right), Mirror(target), Mirror(bend));

    // The eyes are flat on a round face, so they also come forward as they narrow, or they would sink into it.
    private static void Blink(Pose pose, float t, float at, float length)
    {
        // Easing takes at most 0.4 of the length at each end, so even a short blink closes fully.
        var shut = Hold(t, at, at + length, MathF.Min(length * 0.4f, 0.05f));
        pose.Scale("Eyes", V(1, 1 - 0.88f * shut, 1)).Move("Eyes", z: 0.008f * shut);
    }
}
