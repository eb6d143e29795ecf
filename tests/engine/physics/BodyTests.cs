/*
 * Checks rigid bodies against results worked out by hand: motion under forces, mass and inertia,
 * contacts, sleep, and what is shown between physics steps. Put creates an object from text at a
 * place and returns the wanted component. Floating makes the usual subject, a unit cube without
 * gravity at the origin, so that its motion comes from the test alone. Frames and physics steps
 * both last a sixtieth of a second at normal speed, which many of the expected numbers rely on.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsWorld
{
    [Fact]
    public void A_body_falls_as_gravity_says()
    {
        var body = Put<PhysicsBody>(default, "{ SphereCollider: {}, PhysicsBody: {} }");
        PhysicsScene.Gravity = new(0, -10, 0);

        Run(1);

        // Sixty steps, each as fast as it ends: 10 × (1 + 2 + … + 60) / 60².
        Assert.Near(new Vector3(0, -5.0833f, 0), body.Transform.Position);
        Assert.Near(new Vector3(0, -10, 0), body.Velocity);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 2)]
    [InlineData(ForceMode.Impulse, 30)]
    [InlineData(ForceMode.VelocityChange, 120)]
    public void Each_force_mode_acts_once(ForceMode mode, float speed)
    {
        var body = Floating("mass: 4");
        body.Rotation = Quaternion.Euler(0, 90, 0);

        // The body is turned so that its forward is the world's right. Over one step of 1/60 with
        // mass 4, the push of 120 gives 120 / 4 / 60 = 0.5 as a force, 2 as an acceleration and 30
        // as an impulse.
        body.AddRelativeForce(new(0, 0, 120), mode);
        // A push that is not a number must be dropped, or it would spoil the velocity for good.
        body.AddForce(new(float.NaN), mode);
        // Three steps would triple the speed if the push were kept after the first.
        Step(3);

        Assert.Near(Vector3.Right * speed, body.Velocity);
    }

    [Fact]
    public void A_push_off_centre_turns_a_body_by_its_inertia()
    {
        var body = Floating("mass: 6, angularDrag: 0");

        // A cube of side 1 and mass 6 has a moment of 1.
        body.AddForceAtPosition(new(0, 0, 3), new(-0.5f, 0, 0), ForceMode.Impulse);
        Assert.Near(new Vector3(0, 1.5f, 0), body.AngularVelocity);
        // The body moves at 3 / 6 = 0.5, and the spin of 1.5 adds 1.5 at a distance of 1.
        Assert.Near(new Vector3(0, 0, 2), body.GetPointVelocity(Vector3.Left));
        Run(1);

        Assert.Equal(1.5f * Scalar.RadiansToDegrees, body.Transform.EulerAngles.Y, 0.1f);
        Assert.Near(new Vector3(0, 0, 0.5f), body.Position);
    }

    [Fact]
    public void Mass_is_spread_over_the_solid_colliders_until_it_is_placed_by_hand()
    {
        var body = Put<PhysicsBody>(
            default,
            "{ PhysicsBody: {}, BoxCollider: {}, BoxCollider 2: { center: [2, 2, 0] }, SphereCollider: { center: 9, isTrigger: true } }"
        );

        body.SetDensity(6);
        // Two unit cubes of density 6 weigh 12, because the sphere is a trigger and does not
        // count.
        Assert.Equal(12, body.Mass, 1e-3f);
        Assert.Near(new Vector3(1, 1, 0), body.CenterOfMass);

        // Each cube has 1 about its own middle, and 6 × 2 more about the axes across the line that joins them.
        var (moments, axes) = (body.InertiaTensor, body.InertiaTensorRotation);
        // The small moment belongs to the line that joins the cubes, and it may come first or
        // second, so the test looks up which axis holds it.
        var along = moments.X < moments.Y ? Vector3.Right : Vector3.Up;
        Assert.Near(new Vector3(26) - 24 * along, moments);
        // An axis may point either way along its line, hence the absolute value.
        Assert.Equal(1, MathF.Abs(Vector3.Dot(axes * along, new Vector3(1, 1, 0).Normalized)), 1e-3f);

        body.InertiaTensor = new(4);
        body.AddTorque(Vector3.Up, ForceMode.Impulse);
        // The moment set by hand is 4, so a unit of angular impulse gives a quarter.
        Assert.Near(Vector3.Up / 4, body.AngularVelocity);
        body.ResetInertiaTensor();
        Assert.Near(moments, body.InertiaTensor);
    }

    [Fact]
    public void An_explosion_fades_with_the_distance_to_the_nearest_point()
    {
        var body = Floating();

        // The cube's nearest face is 3 away from the centre, so a quarter of the strength remains:
        // 8 × (1 - 3/4) = 2. The second blast is 8.5 away, out of its radius.
        body.AddExplosionForce(8, new(-3.5f, 0, 0), radius: 4, mode: ForceMode.Impulse);
        body.AddExplosionForce(8, new(0, 9, 0), radius: 4, mode: ForceMode.Impulse);

        Assert.Near(new Vector3(2, 0, 0), body.Velocity);
    }

    [Fact]
    public void Constraints_drag_and_the_spin_limit_hold_a_body_back()
    {
        var body = Floating(
            "constraints: [FreezePositionY, FreezeRotationX, FreezeRotationZ], drag: 1, angularDrag: 0"
        );

        (body.Velocity, body.AngularVelocity) = (new(10), new(100));
        Run(1);

        // 10 / (1 + 1/60)⁶⁰
        Assert.Near(new Vector3(3.7092f, 0, 3.7092f), body.Velocity);
        // The frozen axes lose their spin, and the remaining one is cut from 100 to the limit of
        // 7. Without angular drag it stays there.
        Assert.Near(new Vector3(0, 7, 0), body.AngularVelocity);
        Assert.Equal(0, body.Position.Y);
    }

    [Fact]
    public void A_dropped_box_lands_once_sleeps_and_falls_on_when_the_floor_goes()
    {
        var floor = PutFloor();
        var box = Put<PhysicsBody>(new(0, 2, 0), "{ BoxCollider: {}, PhysicsBody: {}, ContactLog: {} }");

        RunUntil(() => box.IsSleeping);
        Step(5);
        Assert.True(box.IsSleeping);
        Assert.Near(new Vector3(0, 0.5f, 0), box.Transform.Position, 0.03f);
        // One entry means that the box did not leave the floor and land again while it settled.
        Assert.Equal(["CollisionEnter"], box.GetComponent<ContactLog>()!.Lines);

        // The box is asleep now, so losing its support has to wake it.
        floor.Enabled = false;
        Run(1);
        Assert.InRange(box.Position.Y, -5, -4);
    }

    [Fact]
    public void A_body_that_is_put_to_sleep_hangs_until_it_is_woken()
    {
        var body = Put<PhysicsBody>(default, "{ BoxCollider: {}, PhysicsBody: {} }");
        body.Sleep();
        Run(0.5f);
        Assert.Equal(0, body.Position.Y);

        body.WakeUp();
        Run(0.5f);
        Assert.Equal(-4.905f, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Materials_decide_how_far_a_box_slides_and_how_a_ball_bounces()
    {
        // The materials are loaded under names first, because the colliders below refer to them by
        // name.
        Load<PhysicsMaterial>("{ is: PhysicsMaterial, friction: 0.2, bounciness: 0.8 }", "rubber");
        Load<PhysicsMaterial>("{ is: PhysicsMaterial, friction: 0.4 }", "wood");
        PutFloor("sharedMaterial: rubber");
        var box = Put<PhysicsBody>(new(0, 0.5f, 5), "{ BoxCollider: { sharedMaterial: wood }, PhysicsBody: {} }");
        var ball = Put<PhysicsBody>(
            new(0, 2, 0),
            "{ SphereCollider: { sharedMaterial: rubber }, PhysicsBody: { useGravity: false } }"
        );
        (box.Velocity, ball.Velocity) = (new(6, 0, 0), new(0, -5, 0));

        Run(3);

        // v² / 2μg, with μ = 0.3.
        Assert.Equal(6.12f, box.Position.X, 0.2f);
        // Both surfaces have a bounciness of 0.8, so 5 becomes 4, and without gravity the ball
        // keeps that speed.
        Assert.Near(new Vector3(0, 4, 0), ball.Velocity, 0.05f);
    }

    [Theory]
    [InlineData("collisionDetectionMode: Continuous", true)]
    [InlineData("collisionDetectionMode: Discrete", false)]
    [InlineData("collisionDetectionMode: Continuous, detectCollisions: false", false)]
    public void Only_continuous_detection_stops_a_bullet_at_a_thin_wall(string settings, bool stops)
    {
        Put<Collider>(new(0, 0, 10), "BoxCollider: { size: [9, 9, 0.1] }");
        var bullet = Floating(settings);
        bullet.Velocity = new(0, 0, 240);

        // The bullet covers 4 in a step. At 8 and then 12 its unit cube misses the thin wall at 10
        // on both sides, so looking at the end points alone finds no contact.
        Step(10);

        Assert.Equal(stops, bullet.Position.Z < 10);
    }

    [Fact]
    public void A_kinematic_body_moves_at_the_next_step_and_pushes_what_is_in_its_way()
    {
        var crate = Floating();
        var pusher = Put<PhysicsBody>(new(-2, 0, 0), "{ BoxCollider: {}, PhysicsBody: { isKinematic: true } }");

        for (var step = 1; step <= 60; step++)
        {
            // The target is set before the step that carries it out. At 0.05 a step the pusher
            // moves at 3 a second, the speed the crate must take on.
            pusher.MovePosition(new(-2 + step * 0.05f, 0, 0));
            Step();
        }

        Assert.Near(Vector3.Right, pusher.Transform.Position);
        Assert.Near(new Vector3(3, 0, 0), crate.Velocity, 0.1f);
    }

    [Fact]
    public void A_buried_body_comes_out_no_faster_than_its_limit()
    {
        PutFloor();
        var body = Floating("maxDepenetrationVelocity: 0.3");

        Run(1);

        // The cube starts half sunk in the floor, and after one second at 0.3 it is still not
        // quite out.
        Assert.Equal(0.3f, body.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("None", 2)]
    [InlineData("Interpolate", 1.25f)]
    [InlineData("Extrapolate", 2.25f)]
    public void In_slow_motion_a_body_is_shown_between_its_steps(string interpolation, float shown)
    {
        var body = Floating($"interpolation: {interpolation}");
        body.Velocity = new(60, 0, 0);
        Time.Scale = 0.25f;

        // Nine frames at quarter speed make 2.25 steps, and the body moves 1 in each.
        // Interpolation shows a quarter of the way from step 1 to step 2, extrapolation a quarter
        // beyond step 2.
        Step(9);

        Assert.Equal(shown, body.Transform.Position.X, 1e-3f);
        // The physical position stays at the last full step, whatever is shown.
        Assert.Equal(2, body.Position.X, 1e-3f);
    }

    [Fact]
    public void The_same_heap_tumbles_the_same_way_in_every_world()
    {
        var first = Tumble();
        Restart();
        // The positions are compared without a tolerance, so the smallest difference in order or
        // rounding would fail.
        Assert.Equal(first, Tumble());

        List<Vector3> Tumble()
        {
            PutFloor();
            var heap = Enumerable
                .Range(0, 12)
                .Select(i =>
                    Put<PhysicsBody>(
                        new(i % 3 * 0.4f, 1 + i * 1.5f, i % 2 * 0.3f),
                        "{ BoxCollider: {}, CapsuleCollider: { radius: 0.2 }, PhysicsBody: {} }"
                    )
                )
                .ToList();
            // The list above has already spawned the twelve bodies. A lazy query would spawn them
            // only when it was read, after the run.
            Run(4);
            Assert.All(heap, body => Assert.InRange(body.Position.Y, 0.4f, 5));
            return heap.ConvertAll(body => body.Position);
        }
    }

    /// <summary>
    /// The settings come last in the body's text, so a test can add any fields it needs.
    /// </summary>
    private PhysicsBody Floating(string settings = "") =>
        Put<PhysicsBody>(default, $"{{ BoxCollider: {{}}, PhysicsBody: {{ useGravity: false, {settings} }} }}");
}
