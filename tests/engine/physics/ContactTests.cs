/*
 * Checks which enter, stay and exit calls arrive when objects are moved through their transforms
 * instead of by forces. Each test places things, takes one Step so that their starting places are
 * known, then moves a vehicle with Drive and reads the lines in each ContactLog. A move within one
 * step is swept, so that nothing on the way is skipped, while jumps are not.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsWorld
{
    private const string Coin = "{ SphereCollider: { radius: 0.3, isTrigger: true }, ContactLog: {} }";
    private const string Vehicle = "{ BoxCollider: {}, ContactLog: {} }";

    [Theory]
    [InlineData("")]
    [InlineData(", PhysicsBody: { isKinematic: true }")]
    public void A_moved_transform_enters_stays_and_exits_for_both_sides_even_a_disabled_one(string body)
    {
        var coin = Put<ContactLog>(new(0, 0, 2), Coin);
        var vehicle = Put<ContactLog>(default, $"{{ BoxCollider: {{}}, ContactLog: {{ enabled: false }}{body} }}");
        Step();

        // The front of the vehicle is at 0.5 and the coin begins at 1.7, a gap of 1.2: a move of
        // 1.19 falls short and 0.02 more touches.
        Drive(vehicle, 1.19f);
        Assert.Empty(coin.Lines);
        Drive(vehicle, 0.02f);
        Step(3);
        Drive(vehicle, 2);
        Step(2);

        foreach (var log in new[] { coin, vehicle })
        {
            Assert.Equal(["TriggerEnter", "TriggerExit"], log.Lines);
            // The three steps at rest make the stays; the steps that enter and exit add none.
            Assert.Equal(3, log.Stays);
        }
    }

    [Fact]
    public void A_fast_vehicle_does_not_skip_a_coin_and_leaves_the_next_lane_alone()
    {
        var (ahead, beside) = (Put<ContactLog>(new(0, 0, 4), Coin), Put<ContactLog>(new(0.9f, 0, 4), Coin));
        var vehicle = Put<ContactLog>(default, Vehicle);
        Step();

        // The vehicle ends far beyond the coin at 4, so only the swept path can find it. The other
        // coin begins at x = 0.6, past the vehicle's side at 0.5.
        Drive(vehicle, 8);
        Step();

        Assert.Equal(["TriggerEnter", "TriggerExit"], ahead.Lines);
        Assert.Empty(beside.Lines);
    }

    [Fact]
    public void Jumps_touch_nothing_on_the_way()
    {
        var coin = Put<ContactLog>(new(0, 0, 4), Coin);
        var vehicle = Put<PhysicsBody>(default, "{ BoxCollider: {}, PhysicsBody: { isKinematic: true } }");
        Step();

        // Setting the position of the body, unlike that of the transform, places it there without
        // a sweep.
        vehicle.Position = new(0, 0, 8);
        Step();
        // Passes the coin again on the way back, but a move as long as 50 in one step counts as a
        // jump.
        Drive(vehicle, -50);

        Assert.Empty(coin.Lines);
    }

    [Fact]
    public void A_shift_of_the_origin_neither_sweeps_the_track_nor_hides_the_coin_that_is_passed_meanwhile()
    {
        var (behind, ahead) = (Put<ContactLog>(new(0, 0, 700), Coin), Put<ContactLog>(new(0, 0, 802), Coin));
        var vehicle = Put<ContactLog>(new(0, 0, 800), Vehicle);
        Step();

        // Shift and drive fall into the same step. The vehicle goes from 800 to 0 and on to 4, so
        // only the last 4 may be swept, and they pass the coin now at 2.
        foreach (var thing in new[] { behind, ahead, vehicle })
            thing.Transform.Position -= new Vector3(0, 0, 800);
        Drive(vehicle, 4);

        Assert.Empty(behind.Lines);
        Assert.Equal(["TriggerEnter"], ahead.Lines);
    }

    [Fact]
    public void A_coin_that_vanishes_is_taken_once_and_can_be_taken_again_where_it_is_reused()
    {
        var coin = Put<ContactLog>(new(0, 0, 2), Coin);
        coin.VanishesWhenTouched = true;
        // Two colliders reach the coin in the same step; the second must not take it again after
        // the first made it vanish.
        var vehicle = Put<ContactLog>(default, "{ BoxCollider: {}, SphereCollider: {}, ContactLog: {} }");
        Step();

        Drive(vehicle, 2);
        Assert.Equal(["TriggerEnter"], coin.Lines);

        coin.SceneObject.SetActive(true);
        coin.Transform.Position = new(0, 0, 5);
        Step();
        // The vehicle is told of the exit although the coin was switched off, while the coin
        // itself hears of none.
        Assert.Equal(["TriggerEnter", "TriggerExit"], vehicle.Lines);

        Drive(vehicle, 3);
        Assert.Equal(["TriggerEnter", "TriggerEnter"], coin.Lines);
    }

    [Fact]
    public void A_listed_layer_touches_only_its_list()
    {
        Write("layers.yaml", "{ is: Layers, layers: { Player: 8, Pickup: 9 } }");
        Write("physics-settings.yaml", "{ is: PhysicsSettings, touches: { Pickup: [Player] } }");
        // The restart comes after both files are written, so that the new world starts with them.
        Restart();
        var coin = Put<ContactLog>(default, "{ layer: Pickup, SphereCollider: { isTrigger: true }, ContactLog: {} }");
        var vehicle = Put<ContactLog>(default, Vehicle);
        Step();
        Assert.Empty(coin.Lines);

        // The two already overlap, so the change of layer alone must start the contact.
        vehicle.SceneObject.Layer = 8;
        Step();
        Assert.Equal(["TriggerEnter"], coin.Lines);
    }

    [Fact]
    public void Solid_transforms_collide_when_one_is_moved_into_the_other_but_not_by_being_set_down()
    {
        var wall = Put<ContactLog>(new(0, 0, 2), Vehicle);
        // Overlaps the wall from the start, and neither of them may report a collision for that.
        Put<ContactLog>(new(0.9f, 0, 2.9f), Vehicle);
        var vehicle = Put<ContactLog>(default, Vehicle);
        Step();

        // The front goes from 0.5 to 1.6, which is 0.1 into the wall.
        Drive(vehicle, 1.1f);
        Step(2);

        Assert.Equal(["CollisionEnter"], wall.Lines);
        Assert.Equal(2, wall.Stays);
        Assert.Same(wall.SceneObject, vehicle.FirstCollision.SceneObject);
        Assert.Near(Vector3.Back, vehicle.FirstCollision.Normal);
        Assert.Near(Vector3.Forward, wall.FirstCollision.Normal);
        // 1.1 in one step of a sixtieth of a second is a speed of 66.
        Assert.Near(new Vector3(0, 0, 66), wall.FirstCollision.RelativeVelocity, 0.01f);
    }

    [Fact]
    public void Driving_through_hundreds_of_coins_beside_a_rolling_ball_allocates_nothing()
    {
        var coin = Load<SceneObject>("SphereCollider: { radius: 0.3, isTrigger: true }");
        for (var i = 0; i < 300; i++)
            coin.Clone(null, new(0, 5, i));
        var vehicle = Put<Collider>(new(0, 5, 0), "{ CapsuleCollider: {}, PhysicsBody: { isKinematic: true } }");
        PutFloor();
        Put<PhysicsBody>(new(9, 0.5f, 0), "{ SphereCollider: {}, PhysicsBody: {} }").Velocity = Vector3.Right;

        // Everything is set up before the measurement, so only the frames themselves count: 60
        // moves of 0.7 through coins that stand 1 apart.
        var bytes = Allocated(() =>
        {
            for (var frame = 0; frame < 60; frame++)
            {
                Drive(vehicle, 0.7f);
                PhysicsScene.Raycast(new(vehicle.Transform.Position, Vector3.Down), out _);
            }
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Moves the object forward within a single step, so the distance also sets its speed.
    /// </summary>
    private void Drive(Component vehicle, float distance)
    {
        vehicle.Transform.Position += Vector3.Forward * distance;
        Step();
    }
}
