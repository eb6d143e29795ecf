/*
 * Checks spatial queries against distances, normals and hits that can be worked out by hand. The
 * first half asks PhysicsScene and a PhysicsBody for rays, sweeps, overlaps and closest points;
 * the second half asks a WorldRaycaster what lies under a screen point, where drawn models as well
 * as colliders decide the answer. Put lays out each scene, and the helpers Overlapping, Model,
 * Square and Undraw build the camera scenes. Queries follow directly on placing or moving things,
 * with no physics step between, so they must see the current transforms.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Physics;

public sealed class CastTests : PhysicsWorld
{
    /// <summary>
    /// Starts at the origin and runs along z, so for whatever it hits the distance equals the z of
    /// the hit point.
    /// </summary>
    private static readonly Ray ahead = new(Vector3.Zero, Vector3.Forward);

    /// <summary>
    /// The shapes stand at z = 10. The sphere of radius 5 is 3 off the ray, so it is met √(25 − 9)
    /// = 4 before its centre, at 6, with normal (−3, −4) / 5. The upright capsule is 0.6 off, which
    /// gives 10 − 0.8 = 9.2. The box turned by 30° has its face 1 / cos 30° = 1.1547 before the
    /// centre, at 8.8453. In the second case the scale also moves the centre, to 14, and the near
    /// face is 2 before it.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { size: 2 }", 9, 0, -1)]
    [InlineData("{ scale: [1, 1, 4], BoxCollider: { center: [0, 0, 1] } }", 12, 0, -1)]
    [InlineData("SphereCollider: { radius: 5, center: [3, 0, 0] }", 6, -0.6f, -0.8f)]
    [InlineData("CapsuleCollider: { radius: 1, height: 6, direction: Z }", 7, 0, -1)]
    [InlineData("CapsuleCollider: { radius: 1, height: 6, center: [0.6, 1.5, 0] }", 9.2f, -0.6f, -0.8f)]
    [InlineData("{ rotation: [0, 30, 0], BoxCollider: { size: [9, 1, 2] } }", 8.8453f, -0.5f, -0.866f)]
    public void A_ray_finds_the_distance_and_normal_of_each_shape(string shape, float distance, float x, float z)
    {
        var collider = Put<Collider>(new(0, 0, 10), shape);

        Assert.True(PhysicsScene.Raycast(ahead, out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.Near(new Vector3(0, 0, distance), hit.Point);
        Assert.Near(new Vector3(x, 0, z), hit.Normal);
        // A range that ends just short of the surface must miss, and the miss must also clear the
        // hit left over from the call before.
        Assert.False(PhysicsScene.Raycast(ahead, out hit, distance - 0.01f));
        Assert.Equal(default, hit);
    }

    [Fact]
    public void Swept_volumes_stop_where_their_leading_point_meets_a_wall()
    {
        // The near face of the wall is at z = 10. The sphere reaches 2 ahead of its centre, the
        // box turned by 45° reaches √2 with an edge, and the far end of the capsule reaches 3 +
        // 0.5, which leaves 8, 10 − √2 and 6.5.
        Put<Collider>(new(0, 0, 10.5f), "BoxCollider: { size: [20, 20, 1] }");
        (Volume Volume, float Distance, float X)[] sweeps =
        [
            (Volume.Sphere(Vector3.Right, 2), 8, 1),
            (Volume.Box(default, Vector3.One, Quaternion.Euler(0, 45, 0)), 10 - MathF.Sqrt(2), 0),
            (Volume.Capsule(new(-2, 0, 0), new(2, 0, 3), 0.5f), 6.5f, 2),
        ];

        foreach (var (volume, distance, x) in sweeps)
        {
            // The direction has length 3, yet the distances are in world units, so the length must
            // not scale the result.
            Assert.True(PhysicsScene.Cast(volume, Vector3.Forward * 3, out var hit));
            Assert.Equal(distance, hit.Distance, 1e-3f);
            // Y is left out because the turned box meets the wall along a whole upright edge,
            // where no single height is the right one.
            Assert.Near(new Vector2(x, 10), hit.Point.XZ);
            Assert.Near(Vector3.Back, hit.Normal);
        }
    }

    [Fact]
    public void Casts_heed_layers_triggers_and_moves_and_pass_through_what_they_start_in()
    {
        // This box encloses the start of the ray, and no result below may contain it.
        Put<Collider>(default, "BoxCollider: {}");
        var far = Put<Collider>(new(0, 0, 9), "{ layer: Water, BoxCollider: {} }");
        var trigger = Put<Collider>(new(0, 0, 6), "BoxCollider: { isTrigger: true }");
        var hidden = Put<Collider>(new(0, 0, 3), "{ layer: IgnoreCasts, BoxCollider: {} }");

        // Without a mask the ray leaves out the IgnoreCasts layer but takes triggers, and the hits
        // come nearest first: 6, then 9.
        Assert.Equal([trigger, far], Met(null));
        // A mask that names everything brings the IgnoreCasts layer back in, while the trigger is
        // now turned away.
        Assert.Equal([hidden, far], Met(LayerMask.Everything, TriggerInteraction.Ignore));
        Assert.Equal([far], Met(1 << Layers.Water));
        Assert.Empty(Met(LayerMask.Nothing));
        far.Transform.Position = new(0, 0, 2);
        // A collider at a position that is not a number must drop out of the results without
        // disturbing the search for others.
        trigger.Transform.Position = new(float.NaN);
        Assert.Equal([far], Met(null));
        far.Enabled = false;
        Assert.Empty(Met(null));

        static Collider[] Met(LayerMask? mask, TriggerInteraction triggers = default) =>
            [.. PhysicsScene.RaycastAll(ahead, layerMask: mask, triggers: triggers).Select(hit => hit.Collider)];
    }

    [Fact]
    public void Overlaps_and_closest_points_follow_the_shape_and_not_its_bounds()
    {
        // Turned by 45°, the box reaches √2 = 1.414 along x and z, so the corner point at 1.2 lies
        // inside its bounds but outside its faces.
        var diamond = Put<Collider>(default, "{ rotation: [0, 45, 0], BoxCollider: { size: 2 } }");
        var corner = new Vector3(1.2f, 0, 1.2f);

        // The corner of the bounds is 1.2 × √2 − 1 = 0.697 from the nearest face.
        Assert.False(PhysicsScene.Check(Volume.Sphere(corner, 0.69f)));
        Assert.Equal([diamond], PhysicsScene.Overlap(Volume.Sphere(corner, 0.7f)));
        // Volume.Box takes half extents. With 0.48 the nearest corner is at 0.72 × √2 = 1.018,
        // just beyond the face at 1; with 0.5 it is at 0.7 × √2 = 0.99 and touches.
        Assert.False(PhysicsScene.Check(Volume.Box(corner, new(0.48f), Quaternion.Identity)));
        Assert.True(PhysicsScene.Check(Volume.Box(corner, new(0.5f), Quaternion.Identity)));
        Assert.True(PhysicsScene.Check(Volume.Capsule(corner, corner + Vector3.Up, 0.7f)));
        Assert.Near(new Vector3(0.7071f, 0, 0.7071f), diamond.ClosestPoint(corner));
        // The given pose replaces the collider's own, rotation included: an unturned box about x =
        // 10 spans 9 to 11 and −1 to 1, so the point is clamped to (9, 0, 1).
        Assert.Near(new Vector3(9, 0, 1), diamond.ClosestPoint(corner, new(10, 0, 0), Quaternion.Identity));
        // A point inside the shape is its own closest point.
        Assert.Near(new Vector3(0.1f), diamond.ClosestPoint(new(0.1f)));
    }

    [Fact]
    public void A_mesh_tells_which_triangle_and_texture_place_was_hit_and_carries_a_ball()
    {
        var strip = new Mesh();
        // Ten quads in a row along x, each 1 by 1 before the scale of 2 makes the strip 20 long.
        for (var x = 0; x < 10; x++)
            strip.AddQuads([Corner(x, 0), Corner(x, 1), Corner(x + 1, 1), Corner(x + 1, 0)]);
        Put<MeshCollider>(new(0, 1, 0), "{ scale: 2, MeshCollider: { smoothSphereCollisions: true } }").SharedMesh =
            strip;

        Assert.True(PhysicsScene.Linecast(new(15.5f, 4, 0.5f), new(15.5f, 0, 0.5f), out var hit));
        // World x = 15.5 and z = 0.5 are 7.75 and 0.25 in the mesh, which is the second triangle
        // of quad 7: 2 × 7 + 1 = 15. The texture place is (7.75 / 10, 0.25).
        Assert.Equal((3, 15), (hit.Distance, hit.FaceIndex));
        Assert.Near(new Vector2(0.775f, 0.25f), hit.TextureCoordinate);
        Assert.Near(Vector3.Up, hit.Normal);

        // Without angular drag friction alone sets the final spin. Rolling at 5 with a radius of
        // 0.5 takes 10 radians a second, well below the limit of 50.
        var ball = Put<PhysicsBody>(
            new(1, 1.5f, 1),
            "{ SphereCollider: {}, PhysicsBody: { angularDrag: 0, maxAngularVelocity: 50 } }"
        );
        ball.Velocity = new(7, 0, 0);
        Run(2);
        // Friction leaves a ball that starts without spin five sevenths of its speed.
        Assert.Near(new Vector3(5, 0, 0), ball.Velocity, 0.15f);
        // The ball has crossed several seams between triangles by now, and none may have thrown it
        // up.
        Assert.Equal(1.5f, ball.Position.Y, 0.02f);

        static Vertex Corner(float x, float z) => new(new(x, 0, z), Color.White, new(x / 10, z), Vector3.Up);
    }

    [Fact]
    public void A_body_sweeps_all_its_colliders_and_meets_each_obstacle_once()
    {
        var body = Put<PhysicsBody>(
            default,
            "{ PhysicsBody: {}, BoxCollider: {}, children: { Nose: { position: [0, 0, 2], SphereCollider: {} } } }"
        );
        Put<Collider>(new(0, 0, 9), "BoxCollider: {}");
        Put<Collider>(new(0, 0, 6), "BoxCollider: {}");

        // The nose reaches z = 2.5 and the nearer obstacle begins at 5.5, so the body can go 3.
        // The box alone could go 5, but an obstacle is reported once, with the shortest distance.
        Assert.True(body.SweepTest(Vector3.Forward, out var hit));
        Assert.Equal(3, hit.Distance, 1e-3f);
        Assert.Equal([3, 6], body.SweepTestAll(Vector3.Forward).Select(each => MathF.Round(each.Distance, 3)));
        // Going back, the nose passes through the box of its own body, which must not count as an
        // obstacle.
        Assert.False(body.SweepTest(Vector3.Back, out _));
    }

    [Fact]
    public void The_pointer_finds_the_nearest_collider_that_the_camera_sees_and_takes_events_for()
    {
        var raycaster = Put<WorldRaycaster>(default, "{ Camera: { far: 20 }, WorldRaycaster: {} }");
        var camera = raycaster.GetComponent<Camera>()!;
        // Both spheres lie on one line from the camera, since (4, 2, 16) is twice (2, 1, 8), so
        // one screen point covers both.
        var near = Put<Collider>(new(2, 1, 8), "{ layer: Water, SphereCollider: {} }");
        var far = Put<Collider>(new(4, 2, 16), "SphereCollider: { isTrigger: true }");
        var point = camera.WorldToScreenPoint(near.Transform.Position).XY;

        Assert.Same(near.SceneObject, raycaster.Cast(point).Target);
        camera.EventMask = ~(1 << Layers.Water);
        Assert.Same(far.SceneObject, raycaster.Cast(point).Target);
        // The far sphere begins at a depth of about 15.5, beyond the new far plane, and the near
        // one is still masked out.
        camera.Far = 15;
        Assert.Null(raycaster.Cast(point).Target);
    }

    [Fact]
    public void Where_colliders_overlap_the_pointer_finds_the_one_whose_model_is_drawn_under_it()
    {
        var (raycaster, camera, wide, behind) = Overlapping();
        var bare = Put<Collider>(new(3, 0, 12), "BoxCollider: {}");

        // Aims at a world point through its place on the screen; the depth of the point has no say
        // in what is hit.
        SceneObject? At(Vector3 point) => raycaster.Cast(camera.WorldToScreenPoint(point).XY).Target;

        // The ray enters the wide collider first, but passes its model by and meets the one of the
        // collider behind.
        Assert.Same(behind.SceneObject, At(new(0.5f, 0.5f, 10)));
        Assert.Same(wide.SceneObject, At(new(-3, 0.5f, 6)));
        // Here the ray runs through both colliders and past both models, so the nearest collider
        // wins.
        Assert.Same(wide.SceneObject, At(new(1.5f, 1.5f, 10)));
        // A collider without any model wins over the nearer wide one, whose model is elsewhere.
        Assert.Same(bare.SceneObject, At(new(3, 0, 12)));
        // In the space of the wide collider this is z = 11 in the world, just before the bare box,
        // which begins at 11.5.
        var inFront = Model(wide, new(3, 0, 5));
        Assert.Same(wide.SceneObject, At(new(3, 0, 12)));
        inFront.Enabled = false;
        Assert.Same(bare.SceneObject, At(new(3, 0, 12)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_collider_without_models_stands_for_those_of_the_thing_that_holds_it_save_another_colliders(
        int emptyLevelsBetween
    )
    {
        var raycaster = Put<WorldRaycaster>(default, "{ Camera: { far: 50 }, WorldRaycaster: {} }");
        var camera = raycaster.GetComponent<Camera>()!;
        var building = new SceneObject();
        // Belongs to the building and to no collider, and covers x from −2.5 to −0.5 at z = 6.
        Square(building.Transform, new(-1.5f, 0, 6), null);
        var wide = Put<Collider>(new(0, 0, 6), "BoxCollider: { size: [8, 8, 2] }");
        var parked = Put<Collider>(new(3, 0, 6), "BoxCollider: {}");
        Model(parked, default);
        var holder = building.Transform;
        // With two empty groups between, the search for models has to climb more than one parent.
        for (var i = 0; i < emptyLevelsBetween; i++)
        {
            var group = new SceneObject();
            group.Transform.SetParent(holder);
            holder = group.Transform;
        }
        wide.Transform.SetParent(holder);
        parked.Transform.SetParent(building.Transform);
        var behind = Put<Collider>(new(0, 0, 10), "BoxCollider: { size: 4 }");
        Model(behind, default);

        SceneObject? At(Vector3 point) => raycaster.Cast(camera.WorldToScreenPoint(point).XY).Target;

        // The wide collider answers for the building's square, which the ray misses at x = 0.3, so
        // the drawn model behind wins.
        Assert.Same(behind.SceneObject, At(new(0.5f, 0.5f, 10)));
        // The same ray shifted left crosses z = 6 at x = −0.6, inside the building's square.
        Assert.Same(wide.SceneObject, At(new(-1, 0.5f, 10)));
        // The wide collider is entered first here too, but the model under the pointer belongs to
        // the parked one and must not be credited to the wide one.
        Assert.Same(parked.SceneObject, At(new(3, 0, 6)));
        Assert.Equal(0, Allocated(() => At(new(3, 0, 6))));
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("outside the culling mask")]
    [InlineData("without materials")]
    public void A_model_that_the_camera_does_not_draw_shows_nothing_of_its_collider(string how)
    {
        var (raycaster, camera, _, _) = Overlapping();
        var bare = Put<Collider>(new(3, 0, 12), "BoxCollider: {}");
        Undraw(Model(bare, default), camera, how);

        // The nearer wide collider has its drawn model elsewhere, so it must not win merely
        // because the model of the bare one is undrawn.
        Assert.Same(bare.SceneObject, raycaster.Cast(camera.WorldToScreenPoint(new(3, 0, 12)).XY).Target);
    }

    [Theory]
    [InlineData("switched off", false)]
    [InlineData("switched off", true)]
    [InlineData("outside the culling mask", false)]
    [InlineData("outside the culling mask", true)]
    [InlineData("without materials", false)]
    [InlineData("without materials", true)]
    [InlineData("without a mesh", false)]
    [InlineData("without a mesh", true)]
    public void A_collider_whose_models_are_all_undrawn_takes_nothing_from_the_building_drawn_behind_it(
        string how,
        bool aboveTheBuilding
    )
    {
        var raycaster = Put<WorldRaycaster>(default, "{ Camera: { far: 50 }, WorldRaycaster: {} }");
        var camera = raycaster.GetComponent<Camera>()!;
        var site = new SceneObject("Site");
        var building = new SceneObject("Building");
        building.Transform.SetParent(site.Transform);
        Square(building.Transform, new(0, 0, 10), null);
        // Has no model of its own and stands for the building's square at z = 10.
        var box = Put<Collider>(new(0, 0, 10), "BoxCollider: { size: [8, 8, 4] }");
        box.Transform.SetParent(building.Transform);
        box.SceneObject.Name = "Tap box";
        // Stands nearest to the camera, in front of the square. With its own model undrawn it must
        // not claim the building's, whether it hangs under the building or beside it.
        var thing = Put<Collider>(new(0, 0, 6), "BoxCollider: { size: 2 }");
        thing.SceneObject.Name = "Thing";
        thing.Transform.SetParent(aboveTheBuilding ? site.Transform : building.Transform);
        Undraw(Model(thing, default), camera, how);

        var target = raycaster.Cast(camera.WorldToScreenPoint(new(0.5f, 0.5f, 10)).XY).Target;

        // Comparing paths instead of objects makes a failure name what was hit.
        Assert.Equal(box.SceneObject.Path, target?.Path);
    }

    /// <summary>Leaves the model where it is, in one of the ways that the camera stops drawing it.</summary>
    private static void Undraw(MeshRenderer model, Camera camera, string how)
    {
        switch (how)
        {
            case "switched off":
                model.Enabled = false;
                break;
            case "outside the culling mask":
                // The model is an object of its own, so this leaves the layer of the collider
                // alone.
                model.SceneObject.Layer = Layers.Water;
                camera.CullingMask = ~(1 << Layers.Water);
                break;
            case "without materials":
                model.SharedMaterials = [];
                break;
            case "without a mesh":
                model.Mesh = null;
                break;
            default:
                // A misspelt case fails here; otherwise the model would stay drawn and the test
                // would check something else.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    [Theory]
    [InlineData("#pragma two_sided", true)]
    [InlineData("#pragma two_sided\n#pragma blend alpha", false)]
    public void A_model_behind_scenery_that_hides_it_takes_nothing_from_the_nearest_collider(string wall, bool hides)
    {
        var (raycaster, camera, wide, behind) = Overlapping();
        // The wall has no collider and stands between the two others, where the ray crosses it at
        // x = y = 0.375. If it is opaque it hides the model behind, and the nearest collider wins;
        // if it is blended the model still shows through.
        Square(null, new(0, 0, 7.5f), new Shader(wall));
        var point = camera.WorldToScreenPoint(new(0.5f, 0.5f, 10)).XY;

        Assert.Same(hides ? wide.SceneObject : behind.SceneObject, raycaster.Cast(point).Target);
    }

    /// <summary>
    /// A wide collider whose model stands to the left, and behind its right half a smaller one with a model in its
    /// middle, both in front of a camera.
    /// </summary>
    private (WorldRaycaster, Camera, Collider Wide, Collider Behind) Overlapping()
    {
        var raycaster = Put<WorldRaycaster>(default, "{ Camera: { far: 50 }, WorldRaycaster: {} }");
        var wide = Put<Collider>(new(0, 0, 6), "BoxCollider: { size: [8, 8, 2] }");
        Model(wide, new(-3, 0, 0));
        var behind = Put<Collider>(new(0, 0, 10), "BoxCollider: { size: 4 }");
        Model(behind, default);
        return (raycaster, raycaster.GetComponent<Camera>()!, wide, behind);
    }

    /// <summary>A square two metres wide that faces the camera, at a place in the collider's space.</summary>
    private static MeshRenderer Model(Collider collider, Vector3 position) =>
        Square(collider.Transform, position, null);

    /// <summary>A square two metres wide that faces the camera, at a place in its parent's space or the world's.</summary>
    private static MeshRenderer Square(Transform? parent, Vector3 position, Shader? shader)
    {
        var square = new Mesh();
        square.AddQuads([
            new(new(-1, -1, 0), Color.White),
            new(new(-1, 1, 0), Color.White),
            new(new(1, 1, 0), Color.White),
            new(new(1, -1, 0), Color.White),
        ]);
        var model = new SceneObject();
        // The parent comes first, so that the position set next counts in its space.
        model.Transform.SetParent(parent);
        model.Transform.LocalPosition = position;
        return model.AddComponent(new MeshRenderer { Mesh = square, SharedMaterial = new(shader) });
    }
}
