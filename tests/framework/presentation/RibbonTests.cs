/*
 * These tests move trail renderers and edit a spline, then inspect the mesh that each one builds.
 * Trail spawns a renderer, Move shifts it one metre along X per step, and Corners returns the mesh
 * vertices in world space. As every moved step lays one cross-section of two corners, and each
 * pair of neighbouring sections makes six indices, the expected counts follow from the metres
 * moved. The pool tests repeat this over two lives to show that nothing is left from the first.
 */
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;
using Kiroa.Rendering;

namespace Kiroa.Tests.Presentation;

public sealed class RibbonTests : TestWorld
{
    [Theory]
    [InlineData("ExtendedTrailRenderer")]
    [InlineData("AdvancedTrailRenderer")]
    public void A_trail_tapers_behind_a_moving_object_and_fades_when_it_stops(string kind)
    {
        var trail = Trail($"{kind}: {{ time: 0.5, startWidth: 2, endWidth: 0, gradient: [ffffff, ffffff00] }}");
        Step(5);
        Assert.Empty(Corners(trail));

        Move(trail, 60);
        var corners = Corners(trail);
        // At sixty steps a second a trail of 0.5 s keeps about 30 sections, which is 60 corners.
        // The newest pair comes last and the oldest first.
        Assert.InRange(corners.Length, 60, 62);
        Assert.Equal(
            (60f, 1f, byte.MaxValue),
            (corners[^1].Position.X, float.Abs(corners[^1].Position.Y), corners[^1].Color.A)
        );
        // The half width falls from 1 to 0 over some 30 sections, about 0.033 each, so the oldest
        // pair lies within 0.04 of the middle line.
        Assert.InRange(float.Abs(corners[0].Position.Y), 0, 0.04f);
        Assert.Equal(0, corners[0].Uv.X, tolerance: 1e-3f);
        // Once the trail has its full length, moving on must allocate no memory.
        Assert.Equal(0, Allocated(() => Move(trail, 10)));

        Run(0.6f);
        Assert.Empty(Corners(trail));
    }

    [Fact]
    public void A_new_trail_is_not_joined_to_the_one_that_fades_and_a_shift_of_the_world_stretches_neither()
    {
        var trail = Trail("ExtendedTrailRenderer: {}");
        Move(trail, 4);
        trail.Enabled = false;
        Move(trail, 20);
        trail.Enabled = true;
        Move(trail, 4);
        trail.Transform.Position += new Vector3(-100, 0, 0);
        // The object and the stored sections are shifted by the same amount; otherwise the next
        // section would be joined across 100 metres.
        ParticleSystem.ShiftAll(new(-100, 0, 0));
        Move(trail, 1);

        var mesh = trail.GetComponent<MeshRenderer>()!.Mesh!;
        // Four sections before the gap make three quads and five after it make four. A quad
        // bridging the gap would add six more indices.
        Assert.Equal((3 + 4) * 6, mesh.Indices.Length);
        // Before the shift the sections run from X = 1 to 4 + 20 + 5 = 29, and the shift leaves
        // that span of 28 alone.
        Assert.Equal(28, mesh.Bounds.Size.X);
    }

    [Fact]
    public void A_section_can_keep_its_first_width_and_run_through_a_sheet()
    {
        var trail = Trail(
            "ExtendedTrailRenderer: { endWidth: 0, keepWidth: true, useTextureSheet: true, tileX: 2, tileY: 2, fps: 1 }"
        );
        Move(trail, 70);
        trail.widthScale = 4;
        Step();

        // The scale is set after the sections were laid, and all of them must show it, with no
        // narrowing towards the end width of 0.
        Assert.All(Corners(trail), corner => Assert.InRange(float.Abs(corner.Position.Y), 1.95f, 2));
        // More than one second at 1 fps has passed, so the sheet is on its second tile: the right
        // half in U and the upper half in V.
        Assert.All(Corners(trail), corner => Assert.InRange(corner.Uv.X, 0.499f, 1));
        Assert.Equal([1, 0.5f], Corners(trail)[..2].Select(corner => corner.Uv.Y));
    }

    [Fact]
    public void A_cleared_renderer_leaves_alone_the_trail_that_another_has_taken()
    {
        var (first, second) = (Trail("ExtendedTrailRenderer: {}"), Trail("ExtendedTrailRenderer: {}"));
        first.Clear();
        // The first renderer has given its trail up, so this one can take the same object. The
        // later Reset of the first must not switch it off through an old reference.
        second.Reset();

        first.Reset();

        Assert.True(second.activeTrail!.active);
    }

    /// <summary>
    /// The first two cases differ only in component order, so neither may depend on being set up
    /// first. In the third the pool component's own timeout ends the life.
    /// </summary>
    [Theory]
    [InlineData("{ PoolExtendedTrailRenderer: {}, ExtendedTrailRenderer: { loop: false, time: 0.5 } }")]
    [InlineData("{ ExtendedTrailRenderer: { loop: false, time: 0.5 }, PoolExtendedTrailRenderer: {} }")]
    [InlineData("{ ExtendedTrailRenderer: {}, PoolExtendedTrailRenderer: { timeOut: 0.5 } }")]
    public void A_pooled_trail_draws_afresh_in_each_life_and_returns_itself(string yaml)
    {
        var template = Load<SceneObject>(yaml);
        for (var life = 0; life < 2; life++)
        {
            var trail = SceneObjectPool.Instantiate(template)!.GetComponent<AbstractTrailRenderer>()!;
            Move(trail, 10);
            // Ten steps give exactly 20 corners in both lives; sections left from the first would
            // raise the second count.
            Assert.Equal(20, Corners(trail).Length);
            Run(0.5f);
            Assert.True(SceneObjectPool.Contains(trail.SceneObject));
        }
    }

    [Fact]
    public void A_spline_lies_between_its_inner_points_fades_at_both_ends_and_follows_edits()
    {
        var spline = Spawn(
                """
                SplineRenderer:
                  { steps: 5, width: 2, fadeInDistance: 2, fadeOutDistance: 2, points: [[-4, 0, 0], 0, [4, 0, 0], [8, 0, 0]] }
                """
            )
            .GetComponent<SplineRenderer>()!;
        Step();
        // The curve runs only between the second and third points; the outer two just shape it.
        // The width of 2 gives one unit to either side.
        Assert.Equal(Bounds.Between(new(0, -1, 0), new(4, 1, 0)), spline.Mesh.Bounds);
        // Five steps put sections at X = 0, 1, 2, 3 and 4. With fades of 2 at each end, the
        // opacity is 0, a half, 1, a half and 0.
        Assert.Equal(
            [0, 128, 255, 128, 0],
            Corners(spline).Where(corner => corner.Uv.Y == 0).Select(corner => (int)corner.Color.A)
        );
        Assert.Equal(
            (new Vector3(4, 0, 0), Vector3.Zero),
            (spline.Spline.GetVelocity(0.3f), spline.Spline.GetAcceleration(0.3f))
        );

        (spline.Steps, spline.Points[2]) = (9, new(6, 0, 0));
        Step();
        // Nine sections make eight quads of six indices, and the changed point moves the far end
        // to 6.
        Assert.Equal((48, 6f), (spline.Mesh.Indices.Length, spline.Mesh.Bounds.Size.X));
        Assert.Equal(4, spline.Spline.Length, tolerance: 1e-4f);

        // A single section has no neighbour to form a quad with, so the mesh is emptied and no
        // rebuild is left pending.
        spline.Steps = 1;
        Step();
        Assert.Empty(Corners(spline));
        Assert.False(spline.TrianglesDirty);
    }

    /// <summary>
    /// Mesh positions are relative to the moving object, so they are turned into world positions to
    /// show where the ribbon was laid.
    /// </summary>
    private static Vertex[] Corners(Component ribbon) =>
        Array.ConvertAll(
            ribbon.GetComponent<MeshRenderer>()!.Mesh!.Vertices.ToArray(),
            corner => corner with { Position = ribbon.Transform.TransformPoint(corner.Position) }
        );

    private AbstractTrailRenderer Trail(string yaml) => Spawn(yaml).GetComponent<AbstractTrailRenderer>()!;

    private void Move(Component trail, int metres)
    {
        for (var i = 0; i < metres; i++)
        {
            trail.Transform.Position += Vector3.Right;
            Step();
        }
    }
}
