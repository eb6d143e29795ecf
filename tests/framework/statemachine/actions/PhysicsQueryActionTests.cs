/*
 * Puts physics queries to a scene of two boxes and compares distances, normals or the names of
 * what was found. Both boxes carry a 3D and a 2D collider, so the same layout serves both kinds of
 * query. Cast tests go through Hits, which turns one record or an array of them into rounded
 * pairs; the others read the result as text or take the stored object. Tests that depend on
 * contacts add further objects and step the world before they ask.
 */
using Kiroa.Engine.Physics;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>The physics queries, asked from the origin about two unit boxes, in 3D and in 2D, at x = 5 and x = 8.</summary>
public sealed class PhysicsQueryActionTests : GraphWorld
{
    private readonly SceneObject near;

    public PhysicsQueryActionTests()
    {
        // Near spans x = 4.5 to 5.5 and Far 7.5 to 8.5. Only Far is on the layer Water, so a mask
        // can single it out although it lies behind.
        near = Spawn("{ name: Near, position: [5, 0, 0], BoxCollider: , BoxCollider2D: }");
        Spawn("{ name: Far, layer: Water, position: [8, 0, 0], BoxCollider: , BoxCollider2D: }");
    }

    /// <summary>
    /// The distance is 4.5 less the shape's reach along x. The box half 2 high is turned by 90
    /// degrees and so reaches 2, giving 2.5; the capsule ends at 2 + 1 = 3, giving 1.5. A direction
    /// of length 2 still yields 4.5, so its length does not scale the distance. The third column
    /// names the slot into which the All form of the cast stores its array.
    /// </summary>
    [Theory]
    [InlineData("Physics.Raycast", "direction: [2, 0, 0]", "hits", 4.5)]
    [InlineData("SphereCast", "radius: 1, direction: [1, 0, 0]", "hits", 3.5)]
    [InlineData("Physics.BoxCast", "halfExtend: [1, 2, 1], orientation: [0, 0, 90], direction: [1, 0, 0]", "hits", 2.5)]
    [InlineData("Physics.CapsuleCast", "point2: [2, 0, 0], radius: 1, direction: [1, 0, 0]", "hits", 1.5)]
    [InlineData("Physics2D.Raycast", "direction: [2, 0]", "hits", 4.5)]
    [InlineData("CircleCast", "radius: 1, direction: [1, 0]", "hits", 3.5)]
    [InlineData("Physics2D.BoxCast", "size: [2, 4], angle: 90, direction: [1, 0]", "hits", 2.5)]
    [InlineData(
        "Physics2D.CapsuleCast",
        "size: [6, 2], capsuleDirection: Horizontal, direction: [1, 0]",
        "hitInfo",
        1.5
    )]
    public void A_cast_meets_the_near_face_first_and_keeps_to_its_reach_and_layers(
        string cast,
        string fields,
        string all,
        float distance
    )
    {
        // A normal of -1 means that the face looking back at the origin was hit.
        Assert.Equal([(distance, -1)], Hits($"{cast}: {{ {fields}, hitInfo: $Instance }}"));
        // Far's face lies 3 behind Near's, and the hits come nearest first.
        Assert.Equal([(distance, -1), (distance + 3, -1)], Hits($"{cast}All: {{ {fields}, {all}: $Instance }}"));
        Assert.Equal([(distance + 3, -1)], Hits($"{cast}: {{ {fields}, layerMask: [Water], hitInfo: $Instance }}"));
        // Even the longest shape is 1.5 away, so a reach of 1 finds nothing. A miss stores a blank
        // record, not null, and reads as 0, 0.
        Assert.Equal([(0, 0)], Hits($"{cast}: {{ {fields}, maxDistance: 1, hitInfo: $Instance }}"));
    }

    /// <summary>
    /// A line from 9 to 6 meets Far's right face at 8.5, hence 0.5 and a normal of +1. The boxes
    /// lie at depth 0, so a least depth of 1 or a greatest of -1 shuts them out. The ray
    /// intersections start at z = -3 and run along z, so they travel 3 and have no x in their
    /// normal.
    /// </summary>
    [Theory]
    [InlineData("Physics.Linecast: { start: [9, 0, 0], end: [6, 0, 0], hitInfo: $Instance }", 0.5, 1)]
    [InlineData("Physics2D.Linecast: { start: [9, 0], end: [6, 0], hitInfo: $Instance }", 0.5, 1)]
    [InlineData("LinecastAll: { end: [6, 0], hitInfo: $Instance }", 4.5, -1)]
    [InlineData("Physics2D.Linecast: { end: [6, 0], minDepth: 1, hitInfo: $Instance }", 0, 0)]
    [InlineData("Physics2D.Raycast: { direction: [1, 0], maxDepth: -1, hitInfo: $Instance }", 0, 0)]
    [InlineData("GetRayIntersection: { rayOrigin: [5, 0, -3], rayDirection: [0, 0, 9], result: $Instance }", 3, 0)]
    [InlineData("GetRayIntersectionAll: { rayOrigin: [8, 0, -3], rayDirection: [0, 0, 9], result: $Instance }", 3, 0)]
    public void Lines_and_depths_bound_what_is_hit(string action, float distance, float normal) =>
        Assert.Equal([(distance, normal)], Hits(action));

    /// <summary>
    /// Sizes sit close to Near's face at 4.5: a sphere of 4.6 touches it and a box of 4.4 does not.
    /// 2D sizes are full widths, so 10 reaches 5. The corners of an area may come in either order.
    /// The 2D OverlapBox stores the scene object where its neighbours store the collider. With the
    /// collider placed at [0, 3, 0], the point closest to the origin is on its underside, at 3 -
    /// 0.5 = 2.5.
    /// </summary>
    [Theory]
    [InlineData("CheckSphere: { radius: 4.6, hit: $Bool }", "True")]
    [InlineData("CheckBox: { halfExtend: 4.4, hit: $Bool }", "False")]
    [InlineData("CheckCapsule: { point2: [4, 0, 0], radius: 1, hit: $Bool }", "True")]
    [InlineData("OverlapSphere: { radius: 9, layerMask: [Water], colliders: $Instance }", "Far (BoxCollider)")]
    [InlineData("Physics.OverlapBox: { halfExtend: 5, colliders: $Instance }", "Near (BoxCollider)")]
    [InlineData("Physics.OverlapCapsule: { point2: [4, 0, 0], radius: 1, colliders: $Instance }", "Near (BoxCollider)")]
    [InlineData("OverlapArea: { pointA: [9, 1], pointB: [7, -1], collider: $Instance }", "Far (BoxCollider2D)")]
    [InlineData("OverlapAreaAll: { pointA: [0, 1], pointB: [6, -1], colliders: $Instance }", "Near (BoxCollider2D)")]
    [InlineData("Physics2D.OverlapBox: { size: 10, collider: $Object }", "Near (SceneObject)")]
    [InlineData("Physics2D.OverlapBox: { size: 1, collider: $Self }", "")]
    [InlineData("Physics2D.OverlapCapsule: { size: [1, 10], angle: 90, collider: $Object }", "Near (BoxCollider2D)")]
    [InlineData("OverlapCircle: { radius: 5, collider: $Object }", "Near (BoxCollider2D)")]
    [InlineData("OverlapCircleAll: { radius: 4, hit: $Instance }", "")]
    [InlineData("Physics2D.OverlapPoint: { point: [8, 0], colliders: $Instance }", "Far (BoxCollider2D)")]
    [InlineData("OverlapPointAll: { point: [8, 0], layerMask: [Default], colliders: $Instance }", "")]
    [InlineData(
        "GetComponent: { sceneObject: $Self, type: BoxCollider, result: $Object }, GetClosestPoint: { collider: $Object, colliderPosition: [0, 3, 0], closestPoint: $Vector3 }",
        "0, 2.5, 0"
    )]
    [InlineData("GetClosestPoint: { point: 1, collider: $Self, closestPoint: $Vector3 }", "0, 0, 0")]
    [InlineData("Physics.SetGravity: { gravity: [1, 2, 3] }, Physics.GetGravity: { gravity: $Vector3 }", "1, 2, 3")]
    [InlineData("Physics2D.SetGravity: { gravity: [1, 2] }, Physics2D.GetGravity: { gravity: $Vector2 }", "1, 2")]
    public void The_scene_is_asked_what_lies_where(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions, near));

    /// <summary>
    /// An empty list of layers is not the same as leaving the mask out: the tests above find boxes
    /// on two layers without a mask, while these searches reach a box and must still come back
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("Physics.Raycast: { direction: [1, 0, 0], layerMask: [], hit: $Bool }", "False")]
    [InlineData("CheckSphere: { radius: 9, layerMask: [], hit: $Bool }", "False")]
    [InlineData("OverlapSphere: { radius: 9, layerMask: [], colliders: $Instance }", "")]
    [InlineData("OverlapPointAll: { point: [5, 0], layerMask: [], colliders: $Instance }", "")]
    [InlineData("OverlapCircle: { radius: 9, layerMask: [], collider: $Self }", "")]
    public void A_mask_without_layers_finds_nothing(string action, string result) =>
        Assert.Equal(result, ResultOf(action, near));

    /// <summary>Near also has a trigger disc on the layer Water overlapping it on its right, and a box on its top.</summary>
    [Theory]
    [InlineData("Physics2D.OverlapPoint: { point: [5.4, 0], {0}, colliders: $Instance }", "", "Near (BoxCollider2D)")]
    [InlineData(
        "Physics2D.OverlapPoint: { point: [5.4, 0], {0}, colliders: $Instance }",
        "useTriggers: true",
        "Near (BoxCollider2D)|Disc (CircleCollider2D)"
    )]
    [InlineData(
        "Physics2D.OverlapPoint: { point: [5.4, 0], {0}, colliders: $Instance }",
        "useTriggers: true, useLayerMask: true, layerMask: [Water]",
        "Disc (CircleCollider2D)"
    )]
    [InlineData(
        "Physics2D.OverlapPoint: { point: [5.4, 0], {0}, colliders: $Instance }",
        "useTriggers: true, useDepth: true, useOutsideDepth: true, minDepth: -1, maxDepth: 1",
        ""
    )]
    [InlineData(
        "Physics2D.OverlapCollider: { collider: $Self, {0}, colliders: $Instance }",
        "useTriggers: true, useNormalAngle: true, minNormalAngle: 170, maxNormalAngle: 190",
        "Disc (CircleCollider2D)"
    )]
    [InlineData(
        "PhysicsBody2D.OverlapCollider: { sceneObject: $Self, {0}, overlappedColliders: $Instance }",
        "useTriggers: true, useNormalAngle: true, useOutsideNormalAngle: true, minNormalAngle: 170, maxNormalAngle: 190",
        "Top (BoxCollider2D)"
    )]
    public void A_contact_filter_written_in_a_graph_chooses_what_is_found(string action, string filter, string found)
    {
        // The body lets the PhysicsBody2D row ask about Near, and being kinematic it is not moved
        // by gravity or by the overlapping boxes during the step.
        near.AddComponent(new PhysicsBody2D { IsKinematic = true });
        // The disc spans x = 5.3 to 6.3, so the point at 5.4 lies in both it and Near. Seen from
        // Near its normal points to -x, at 180 degrees, inside the range of 170 to 190.
        Spawn("{ name: Disc, layer: Water, position: [5.8, 0, 0], CircleCollider2D: { isTrigger: true } }");
        // Top overlaps Near from y = 0.4 to 0.5, away from the queried point. Its normal is
        // vertical, so only the row that asks for angles outside the range finds it.
        Spawn("{ name: Top, position: [5, 0.9, 0], BoxCollider2D: }");
        Step();
        // The placeholder is filled by Replace because string.Format would stumble over the other
        // braces in the text.
        Assert.Equal(found, ResultOf(action.Replace("{0}", $"contactFilter: {{ {filter} }}"), near));
    }

    /// <summary>In a row, $Object is an object without colliders, and $SceneObject is left empty.</summary>
    [Theory]
    [InlineData("Physics2D.Distance: { colliderA: $Self, colliderB: $Object, result: $Instance }")]
    [InlineData("Physics2D.Distance: { colliderA: $SceneObject, colliderB: $Self, result: $Instance }")]
    [InlineData("GetContacts: { collider: $Object, contacts: $Instance }")]
    [InlineData("GetContacts: { collider: $SceneObject, contacts: $Instance }")]
    [InlineData("Physics2D.OverlapCollider: { collider: $Object, colliders: $Instance }")]
    [InlineData("Physics2D.OverlapCollider: { collider: $SceneObject, colliders: $Instance, everyFrame: true }")]
    [InlineData("PhysicsBody2D.Distance: { sceneObject: $Object, collider: $Self, colliderDistance2D: $Instance }")]
    [InlineData("GetClosestPoint: { point: 1, collider: $Object, closestPoint: $Vector3 }")]
    [InlineData("GetClosestPoint: { point: 1, collider: $SceneObject, closestPoint: $Vector3 }")]
    public void A_query_about_a_missing_collider_leaves_its_answer_as_it_was(string action)
    {
        // This box really overlaps Near, so a query that wrongly fell back on Near would have
        // something to report.
        Spawn("{ name: Touching, position: [5.5, 0, 0], BoxCollider2D: , BoxCollider: }");
        Step();
        var machine = Do(
            action,
            near,
            machine =>
            {
                machine.SetObject("Object", new SceneObject("Bare"));
                // These values could not come from a query, so finding them unchanged proves that
                // nothing was written, not even an empty result.
                machine.SetInstance("Instance", "as it was");
                machine.SetVector3("Vector3", new(7, 8, 9));
            }
        );
        // The further steps give the everyFrame row the chance to run again and overwrite the
        // value.
        Step(2);

        Assert.Equal(("as it was", "7, 8, 9"), (machine.GetInstance("Instance"), TextOf(machine, "Vector3")));
    }

    [Fact]
    public void Two_planar_colliders_know_of_each_other()
    {
        // The disc's right edge is at 4.25 + 0.5 = 4.75 and Near's left face at 4.5, so they
        // overlap by 0.25, which the distance reports as -0.25.
        var disc = Spawn(
            "{ name: Disc, position: [4.25, 0, 0], CircleCollider2D: , PhysicsBody2D: { isKinematic: true } }"
        );
        // Contacts arise in a physics step, so without this the contact and touching queries below
        // would have nothing to find.
        Step();
        void Bind(IParameterSource machine) => machine.SetObject("SceneObject", disc);
        // Each question runs in a new graph, so the disc has to be bound again through Bind.
        object? Answer(string action) => Do(action, near, Bind).GetInstance("Instance");

        Assert.Equal(
            -0.25,
            (
                (ColliderDistance2D)
                    Answer("Physics2D.Distance: { colliderA: $Self, colliderB: $SceneObject, result: $Instance }")!
            ).Distance,
            0.01
        );
        Assert.Equal(
            "Disc (CircleCollider2D)",
            ResultOf("Physics2D.OverlapCollider: { collider: $Self, colliders: $Instance }", near)
        );
        Assert.Equal(
            "Disc",
            Assert
                .Single((ContactPoint2D[])Answer("GetContacts: { collider: $Self, contacts: $Instance }")!)
                .Collider.Name
        );
        Assert.True(Holds("NavAgent.IsTouching: { colliderA: $Self, colliderB: $SceneObject }", near, Bind));

        const string touchesLayer = "NavAgent.IsTouchingLayers: { colliderA: $Self, layerMask: [Default] }";
        Assert.True(Holds(touchesLayer, near));
        // Near and the disc are both on layer 0. Once that layer meets only Water, the pair no
        // longer touches, and the same question turns from true to false.
        Do("SetCollisionLayerMask: { layer: 0, layerMask: [Water] }");
        Assert.False(Holds(touchesLayer, near));
    }

    /// <summary>The distance and the normal's x of each record that an action stores.</summary>
    private IEnumerable<(float Distance, float Normal)> Hits(string action)
    {
        // The forgiving operator relies on a cast storing a record even when it misses; a null
        // here would fail further down.
        var stored = Do(action).GetInstance("Instance")!;
        // A single record is wrapped in an array so that both forms of a cast take the same way.
        // Going through Array and object lets 3D and 2D records share it as well. The pair's
        // second name, X, is inferred from the normal's member, and rounding to two places absorbs
        // the small errors of the casts.
        return (stored as Array ?? new[] { stored })
            .Cast<object>()
            .Select(hit =>
                hit is CastHit solid
                    ? (solid.Distance, solid.Normal.X)
                    : (((CastHit2D)hit).Distance, ((CastHit2D)hit).Normal.X)
            )
            .Select(hit => (MathF.Round(hit.Distance, 2), MathF.Round(hit.X, 2)));
    }
}
