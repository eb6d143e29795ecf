/*
 * Writes a dinosaur's clips onto its rigged model and poses its portrait. AddClips registers the
 * motions, which get a pose and a time t from 0 to 1 over the clip, and turn or shift joints by
 * name. The body is posed first and gait.Stay or Travel comes last, since the gait finishes what
 * the body has begun. Looped motions must look the same at t = 0 and t = 1, root travel aside, so
 * their waves make whole turns.
 */
namespace Wendrel.Art.Cast;

/// <summary>The clips that every dinosaur has. Shifts are shares of its hip height, so they suit any size.</summary>
public sealed class DinosaurActing(Skeleton bones, Eyes eyes, Gait gait)
{
    private const float TurnPerSecond = 60;
    private const float IdleSeconds = 6;
    private const float EatSeconds = 3;
    private const float RoarSeconds = 2.4f;
    private const float CheerSeconds = 1.6f;

    private readonly float size = bones.Hips.Y;

    // Those who carry their heads low have less far to stoop.
    private readonly float stoop = gait is Walking { OnAllFours: true } ? 0.3f : 1;

    public Model AddClips(Model model)
    {
        model.Loop("idle", IdleSeconds, Idle);
        foreach (var (name, side) in new[] { ("walk", 0), ("walk-left", -1), ("walk-right", 1) })
            model.Loop(name, gait.Seconds, (pose, t) => Walk(pose, t, side), gait.Footsteps);
        // These turn as far per cycle as the walks but on a fifth of the stride, so the arc
        // shrinks too: a stride of 1.35 over 54 degrees gives a radius of 0.29 metres instead of
        // 1.43.
        foreach (var (name, side) in new[] { ("turn-left", -1), ("turn-right", 1) })
            model.Loop(name, gait.Seconds, (pose, t) => Walk(pose, t, side, headway: 0.2f), gait.Footsteps);
        return model
            .Once("eat", EatSeconds, Eat, new ClipEvent(0.3f, "PlayFeedAudio"))
            .Once("roar", RoarSeconds, Roar)
            .Loop("cheer", CheerSeconds, Cheer);
    }

    public Pose Smile(Pose pose)
    {
        pose.Turn("Head", pitch: -2, roll: -5).Turn("Jaw", pitch: 15);
        for (var joint = 1; joint <= 3; joint++)
            pose.Turn($"Tail{joint}", pitch: 5, yaw: -14);
        Eyes.Glance(pose, 9);
        gait.Stay(pose, 0, IdleSeconds);
        return pose;
    }

    /// <summary>
    /// Three breaths fit into the six seconds, with one look to each side. The eyes run 0.18
    /// seconds ahead of the neck, and the head's roll as far behind. Stoop is squared for the
    /// flourish: on all fours the arms get only 0.09 of it.
    /// </summary>
    private void Idle(Pose pose, float t)
    {
        var breath = 0.5f - 0.5f * Cos(3 * 360 * t);
        static float Interest(float t) => Hold(t, 0.12f, 0.42f, 0.08f) - Hold(t, 0.55f, 0.88f, 0.09f);
        pose.Move("Hips", x: 0.02f * size * Interest(t), y: -0.025f * size * breath)
            .Turn("Chest", pitch: 2 * breath * stoop)
            .Turn("Neck", pitch: -2 * breath, yaw: 13 * Interest(t))
            .Turn("Head", yaw: 15 * Interest(t), roll: -7 * Interest(t - 0.03f))
            .Turn("Jaw", pitch: 4 + 3 * breath + 9 * Hold(t, 0.6f, 0.85f, 0.06f));
        gait.Flourish(pose, 0.12f * breath * stoop * stoop);
        Swish(pose, 2 * t, 9);
        Eyes.Glance(pose, 12 * Interest(t + 0.03f));
        eyes.Close(pose, Blink(t, 0.08f) + Blink(t, 0.47f) + Blink(t, 0.53f) + Blink(t, 0.9f));
        gait.Stay(pose, t, IdleSeconds);
    }

    /// <summary>
    /// The with-expression copies the gait, so a smaller headway here does not leak into the other
    /// clips.
    /// </summary>
    private void Walk(Pose pose, float t, int side, float headway = 1)
    {
        pose.Turn("Neck", yaw: 11 * side).Turn("Head", yaw: 11 * side).Turn("Jaw", pitch: 7 + 3 * Wave(2 * t));
        pose.Turn("Tail1", yaw: -10 * side).Turn("Tail2", yaw: -10 * side);
        Swish(pose, t + 0.15f, 10);
        Eyes.Glance(pose, 8 * side);
        (gait with { Headway = headway }).Travel(pose, t, side * TurnPerSecond * gait.Seconds);
    }

    private void Eat(Pose pose, float t)
    {
        // Dips to -0.15 as a wind-up, then stays down from 0.26 to 0.34, around the feed event at
        // 0.3. The hips' drop takes the Max with 0, so the wind-up tilts the body back without
        // lifting it.
        var down = Keys(t, (0, 0), (0.08f, -0.15f), (0.26f, 1), (0.34f, 1), (0.48f, 0));
        var chew = Hold(t, 0.4f, 0.82f, 0.05f);
        var gulp = Hold(t, 0.78f, 1, 0.11f);
        pose.Move("Hips", y: -0.09f * size * MathF.Max(down, 0))
            .Turn("Hips", pitch: 19 * down * stoop)
            .Turn("Chest", pitch: 9 * down * stoop)
            .Turn("Neck", pitch: 12 * down - 7 * gulp)
            .Turn("Head", pitch: 2 * chew * Wave(8 * t) - 6 * down * stoop - 13 * gulp, roll: 7 * chew * Wave(4 * t))
            .Turn(
                "Jaw",
                pitch: Keys(t, (0, 4), (0.2f, 36), (0.26f, 36), (0.31f, 0), (0.9f, 0), (1, 4))
                    + chew * (8 + 8 * Wave(8 * t)),
                yaw: 3 * chew * Wave(8 * t + 0.25f)
            );
        Swish(pose, 5 * t, 13 * Hold(t, 0, 1, 0.3f));
        eyes.Close(pose, Hold(t, 0.42f, 0.92f, 0.06f));
        gait.Stay(pose, t, EatSeconds);
    }

    private void Roar(Pose pose, float t)
    {
        // Breath and blast overlap from 0.2 to 0.32, so the crouch flows into the lunge. Both are
        // 0 at either end, which lets a wave of 1.6 turns begin and end at rest.
        var breathIn = Hold(t, 0, 0.32f, 0.16f);
        var blast = Ramp(t, 0.2f, 0.32f) * Ramp(t, 1, 0.78f);
        pose.Move("Hips", y: -size * (0.08f * breathIn + 0.03f * blast), z: size * (0.05f * blast - 0.07f * breathIn))
            .Turn("Chest", pitch: (10 * blast - 8 * breathIn) * stoop)
            .Turn("Neck", pitch: 6 * breathIn - (7 + 5 * stoop) * blast, yaw: 10 * blast * Wave(1.6f * t))
            .Turn("Head", pitch: 12 * breathIn - (14 + 8 * stoop) * blast, roll: 4 * blast * Wave(9 * t))
            .Scale("Head", 1 + 0.06f * blast)
            .Turn("Jaw", pitch: 4 + blast * (36 + 2 * Wave(14 * t)))
            .Turn("Tail1", pitch: 10 * blast * stoop)
            .Turn("Tail2", pitch: 12 * blast);
        gait.Flourish(pose, 0.7f * blast);
        Swish(pose, 4 * t, 7 * blast);
        eyes.Close(pose, 0.9f * breathIn + 0.15f * blast);
        gait.Stay(pose, t, RoarSeconds);
    }

    private void Cheer(Pose pose, float t)
    {
        var beat = 2 * t % 1;
        var flight = Math.Clamp((beat - 0.25f) / 0.6f, 0, 1);
        // A parabola that is 0 at take-off and landing and peaks halfway: hips 0.6 high hop 0.18.
        var hop = 0.3f * size * 4 * flight * (1 - flight);
        // The second Hold is the first moved on by one beat, so the crouch carries across the seam
        // with equal depth at beat 0 and 1, and has begun before the landing at 0.85.
        var crouch = Hold(beat, -0.17f, 0.3f, 0.22f) + Hold(beat, 0.83f, 1.3f, 0.22f);
        var joy = 0.5f - 0.5f * Cos(360 * beat);
        pose.Move("Hips", y: hop - 0.13f * size * crouch)
            .Turn("Hips", roll: 6 * Wave(t))
            .Turn("Neck", pitch: -5 * joy)
            .Turn("Head", pitch: -4 - 8 * joy, roll: 10 * Wave(t))
            .Turn("Jaw", pitch: 16 + 14 * joy)
            .Turn("Tail2", pitch: 10 - 16 * Wave(beat));
        gait.Flourish(pose, joy);
        Swish(pose, 4 * t, 14);
        gait.Stay(pose, t, CheerSeconds, hop);
    }

    private static float Blink(float t, float at) => Hold(t, at, at + 0.042f, 0.016f);

    /// <summary>
    /// A lag of 0.12 of a turn per joint sends the swing rippling to the tip. A loop must pass
    /// turns that grow by a whole number over the clip.
    /// </summary>
    private static void Swish(Pose pose, float turns, float degrees)
    {
        for (var joint = 1; joint <= 3; joint++)
            pose.Turn($"Tail{joint}", yaw: degrees * Wave(turns - 0.12f * joint));
    }
}
