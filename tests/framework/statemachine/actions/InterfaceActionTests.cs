/*
 * Tests the actions and conditions that deal with menus, modal dialogs, pointer clicks and pointer
 * positions. OpenMenus builds a canvas with two menus and a dialog whose windows take time to
 * appear, and Face builds one clickable widget; each test starts from one of them, except the one
 * that needs no menu manager. Since switches take time, the tests read the state before and after
 * letting time run.
 */
using Kiroa.StateMachine;
using Kiroa.UI.Window;

namespace Kiroa.Tests.StateMachines;

public sealed class InterfaceActionTests : GraphWorld
{
    private const string IsBoxOpen = "IsDialogActive: { fullTypeName: InterfaceActionTests.Box }";
    private const string IsBoxClosed = "IsDialogActive: { fullTypeName: InterfaceActionTests.Box, active: false }";

    private static MenuManager Manager => MenuManager.Instance;

    /// <summary>
    /// atOnce tells whether the trigger is already set when Do returns, before any further frame.
    /// The letters in shown are the menus switched on at the moment the trigger fires: an immediate
    /// switch to B gives "AB" because A is still on then, while the ordinary one waits until only B
    /// is left.
    /// </summary>
    [Theory]
    [InlineData("ActivateMenu: { menuName: B, finishedTrigger: $Trigger }", false, "B")]
    [InlineData("ActivateMenu: { menuName: B, immediately: true, finishedTrigger: $Trigger }", true, "AB")]
    [InlineData("ActivateMenu: { menuName: A, finishedTrigger: $Trigger }", true, "A")]
    [InlineData("DeactivateMenu: { finishedTrigger: $Trigger }", false, "")]
    [InlineData("DeactivateMenu: { menuName: A, immediately: true, finishedTrigger: $Trigger }", true, "")]
    public void A_switch_fires_its_trigger_when_it_is_complete(string action, bool atOnce, string shown)
    {
        OpenMenus();
        var machine = Do(action);
        Assert.Equal(atOnce, machine.GetBool("Trigger"));

        RunUntil(() => machine.GetBool("Trigger"));
        Assert.Equal(
            shown,
            string.Concat(Manager.Menus.Values.Where(menu => menu.SceneObject.IsSwitchedOn).Select(menu => menu.Name))
        );
    }

    /// <summary>
    /// The action in before shares a state with GetWindow and is listed ahead of it. B, for
    /// example, is not found at first, but it is once ShowMenu has switched it on.
    /// </summary>
    [Theory]
    [InlineData("", "A", "A (SceneObject)")]
    [InlineData("", "B", "")]
    [InlineData("ShowMenu: { menuName: B },", "B", "B (SceneObject)")]
    [InlineData("ShowMenu: { menuName: B, immediately: true },", "B", "")]
    [InlineData("HideMenu: { menuName: A },", "A", "")]
    [InlineData("HideMenu: { menuName: A, immediately: true },", "A", "A (SceneObject)")]
    public void Only_windows_that_are_switched_on_are_found(string before, string name, string found)
    {
        OpenMenus();
        Assert.Equal(found, ResultOf($"{before} GetWindow: {{ windowName: {name}, result: $SceneObject }}"));
    }

    [Fact]
    public void A_window_on_its_way_is_neither_active_nor_inactive()
    {
        OpenMenus();
        Manager.ActivateMenu("B");
        // Neither expectation is met while A is leaving, so a graph that waits for the menu to be
        // gone does not go on too early.
        Assert.Equal(
            (false, false),
            (Holds("IsMenuActive: { menuName: A }"), Holds("IsMenuActive: { menuName: A, active: false }"))
        );
        Run(1);
        Assert.True(
            Holds($"IsMenuActive: {{ menuName: B }}, IsMenuActive: {{ menuName: A, active: false }}, {IsBoxClosed}")
        );
        Assert.False(Holds("IsAnyDialogActive"));

        Box.Instance.Show();
        // The dialog follows the same rule: right after Show it counts as neither open nor closed,
        // until its transition has run.
        Assert.Equal((false, false), (Holds(IsBoxOpen), Holds(IsBoxClosed)));
        Run(1);
        Assert.True(Holds($"{IsBoxOpen}, IsAnyDialogActive"));
    }

    /// <summary>
    /// Depends on OpenMenus not being called. All three conditions hold although neither the menu
    /// nor the dialog exists, so a graph without a manager is not stuck.
    /// </summary>
    [Fact]
    public void Without_a_menu_manager_nothing_is_waited_for() =>
        Assert.True(Holds($"IsMenuActive: {{ menuName: A }}, {IsBoxOpen}, IsAnyDialogActive"));

    [Theory]
    [InlineData("UI.SetInteractable: { button: $Self, interactable: true }", "Passed")]
    [InlineData("UI.SetInteractable: { button: $Self }", "Waiting")]
    [InlineData("SceneObject.SetInteractable: { sceneObject: $Self }", "Waiting")]
    public void A_click_counts_while_the_button_is_interactable(string action, string state)
    {
        var button = Face();
        var machine = Await("IsPointerClicked: { sceneObject: $Self }", button);
        // Must run before the click. Leaving interactable out switches the button off, so the
        // click is not counted and the machine keeps waiting.
        Do(action, button);
        Click(new(640, 360));
        Step();
        Assert.Equal(state, StateOf(machine));
    }

    /// <summary>
    /// The pointer moves from (512, 324) to (640, 360), a delta of (128, 36). Normalized, 128 /
    /// 1280 = 0.1 and 36 / 720 = 0.05.
    /// </summary>
    [Theory]
    [InlineData("GetPointerInputPosition: { surface: $SceneObject }", "Face (SceneObject)")]
    [InlineData("GetPointerInputPosition: { onSurface: false, surface: $SceneObject }", "")]
    [InlineData("GetPointerInputPosition: { position: $Vector3 }", "640, 360, 0")]
    [InlineData("GetPointerInputPositionDelta: { result: $Vector2 }", "0.1, 0.05")]
    [InlineData("GetPointerInputPositionDelta: { normalizeToScreenSize: false, result: $Vector2 }", "128, 36")]
    public void The_pointer_is_followed_over_a_widget(string action, string result)
    {
        // The returned object is not needed, but the widget must be there for the pointer to have
        // a surface.
        Face();
        Play(InputEvent.MouseMove(new(512, 324)), InputEvent.MouseMove(new(640, 360)));
        Assert.Equal(result, ResultOf(action));
    }

    private SceneObject Face() =>
        Spawn(
            "{ AdvancedEventSystem: , AdvancedInputModule: , Canvas: , children: { Face: { RectTransform: { size: 50 }, Graphic: } } }"
        )
            .Transform.Find("Face")!
            .SceneObject;

    private void OpenMenus()
    {
        // Written before Spawn, because both menus and the dialog extend this window. Its
        // transition of 0.3 is what makes a switch take time.
        Write(
            "window.yaml",
            "{ active: false, RectTransform: , children: { Panel: { RectTransform: , ScaleTransition: { scale: 0, time: 0.3 } } } }"
        );
        Spawn(
            """
            Canvas:
            MenuManager: { startMenu: A, modalDialogs: [./Box] }
            children:
              A: { extends: window, Menu: }
              B: { extends: window, Menu: }
              Box: { extends: window, InterfaceActionTests.Box: }
            """
        );
        // Lets the start menu A finish opening, so that tests begin with A active and B off.
        Run(1);
    }

    /// <summary>
    /// Gives the tests a dialog type to name and a public way to show it; it has no data to update.
    /// </summary>
    private sealed class Box : AbstractModalDialog<Box>
    {
        public void Show() => ShowInternal();

        protected override void UpdateData() { }
    }
}
