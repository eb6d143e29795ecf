/*
 * Checks when the base classes of actions and conditions look up their target and how long they
 * hold on to it. The private members Shove, Ring and HearsBell derive from those bases and leave
 * traces to count: a position, a number of rings and a subscribed delegate. The tests swap the
 * object behind a slot while a machine runs, and two of them use Reenter to begin a new visit to
 * the state.
 */
using Kiroa.StateMachine;
using Kiroa.StateMachine.Actions.Transform;
using Kiroa.StateMachine.Conditions.SceneObject;

namespace Kiroa.Tests.StateMachines;

public sealed class FamilyBaseTests : GraphWorld
{
    [Fact]
    public void A_push_comes_once_a_visit_and_is_missed_by_a_target_that_arrives_late()
    {
        var crate = new SceneObject("Crate");
        var machine = Do("Shove: { sceneObject: $SceneObject }");
        Step();
        machine.SetObject("SceneObject", crate);
        Step(2);
        Assert.Equal(0, crate.Transform.Position.X);

        // Entry alone moves nothing because Shove acts at the physics step. Three steps then give
        // 1, not 3, as the push comes once a visit.
        Reenter(machine);
        Assert.Equal(0, crate.Transform.Position.X);
        Step(3);
        Assert.Equal(1, crate.Transform.Position.X);
    }

    [Fact]
    public void A_component_is_kept_until_it_is_destroyed_or_by_the_other_base_until_the_next_entry()
    {
        var (first, second) = (Spawn("children: { Tower: { Bell: } }"), Spawn("Bell:"));
        var machine = Do("Shove: { sceneObject: $Self }, Ring: { sceneObject: $Self }", first);
        Step();
        machine.SetObject("Self", second);
        Reenter(machine);
        Step();
        // Shove keeps pushing its first target after the slot was changed (1 + 1 = 2), while Ring
        // looks its bell up again on entry, so each bell has rung once.
        Assert.Equal((2, 0), (first.Transform.Position.X, second.Transform.Position.X));
        Assert.Equal((1, 1), (first.GetComponentInChildren<Bell>()!.Rings, second.GetComponent<Bell>()!.Rings));

        first.DestroyNow();
        Reenter(machine);
        Step();
        Assert.Equal(1, second.Transform.Position.X);
    }

    [Fact]
    public void An_event_condition_lets_go_of_the_object_that_it_first_listened_to()
    {
        var bell = Spawn("Bell:").GetComponent<Bell>()!;
        var machine = Await("HearsBell: { sceneObject: $Self }", bell.SceneObject);
        machine.SetObject("Self", Spawn("Bell:"));

        // Throws if nothing is subscribed, so it also proves that the condition still listens to
        // the first bell.
        bell.Rung!();
        Step();

        Assert.Equal("Passed", StateOf(machine));
        Assert.Null(bell.Rung);
    }

    private static void Reenter(AbstractStateMachineRuntimeBehaviour machine)
    {
        machine.Stop();
        machine.Play();
    }

    private sealed class Bell : Component
    {
        public int Rings { get; set; }
        public Action? Rung { get; set; }
    }

    private sealed class Shove : AbstractTransformAction
    {
        protected override Moment ActsAt => Moment.PhysicsStep;

        protected override void Act(Transform target) => target.Position += Vector3.Right;
    }

    private sealed class Ring : ChildComponentAction<Bell>
    {
        protected override void Act(Bell target) => target.Rings++;
    }

    private sealed class HearsBell : SceneObjectEventCondition
    {
        protected override Action Subscribe(SceneObject target, Action happened)
        {
            // The returned undo captures this very bell, so unsubscribing does not depend on what
            // the slot names later.
            var bell = target.GetComponent<Bell>()!;
            bell.Rung += happened;
            return () => bell.Rung -= happened;
        }
    }
}
