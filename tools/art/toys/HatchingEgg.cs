/*
 * Builds an egg in two halves, with the baby inside, and poses them for a quiet loop and for the
 * hatching. Toys cuts the egg into the parts Shell and Lid, and Rest and Play move them by those
 * names. In both, a single value drives the baby and the lid together, so that the lid makes way
 * as the baby rises.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Cast;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>A big egg wobbles, its top flies off, and out jumps the baby.</summary>
public sealed class HatchingEgg() : ToySet("hatching-egg", new BabyTriceratops(), Pink, 0xb4e35c)
{
    private static readonly Vector3 foot = Up * 0.1f;

    protected override Shape Scenery =>
        Gear.Nest(1.35f, 24).Scaled(1, 0.8f, 1)
        + Many(2, i => Nature.BroadLeaves(0xb6e84e).Scaled(1.1f).At(3 * i - 1.5f, 0, 1.2f))
        + Many(
            2,
            i =>
                Gear.SpottedEgg(0.7f, i == 0 ? Blue : Orange, 16)
                    .Turned(roll: 12 - 24 * i)
                    .At(3.4f * i - 1.7f, 0, -0.9f)
        );

    protected override IEnumerable<(string, Shape, Vector3)> Toys
    {
        get
        {
            // Atan2Pi times 180 gives degrees round the egg, and times 8 makes eight teeth, with
            // the crack between heights 0.92 and 1.18.
            var (top, bottom) = Gear.SpottedEgg(2.7f, Pink, 48)
                .Cut(v => v.Y > 1.05f + 0.13f * Cos(float.Atan2Pi(v.X, v.Z) * 180 * 8));
            // The cut opens the halves, so their insides need to be drawn too.
            return [("Shell", bottom.TwoSided(), foot), ("Lid", top.TwoSided(), foot)];
        }
    }

    protected override void Rest(Pose pose, float t)
    {
        var peek = Hold(t, 0.4f, 0.9f, 0.08f);
        Act(pose, "idle", t, V(0, 0.35f + 0.25f * peek, 0.25f), 180, 0.62f + 0.12f * peek);
        Wobble(pose, 5 * Wave(12 * t) * Hold(t, 0.05f, 0.32f, 0.08f));
        pose.Move("Lid", y: 0.7f * peek, z: -0.3f * peek).Turn("Lid", pitch: 14 * peek);
    }

    protected override void Play(Pose pose, float t)
    {
        var hatched = Hold(t, 0.18f, 1, 0.12f);
        // The spin is a whole 360 degrees, so the baby faces the front again without turning back.
        Act(
            pose,
            "cheer",
            3 * t % 1,
            V(0, 0.35f + 0.55f * hatched, 0.25f),
            180 + 360 * Ramp(t, 0.5f, 0.72f),
            0.62f + 0.4f * Hold(t, 0.22f, 0.94f, 0.1f)
        );
        Wobble(pose, 10 * Wave(16 * t) * Hold(t, 0, 0.22f, 0.05f));
        pose.Move("Lid", Thrown(V(0.9f, 0.9f, 0.6f), 1.4f, hatched))
            .Turn("Lid", pitch: 20 * hatched, roll: -50 * hatched);
    }

    /// <summary>
    /// Shell and lid share one foot and get the same roll, so the egg rocks as one piece.
    /// </summary>
    private static void Wobble(Pose pose, float degrees) =>
        pose.Turn("Shell", roll: degrees).Turn("Lid", roll: degrees);
}
