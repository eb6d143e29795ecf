/*
 * Checks the meshes, yards and toy sets of the camp by measuring what they produce. Shapes are
 * judged by vertex counts, enclosed volume and matching edges, fences by sampling points along
 * their rims, and toys by comparing poses.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Kit;
using Wendrel.Art.Toys;
using static Wendrel.Art.Kit.Solids;

namespace Wendrel.Art.Tests;

public sealed class CampTests
{
    [Fact]
    public void Welding_joins_seams_and_keeps_creases()
    {
        // A ball of 8 welds to two poles and three rings of eight, 26 in all. A box keeps 24,
        // since each of its eight corners needs a separate normal for each of three faces.
        Assert.Equal(2 + 8 * 3, Ball(default, 1, 0xffffff, 8).Welded().Vertices.Count);
        Assert.Equal(6 * 4, Box(default, Vector3.One, 0xffffff).Welded().Vertices.Count);
    }

    [Fact]
    public void Rounding_brings_a_cylinder_nearer_its_circle_without_opening_its_rims()
    {
        var coarse = Cylinder(default, Vector3.UnitY, 1, 0xffffff, 6);
        var fine = coarse.Rounded(0.01f);

        static float Volume(Shape shape) =>
            shape.Triangles.Sum(t => Vector3.Dot(shape.Vertices[t.A].Position, shape.Face(t))) / 6;
        // The six-sided prism holds about 2.6, so rounding must reach at least 2.86, yet stay
        // within the true cylinder's pi.
        Assert.InRange(Volume(fine), Volume(coarse) * 1.1f, MathF.PI);
        // With all normals alike, Welded also joins vertices across the creases at the rims. In a
        // closed surface each edge is then walked once in either direction, so an edge without its
        // reverse marks a gap.
        var places = fine.Select(v => v with { Normal = Vector3.UnitY }).Welded();
        var edges = places
            .Triangles.SelectMany(t => new[] { (From: t.A, To: t.B), (From: t.B, To: t.C), (From: t.C, To: t.A) })
            .ToHashSet();
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
    }

    [Fact]
    public void Every_fence_stands_on_level_ground() =>
        Assert.All(
            Enclosure.All,
            yard =>
                Assert.All(
                    Enumerable.Range(0, 36),
                    i => Assert.True(Island.Inland(yard.Centre + yard.Rim(10 * i)) > 2.4f)
                )
        );

    [Fact]
    public void A_toy_set_puts_everything_back_after_playing() =>
        Assert.All(
            new ToyWorkshop().Models.Select(entry => entry.Sculpt()).Where(model => model.Clips.Count > 0),
            model =>
            {
                // Times are fractions of a clip, so this sets the start of rest against the end of
                // play.
                var (rest, played) = (model.PoseAt("rest", 0), model.PoseAt("play", 1));
                foreach (var node in model.Nodes.Where(node => node.Parent is null))
                    Assert.True(
                        Vector3.Distance(rest.Position(node.Name), played.Position(node.Name)) < 0.01f,
                        node.Name
                    );
            }
        );
}
