/*
 * Inspects the menus and dialogs under each MenuManager that a scene template holds, and records
 * broken rules through library.Expect. Check applies the rules that all windows share, then hands
 * each window to CheckWindow, which picks further rules by the window's type.
 */
using Kiroa.Engine.Widgets;
using Kiroa.UI.Window;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.UI.Dialogs;
using Wendrel.UI.Menus;

namespace Wendrel.Playtest;

/// <summary>What keeps the menus and dialogs from stranding the player.</summary>
public static class ScreenRules
{
    public static void Check(ContentLibrary library)
    {
        foreach (var manager in library.All<SceneAsset>().SelectMany(scene => scene.Template.Find<MenuManager>()))
        {
            // A modal dialog is looked up in the list of the manager it sits under, so the list is
            // read anew for each manager.
            var listed = manager.Authored<SceneObject[]>("modalDialogs");
            foreach (var window in manager.SceneObject.Find<Component>().Where(part => part is IWindow))
            {
                library.Expect(!window.SceneObject.IsSwitchedOn, window, $"\"{window.Name}\" must be switched off");
                // Windows that are not modal pass by the first half; only modal ones have to be
                // listed.
                library.Expect(
                    window is not IModalDialog || listed.Contains(window.SceneObject),
                    window,
                    $"\"{window.Name}\" is missing from the menu manager's modalDialogs"
                );
                CheckWindow(library, window);
            }
        }
    }

    private static void CheckWindow(ContentLibrary library, Component window)
    {
        // A window whose type has no case here has only the shared rules to meet.
        switch (window)
        {
            case CurrencyDialog or CountdownDialog:
                library.Expect(
                    window is IModalDialog { UseBackButton: false }
                        && window.Authored<SceneObject?>("blocker") is null
                        && window.Authored<SceneObject?>("closeButton") is null,
                    window,
                    $"the player must not be able to close \"{window.Name}\": no back button, blocker or close button"
                );
                break;
            case RunnerTutorialDialog:
                // A missing blocker, or one without a Graphic, gives null and fails the pattern.
                // Anchors from (0, 0) to (1, 1) tie the blocker to all four edges of its parent,
                // and RaycastTarget lets it catch taps.
                library.Expect(
                    window.Authored<SceneObject?>("blocker")?.GetComponent<Graphic>()
                        is {
                            RaycastTarget: true,
                            RectTransform: { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 } }
                        },
                    window,
                    "the tutorial needs a blocker over the whole screen"
                );
                break;
            case HUDMenu hud:
                // Only a definite false fails: a HUD without a container gives null, which passes.
                library.Expect(
                    hud.InteractionPromptContainer?.IsSwitchedOn() != false,
                    hud,
                    "the prompt container must be outside every menu: the cages need it while the HUD is off"
                );
                break;
            case TallyMenu tally:
                // Both sides are sorted, so a missing kind and a kind with two rows fail alike,
                // while the rows themselves may stand in any order.
                library.Expect(
                    tally
                        .ScoreRows.Select(row => row.eventType)
                        .Order()
                        .SequenceEqual(Enum.GetValues<ScoreEventType>()),
                    tally,
                    "the tally needs one row for each kind of score"
                );
                // The extra 1 is the player's own row: with 9 made-up entries the board may have
                // 10 rows. Each GameSettings must meet this, so the one with the fewest entries
                // sets the limit.
                library.Expect(
                    library
                        .All<GameSettings>()
                        .All(game => tally.LeaderBoardRowCount <= game.LeaderBoardFakeEntries.Count + 1),
                    tally,
                    "the leaderboard has more rows than the player and the made-up entries can fill"
                );
                break;
        }
    }
}
