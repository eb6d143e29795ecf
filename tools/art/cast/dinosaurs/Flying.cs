/*
 * Keeps the animal in the air: Travel sets a forward lean along the root's arc, Stay hovers, and
 * both leave the wingbeat to Flap.
 */
namespace Wendrel.Art.Cast;

/// <summary>Flapping flight, a little above the root. A flyer hovers where others stand.</summary>
public sealed record Flying(float Stride, float Seconds) : Gait(Stride, Seconds)
{
    public override void Travel(Pose pose, float t, float turn)
    {
        MoveRoot(pose, t, turn);
        // Neck and head give back 28 of the 30 degrees of lean, so the face looks ahead.
        pose.Move("Hips", y: 0.3f)
            .Turn("Hips", pitch: 30, roll: -turn * 0.3f)
            .Turn("Neck", pitch: -10)
            .Turn("Head", pitch: -18)
            .TurnBoth("ThighRight", pitch: 35);
        Flap(pose, t, 34);
    }

    /// <summary>
    /// Rounded to whole beats, so that a loop closes: six seconds with a cycle of one make 7.2,
    /// hence 7.
    /// </summary>
    public override void Stay(Pose pose, float t, float seconds, float hop = 0) =>
        Flap(pose, t * MathF.Round(seconds / Seconds * 1.2f), 26);

    public override void Flourish(Pose pose, float amount) =>
        pose.TurnBoth("ArmRight", roll: 16 * amount).TurnBoth("ThighRight", pitch: -40 * amount, roll: 15 * amount);

    /// <summary>
    /// The arm leads, then the forearm, then the hand, so the beat rolls out to the tip.
    /// </summary>
    private static void Flap(Pose pose, float beats, float sweep) =>
        pose.Move("Hips", y: -0.1f * Wave(beats + 0.05f))
            .TurnBoth("ArmRight", roll: sweep * Wave(beats + 0.15f))
            .TurnBoth("ForearmRight", roll: sweep * 0.5f * Wave(beats))
            .TurnBoth("HandRight", roll: sweep * 0.6f * Wave(beats - 0.12f))
            .TurnBoth("ThighRight", pitch: 9 * Wave(beats - 0.2f))
            .Turn("Head", pitch: 3 * Wave(beats - 0.15f));
}
