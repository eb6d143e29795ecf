/*
 * Checks the components that pause a body, keep fast bodies from passing walls and merge mesh
 * colliders. Each test sets up a tiny scene from text, steps the physics and compares positions,
 * flags or bounds with numbers that follow from the set-up.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Physics;

namespace Kiroa.Tests.Foundation;

public sealed class PhysicsComponentTests : TestWorld
{
    [Fact]
    public void A_paused_body_hangs_in_the_air_and_then_goes_on_as_it_was()
    {
        var pausable = Spawn("{ SphereCollider: {}, PhysicsBody: {}, PausablePhysicsBody: {} }")
            .GetComponent<PausablePhysicsBody>()!;
        var body = pausable.GetComponent<PhysicsBody>()!;
        body.AngularVelocity = Vector3.Up;
        Step(10);
        var before = (body.Position, body.Velocity, body.AngularVelocity);

        // The return value tells whether the call changed anything, so continuing an unpaused body
        // and pausing twice both give false.
        Assert.Equal([false, true, false], [pausable.Continue(), pausable.Pause(), pausable.Pause()]);
        Step(10);
        Assert.Equal((true, true, Vector3.Zero), (body.IsKinematic, body.IsSleeping, body.Velocity));

        Assert.True(pausable.Continue());
        // Exact equality is meant: position and both velocities come back as they were saved,
        // without a step of drift.
        Assert.Equal(before, (body.Position, body.Velocity, body.AngularVelocity));
        Step();
        Assert.True(body.Position.Y < before.Position.Y);

        pausable.Pause();
        pausable.DoReset();
        // A reset drops the paused state without giving the body back to the simulation, so it
        // stays kinematic.
        Assert.Equal((false, true), (pausable.IsPaused, body.IsKinematic));
    }

    /// <summary>
    /// The wall's near face is at 1.05 - 0.05 = 1. A body whose centre has passed it ends 0.18
    /// before it, nine tenths of half its shortest side (0.2). At 0.8 the box overlaps the wall but
    /// its centre has not crossed, so it stays.
    /// </summary>
    [Theory]
    [InlineData(3, 0.82f)]
    [InlineData(0.8f, 0.8f)]
    public void A_body_that_went_through_a_wall_is_set_back_in_front_of_it(float stride, float endsAt)
    {
        Spawn("{ position: [1.05, 0, 0], BoxCollider: { size: [0.1, 9, 9] } }");
        var body = Spawn(
            "{ BoxCollider: { size: [1, 0.4, 2] }, PhysicsBody: { isKinematic: true }, DontGoThroughThings: {} }"
        );

        body.Transform.Position = new(stride, 0, 0);
        Step(2);

        Assert.Equal(endsAt, body.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void Mesh_colliders_are_combined_through_the_objects_between()
    {
        var tile = new Mesh();
        tile.AddQuads([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)]);
        var root = Spawn(
            """
            position: [0, 0, 10]
            children:
              Shelf:
                position: [0, 2, 0]
                scale: 2
                children: { Low: { MeshCollider: {} }, High: { position: [3, 1, 0], MeshCollider: {} } }
            """
        );
        root.GetComponentsInChildren<MeshCollider>().ForEach(collider => collider.SharedMesh = tile);

        var combiner = root.AddComponent<CombineMeshCollider>();
        // The start hooks are run by hand here, after the component was added to a finished tree.
        root.RerunStartHooks();

        var combined = Assert.Single(root.GetComponentsInChildren<MeshCollider>(), collider => collider.Enabled);
        // Shelf doubles everything below it: Low covers x 0 to 2 at height 2, High starts at x 3 *
        // 2 = 6 and lies at height 2 + 2 = 4. Leaving out Shelf's transform would shrink and lower
        // these bounds.
        Assert.Equal(Bounds.Between(new(0, 2, 10), new(8, 4, 12)), combined.Bounds);
        // Two quads of two triangles each make 12 indices.
        Assert.Equal(12, combined.SharedMesh!.Indices.Length);
        combiner.DestroyNow();
        Step();
        // The combined mesh belongs to the combiner and has to go with it, or it would outlive its
        // user.
        Assert.True(combined.SharedMesh.IsDestroyed);

        static Vertex Corner(float x, float z) => new(new(x, 0, z), Color.White, default, Vector3.Up);
    }
}
