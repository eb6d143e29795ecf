/*
 * Guards two promises of the track's strips: scenery keeps out of the corridor down the middle,
 * and strips of different seeds join evenly. The first is checked on finished models, the second
 * on ground built from bare seeds.
 */
using Wendrel.Art.Kit;
using Wendrel.Art.Track;

namespace Wendrel.Art.Tests;

public sealed class TrackTests
{
    private static readonly List<(string Name, Shape Shape)> strips =
    [
        .. new TrackWorkshop()
            .Models.Where(model => model.Name[^2..] is "-a" or "-b" && !model.Name.Contains("solid"))
            .Select(model => (model.Name, new Pose(model.Sculpt()).ToShape())),
    ];

    [Fact]
    public void No_scenery_reaches_into_the_space_that_vehicles_and_the_camera_pass_through()
    {
        static bool IsInTheWay(Vertex v) => MathF.Abs(v.X) < 4.2f && v.Y is > 0.3f and < 8;

        // Keeps the next check from passing on an empty list if the names that the filter relies
        // on change.
        Assert.Equal(18, strips.Count);
        Assert.Empty(strips.Where(strip => strip.Shape.Vertices.Any(IsInTheWay)).Select(strip => strip.Name));
    }

    [Fact]
    public void The_ground_of_any_two_strips_meets_without_a_step()
    {
        static float[] HeightsAt(int seed, float z)
        {
            var strip = new Strip(seed, IsNear: true);
            // Height is replaced by tall patches, so that any mismatch between seeds would show
            // clearly.
            var hills = strip with { Height = point => 5 * strip.Patches(point, 12) };
            var ground = hills.Ground([5, 17, 43], 4, _ => 0);
            return [.. ground.Vertices.Where(v => v.Z == z).Select(v => v.Y)];
        }

        // Halfway along, the seeds must differ, or their agreement at the joint would mean
        // nothing. There the end of one strip meets the start of the next.
        Assert.NotEqual(HeightsAt(1, Strip.Length / 2), HeightsAt(2, Strip.Length / 2));
        Assert.Equal(HeightsAt(1, Strip.Length), HeightsAt(2, 0));
    }
}
