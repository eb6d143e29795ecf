/*
 * Runs graphs written in YAML and checks how states, nests, transitions, triggers and parameters
 * behave, and how graphs are copied, searched, replaced and saved. Most tests build a machine with
 * Start, which plays it at once, so the entry hooks have run before the first Step. Fire then sets
 * triggers, advances a frame and returns the name of the current state. Where the order of hooks
 * matters, the Witness and Watch steps append their names to the "Diary" parameter, which the test
 * compares as one text.
 */
using Kiroa.Graphs;
using Kiroa.SceneObjectStateMachine;
using Kiroa.Serialization;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class StateMachineTests : GraphWorld
{
    /// <summary>
    /// Sleep is the root's default state and Walk is Outing's, unless Hungry sends the entry to
    /// Eat. An exit inside Outing hands over to Outing's own transition: to Rest if Tired is true,
    /// and otherwise back to Sleep. Several tests rely on these routes and on Meals starting at 2,
    /// which keeps the second way out of Walk shut.
    /// </summary>
    private const string Day = """
        parameters: { Wake: Trigger, Alarm: Trigger, Done: Trigger, Hungry: Trigger, Tired: Bool, Meals: { Int: 2 }, Self: SceneObject }
        any: { to: Hide, when: $Alarm }
        states:
          Sleep:
            then: { to: Outing, when: $Wake }
          Outing:
            start: { to: Eat, when: $Hungry }
            states:
              Walk:
                do: [SceneObject.GetPosition: { sceneObject: $Self, everyFrame: true }]
                then: [{ to: exit, when: $Done }, { to: Eat, when: [$Meals > 2, after 60] }]
              Eat: { then: { to: exit, when: $Done } }
            then: { to: Rest, when: $Tired }
          Rest: { then: { to: exit, when: not $Tired } }
          Hide:
        """;

    /// <summary>
    /// A trigger that no transition consumes stays set for later calls, and several tests build on
    /// that. SetTrigger also works on a Bool: passing "Tired" leaves it true until it is set back.
    /// </summary>
    private string? Fire(SceneObjectRuntime machine, params string[] triggers)
    {
        foreach (var trigger in triggers)
            machine.SetTrigger(trigger);
        Step();
        return StateOf(machine);
    }

    [Fact]
    public void Two_objects_run_one_nested_graph_without_sharing_anything()
    {
        var authored = Graph(Day, "day");
        var template = Load<SceneObject>("SceneObjectRuntime: { controller: day }");
        // Refers to the graph by the name "day", so the graph has to be loaded first.
        var (a, b) = (
            template.Clone().GetComponent<SceneObjectRuntime>()!,
            template.Clone().GetComponent<SceneObjectRuntime>()!
        );

        Assert.Equal("Walk", Fire(a, "Wake"));
        Assert.Equal("Sleep", StateOf(b));
        // Both triggers count in one frame: Wake leads into Outing, and Hungry picks Eat over the
        // default Walk.
        Assert.Equal("Eat", Fire(b, "Wake", "Hungry"));
        // Done takes Walk to the exit and Tired takes Outing on to Rest, within the same frame.
        Assert.Equal("Rest", Fire(a, "Done", "Tired"));
        // Tired was set on the other machine only, so this one has no way to Rest and returns to
        // the root's default state.
        Assert.Equal("Sleep", Fire(b, "Done"));
        // The any transition goes before Sleep's own, which leaves Wake set.
        Assert.Equal("Hide", Fire(b, "Wake", "Alarm"));
        Assert.True(b.GetBool("Wake"), "only the transition that fires consumes its trigger");
        a.SetBool(GraphUtilities.StringToHash("Tired"), false);
        Assert.Equal("Sleep", Fire(a));

        // No test code sets Self here; it holds the object on which the machine runs.
        Assert.Same(a.SceneObject, a.GetObject("Self"));
        Assert.DoesNotContain(authored.GetParameters(), parameter => parameter.BoolValue);
        // A copied state keeps the Guid of its authored state, so the two can be matched although
        // they are different objects.
        Assert.Equal(authored.StateMachine!.DefaultState!.Guid, a.Runtime!.State!.Guid);
        Assert.Equal(NameHash.GuidOf("day").ToString(), authored.Id);
    }

    [Fact]
    public void A_copy_keeps_the_order_of_the_tree_and_a_nested_transition_to_the_root()
    {
        var authored = Graph(
            "states: { A: { then: [d1, B] }, C: { states: { c1: { then: exit } } }, D: { states: { E: { states: { e1: } }, d1: { then: [A, e1] } } }, B: }"
        );
        // No file can name the root.
        typeof(Graphs.SerializedTransition)
            .GetProperty(nameof(Graphs.ITransition.DestinationGraph))!
            .SetValue(authored.Graph.FindNodeByName("c1")!.GetTransitionAt(0), authored.Graph);

        var copy = authored.Instantiate(HideFlags.HiddenCopy).Graph;
        Queue<INode> reached = [];
        copy.GetOrderedNodesBreadthFirst(reached, copy.DefaultNode!);

        // The destination has to be mapped to the copy's root; otherwise the copy would lead back
        // into the authored graph.
        Assert.Same(copy, copy.FindNodeByName("c1")!.GetTransitionAt(0).DestinationGraph);
        // A graph's own nodes come before those of its nests, so B precedes c1 although it is
        // written last.
        Assert.Equal(["A", "B", "c1", "d1", "e1"], copy.NodesRecursive.Select(node => node.UniqueName));
        Assert.Equal(["C", "D", "E"], copy.GraphsRecursive.Select(graph => graph.UniqueName));
        // A leads to d1 and B, and d1 adds e1. No way leads from A to c1, so the walk leaves it
        // out.
        Assert.Equal(["A", "d1", "B", "e1"], reached.Select(node => node.UniqueName));
    }

    [Fact]
    public void A_copy_keeps_the_place_of_a_lost_action_and_leaves_out_a_lost_transition()
    {
        var authored = Graph("states: { A: { do: [Vibrate, Vibrate, Vibrate], then: [B, C, D] }, B:, C:, D: }");
        var state = (IState)authored.Graph.FindNodeByName("A")!;
        ((EngineObject)state.GetActionAt(1)!).DestroyNow();
        ((EngineObject)state.GetTransitionAt(1)).DestroyNow();

        var copy = (IState)authored.Instantiate(HideFlags.HiddenCopy).Graph.FindNodeByName("A")!;

        // A lost action leaves null at its index, so the third action stays at index 2. A lost
        // transition closes up instead, and D moves from index 2 to 1.
        Assert.Equal(["Trying to instantiate a empty action at index 1 : A"], TakeLog());
        Assert.Equal(
            [true, false, true],
            Enumerable.Range(0, copy.NumActions).Select(i => copy.GetActionAt(i) is not null)
        );
        Assert.Equal(
            ["B", "D"],
            Enumerable.Range(0, copy.NumTransitions).Select(i => copy.GetTransitionAt(i).Destination!.UniqueName)
        );
    }

    [Fact]
    public void A_disabled_host_stands_still_and_a_muted_transition_is_never_taken()
    {
        // The transition to Wrong has no condition, so it would be taken at once if it were not
        // muted.
        var machine = Start(
            "parameters: { Go: Trigger }\nstates: { Wait: { then: [{ to: Wrong, mute: true }, { to: Right, when: $Go }] }, Wrong: , Right: }"
        );
        machine.Enabled = false;
        Assert.Equal("Wait", Fire(machine, "Go"));
        Assert.Equal(0, machine.Runtime!.GetCurrentStateRuntimeInfo().NormalizedTime);

        machine.Enabled = true;
        // Go was set while the host was disabled and is still pending, so no new trigger is
        // needed.
        Assert.Equal("Right", Fire(machine));
    }

    [Fact]
    public void A_breadth_first_walk_meets_each_state_of_a_circle_once()
    {
        var root = Graph("states: { A: { then: [B, C] }, B: { then: [D, A] }, C: { then: D }, D: , Apart: }").Graph;
        Queue<INode> met = [];

        root.GetOrderedNodesBreadthFirst(met, root.DefaultNode!);

        Assert.Equal(["A", "B", "C", "D"], met.Select(node => node.UniqueName));
    }

    /// <summary>
    /// Outing's transition to Rest reads Tired too, but the first row does not list it. A state
    /// follows its own transitions in the result.
    /// </summary>
    [Theory]
    [InlineData("Tired", "Rest>exit Rest")]
    [InlineData("Alarm", "any>Hide")]
    [InlineData("Hungry", "start>Eat")]
    [InlineData("Done", "Walk>exit Walk Eat>exit Eat")]
    public void The_users_of_one_parameter_are_the_states_and_their_ways_but_not_the_ways_out_of_a_nest(
        string parameter,
        string users
    )
    {
        // The any and start patterns must stand before the general transition, which would match
        // them as well.
        static string Named(EngineObject user) =>
            user switch
            {
                IState state => state.UniqueName,
                StateMachine.ITransition { IsAnyStateTransition: true } any => $"any>{any.Destination!.UniqueName}",
                StateMachine.ITransition { IsEntryTransition: true } entry => $"start>{entry.Destination!.UniqueName}",
                StateMachine.ITransition way =>
                    $"{way.Source?.UniqueName ?? way.SourceGraph!.UniqueName}>{way.Destination?.UniqueName ?? "exit"}",
                _ => user.ToString()!,
            };

        Assert.Equal(users, string.Join(' ', Graph(Day).CollectObjectsUsingParameter(parameter).Select(Named)));
    }

    [Fact]
    public void A_tick_that_changes_no_state_allocates_nothing()
    {
        var machine = Start(Day);
        Fire(machine, "Wake");
        // Makes "$Meals > 2" true, so that only "after 60" still holds Walk back while its
        // repeating action runs.
        machine.SetInt("Meals", 3);
        // Leaves and re-enters its only state, which covers a transition that leads nowhere new.
        var looping = Start("states: { Only: { then: exit } }");

        Assert.Equal(
            0,
            Allocated(() =>
            {
                machine.Runtime!.Update();
                machine.Runtime.FixedUpdate();
                machine.Runtime.LateUpdate();
                looping.Runtime!.Update();
            })
        );
    }

    [Fact]
    public void A_switch_runs_its_hooks_in_order_and_slots_in_lists_see_the_running_machine()
    {
        var machine = Start(
            """
            parameters: { Diary: String, Count: { Int: 1 } }
            states:
              A:
                do: [Witness: { of: a }, Witness: { of: off, enabled: false }]
                then:
                  - { to: A, mute: true }
                  - { to: B, when: [Watch: { when: true }, Watch: { enabled: false }] }
              B: { do: [Witness: { of: [b, $Count] }], then: A }
            """
        );
        // Set after A was entered: the "b+7" below shows that a slot inside a list reads the
        // running value, not the default 1.
        machine.SetInt("Count", 7);
        machine.Runtime!.OnStateEnter += (_, state, last) =>
            machine.SetString("Diary", $"{machine.GetString("Diary")} {last!.UniqueName}>{state.UniqueName}");

        Step();

        // A has no update entry, because its transition is taken first. The event handler writes
        // "A>B" after B's enter hook, and B is updated in the same frame but does not yet go back
        // to A. The disabled Witness leaves no entry, and the disabled Watch does not block the
        // switch.
        Assert.Equal(
            "a.enter watch.enter watch.fired watch.fired a.exit watch.exit b+7.enter A>B b+7.update",
            machine.GetString("Diary")
        );
        // B has counted exactly one frame.
        Assert.Equal(Time.UnscaledDeltaTime, machine.Runtime.GetCurrentStateRuntimeInfo().NormalizedTime);
    }

    [Fact]
    public void A_transition_back_into_its_own_state_consumes_its_trigger_and_leaves_the_state_alone()
    {
        var machine = Start(
            "parameters: { Again: Trigger, Diary: String }\nstates: { A: { do: Witness, then: { to: A, when: $Again } } }"
        );
        Step();
        machine.SetTrigger("Again");

        Step();

        Assert.False(machine.GetBool("Again"));
        // Witness has no slots here, so its entries start with the dot. There is neither an exit
        // nor a second enter, and the time below runs on over both frames.
        Assert.Equal(".enter .update .update", machine.GetString("Diary"));
        Assert.Equal(2 * Time.UnscaledDeltaTime, machine.Runtime!.GetCurrentStateRuntimeInfo().NormalizedTime);
    }

    /// <summary>
    /// All rows settle within one frame. The first climbs out of two nests, the second enters a
    /// nest that sends it straight out to the root's default state, and the third takes a nest's
    /// any transition from a state outside that nest. In the fourth, an any transition to the exit
    /// does not keep A from going on to B.
    /// </summary>
    [Theory]
    [InlineData(
        "states: { Outer: { states: { Inner: { states: { A: { then: exit } }, then: exit } }, then: B }, B: }",
        "B"
    )]
    [InlineData("states: { B:, Nest: { start: exit, states: { A: } } }\nstart: Nest", "B")]
    [InlineData("states: { A:, Nest: { any: B, states: { B: } } }", "B")]
    [InlineData("states: { A: { then: B }, B: }\nany: exit", "B")]
    public void Exits_and_entries_resolve_through_every_level(string graph, string reached) =>
        Assert.Equal(reached, Fire(Start(graph)));

    [Fact]
    public void Every_pause_needs_its_own_continue_and_a_stopped_machine_has_no_state()
    {
        var machine = Start(Day);
        machine.Pause();
        machine.Pause();
        machine.Continue();
        // One of the two pauses is still open, so Wake waits and is used only after the second
        // Continue.
        Assert.Equal("Sleep", Fire(machine, "Wake"));
        machine.Continue();
        Assert.Equal("Walk", Fire(machine));
        machine.Stop();
        machine.Play("Nowhere");
        // An unknown state name starts nothing. Alarm stays set and takes effect once Eat is
        // playing.
        Assert.Null(Fire(machine, "Alarm"));
        machine.Play("Eat");
        Assert.Equal("Hide", Fire(machine));
    }

    [Fact]
    public void A_reused_host_starts_from_its_overrides_and_destroys_the_copy_that_it_replaces()
    {
        var authored = Graph(Day, "day");
        var host = Spawn(
                """
                SceneObjectRuntime:
                  controller: day
                  parameterOverrides:
                    - { parameterName: Meals, intValue: 5, enabled: true }
                    - { parameterName: Tired, boolValue: true }
                    - { parameterName: Gone, enabled: true }
                """
            )
            .GetComponent<SceneObjectRuntime>()!;
        // Kept so that the copy can still be examined after the restart has replaced it.
        var first = (StateMachineController)host.Runtime!.Controller;
        host.SetInt("Meals", 9);

        host.SceneObject.RerunStartHooks();
        Step();

        // Meals comes from its enabled override, neither the 9 set above nor the authored 2. The
        // override of Tired is not enabled and has no effect.
        Assert.Equal((5, false), (host.GetInt("Meals"), host.GetBool("Tired")));
        Assert.True(first.IsDestroyed && first.GetSerializedParameter(0)!.IsDestroyed && authored.Exists());
        host.SyncParameterOverridesFromControllerParameters();
        // Syncing drops Gone, which the controller lacks, and adds Self, but lists no triggers.
        // The enabled Meals keeps its 5, while the entry for Tired, not enabled, loses its true.
        Assert.Equal(
            [("Meals", 5), ("Tired", 0), ("Self", 0)],
            host.ParameterOverrides.Select(values => (values.ParameterName, values.IntValue))
        );
        Assert.False(host.ParameterOverrides[1].BoolValue);
    }

    [Fact]
    public void Swapping_in_no_controller_leaves_the_old_machine_stopped()
    {
        var machine = Start(Day);
        machine.SetController(Graph("states: { Other: }"), start: true);
        Assert.Equal("Other", StateOf(machine));

        var error = Assert.Throws<NullReferenceException>(() => machine.SetController(null, start: true));

        Assert.Equal("Missing controller assignment.", error.Message);
        // The old machine is stopped before the exception is thrown, so a caller that catches it
        // has nothing running.
        Assert.False(machine.Runtime!.IsRunning);
    }

    [Fact]
    public void A_machine_destroyed_in_a_state_ends_its_subscriptions_without_exit_hooks()
    {
        var machine = Start("parameters: { Diary: String }\nstates: { A: { do: Witness } }");
        // Fetched before the machine is destroyed, so that the diary can still be read afterwards.
        var diary = machine.GetParameter("Diary")!;

        machine.Destroy();
        Step();

        // Witness sets this tag in the callback that it hands to WhenOver on entry, so the
        // callback ran although the exit hook did not.
        Assert.Equal("Released", machine.SceneObject.Tag);
        Assert.DoesNotContain("exit", diary.StringValue);
    }

    [Fact]
    public void Searching_for_a_path_finds_the_shortest_and_consumes_no_trigger()
    {
        var machine = Start(Day);
        machine.SetTrigger("Hungry");
        machine.SetBool("Tired", true);
        var graph = machine.RuntimeController!.Graph;
        List<INode> path = [];

        graph.GetPath(path, graph.FindNodeByName("Sleep")!, graph.FindNodeByName("Rest")!);
        // Hide has no way out, so this search finds nothing and leaves the list as the first one
        // filled it.
        graph.GetPath(path, graph.FindNodeByName("Hide")!, graph.FindNodeByName("Rest")!);

        // Wake and Done are not set, yet the path runs through their transitions. Hungry makes the
        // entry into Outing lead to Eat.
        Assert.Equal(["Sleep", "Eat", "Rest"], path.Select(node => node.UniqueName));
        Assert.True(machine.GetBool("Hungry"));
    }

    [Fact]
    public void A_saved_record_brings_back_the_live_values_and_the_state()
    {
        var machine = Start(Day);
        var record = new Record(machine.RuntimeController);
        Fire(machine, "Wake");
        record.SetState(machine.Runtime!.State);
        // Changed after the record was made, so the 4 found below shows that saving reads the live
        // controller.
        machine.SetInt("Meals", 4);

        var loaded = CustomSerializer.DeserializeFromString<Record>(CustomSerializer.SerializeToString(record))!;
        var fresh = new StateMachineRuntime(Graph(Day)).Controller;
        fresh.InitializeParameters(loaded.Parameters);

        Assert.Equal((4, 4), (loaded.GetInt(GraphUtilities.StringToHash("Meals")), fresh.GetInt("Meals")));
        Assert.Same(
            machine.Runtime.State,
            machine.RuntimeController!.StateMachine!.FindState(loaded.CurrentStateUniqueHash)
        );
        // The record does not carry the object parameter, so asking for it gives null and a
        // warning.
        Assert.Null(loaded.GetObject("Self"));
        Assert.Equal(["Parameter: Self cannot be found!"], TakeLog(LogLevel.Warning));
    }

    [Serializable]
    private sealed class Record(IStateMachineController? controller) : AbstractStateMachineRecord(controller)
    {
        /// <summary>
        /// Kept out of the saved data, so a loaded record answers from its stored values.
        /// </summary>
        [NonSerialized]
        private readonly IStateMachineController? live = controller;

        public override IStateMachineController? GetController() => live;
    }
}
