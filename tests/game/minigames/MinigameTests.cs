/*
 * Checks how MinigameRuntimeManager starts, stacks and stops minigames, and how some actions and
 * conditions behave in a running graph. Graph loads settings from YAML text, and Start wraps one
 * action and one condition in a graph that begins in "Busy" and goes to "Done" once the condition
 * holds. The manager is static, and its current minigame is the latest one started that still
 * runs. Tests of the balance and of moves open a camp first, since they need a player or a scene.
 */
using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Player;
using Wendrel.Tests.Camp;

namespace Wendrel.Tests.Minigames;

public sealed class MinigameTests : InCamp
{
    /// <summary>
    /// Two states that lead to each other without a condition, so that a graph changes state with
    /// each step it is given. The name of the state thus tells whether the graph has run.
    /// </summary>
    private const string Ticking = "states: { A: { then: B }, B: { then: A } }";

    [Fact]
    public void The_oldest_minigame_stands_still_while_another_runs_and_none_runs_twice()
    {
        var (first, second, target) = (Graph(Ticking), Graph(Ticking), new Target());
        var below = MinigameRuntimeManager.StartMinigame(first, target)!;
        var above = MinigameRuntimeManager.StartMinigame(second, null)!;
        // Starting the same settings again hands back the running graph and ignores the new
        // target, as the last check of this test confirms.
        Assert.Same(below, MinigameRuntimeManager.StartMinigame(first, new Target()));
        Step();
        Assert.Equal(("A", "B"), (below.State!.UniqueName, above.State!.UniqueName));
        Assert.Same(above, MinigameRuntimeManager.Current);

        Assert.True(MinigameRuntimeManager.StopMinigame(second));
        Step();

        // One step after the upper minigame has stopped, the lower one moves on from the "A" in
        // which it was held.
        Assert.Equal("B", below.State.UniqueName);
        Assert.Same(target, MinigameRuntimeManager.Current!.Target);
    }

    [Fact]
    public void What_does_not_run_cannot_be_started_or_stopped()
    {
        Assert.Null(MinigameRuntimeManager.StartMinigame(null, null));
        // The cast picks the overload for settings; a bare null could mean a runtime as well. The
        // last call passes Current, which is null here because nothing runs.
        Assert.False(MinigameRuntimeManager.StopMinigame((MinigameSettings?)null));
        Assert.False(MinigameRuntimeManager.StopMinigame(Graph(Ticking)));
        Assert.False(MinigameRuntimeManager.StopMinigame(MinigameRuntimeManager.Current));

        // Each of the four calls logs one message, and they are compared in order, so a call added
        // above needs its message at the same place here.
        Assert.Equal(
            [
                "The specified minigame is null.",
                "The specified minigame asset is null.",
                "The specified minigame asset has no runtime behaviour.",
                "The specified minigame runtime has no behaviour.",
            ],
            TakeLog()
        );
    }

    [Fact]
    public void Finishing_and_cancelling_are_announced_and_free_the_target_but_stop_nothing()
    {
        var target = new Target();
        var runtime = MinigameRuntimeManager.StartMinigame(
            Graph("states: { A: { kind: StartState }, B: { kind: FinishState }, C: { kind: CancelState } }"),
            target
        )!;
        var heard = "";
        // Both handlers write to one string, which records the order and the repeats: finishing
        // twice is announced twice.
        runtime.OnFinished += _ => heard += "finished ";
        runtime.OnCanceled += _ => heard += "canceled";
        Assert.Same(runtime, target.CurrentMinigameRuntime);

        runtime.FinishMinigame();
        runtime.FinishMinigame();
        runtime.CancelMinigame();

        Assert.Equal("finished finished canceled", heard);
        Assert.Null(target.CurrentMinigameRuntime);
        Assert.Same(runtime, MinigameRuntimeManager.Current);
    }

    [Theory]
    [InlineData("{ A: { then: { to: B, when: after 1 } }, B: { do: ExitMinigame } }", 1)]
    [InlineData("{ A: { do: ExitMinigame } }", 0)]
    public void A_graph_can_start_a_minigame_for_its_target_and_wait_for_it(string states, float lasts)
    {
        // Must be loaded before the outer graph runs, because StartMinigame refers to it by the
        // name "errand".
        Graph($"states: {states}", "errand");
        var outer = MinigameRuntimeManager.StartMinigame(
            Graph(
                """
                parameters: { Who: Instance }
                states:
                  Ask: { do: [Minigames.GetTarget: { result: $Who }], then: Wait }
                  Wait:
                    do: [StartMinigame: { minigame: errand, targetRecord: $Who, waitForMinigameFinish: true }]
                    then: { to: Done, when: WaitForFinish }
                  Done: {}
                """
            ),
            new Target()
        )!;

        RunUntil(() => outer.State!.UniqueName == "Done");

        // The outer graph waits exactly as long as the inner one lasts, with some room for single
        // frames. In the second row the errand exits in its first state, and the wait must still
        // end.
        Assert.Equal(lasts, Time.Elapsed, 0.15f);
        Assert.Same(outer, MinigameRuntimeManager.Current);
    }

    /// <summary>
    /// The balance starts at 3: 3 + 5 = 8, and 3 - 3 = 0 is still allowed, but a charge of 4 would
    /// go below zero, so it is refused and leaves the 3 untouched.
    /// </summary>
    [Theory]
    [InlineData(5, true, 8)]
    [InlineData(-3, true, 0)]
    [InlineData(-4, false, 3)]
    public void A_graph_pays_and_charges_the_player(int amount, bool works, int balance)
    {
        OpenCamp(new() { Blueprints = 3 });

        var runtime = Start($"ChangeBalance: {{ amount: {amount}, result: $Worked }}");

        Assert.Equal((works, balance), (runtime.Controller.GetBool("Worked"), Stored.Credits[Currency.BluePrints]));
    }

    /// <summary>
    /// A wait of 0 has two causes here: the second row does not ask to wait, and the last three
    /// ask, but their move does not begin in this setup.
    /// </summary>
    [Theory]
    [InlineData("Camera.Move: { worldPosition: [1, 9, -20], time: 1, waitTillFinished: true }", 1)]
    [InlineData("Camera.Move: { worldPosition: [1, 9, -20], time: 1 }", 0)]
    [InlineData("MoveToInitialPosition: { waitTillFinished: true }", 0)]
    [InlineData("MoveToCloseUp: { time: 1, waitTillFinished: true }", 0)]
    [InlineData("MoveToCamera: { time: 1, waitTillFinished: true }", 0)]
    public void A_state_waits_only_for_a_move_that_has_begun_and_asks_for_it(string action, float lasts)
    {
        OpenCamp();
        // Opening the camp may take time of its own, so the wait is measured from here.
        var began = Time.Elapsed;

        var runtime = Start(action, "WaitForFinish");
        RunUntil(() => runtime.State!.UniqueName == "Done");

        Assert.Equal(lasts, Time.Elapsed - began, 0.1f);
    }

    /// <summary>
    /// The frames say how long the drag is held: 6 are too short for a press of 0.5 seconds and 40
    /// are enough. The drag goes 400 to the right at one height, so it is a swipe to the right and
    /// not a vertical one.
    /// </summary>
    [Theory]
    [InlineData("HasInput: { hasInput: true, time: 0.5 }", 6, false)]
    [InlineData("HasInput: { hasInput: true, time: 0.5 }", 40, true)]
    [InlineData("Input.SwipeGesture: { swipeDirection: Right }", 6, true)]
    [InlineData("Input.SwipeGesture: { swipeDirection: Vertical }", 6, false)]
    public void A_graph_can_wait_for_a_long_press_or_a_swipe(string condition, int frames, bool holds)
    {
        var runtime = Start("", condition);

        Drag(new(200, 300), new(600, 300), frames);
        Step(2);

        Assert.Equal(holds, runtime.State!.UniqueName == "Done");
    }

    private MinigameSettings Graph(string yaml, string? name = null) =>
        Load<MinigameSettings>($"is: MinigameSettings\n{yaml}", name);

    /// <summary>
    /// With the default condition the action itself has to set Worked before the graph can leave
    /// "Busy". Unlike a graph with a "Ready" state, this one runs the action as soon as the
    /// minigame starts.
    /// </summary>
    private MinigameRuntime Start(string action, string condition = "$Worked") =>
        MinigameRuntimeManager.StartMinigame(
            Graph(
                $$"""
                parameters: { Worked: Bool }
                states: { Busy: { do: [{{action}}], then: { to: Done, when: [{{condition}}] } }, Done: {} }
                """
            ),
            null
        )!;

    /// <summary>
    /// The least a target needs. The tests read the property to see that starting a minigame fills
    /// it and that finishing clears it.
    /// </summary>
    private sealed class Target : IMinigameTarget
    {
        public MinigameRuntime? CurrentMinigameRuntime { get; set; }
    }
}
