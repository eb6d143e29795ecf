/*
 * Checks that the runner's graph takes the steps of a run in order, using one list of steps for
 * its beginning and one for its end. Check builds a Flow over the graph and has it search from
 * every place where a run can begin or has begun. It also looks at the first state's parameters
 * and at the way on from the tally, which the lists do not cover.
 */
using Kiroa.StateMachine;
using Kiroa.StateMachine.Actions.UI;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.Runner;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.UI;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.World;
using Wendrel.GameLogic.Shared.StateMachine.Actions.Minigames;
using LoadScene = Wendrel.GameLogic.Minigames.StateMachine.Actions.SceneManagment.LoadScene;

namespace Wendrel.Playtest;

/// <summary>The order in which the runner's graph must begin and end a run, so that nothing is lost or left behind.</summary>
public static class RunRules
{
    /// <summary>
    /// This and shutDown must stay above the two lists: static fields are initialised in the order
    /// in which they are written, and a list placed earlier would hold null.
    /// </summary>
    private static readonly Step pause = Pausing("pausing", true);
    private static readonly Step shutDown = Step.Of<ShutDownRunnerManager>();

    private static readonly Step[] beginning =
    [
        Step.Of<InitializeRunnerManager>(),
        pause,
        Step.Of<StartRandomQuest>(),
        Step.Of<StartRun>(),
        Step.Of<ActivateMenu>(
            "activating the runner's menu (not immediately)",
            menu => menu.Authored<string>("menuName") == "Runner" && !menu.Authored<bool>("immediately")
        ),
        Step.Of<ShowCountdownDialog>(),
    ];

    private static readonly Step[] ending =
    [
        pause,
        Step.Of<ShowShutter>("closing the shutter", shutter => shutter.Authored<bool>("show")),
        Step.Of<CleanUpUnboxingScene>(),
        Step.Of<ClearRunnerScoreModule>(),
        Step.Of<ResetRunnerManager>(),
        shutDown,
    ];

    public static void Check(ContentLibrary library)
    {
        // Without a runner minigame or a default state there is nothing to check, and flow.First
        // relies on that state.
        if (MinigameDatabase.RunnerMinigame is not { MinigameStateMachine: { DefaultState: not null } machine } runner)
            return;
        var flow = new Flow(library, machine);
        library.Expect(
            !flow.First.IsUsingParameter("PlayerVehicle"),
            flow.First,
            "PlayerVehicle is set only after the first state has been entered"
        );
        // A shutdown is a start too, so a second run in the same graph must take all the beginning
        // steps again before the drive is unpaused.
        foreach (var start in flow.All(shutDown).Append(flow.First))
            flow.Require(start, beginning, before: Pausing("the drive", false));

        // A run can end by loading a scene, by initialising the next run or by leaving the
        // minigame. All three need the full ending, in order, after StartRun.
        var wayOut = new Step("the end of a run", step => step is LoadScene or InitializeRunnerManager or ExitMinigame);
        foreach (var start in flow.All(Step.Of<StartRun>()))
            flow.Require(start, ending, before: wayOut);

        // Triggers are taken as the buttons. One way is enough if it uses none of them and leads
        // straight to a state that clears the score; other ways may still wait for a button.
        var buttons = runner.GetParameters(ParameterType.Trigger);
        foreach (var state in flow.States)
            if (state.GetAction<ActivateMenu>()?.Authored<string>("menuName") == "Tally")
                library.Expect(
                    flow.WaysFrom(state)
                        .Exists(way =>
                            !buttons.Exists(button => way.IsUsingParameter(button.Name))
                            && (way.Destination as IState)?.GetAction<ClearRunnerScoreModule>() is not null
                        ),
                    state,
                    "the score must be cleared once the tally has counted, without a button, or closing the window loses it"
                );
    }

    /// <summary>
    /// Pausing and resuming are the same action with a different authored value, so both steps are
    /// made here.
    /// </summary>
    private static Step Pausing(string words, bool isPaused) =>
        Step.Of<PauseRunnerManager>(words, action => action.Authored<BoolParameter>("isPaused").Value == isPaused);
}
