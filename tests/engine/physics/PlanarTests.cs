/*
 * Checks planar physics against hand-worked numbers: resting contacts, impulses, casts, overlaps
 * and distances. Bodies collide whatever their z, which serves only as a depth that query filters
 * can select by. Put sets up each scene, and ContactLog records what the bodies are told.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

public sealed class PlanarTests : PhysicsWorld
{
    /// <summary>
    /// Each shape reaches 0.5 below its centre, so they all come to rest at the same height above
    /// the floor's top at 0.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider2D: {}")]
    [InlineData("CircleCollider2D: {}")]
    [InlineData("CapsuleCollider2D: { size: [2, 1], direction: Horizontal }")]
    public void A_body_lands_on_a_floor_at_any_depth_rests_its_weight_on_it_and_sleeps(string shape)
    {
        var floor = Put<Collider2D>(new(0, -0.5f, 0), "{ layer: Water, BoxCollider2D: { size: [20, 1] } }");
        var body = Put<PhysicsBody2D>(new(0, 2, 7), $"{{ {shape}, PhysicsBody2D: {{ mass: 3 }}, ContactLog: {{}} }}");

        RunUntil(() => body.IsSleeping);

        Assert.Near(new Vector3(0, 0.5f, 7), body.Transform.Position, 0.03f);
        Assert.Equal(["Collision2DEnter"], body.GetComponent<ContactLog>()!.Lines);
        Assert.True(body.IsTouching(floor) && body.IsTouchingLayers(1 << Layers.Water));
        Assert.False(body.IsTouchingLayers(1 << Layers.Default) || body.IsTouching(null));
        var contacts = new ContactPoint2D[4];
        Assert.Equal(1, floor.GetContacts(contacts));
        Assert.Near(Vector2.Down, contacts[0].Normal, 0.01f);
        // The contact bears the weight for one step: 3 × 9.81 / 60 = 0.49.
        Assert.Equal(3 * 9.81f / 60, contacts[0].NormalImpulse, 0.01f);
        Assert.Equal(0, Allocated(() => Step(10)));

        PhysicsScene2D.Matrix[Layers.Water] = LayerMask.Nothing;
        // The body sleeps on the floor and has to be woken to notice that nothing holds it now. In
        // one second it falls about 4.9 from 0.5.
        body.WakeUp();
        Run(1);
        Assert.InRange(body.Position.Y, -5, -4);
    }

    [Fact]
    public void A_push_off_centre_moves_and_turns_a_body_within_its_constraints()
    {
        var body = Put<PhysicsBody2D>(
            default,
            "{ CircleCollider2D: { radius: 1 }, PhysicsBody2D: { mass: 2, angularDrag: 0, constraints: FreezePositionY } }"
        );
        // A disc has half its mass times the radius squared: 2 × 1 / 2 = 1.
        Assert.Equal(1, body.Inertia, 1e-4f);

        // The impulse of 4 gives a speed of 4 / 2 = 2. Applied 0.5 below the centre it also gives
        // a spin of 0.5 × 4 / 1 = 2 radians a second. The frozen y keeps gravity out.
        body.AddForceAtPosition(new(4, 0), new(0, -0.5f), ForceMode2D.Impulse);
        Run(1);

        Assert.Near(new Vector2(2, 0), body.Position);
        Assert.Equal(2 * Scalar.RadiansToDegrees, body.AngularVelocity, 0.01f);
        Assert.Equal(2 * Scalar.RadiansToDegrees, body.Transform.EulerAngles.Z, 0.2f);
        // Takes a world direction into the body's space, so it turns back by the 2 radians.
        Assert.Near(new Vector2(MathF.Cos(2), -MathF.Sin(2)), body.GetVector(Vector2.Right), 0.01f);
    }

    [Fact]
    public void Casts_find_distances_worked_out_by_hand_within_their_depths()
    {
        var wall = Put<Collider2D>(new(10.5f, 0, 3), "BoxCollider2D: { size: [1, 20] }");
        var disc = Put<Collider2D>(new(5, 0.6f, -3), "CircleCollider2D: { radius: 1 }");
        // Leaves out the disc, which is at z = −3 and would otherwise stop the casts below.
        var deep = QueryFilter2D.Of(LayerMask.Everything, minDepth: 0);

        var hit = PhysicsScene2D.Linecast(default, new(8.4f, 0));
        Assert.Same(disc, hit.Collider);
        // The line passes 0.6 below the centre of the disc and meets it 0.8 before x = 5, at 4.2,
        // which is half of 8.4.
        Assert.Near(new Vector2(4.2f, 0.5f), new(hit.Distance, hit.Fraction));
        Assert.Near(new Vector2(-0.8f, -0.6f), hit.Normal);
        Assert.Equal([disc, wall], PhysicsScene2D.LinecastAll(default, new(20, 0)).Select(each => each.Collider));
        Assert.Equal(default, PhysicsScene2D.Linecast(default, new(8.4f, 0), deep));

        // Volume2D.Box takes the full size, so a box of 2 turned by 45° reaches √2 ahead and stops
        // that far from the wall at 10.
        Assert.Near(
            new Vector2(10 - MathF.Sqrt(2), 0),
            PhysicsScene2D.Cast(Volume2D.Box(default, new(2), 45), Vector2.Right, 20, deep).Centroid
        );
        // Turned by 90° the capsule lies along x and reaches 2 ahead, half its length of 4.
        hit = PhysicsScene2D.Cast(
            Volume2D.Capsule(default, new(1, 4), CapsuleAxis2D.Vertical, 90),
            Vector2.Right,
            20,
            deep
        );
        Assert.Near(new Vector2(8, 0), hit.Centroid);
        Assert.Near(new Vector2(10, 0), hit.Point, 0.01f);

        // The direction (3, 0, 4) has length 5 and rises by 4, just enough to get from z = −1 to
        // the wall's depth of 3, at x = 10.5.
        hit = PhysicsScene2D.GetRayIntersection(new(new(7.5f, 0, -1), new(3, 0, 4)));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(5, hit.Distance, 1e-3f);
    }

    [Fact]
    public void Overlaps_heed_their_filter_and_distances_measure_in_the_plane()
    {
        var body = Put<PhysicsBody2D>(default, "{ BoxCollider2D: { size: 2 }, PhysicsBody2D: { isKinematic: true } }");
        var right = Put<Collider2D>(new(1.2f, 0, 5), "BoxCollider2D: {}");
        var above = Put<Collider2D>(new(0, 1.2f, 0), "{ CircleCollider2D: { isTrigger: true }, ContactLog: {} }");
        var away = Put<Collider2D>(new(-4, -5, 9), "CircleCollider2D: { radius: 1 }");
        // A solid of the other physics world around them all, which no planar query may return.
        Put<Collider>(default, "BoxCollider: { size: 9 }");

        Assert.Equal([right], Found(default));
        Assert.Equal([right, above], Found(new() { UseTriggers = true }));
        // The range from 4 to 6 is turned inside out, so the box at depth 5 drops out and the disc
        // at 0 stays.
        Assert.Equal(
            [above],
            Found(
                new()
                {
                    UseTriggers = true,
                    UseDepth = true,
                    UseOutsideDepth = true,
                    MinDepth = 4,
                    MaxDepth = 6,
                }
            )
        );
        // Only the disc above meets the body with a normal that points down, at 270°.
        Assert.Equal(
            [above],
            Found(
                new()
                {
                    UseTriggers = true,
                    UseNormalAngle = true,
                    MinNormalAngle = 260,
                    MaxNormalAngle = 280,
                }
            )
        );
        // The corner of the area is 0.6 × √2 = 0.85 from the centre of the disc, within its radius
        // of 1. In the next query it is 0.8 × √2 = 1.13 away and misses, though still inside the
        // bounds.
        Assert.Same(away, PhysicsScene2D.Overlap(Volume2D.Area(new(-3.4f, -4.4f), new(-2, -2))));
        Assert.Null(PhysicsScene2D.Overlap(Volume2D.Area(new(-3.2f, -4.2f), new(-2, -2))));
        Assert.True(body.OverlapPoint(new(0.9f)) && !body.OverlapPoint(new(1.1f)));

        // Overlap counts as a negative distance: the box begins at 0.7, which is 0.3 inside the
        // body.
        Assert.Equal(-0.3f, body.Distance(right).Distance, 1e-3f);
        // From the body's corner at (−1, −1) to the centre is 3 by 4, so 5, less the radius of 1.
        Assert.Equal(4, body.Distance(away).Distance, 1e-3f);
        Assert.Near(new Vector2(-1, -1), body.Distance(away).PointA);
        Assert.False(body.Distance(null).IsValid);
        Step();
        Assert.Equal(["Trigger2DEnter"], above.GetComponent<ContactLog>()!.Lines);

        Collider2D[] Found(QueryFilter2D filter)
        {
            // The query fills the array and returns how many it found; the rest is cut off.
            var results = new Collider2D[4];
            return results[..body.Overlap(filter, results)];
        }
    }
}
