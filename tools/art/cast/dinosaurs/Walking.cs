/*
 * Poses a body for walking, standing, hopping and showing off. Travel moves the root and body
 * first and then sets each foot, because Plant has to reach from where the body has ended up. Time
 * is counted in cycles, and Feet says when in the cycle each foot lands. Stay sets the same feet
 * at their resting places, and Plant does the reaching for both.
 */
namespace Wendrel.Art.Cast;

/// <summary>Walking on two legs or four. A foot that is down stays on its spot of ground while the root moves on.</summary>
public sealed record Walking(float Stride, float Seconds, bool OnAllFours = false) : Gait(Stride, Seconds)
{
    /// <summary>The share of a cycle for which a foot is down.</summary>
    private const float Contact = 0.56f;

    /// <summary>
    /// Just after the hind feet land at 0 and 0.5. Forefeet make no event.
    /// </summary>
    public override ClipEvent[] Footsteps => [new(0.02f, "Footstep", "right"), new(0.52f, "Footstep", "left")];

    /// <summary>
    /// Each forefoot lands 0.1 of a cycle before the hind foot on the other side. Bone names must
    /// start with "Hand" for IsForefoot to know them.
    /// </summary>
    private (string Bone, float Landing)[] Feet =>
        OnAllFours
            ? [("FootRight", 0), ("FootLeft", 0.5f), ("HandLeft", 0.9f), ("HandRight", 0.4f)]
            : [("FootRight", 0), ("FootLeft", 0.5f)];

    public override void Travel(Pose pose, float t, float turn)
    {
        MoveRoot(pose, t, turn);
        var (sway, bounce, swagger) = (Wave(t), Wave(2 * t - 0.3f), OnAllFours ? 0.5f : 1);
        // The hips ride about 0.085 strides low, which leaves the legs slack to reach ahead and
        // behind.
        pose.Move("Hips", x: 0.035f * Stride * sway * swagger, y: Stride * (0.025f * bounce - 0.085f))
            .Turn("Hips", pitch: OnAllFours ? 0 : 6, yaw: -6 * Wave(t + 0.25f) * swagger, roll: 3.5f * sway * swagger);
        if (!OnAllFours)
            pose.Turn("ArmRight", pitch: 16 * Wave(t + 0.25f)).Turn("ArmLeft", pitch: -16 * Wave(t + 0.25f));
        pose.Turn("Neck", pitch: 2.5f * Wave(2 * t - 0.45f), yaw: 5 * Wave(t + 0.25f) * swagger)
            .Turn("Head", pitch: 2 * Wave(2 * t - 0.6f) - (OnAllFours ? 0 : 6), roll: -3 * sway);

        foreach (var (bone, landing) in Feet)
        {
            // The latest landing at or before t. With t = 0.2 and landing = 0.5 it is -0.5, so the
            // foot has been going for 0.7 cycles and swing is (0.7 - 0.56) / 0.44 = 0.32.
            var landed = MathF.Floor(t - landing) + landing;
            var swing = MathF.Max(t - landed - Contact, 0) / (1 - Contact);
            // The moment at which the root passes over the foot's spot. It stands still while
            // swing is 0, then moves on by one cycle, ending where the next landing begins, so the
            // foot does not jump.
            var under = landed + Contact / 2 + Ramp(swing, 0, 1);
            var heading = Angles(yaw: turn * under);
            var spot = Track(under, turn) + Vector3.Transform(pose.Model[bone].Pivot, heading);
            Plant(
                pose,
                bone,
                spot + V(0, Stride * 0.19f * Sin(180 * swing), 0),
                heading,
                tilt: 20 * Wave(swing) * Sin(180 * swing)
            );
        }
    }

    /// <summary>
    /// Pose the chest before calling this, as Rearing reads its height.
    /// </summary>
    public override void Stay(Pose pose, float t, float seconds, float hop = 0)
    {
        foreach (var (bone, _) in Feet)
            Plant(
                pose,
                bone,
                pose.Model[bone].Pivot + V(0, hop + Rearing(pose, bone, hop), 0),
                Quaternion.Identity,
                tilt: 40 * hop
            );
    }

    public override void Flourish(Pose pose, float amount)
    {
        if (OnAllFours)
            pose.Turn("Hips", pitch: -20 * amount).Turn("Tail1", pitch: 24 * amount).Turn("Neck", pitch: 12 * amount);
        else
            pose.TurnBoth("ArmRight", pitch: -55 * amount, yaw: 35 * amount).TurnBoth("HandRight", pitch: -25 * amount);
    }

    // Forefeet leave the ground when the chest rises, and tuck in a little as they do.
    private static float Rearing(Pose pose, string bone, float hop) =>
        IsForefoot(bone)
            ? 1.5f * MathF.Max(pose.Position("Chest").Y - pose.Model["Chest"].Pivot.Y - hop - 0.02f, 0)
            : 0;

    private static bool IsForefoot(string bone) => bone.StartsWith("Hand", StringComparison.Ordinal);

    /// <summary>
    /// The direction bends elbows backwards and knees forwards. Orient comes last because reaching
    /// turns the bones above the foot.
    /// </summary>
    private static void Plant(Pose pose, string bone, Vector3 spot, Quaternion heading, float tilt) =>
        pose.Reach(bone, spot, Vector3.Transform(V(0, 0, IsForefoot(bone) ? -1 : 1), heading))
            .Orient(bone, heading * Angles(pitch: tilt));
}
