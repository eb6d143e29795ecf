/*
 * Flies the pterodactyl from its nest once round a flat circle and then through an upright loop,
 * beneath a fixed rainbow with a moving sun and cloud. Play adds the two paths together, and both
 * begin and end at the place where Rest has it perch, so the two can follow each other without a
 * jump.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Cast;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>The pterodactyl leaves its nest to loop the loop under a rainbow.</summary>
public sealed class PterodactylFlight() : ToySet("pterodactyl-flight", new Pterodactyl(), Teal, 0x5fd3f0)
{
    private static readonly Colour[] rainbow = [Red, Orange, Yellow, Green, Blue];

    protected override Shape Scenery =>
        Nature.Crag(0.85f, 0.7f, 3, 0xe0a070).At(0, 0, -0.5f)
        + Gear.Clutch(0.55f).At(0, 0.7f, -0.5f)
        + Many(
            5,
            i =>
                Tube(
                        t => V(-Cos(180 * t), 0.85f * Sin(180 * t), 0) * (2 - 0.15f * i) + V(0, 0.3f, 1.1f),
                        0.1f,
                        rainbow[i],
                        24
                    )
                    .Sunlit(0.6f)
        )
        + Cloud().At(1.55f, 0.3f, 0.95f).BothSides()
        + Many(3, i => Nature.Stone(new(0.2f + 0.06f * i), i, 10).At(Heading(130 + 55 * i) * 1.7f));

    protected override IEnumerable<(string, Shape, Vector3)> Toys =>
        [("Sun", Playroom.Sun(0.4f), V(2.1f, 3.45f, 1.2f)), ("Cloud", Cloud().Scaled(0.8f), V(-1.9f, 3.4f, 0.9f))];

    protected override void Rest(Pose pose, float t)
    {
        Act(pose, "idle", t, V(0, 1.05f, -0.4f), 172, 0.75f);
        // A tenth of a turn brings each of the sun's ten rays to the next one's place, so the loop
        // has no seam.
        pose.Turn("Sun", roll: 36 * t).Move("Cloud", x: 0.15f * Wave(t));
    }

    protected override void Play(Pose pose, float t)
    {
        var (round, loop) = (360 * Ramp(t, 0, 0.62f), 360 * Ramp(t, 0.6f, 0.98f));
        // At the start this is (0, 1.05, -0.4), the perch. Half the circle leads to (0, 1.35,
        // -2.2), and the top of the loop is 2.2 above the perch.
        var place =
            V(1.7f * Sin(round), 1.05f + 0.3f * (1 - Cos(round)) / 2, 0.9f * Cos(round) - 1.3f)
            + V(0, 1.1f * (1 - Cos(loop)), 0.9f * Sin(loop));
        Act(pose, "cheer", 3 * t % 1, place, 0, 0.75f);
        // On the circle, 172 - 82 leaves round + 90, which points along the path. Outside it the
        // yaw is back at the 172 of Rest.
        pose.Turn("Root", pitch: -loop, yaw: 172 + round - 82 * Hold(t, 0, 0.62f, 0.14f))
            .Turn("Sun", roll: 360 * t)
            .Move("Cloud", y: 0.2f * Wave(2 * t));
    }

    private static Shape Cloud() => Playroom.Cloud().Scaled(0.5f);
}
