/*
 * Sculpts the whole cast once, in parallel, and shares the models among theories that sample their
 * clips. The theories look for faults that show in motion: feet that slide, loops that jump at the
 * seam, and hands that leave the controls. Times passed to PoseAt are fractions of a clip, with 0
 * its start and 1 its end.
 */
using Wendrel.Art.Cast;
using Wendrel.Art.Kit;

namespace Wendrel.Art.Tests;

public sealed class CastTests
{
    private static readonly Dictionary<string, Model> Cast = new CastWorkshop()
        .Models.AsParallel()
        .ToDictionary(model => model.Name, model => model.Sculpt());

    public static TheoryData<string> Everyone => [.. Cast.Keys];

    /// <summary>
    /// Picks the models by their Footstep events, so a new walker is tested as soon as its clip has
    /// them.
    /// </summary>
    public static TheoryData<string> Walkers =>
        [.. Cast.Keys.Where(name => Cast[name].Clips.Any(clip => clip.Events.Any(each => each.Name == "Footstep")))];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_foot_stays_where_it_lands_while_the_root_moves_and_turns(string name)
    {
        var model = Cast[name];
        foreach (var clip in model.Clips.Where(clip => clip.Name.StartsWith("walk", StringComparison.Ordinal)))
        foreach (var step in clip.Events)
        {
            // Each event of a walk clip is taken for a footfall, and any text but "left" means the
            // right foot.
            var foot = step.Text == "left" ? "FootLeft" : "FootRight";
            // Ten poses cover 0.45 of the clip from the landing on; a step later than 0.55 takes
            // them past 1.
            var poses = Enumerable.Range(0, 10).Select(i => model.PoseAt(clip.Name, step.Time + i * 0.05f)).ToList();
            // The height comes from the model's pivot, so a foot that keeps still but hovers fails
            // too.
            var spot = poses[0].Position(foot) with { Y = model[foot].Pivot.Y };

            // Makes sure the body really travels, or a clip that stood still would pass.
            Assert.True(Vector3.Distance(poses[0].Position("Root"), poses[^1].Position("Root")) > 0.2f);
            Assert.All(poses, pose => Assert.InRange(Vector3.Distance(spot, pose.Position(foot)), 0, 0.005f));
        }
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void A_loop_ends_in_the_pose_in_which_it_began(string name)
    {
        var model = Cast[name];
        foreach (var clip in model.Clips.Where(clip => clip.Loops))
        {
            var (first, last) = (model.PoseAt(clip.Name, 0), model.PoseAt(clip.Name, 1));
            // Root is left out because it may travel during a loop. The dot product is taken
            // without its sign, since a quaternion and its negative are the same rotation; 0.9999
            // allows about 1.6 degrees.
            foreach (var node in model.Nodes.Select(node => node.Name).Except(["Root"]))
                Assert.True(
                    Vector3.Distance(first[node].Shift, last[node].Shift) < 0.002f
                        && MathF.Abs(Quaternion.Dot(first[node].Rotation, last[node].Rotation)) > 0.9999f,
                    $"{node} jumps at the seam of {clip.Name}."
                );
        }
    }

    /// <summary>
    /// The numbers place the right hand; the left must be at the same spot with x negated.
    /// </summary>
    [Theory]
    [InlineData("ride", 0.3f, 0.36f, 0.42f)]
    [InlineData("drive", 0.15f, 0.34f, 0.38f)]
    public void A_driver_never_lets_go_of_the_place_where_vehicles_have_their_controls(
        string clip,
        float x,
        float y,
        float z
    )
    {
        for (var t = 0f; t < 1; t += 0.05f)
        {
            var pose = Cast["people/bike-driver"].PoseAt(clip, t);

            Assert.InRange(Vector3.Distance(new(x, y, z), pose.Position("HandRight")), 0, 0.01f);
            Assert.InRange(Vector3.Distance(new(-x, y, z), pose.Position("HandLeft")), 0, 0.01f);
        }
    }
}
