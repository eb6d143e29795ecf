/*
 * Tests that a ToggleCollider action repeated every frame follows its parameter on a solid
 * collider, and only logs a message when $Object holds a planar one.
 */
using Kiroa.Engine.Physics;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class ColliderActionTests : GraphWorld
{
    [Fact]
    public void A_repeating_switch_follows_its_parameter_from_frame_to_frame()
    {
        var collider = Spawn("BoxCollider:").GetComponent<Collider>()!;
        var machine = Do(
            "ToggleCollider: { colliderParameter: $Object, enable: $Bool, everyFrame: true }",
            prepare: machine => machine.SetObject("Object", collider)
        );
        // Bool has not been set yet, so the first step switches the collider off.
        Step();
        Assert.False(collider.Enabled);

        machine.SetBool("Bool", true);
        Step();
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void A_switch_given_a_planar_collider_reports_it_once_each_visit_and_leaves_it_alone()
    {
        var planar = Spawn("{ name: Flat, BoxCollider2D: }").GetComponent<Collider2D>()!;
        var machine = Do(
            "ToggleCollider: { colliderParameter: $Object, enable: false, everyFrame: true }",
            prepare: machine => machine.SetObject("Object", planar)
        );
        Step(3);
        // The three steps before this give one message, not three, and playing again starts a
        // second visit with a message of its own, hence two in the log.
        machine.Stop();
        machine.Play();
        Step();

        Assert.True(planar.Enabled);
        Assert.Equal(
            ["Flat (BoxCollider2D) doesn't have a Collider", "Flat (BoxCollider2D) doesn't have a Collider"],
            TakeLog()
        );
    }
}
