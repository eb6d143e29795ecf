/*
 * Sends the raptor and a ridden bike round a cup on a ring-shaped track. Lap places the raptor by
 * its heading from the centre, while the bike is modelled out on the lane already and circles when
 * its part is turned. Play runs two whole laps for both, so they finish where Rest has them stand.
 */
using Wendrel.Art.Cast;
using Wendrel.Art.Vehicles;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>The velociraptor races the bike round a cup.</summary>
public sealed class RaptorRace() : ToySet("raptor-race", new Velociraptor(), Red, 0x9fdc52)
{
    private const float Lane = 1.6f;

    /// <summary>
    /// The blocks form a chequered finishing line, two across and six deep: i % 2 is the column and
    /// i / 2 the row.
    /// </summary>
    protected override Shape Scenery =>
        Lathe([(2.2f, 0.02f), (1, 0.02f)], 0xf6cf8a, 36)
        + Striped([(1.05f, 0), (1, 0.08f), (0.88f, 0.08f), (0.85f, 0)], Red, Cream, 24)
        + Many(
            12,
            i =>
                Block(
                    V(i % 2 * 0.2f - 0.1f, 0.02f, -1.15f - i / 2 * 0.2f),
                    V(0.2f, 0.01f, 0.2f),
                    (i + i / 2) % 2 == 0 ? Slate : Cream
                )
        )
        + Post(V(1.9f, 0, 1.3f), 2.9f, 0.07f, Cream, 8).BothSides()
        + Bunting(V(-1.9f, 2.8f, 1.3f), V(1.9f, 2.8f, 1.3f), 0.3f, 0.38f)
        + Cylinder(default, Up * 0.7f, 0.45f, Blue, 16, 0.06f);

    /// <summary>
    /// The order matters: the bike is first turned along the lane, then moved out to it, then swung
    /// round the cup to its starting place.
    /// </summary>
    protected override IEnumerable<(string, Shape, Vector3)> Toys =>
        [
            ("Bike", Rider().Scaled(0.68f).Turned(yaw: 90).At(0, 0, Lane).Turned(yaw: 248), Up * 0.02f),
            ("Cup", Cup(), Up * 0.7f),
        ];

    protected override void Rest(Pose pose, float t)
    {
        Lap(pose, "idle", t, 0, glance: 115);
        pose.Turn("Cup", yaw: 25 * Wave(t));
    }

    protected override void Play(Pose pose, float t)
    {
        var laps = 2 * Ramp(t, 0, 1);
        // Six walk cycles go into each lap. The glance falls from 115 to 0 during the race, so the
        // raptor looks ahead instead of out at the viewer.
        Lap(pose, "walk", 6 * laps % 1, laps, glance: 115 - 115 * Hold(t, 0, 1, 0.1f));
        // The sway lets the bike gain and lose ground, and Sin(180 * t) makes it nothing at both
        // ends.
        pose.Turn("Bike", yaw: -360 * laps - 25 * Wave(t) * Sin(180 * t))
            .Move("Cup", Thrown(default, 1.1f, During(t, 0.72f, 0.98f)))
            .Turn("Cup", yaw: 720 * Ramp(t, 0.7f, 1));
    }

    private static void Lap(Pose pose, string clip, float t, float laps, float glance)
    {
        // The heading decreases with the laps, so 90 less than it points along the track.
        var heading = 150 - 360 * laps;
        Act(pose, clip, t, Heading(heading) * Lane + Up * 0.02f, heading - 90 + glance, 0.85f);
    }

    /// <summary>
    /// Bike and driver are merged into one rigid shape, so Play needs to turn only one part.
    /// </summary>
    private static Shape Rider()
    {
        var bike = Rescuers.Bike();
        return (new Pose(bike).ToShape() + Figurine(new BikeDriver(), "ride", 0).At(bike["Seat"].Pivot)).Turned(
            yaw: 180
        );
    }

    /// <summary>
    /// The profile climbs the outside to 1.1, then turns inwards and down to 0.8 on the axis, which
    /// makes the cup hollow.
    /// </summary>
    private static Shape Cup() =>
        (
            Lathe(
                [
                    (0.32f, 0),
                    (0.3f, 0.1f),
                    (0.09f, 0.2f),
                    (0.09f, 0.42f),
                    (0.36f, 0.62f),
                    (0.46f, 1.1f),
                    (0.4f, 1.1f),
                    (0, 0.8f),
                ],
                Yellow,
                18
            )
            + Ring(V(0.48f, 0.82f, 0), Front, 0.19f, 0.05f, Yellow, 12).BothSides()
            + Star(0.17f, Red).At(0, 0.84f, -0.42f)
        ).Sunlit(0.5f);
}
