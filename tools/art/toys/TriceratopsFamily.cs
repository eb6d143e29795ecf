/*
 * Poses a mother, a baby frozen into one solid toy, and a ball for the two clips of ToySet. Play
 * steers the ball through a list of touches, given as offsets from its home. The baby's hops are
 * timed by hand to meet it, so change the two together.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Cast;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>Mother and baby head a ball to and fro.</summary>
public sealed class TriceratopsFamily() : ToySet("triceratops-family", new Triceratops(), Blue, 0xaee35c)
{
    protected override Shape Scenery =>
        Nature.Toadstool(1.3f, Red, 16).At(1.2f, 0, 1.5f)
        + Nature.Toadstool(0.75f, Pink, 16).At(1.85f, 0, 0.9f)
        + Many(4, i => Nature.Flowers(i % 2 == 0 ? Pink : Yellow).Scaled(0.7f).At(Heading(125 + 38 * i) * 1.95f));

    /// <summary>
    /// The ball is lowered by the same 0.3 that its home is raised, so it stays where it was but
    /// rolls about a point 0.3 up.
    /// </summary>
    protected override IEnumerable<(string, Shape, Vector3)> Toys =>
        [
            ("Baby", Figurine(new BabyTriceratops(), "idle", 0.7f).Scaled(0.66f).Turned(yaw: 235), V(1.4f, 0, -0.5f)),
            ("Ball", Gear.BeachBall(0.3f, 16).At(0, -0.3f, 0), V(0.35f, 0.3f, -1.45f)),
        ];

    protected override void Rest(Pose pose, float t)
    {
        Stand(pose, "idle", t);
        pose.Turn("Baby", roll: 4 * Wave(3 * t));
    }

    protected override void Play(Pose pose, float t)
    {
        Stand(pose, "cheer", 2 * t % 1);
        Vector3[] touches =
        [
            default,
            V(0.65f, 1.35f, 0.65f),
            V(-0.5f, 2.1f, 1),
            V(0.65f, 1.35f, 0.65f),
            V(-0.5f, 2.1f, 1),
            default,
        ];
        // Five passes share the clip, and the cap keeps pass + 1 within the six touches when t is
        // 1. At t = 0.5 the ball is halfway from touch 2 to touch 3.
        var pass = Math.Min((int)(5 * t), 4);
        pose.Move("Ball", touches[pass] + Thrown(touches[pass + 1] - touches[pass], 1.1f, 5 * t - pass))
            .Turn("Ball", roll: 720 * t);
        // The first two hops peak at 0.2 and 0.6, just as the ball arrives at touches 1 and 3.
        pose.Move(
                "Baby",
                Thrown(default, 0.3f, During(t, 0.12f, 0.28f))
                    + Thrown(default, 0.3f, During(t, 0.52f, 0.68f))
                    + Thrown(default, 0.8f, During(t, 0.76f, 0.98f))
            )
            .Turn("Baby", yaw: 360 * During(t, 0.76f, 0.98f));
    }

    private static void Stand(Pose pose, string clip, float t) => Act(pose, clip, t, V(-0.8f, 0, 0.35f), 145, 0.8f);
}
