/*
 * Checks the graphs of the minigames for ways to get stuck or to leave the camp in a wrong state.
 * For each minigame, Check builds a Flow and gives it to CheckWaysOut, which looks at what must be
 * undone before ExitMinigame, and to CheckWaits, which looks at shutters, countdowns, animations
 * and the upgrade dialog. The IsDialogActive conditions are checked afterwards, across the whole
 * library. MakesTappable and IsRoaming recognise actions by their authored values, since the type
 * alone does not tell what they do.
 */
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Actions.UI;
using Kiroa.StateMachine.Conditions.UI;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Window;
using Wendrel.Camera;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.Camera;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.Dinosaurs;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.Input;
using Wendrel.GameLogic.Minigames.StateMachine.Actions.UI;
using Wendrel.GameLogic.Minigames.StateMachine.Conditions.UI;
using Wendrel.GameLogic.Shared.StateMachine.Actions.Camera;
using Wendrel.GameLogic.Shared.StateMachine.Actions.Minigames;
using Wendrel.GameLogic.Shared.StateMachine.Conditions;
using Wendrel.UI.Dialogs;

namespace Wendrel.Playtest;

/// <summary>What keeps a minigame's graph from stranding the player.</summary>
public static class MinigameRules
{
    public static void Check(ContentLibrary library)
    {
        var minigames = library.All<MinigameSettings>().ToList();
        foreach (var minigame in minigames)
        {
            // Find returns the first minigame with the id, so of two namesakes only the later is
            // reported.
            library.Expect(
                minigames.Find(other => other.Id == minigame.Id) == minigame,
                minigame,
                $"another minigame has the id \"{minigame.Id}\""
            );
            // The machine and both end states must be there before a Flow is built; lacking any of
            // them gives the one complaint in the else branch.
            if (minigame.MinigameStateMachine is { FinishState: { } finish, CancelState: { } cancel } machine)
            {
                var flow = new Flow(library, machine);
                CheckWaysOut(library, flow, [finish, cancel]);
                CheckWaits(library, flow);
                if (minigame == MinigameDatabase.DinoFeedMinigame || minigame == MinigameDatabase.BaseUpgradeMinigame)
                    library.Expect(
                        Flow.ActionsOf(flow.First).Any(action => MakesTappable(action, false)),
                        flow.First,
                        "the first state must make the camp untappable, or a second minigame freezes this one"
                    );
            }
            else
                library.Report(
                    library.PlaceOf(minigame),
                    "a minigame needs a FinishState and a CancelState in its root"
                );
        }
        foreach (var question in library.Origins.Keys.OfType<IsDialogActive>().ToList())
        {
            var dialog = question.Authored<string>("fullTypeName");
            library.Expect(
                TypeNames.Find<IModalDialog>(dialog) is not null,
                question,
                $"\"{dialog}\" is not the full name of a dialog's class, so the condition would always hold"
            );
            // The transition is recognised through the condition's parent, so a parent of another
            // kind passes.
            library.Expect(
                question.Parent is not ITransition { IsAnyStateTransition: true },
                question,
                "IsDialogActive always holds on an any-state transition"
            );
        }
    }

    private static void CheckWaysOut(ContentLibrary library, Flow flow, SerializedState[] ends)
    {
        // The HUD and the tappable camp are asked of every minigame. The duties added below apply
        // only if the graph does such a thing somewhere: one that never sets a camera flag need
        // not reset it.
        List<Step> duties =
        [
            Step.Of<ActivateMenu>("activating the HUD", menu => menu.Authored<string>("menuName") == "HUD"),
            new("making the camp tappable", action => MakesTappable(action, true)),
        ];
        if (flow.Has<SetFlag>())
            duties.Add(
                Step.Of<SetFlag>(
                    "giving the camera its usual flags",
                    set => set.Authored<CameraStateFlag>("flag") == CameraController.defaultFlag
                )
            );
        if (flow.Has<AbstractCameraMove>() || flow.Has<MoveToCloseUp>())
            duties.Add(Step.Of<SetCameraState>("putting the camera back"));
        if (flow.Has<SetSceneObjectController>())
            duties.Add(Step.Of<SetSceneObjectController>("letting the dinosaur roam", set => IsRoaming(library, set)));

        // The code jumps to either end from any state, so each must make up for all that the graph ever does.
        var exit = Step.Of<ExitMinigame>("ExitMinigame");
        // Each duty has its own Require, so they may be done in any order. The first state stands
        // for the ordinary course of the game, and a repair made only there would not help a jump
        // to an end.
        foreach (var start in ends.Append(flow.First))
        foreach (var duty in duties)
            flow.Require(start, [duty], before: exit);
        // Require has nothing to report if no way reaches the exit at all, so reaching it is
        // checked separately.
        foreach (var end in ends)
            library.Expect(flow.Leads(end, to: exit), end, $"\"{end.UniqueName}\" must end in ExitMinigame");
    }

    private static void CheckWaits(ContentLibrary library, Flow flow)
    {
        var opening = Step.Of<ShowShutter>("opening the shutter", shutter => !shutter.Authored<bool>("show"));
        // Matches either the question whether the shutter is active or a ShowShutter that is not
        // an opening, that is, one with show set to true.
        var closing = new Step(
            "closing it, or asking IsShutterActive",
            step => step is IsShutterActive || step is ShowShutter && !opening.Matches(step)
        );
        // Starting from every opening as well as from the first state means that each opening, not
        // just the first, needs a closing or a question since the one before.
        foreach (var start in flow.All(opening).Append(flow.First))
            flow.Require(start, [closing], before: opening);

        foreach (var state in flow.States)
        {
            // One sequence of enabled conditions for each way out, any-state transitions included.
            var ways = flow.WaysFrom(state).ConvertAll(Flow.ConditionsOf);
            // Every way has to wait, as a single one without WaitForFinish could leave while the
            // countdown still runs.
            if (state.GetAction<ShowCountdownDialog>() is { } countdown)
                library.Expect(
                    countdown.Authored<bool>("waitTillFinished")
                        && ways.TrueForAll(way => way.OfType<WaitForFinish>().Any()),
                    countdown,
                    "a countdown must finish before its state is left: waitTillFinished, and WaitForFinish on every way on"
                );
            // One way without WaitForAnimation is enough to pass, and so is a state with no ways
            // at all.
            library.Expect(
                ways is [] || !ways.TrueForAll(way => way.OfType<WaitForAnimation>().Any()),
                state,
                $"\"{state.UniqueName}\" must time out, since the clip that it waits for may never play"
            );
        }

        // Only the question whether the dialog is not active counts, as asking for an active one
        // would hold while it is still open.
        var closed = Step.Of<IsDialogActive>(
            "the dialog's closing",
            question =>
                question.Authored<string>("fullTypeName") == typeof(BaseUpgradeDialog).FullName
                && !question.Authored<bool>("active")
        );
        foreach (var show in flow.All(Step.Of<ShowBaseUpgradeDialog>("the dialog")))
            library.Expect(flow.Leads(show, to: closed), show, "the graph must end when the upgrade dialog closes");
    }

    /// <summary>
    /// The same action switches tapping on and off, so the authored value must be compared too.
    /// </summary>
    private static bool MakesTappable(EngineObject action, bool tappable) =>
        action is SetSceneInteractable && action.Authored<BoolParameter>("setInteractable").Value == tappable;

    /// <summary>
    /// There is no one roaming controller to look for: the one set must be that on the model of
    /// some dinosaur in the library.
    /// </summary>
    private static bool IsRoaming(ContentLibrary library, SetSceneObjectController set) =>
        library
            .All<DinosaurSettings>()
            .Any(kind =>
                kind.Model?.GetComponent<SceneObjectRuntime>()?.Authored<object?>("controller")
                == set.Authored<ObjectParameter>("controller").Value
            );
}
