using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions.UI;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine.States;

namespace Wendrel.Playtest;

/// <summary>What keeps a minigame's graph from stranding the player.</summary>
public static class MinigameRules
{
    public static void Check(ContentLibrary library)
    {
        foreach (var minigame in library.All<MinigameSettings>())
            library.Expect(
                minigame.MinigameStateMachine is { FinishState: not null, CancelState: not null },
                minigame,
                "a minigame needs a FinishState and a CancelState in its root"
            );
        foreach (var question in library.Origins.Keys.OfType<IsDialogActive>().ToList())
        {
            var dialog = question.Authored<string>("fullTypeName");
            library.Expect(
                TypeNames.Find<IModalDialog>(dialog) is not null,
                question,
                $"\"{dialog}\" is not the full name of a dialog's class, so the condition would always hold"
            );
            library.Expect(
                question.Parent is not ITransition { IsAnyStateTransition: true },
                question,
                "IsDialogActive always holds on an any-state transition"
            );
        }
    }
}
