/*
 * Exercises menu switches, modal dialogs and transitions in a simulated world, above all when
 * requests overlap or a window is disturbed while it moves. The constructor spawns one scene and
 * runs it until the splash has handed over to A, so each test starts with A up. A test then sends
 * requests to MenuManager or a dialog, advances time with Step, Run or RunUntil, and lets
 * callbacks append to the shared list of calls, whose order is compared at the end. Settled and
 * AssertShownAsStated check the resting state. Three frames after a request is the usual moment to
 * interfere, as the tweens are then under way.
 */
using Kiroa.Audio;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Extensions;
using Kiroa.SceneObjectStateMachine;
using Kiroa.UI.Transition;
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;

namespace Kiroa.Tests.UI;

public sealed class WindowTests : TestWorld
{
    /// <summary>
    /// Names of the requests that have been answered, in order of answer. xUnit builds a new
    /// instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> calls = [];

    public WindowTests()
    {
        // Shared by the windows below. Panel needs 0.3 seconds, Badge starts after 0.2 and needs
        // another 0.2, so a window that waits for both takes 0.4 seconds to move. Being inactive
        // here, a window is off until something shows it.
        Write(
            "window.yaml",
            """
            active: false
            RectTransform: { anchor: stretch }
            children:
              Panel:
                RectTransform: {}
                BoxCollider: {}
                ScaleTransition: { scale: 0, isRelativ: false, time: 0.3, easeIn: BackOut }
              Badge: { RectTransform: {}, CanvasGroupAlphaTransition: { time: 0.2, delay: 0.2 } }
            """
        );
        Write("tune.wav", WavFile.Level(2));
        Write(
            "tunes.yaml",
            "each: AudioObject\ncalm: { clip: tune, categoryType: Music, loopType: Clip, fadeOut: 2 }\nblip: tune"
        );
        Spawn(
            """
            Canvas: {}
            MenuManager: { startMenu: Splash, modalDialogs: [./Popup, ./Cover] }
            children:
              Splash: { extends: window, SplashScreen: { duration: 1, nextMenu: ../A } }
              A: { extends: window, Menu: { music: tunes#calm } }
              B: { extends: window, Menu: { waitTweenIn: false, music: tunes#calm } }
              C: { extends: window, Menu: { waitTweenOut: false } }
              D: { extends: window, Menu: {} }
              N: { extends: window, Menu: {}, children: { I: { extends: window, Menu: {} } } }
              Popup: { extends: window, WindowTests.Popup: {}, children: { H: { extends: window, Menu: {} } } }
              Cover: { extends: window, WindowTests.Cover: { hideCurrentMenu: true } }
            """
        );
        // The splash's 1 second and even three moves of 0.4 seconds come to 2.2, so A is up and at
        // rest when a test begins.
        Run(2.5f);
    }

    private static MenuManager Manager => MenuManager.Instance;

    [Fact]
    public void The_splash_leads_to_its_menu_and_is_gone()
    {
        Assert.Equal("A", Settled().Name);
        Assert.Null(Manager.GetMenu("Splash"));
    }

    [Fact]
    public void Requests_during_a_switch_all_run_in_order_whatever_they_ask_for()
    {
        // The first request starts the switch and the others queue behind it. Repeats of B and the
        // unknown name must be answered too, each in its turn, so the callbacks list all five
        // names although only C is left at the end.
        foreach (var name in new[] { "B", "B", "Nowhere", "B", "C" })
            Manager.ActivateMenu(name, () => calls.Add(name));
        Assert.Equal("A", Manager.CurrentMenu!.Name);
        Assert.True(Manager.IsPendingTransition);

        Assert.Equal("C", Settled().Name);
        Assert.Equal(["B", "B", "Nowhere", "B", "C"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_current_menu_asked_for_again_after_it_went_off_comes_back(bool byUnknownName)
    {
        // Both ways leave A as CurrentMenu with its object off: an unknown name sends A away with
        // nothing to take its place, and updateCurrentMenu: false keeps the manager's reference.
        // Asking for A must therefore not be answered merely because it is still the current menu.
        if (byUnknownName)
            Manager.ActivateMenu("Nowhere");
        else
            Manager.DeactivateMenuImmediately("A", updateCurrentMenu: false);
        Run(1);
        Assert.False(Manager.CurrentMenu!.SceneObject.IsSwitchedOn);

        Manager.ActivateMenu("A", () => calls.Add("A"));
        Assert.Equal("A", Settled().Name);
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void A_switch_is_pending_while_the_old_menu_goes_and_no_longer_once_the_new_one_comes()
    {
        Manager.ActivateMenu("B");
        Step(3);
        // While A tweens out it is still CurrentMenu, and B takes that place once A is gone. Code
        // that reads CurrentMenu during a switch gets the old menu first.
        Assert.Equal(("A", true), (Manager.CurrentMenu!.Name, Manager.IsPendingTransition));

        RunUntil(() => Manager.CurrentMenu!.Name == "B", limit: 1);
        // The pending flag covers the way out only: B is still in PendingActivation here, yet the
        // manager no longer reports a pending transition.
        Assert.Equal((MenuState.PendingActivation, false), (Manager.CurrentMenu!.State, Manager.IsPendingTransition));
    }

    [Fact]
    public void A_queued_switch_waits_for_a_menu_that_was_sent_away_to_be_gone()
    {
        Manager.ActivateMenu("B");
        RunUntil(() => Manager.CurrentMenu!.Name == "B");
        // B has just become current and is still coming in, so C is queued. Sending B away then
        // starts a second move, and C must not begin before that one is over.
        Manager.ActivateMenu("C", () => calls.Add("C"));
        Manager.DeactivateMenu("B");

        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            Assert.True(Manager.Menus.Values.Count(menu => menu.IsPending) <= 1, $"two menus move at frame {frame}");
        }
        Assert.Equal("C", Settled().Name);
        Assert.Equal(["C"], calls);
    }

    /// <summary>
    /// B is always on its way in when D is queued; then says what happens to B next. The expected
    /// string lists the answers in order, and its last entry is also the menu that must remain: "B
    /// gone, D, A" ends with A up.
    /// </summary>
    [Theory]
    [InlineData("switch B off on its way in", "D")]
    [InlineData("switch B off on its way out", "B gone, D")]
    [InlineData("ask for A while B goes out", "B gone, D, A")]
    public void Queued_switches_are_served_one_by_one_in_the_order_asked_whatever_becomes_of_the_menu_before(
        string then,
        string served
    )
    {
        Manager.ActivateMenu("B");
        RunUntil(() => Manager.CurrentMenu!.Name == "B");
        Manager.ActivateMenu("D", () => calls.Add("D"));
        // In the first case B is not sent away through the manager, so no "B gone" is expected and
        // D is the sole answer. In the others the callback must run even if B's object is switched
        // off before its tween out has ended.
        if (then != "switch B off on its way in")
            Manager.DeactivateMenu("B", () => calls.Add("B gone"));
        if (then.StartsWith("switch B off", StringComparison.Ordinal))
            Manager.GetMenu("B")!.SceneObject.SetActive(false);
        else
            Manager.ActivateMenu("A", () => calls.Add("A"));

        for (var frame = 0; frame < 300; frame++)
        {
            // Checked before the first Step as well, so that a second menu set moving by the calls
            // above is caught in the same frame.
            Assert.True(Manager.Menus.Values.Count(menu => menu.IsPending) <= 1, $"two menus move at frame {frame}");
            Step();
        }
        Assert.Equal(served.Split(", ")[^1], Settled().Name);
        Assert.Equal(served, string.Join(", ", calls));
        Assert.Equal(MenuState.Deactivated, Manager.GetMenu("B")!.State);
    }

    /// <summary>
    /// The story text steers the test: its opening word picks the disturbance, "with C asked for"
    /// queues C before it, and "then ask for X" sends a last request after it. The other phrases
    /// decide how the scene gets there, so rewording a story can change what is run. The second
    /// argument lists the expected answers, the last one naming the menu that must stay up.
    /// </summary>
    [Theory]
    [InlineData("switch D off and on again on its way in, then ask for C", "D, C")]
    [InlineData("switch D off and on again on its way in, with C asked for", "D, C")]
    [InlineData("switch A off and on again on its way out to D", "D")]
    [InlineData("switch the whole tree off for a frame while D comes in, then ask for C", "D, C")]
    [InlineData("destroy D on its way in, with C asked for", "D, C")]
    [InlineData("take D away at once on its way in, with C asked for", "D, C")]
    [InlineData("close a dialog that sent A away while A still goes, then ask for D", "D")]
    [InlineData("hide D at once on its way in, with C asked for", "D, C")]
    [InlineData("hide D at once on its way in, then ask for C", "D, C")]
    [InlineData("show A at once on its way out to D", "D")]
    [InlineData("show A at once on its way out with none in its place, then ask for D", "A gone, D")]
    public void Every_request_ends_once_in_the_order_asked_whatever_becomes_of_its_menu(string story, string asked)
    {
        void Ask(string name) => Manager.ActivateMenu(name, () => calls.Add(name));
        var a = Manager.GetMenu("A")!;
        // NaN means there is no size to hold A to. A number is set just for the dialog story, and
        // goes back to NaN when A has finished coming in.
        var standing = float.NaN;
        if (story.StartsWith("close a dialog", StringComparison.Ordinal))
        {
            // Cover sends A away, and after three frames A has partly shrunk. That scale is the
            // floor for the checks below, because closing the dialog makes A turn back from there.
            Cover.Instance.Show();
            Step(3);
            standing = a.Transform.Find("Panel")!.LocalScale.X;
            a.OnActivationCompleted += _ => standing = float.NaN;
            Cover.Instance.Hide();
        }
        else if (story.Contains("none in its place", StringComparison.Ordinal))
        {
            // A is sent away without a successor, so this request has an answer of its own, "A
            // gone", before D is asked for.
            Manager.DeactivateMenu("A", () => calls.Add("A gone"));
            Step(3);
        }
        else
        {
            Ask("D");
            // With "on its way in" the test goes on until D is the current menu. The other stories
            // stop three frames after the request, while A is still leaving.
            if (story.Contains("on its way in", StringComparison.Ordinal))
                RunUntil(() => Manager.CurrentMenu!.Name == "D");
            else
                Step(3);
        }
        if (story.EndsWith("with C asked for", StringComparison.Ordinal))
            Ask("C");

        var d = Manager.GetMenu("D")!;
        switch (story.Split(' ')[0])
        {
            case "switch" when story.Contains("whole tree", StringComparison.Ordinal):
                Manager.SceneObject.SetActive(false);
                Step();
                Manager.SceneObject.SetActive(true);
                break;
            case "switch":
                var blinking = story.Contains("switch A", StringComparison.Ordinal) ? a : d;
                // Off and on again within one frame: no Step lies between, so the manager cannot
                // rely on seeing the object off at its next update.
                blinking.SceneObject.SetActive(false);
                blinking.SceneObject.SetActive(true);
                break;
            case "destroy":
                SceneObjectExtension.Destroy(d.SceneObject);
                break;
            case "take":
                Manager.DeactivateMenuImmediately("D");
                break;
            // Only the transitions move, as an authored flow asks.
            case "hide" or "show":
                // The name is the sixth character of the story, so "hide D at once" becomes
                // HideMenu with menuName D. This works because "hide " and "show " are both five
                // characters long.
                RunAction(
                    $"{(story[0] == 'h' ? "HideMenu" : "ShowMenu")}: {{ menuName: {story[5]}, immediately: true }}"
                );
                break;
        }
        // The last character of the story is the menu's name, which is why these stories must end
        // with it.
        if (story.Contains("then ask for ", StringComparison.Ordinal))
            Ask(story[^1..]);

        for (var frame = 0; frame < 60 / Time.PhysicsStep; frame++)
        {
            Assert.True(Manager.Menus.Values.Count(menu => menu.IsPending) <= 1, $"two menus move at frame {frame}");
            // Asked for on its way out, A turns back from where it stands: until it is up, it is never gone nor smaller.
            if (!float.IsNaN(standing))
                Assert.True(
                    a.SceneObject.IsSwitchedOn && a.Transform.Find("Panel")!.LocalScale.X >= standing,
                    $"A went on going at frame {frame}"
                );
            Step();
        }
        // Comparing the joined text catches a lost, a doubled and a misplaced answer alike. With
        // "D, C" the menu looked up next is C.
        Assert.Equal(asked, string.Join(", ", calls));
        var last = Manager.GetMenu(asked.Split(", ")[^1])!;
        Assert.Equal((last, MenuState.Active), (Manager.CurrentMenu, last.State));
        Assert.Equal(Vector3.One, last.Transform.Find("Panel")!.LocalScale);
        Assert.False(Manager.IsPendingTransition || Manager.Menus.Values.Any(menu => menu.IsPending));
    }

    /// <summary>
    /// Each case starts a window moving, disturbs its transitions after three frames and expects
    /// exactly one answer per request. "whole" turns every transition of the window round,
    /// "element" just its Panel, and "blink" switches the object off and on within a frame.
    /// </summary>
    [Theory]
    [InlineData("menu", "in", "whole")]
    [InlineData("menu", "in", "element")]
    [InlineData("menu", "in", "blink")]
    [InlineData("menu", "in", "blink alone")]
    [InlineData("menu", "out", "whole")]
    [InlineData("menu", "out", "element")]
    [InlineData("menu", "out", "blink")]
    [InlineData("menu", "out", "blink alone")]
    [InlineData("dialog", "in", "whole")]
    [InlineData("dialog", "in", "element")]
    [InlineData("dialog", "in", "blink")]
    [InlineData("dialog", "out", "whole")]
    [InlineData("dialog", "out", "element")]
    [InlineData("dialog", "out", "blink")]
    public void A_window_whose_transitions_are_taken_over_as_it_moves_answers_once_and_shows_as_its_state_says(
        string window,
        string way,
        string takeOver
    )
    {
        // D comes in, or A goes out to D, with C asked for after it unless D is to be alone; or the dialog comes in, or
        // goes out.
        var alone = takeOver.EndsWith(" alone", StringComparison.Ordinal);
        ITransitionContainer moving;
        string answered;
        if (window == "menu")
        {
            Manager.ActivateMenu("D", () => calls.Add("D"));
            if (way == "in")
                RunUntil(() => Manager.CurrentMenu!.Name == "D");
            if (!alone)
                Manager.ActivateMenu("C", () => calls.Add("C"));
            moving = Manager.GetMenu(way == "in" ? "D" : "A")!;
            // When C is queued behind D, both must be answered, D first, even though D was
            // disturbed. With "alone" there is no later request that could push a stuck switch
            // along.
            answered = alone ? "D" : "D, C";
        }
        else
        {
            if (way == "in")
                Popup.Instance.Show(onCompleted: () => calls.Add("shown"));
            else
            {
                Popup.Instance.Show();
                Run(1);
                Popup.Instance.Hide(() => calls.Add("hidden"));
            }
            moving = Popup.Instance;
            answered = way == "in" ? "shown" : "hidden";
        }
        Step(3);

        var panel = moving.Transitions.Single(each => each.SceneObject.Name == "Panel");
        // The takeover runs against the window's own direction. A new tween drops the callback
        // that a transition held from the earlier one, so the window has to answer its request
        // without relying on that callback.
        switch (takeOver)
        {
            case "whole" when way == "in":
                moving.TweenOut(null);
                break;
            case "whole":
                moving.TweenIn(null);
                break;
            case "element" when way == "in":
                panel.TweenOut();
                break;
            case "element":
                panel.TweenIn();
                break;
            case "blink" or "blink alone":
                var blinking = ((Component)moving).SceneObject;
                blinking.SetActive(false);
                blinking.SetActive(true);
                break;
        }
        Run(3);
        Assert.Equal(answered, string.Join(", ", calls));
        // The state must match the request, not the takeover: a dialog tweened out while it was
        // being shown still counts as shown. Its Panel may then be shrunk, so scale and collider
        // are checked after a blink only.
        AssertShownAsStated(
            window == "menu" ? (alone ? "D" : "C") : "A",
            dialogShown: window == "dialog" && way == "in",
            isWhole: takeOver.StartsWith("blink", StringComparison.Ordinal)
        );
        if (window == "menu")
            return;

        // The dialog's next request runs as usual.
        if (way == "in")
            Popup.Instance.Hide(() => calls.Add("hidden"));
        else
            Popup.Instance.Show(onCompleted: () => calls.Add("shown"));
        Run(3);
        Assert.Equal(way == "in" ? "shown, hidden" : "hidden, shown", string.Join(", ", calls));
        // The window has now made an undisturbed move, so its looks are checked as well: a dialog
        // shown again must have its Panel back at full size.
        AssertShownAsStated("A", dialogShown: way == "out");
    }

    /// <summary>
    /// Here the disturbance hits a menu nested in the moving window instead of the window itself.
    /// The outer request must still be answered once, and the switch to C that follows must come
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("menu", "in", "DeactivateMenuImmediately")]
    [InlineData("menu", "in", "HideMenu")]
    [InlineData("menu", "out", "DeactivateMenuImmediately")]
    [InlineData("menu", "out", "HideMenu")]
    [InlineData("dialog", "in", "DeactivateMenuImmediately")]
    [InlineData("dialog", "in", "HideMenu")]
    [InlineData("dialog", "out", "DeactivateMenuImmediately")]
    [InlineData("dialog", "out", "HideMenu")]
    public void A_window_whose_nested_menu_is_taken_away_at_once_as_it_moves_answers_once_and_the_queue_goes_on(
        string window,
        string way,
        string takeAway
    )
    {
        // The nested menu is up and current: I within N, which is up too when N is to go, or H unseen within the hidden
        // dialog. Then N comes in beside it, or goes out, or the dialog shows or hides.
        var inner = window == "menu" ? "I" : "H";
        if (window == "menu" && way == "out")
        {
            Manager.ActivateMenu("N");
            Manager.ActivateMenu("I", null, MenuDeactivationType.None);
        }
        else
            Manager.ActivateMenu(inner);
        Run(2);
        if (window == "dialog" && way == "out")
        {
            Popup.Instance.Show();
            Run(1);
        }
        Assert.Equal((inner, MenuState.Active), (Manager.CurrentMenu!.Name, Manager.CurrentMenu.State));

        // The word expected from the outer request. It is worked out first because the callback,
        // the check after C and the final order all use it.
        var answered = (window, way) switch
        {
            ("menu", "in") => "N",
            ("menu", _) => "N gone",
            (_, "in") => "shown",
            _ => "hidden",
        };
        void Answer() => calls.Add(answered);
        if (window == "menu" && way == "in")
            Manager.ActivateMenu("N", Answer, MenuDeactivationType.None);
        else if (window == "menu")
            Manager.DeactivateMenu("N", Answer);
        else if (way == "in")
            Popup.Instance.Show(onCompleted: Answer);
        else
            Popup.Instance.Hide(Answer);
        Step(3);

        var nested = Manager.GetMenu(inner)!;
        if (takeAway == "DeactivateMenuImmediately")
            Manager.DeactivateMenuImmediately(inner);
        else
        {
            // The action runs through a spawned controller, so one frame is given for it to take
            // effect before the menu is checked to be off.
            RunAction($"HideMenu: {{ menuName: {inner} }}");
            Step();
        }
        Assert.False(nested.SceneObject.IsSwitchedOn);
        // A hidden menu keeps its state, unless the switch to C sends it away as the current menu.
        var keepsItsState = takeAway == "HideMenu" && Manager.CurrentMenu != nested;
        Manager.ActivateMenu("C", () => calls.Add("C"));

        Run(5);
        Assert.Equal($"{answered}, C", string.Join(", ", calls));
        var dialogShown = window == "dialog" && way == "in";
        AssertShownAsStated("C", dialogShown, keptActive: keepsItsState ? inner : null);
        if (window == "menu")
            return;

        // The dialog's next request runs as usual.
        if (dialogShown)
            Popup.Instance.Hide(() => calls.Add("hidden"));
        else
            Popup.Instance.Show(onCompleted: () => calls.Add("shown"));
        Run(3);
        Assert.Equal(dialogShown ? "shown, C, hidden" : "hidden, C, shown", string.Join(", ", calls));
        AssertShownAsStated("C", !dialogShown, keptActive: keepsItsState ? inner : null);
    }

    /// <summary>
    /// Destroying A removes the object whose tween out the request waits for. The request must be
    /// answered all the same, the manager must forget A, and B is then asked for to show that the
    /// queue is not stuck.
    /// </summary>
    [Theory]
    [InlineData("switch to D")]
    [InlineData("send A away")]
    public void A_menu_destroyed_on_its_way_out_still_ends_the_request_that_waits_for_it(string request)
    {
        if (request == "switch to D")
            Manager.ActivateMenu("D", () => calls.Add("D"));
        else
            Manager.DeactivateMenu("A", () => calls.Add("A gone"));
        Step(3);
        SceneObjectExtension.Destroy(Manager.GetMenu("A")!.SceneObject);
        Run(2);
        Assert.Null(Manager.GetMenu("A"));
        Assert.Equal(
            (request == "switch to D" ? "D" : "A gone", false),
            (string.Join(", ", calls), Manager.IsPendingTransition)
        );

        Manager.ActivateMenu("B", () => calls.Add("B"));
        Assert.Equal("B", Settled().Name);
        Assert.Equal("B", calls[^1]);
    }

    [Fact]
    public void A_switch_tells_where_it_goes_from_and_to_and_one_to_nowhere_ends_at_once()
    {
        var heard = new List<string?>();
        // A missing menu leaves its side of the arrow blank, so going from B to nowhere reads
        // "B>".
        EventSystem.Instance.AddListener<MenuSwitchEvent>(e => heard.Add($"{e.PreviousMenu?.Name}>{e.Menu?.Name}"));
        // A is already current, so this request is answered but raises no event: three answers,
        // yet two switches heard.
        Manager.ActivateMenu("A", () => calls.Add("A"));
        Manager.ActivateMenu("B", () => calls.Add("B"));
        Run(2);
        Manager.ActivateMenu("Nowhere", () => calls.Add("Nowhere"));
        Run(2);

        Assert.Equal(["A>B", "B>"], heard);
        Assert.Equal(["A", "B", "Nowhere"], calls);
        Assert.False(Manager.IsPendingTransition || Manager.GetMenu("B")!.SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void Music_that_two_menus_share_plays_on_unless_it_has_been_stopped()
    {
        // Assert.Single fails on none as well as on two, so each call also checks that exactly one
        // player is running.
        static AudioObjectComponent Playing() =>
            Assert.Single(Scenes.FindAll<AudioObjectComponent>(), player => player.IsRunning);

        var first = Playing();
        Manager.ActivateMenu("B");
        Settled();
        // The same component, not just the same clip: the music was carried over from A to B
        // without a restart.
        Assert.Same(first, Playing());

        // Once stopped, the shared music must not be taken for still playing. Returning to A has
        // to start another player, with the first one no longer running.
        AudioManager.StopCategory(AudioManager.musicCategoryId);
        Manager.ActivateMenu("A");
        Run(1.5f);
        Assert.NotSame(first, Playing());
    }

    [Fact]
    public void A_hidden_menu_comes_back_without_its_transitions()
    {
        Manager.ActivateMenu("B", null, MenuDeactivationType.Hide);
        Run(1);
        Manager.ActivateMenu("A", null, MenuDeactivationType.Hide);
        // No frame runs between the request and this check, so a Panel that started to tween in
        // from scale 0 would be caught.
        Assert.Equal(Vector3.One, Manager.CurrentMenu!.Transform.Find("Panel")!.LocalScale);
    }

    [Fact]
    public void An_element_that_is_switched_off_in_mid_tween_is_not_waited_for()
    {
        Manager.ActivateMenu("C");
        RunUntil(() => Manager.CurrentMenu!.Name == "C");
        Step(3);
        // After three frames Badge is still within its delay of 0.2 seconds. C must stop waiting
        // for it and become active once Panel is done, within the limit of 1 second.
        Manager.CurrentMenu!.Transform.Find("Badge")!.SceneObject.SetActive(false);
        RunUntil(() => Manager.CurrentMenu.IsActive, limit: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialog_gives_back_the_menu_that_made_way_for_it(bool immediately)
    {
        // The first callback is for hiding and the second for having been shown, so the names are
        // recorded in the opposite order to the arguments.
        Cover.Instance.Show(() => calls.Add("hidden"), () => calls.Add("shown"));
        Run(1);
        Assert.Null(Manager.CurrentMenu);
        Assert.True(Manager.IsAnyBlockingDialogActive);
        // The refused second Show passes no callbacks, and must not wipe out the "hidden" one
        // given by the first.
        Assert.False(Cover.Instance.Show());
        Assert.Equal(["The dialog Cover is already visible."], TakeLog(LogLevel.Warning));

        if (immediately)
            Cover.Instance.HideImmediately();
        else
            Press(Key.Escape);

        Assert.Equal("A", Settled().Name);
        Assert.Equal(["shown", "hidden"], calls);
    }

    [Fact]
    public void Any_muddle_of_requests_ends_with_one_usable_menu()
    {
        // Each deed leaves a menu to come back to: the switches name existing menus, and a dialog
        // returns the one it sent away. A deed that asks for an unknown name could leave no menu
        // on, and Settled would fail.
        Action[] deeds =
        [
            () => Popup.Instance.Show(),
            () => Cover.Instance.Show(),
            () => Popup.Instance.Hide(),
            () => Cover.Instance.Hide(),
            () => Cover.Instance.HideImmediately(),
            () => Press(Key.Escape),
            () => Manager.ActivateMenu("A"),
            () => Manager.ActivateMenu("B"),
            () => Manager.ActivateMenu("C"),
            () => Manager.ActivateMenu("B", null, MenuDeactivationType.Hide),
            () => Manager.ActivateMenu("A", null, MenuDeactivationType.Hide),
        ];
        for (var round = 0; round < 300; round++)
        {
            for (var deed = 0; deed < 8; deed++)
            {
                deeds[Rng.Range(0, deeds.Length)]();
                // The wait may be zero frames, so two deeds can fall in the same frame, and it is
                // often too short for a move of 0.4 seconds to finish. Over 300 rounds of eight
                // deeds this overlaps requests in many ways.
                Step(Rng.Range(0, 30));
            }
            // A dialog may still be open after the last deed, and Settled accepts none.
            Manager.CloseAllDialogs();
            Settled();
        }
    }

    [Fact]
    public void A_transition_turns_back_where_it_stands_and_drops_the_earlier_callback()
    {
        var slide = Spawn("PositionTransition: { position: [300, 400, 0], time: 0, speed: 100 }")
            .GetComponent<AbstractTransition>()!;
        slide.TweenIn(onComplete: _ => calls.Add("in"));
        Run(1);
        // The way from [300, 400] to the origin is 500 long, which takes 5 seconds at speed 100.
        // After one second 400 is left, four fifths of the way, so X is 300 * 0.8 = 240.
        Assert.Equal(240, slide.Transform.Position.X, 0.1f);

        slide.TweenOut(onComplete: _ => calls.Add("out"));
        // Turning back from there covers just the 100 already travelled, so 1.05 seconds are
        // enough where the full way would take 5. "in" must never appear, as the new tween
        // replaced its callback.
        Run(1.05f);
        Assert.Equal(["out"], calls);
    }

    /// <summary>
    /// The hidden value is the transition's setting and the shown value is what the element has
    /// without it. The colour's alpha of hex 80 is 128 / 255, about 0.502, which the tolerance of
    /// 0.01 accepts as 0.5.
    /// </summary>
    [Theory]
    [InlineData("RotationTransition: { rotation: [0, 0, 90] }", "turn", 90, 0)]
    [InlineData("AnchoredPositionTransition: { position: [50, 0] }", "x", 50, 0)]
    [InlineData("ImageFillAmountTransition: { fillAmount: 0.25 }", "fill", 0.25f, 1)]
    [InlineData("GraphicColorTransition: { color: 00000080 }", "alpha", 0.5f, 1)]
    [InlineData("GraphicColorTransition: { onlyAlpha: true, alpha: 0.25 }", "alpha", 0.25f, 1)]
    public void Each_kind_of_transition_hides_towards_its_setting_and_shows_as_authored(
        string transition,
        string probe,
        float hidden,
        float shown
    )
    {
        var element = Spawn(
                $$"""
                RectTransform: {}
                Image: { type: Filled }
                {{transition}}
                """
            )
            .GetComponent<AbstractTransition>()!;
        float Probe() =>
            probe switch
            {
                "turn" => element.Transform.LocalEulerAngles.Z,
                "x" => ((RectTransform)element.Transform).AnchoredPosition.X,
                "fill" => element.GetComponent<Image>()!.FillAmount,
                _ => element.GetComponent<Image>()!.Color.A,
            };

        // No time has passed since the spawn, so an element with a transition must start out
        // hidden.
        Assert.Equal(hidden, Probe(), 0.01f);
        element.TweenIn();
        Run(1.1f);
        Assert.Equal(shown, Probe(), 0.01f);
        element.TweenOut();
        Run(1.1f);
        Assert.Equal(hidden, Probe(), 0.01f);
    }

    [Fact]
    public void A_transition_sounds_at_each_start_keeps_its_delay_and_gives_its_collider_back()
    {
        var slide = Spawn(
                "{ BoxCollider: { enabled: false }, PositionTransition: { position: [10, 0, 0], time: 0.2, audioObject: tunes#blip } }"
            )
            .GetComponent<AbstractTransition>()!;
        var collider = slide.GetComponent<Collider>()!;
        Assert.Equal(10, slide.Transform.Position.X);

        slide.TweenIn(delay: 0.3f);
        Run(0.25f);
        // 0.25 seconds is still within the delay of 0.3, so nothing has moved. The tween ends at
        // 0.3 + 0.2 = 0.5, before the next check at 0.55, and the collider is then on although it
        // was authored as disabled.
        Assert.Equal((false, 10f), (collider.Enabled, slide.Transform.Position.X));
        Run(0.3f);
        Assert.Equal((true, 0f), (collider.Enabled, slide.Transform.Position.X));

        // No delay is given, yet the 0.3 from the tween in still applies: the element has not
        // moved after 0.25 seconds and is back at 10 after 0.55.
        slide.TweenOut();
        Run(0.25f);
        Assert.Equal(0, slide.Transform.Position.X);
        Run(0.3f);
        Assert.Equal(10, slide.Transform.Position.X);
        var blip = Resources.Require<AudioObject>("tunes#blip");
        // One player for the tween in and one for the tween out.
        Assert.Equal(2, Scenes.FindAll<AudioObjectComponent>().Count(player => player.CurrentAudioObject == blip));

        // With no transitions to wait for, the callback runs within the call itself, so a window
        // without any can still be answered.
        Array.Empty<AbstractTransition>().TweenIn(-1, () => calls.Add("nothing to wait for"));
        Assert.Equal(["nothing to wait for"], calls);
    }

    [Fact]
    public void A_button_dips_and_clicks_only_while_its_window_lets_it()
    {
        // Pointer input reaches the button through these two components, which the shared scene
        // does not contain.
        new SceneObject().AddComponent<PointerSystem>().SceneObject.AddComponent<PointerInputModule>();
        var menu = Manager.CurrentMenu!;
        // Cloned beneath the current menu, so that switching that menu's interaction off applies
        // to the button too.
        var button = Load<SceneObject>(
                "{ RectTransform: { size: 200 }, Image: {}, TweenButtonScale: { scale: 0.5, time: 0.1 } }"
            )
            .Clone(menu.Transform);
        WidgetsEventListener.Get(button).onPointerClick += _ => calls.Add("click");

        Play(InputEvent.MouseMove(Screen.Size / 2), InputEvent.Press(Key.MouseLeft));
        Run(0.2f);
        Assert.Equal(0.5f, button.Transform.LocalScale.X);
        Play(InputEvent.Release(Key.MouseLeft));
        Run(0.2f);
        Assert.Equal(1, button.Transform.LocalScale.X);

        // The second click lands on the same spot but must not be recorded, which leaves the one
        // from the press and release above.
        menu.SetInteractable(false);
        Click(Screen.Size / 2);
        Assert.Equal(["click"], calls);
    }

    /// <summary>
    /// Wraps the action in a controller with a single state and spawns a runtime that refers to it
    /// by name, so the action runs the way authored content would run it. The doubled braces are
    /// literal ones in an interpolated string.
    /// </summary>
    private void RunAction(string action)
    {
        var graph = Load<SceneObjectController>(
            $"is: SceneObjectController\nstates: {{ Acting: {{ do: [{action}] }} }}"
        );
        Spawn($"SceneObjectRuntime: {{ controller: {graph.Name} }}");
    }

    /// <summary>Nothing moves, and each menu is up, and the dialog shown, exactly when its object is on.</summary>
    /// <param name="isWhole">Whether what is shown is to look whole and take taps, as nothing tweened it out.</param>
    /// <param name="keptActive">A menu that was hidden, which is off but keeps its state.</param>
    private static void AssertShownAsStated(
        string shownMenu,
        bool dialogShown,
        bool isWhole = true,
        string? keptActive = null
    )
    {
        // The name stands on both sides so that a failure tells which menu is wrong. A menu given
        // as keptActive is expected to be off and active at once; for the others the two must
        // agree.
        foreach (var menu in Manager.Menus.Values)
            Assert.Equal(
                (menu.Name, menu.Name == shownMenu, menu.Name == shownMenu || menu.Name == keptActive),
                (menu.Name, menu.SceneObject.IsSwitchedOn, menu.IsActive)
            );
        Assert.Equal(shownMenu, Manager.CurrentMenu?.Name);
        var dialog = Popup.Instance;
        Assert.Equal((dialogShown, dialogShown), (dialog.SceneObject.IsSwitchedOn, !dialog.IsHiding));
        Assert.False(
            Manager.IsPendingTransition || dialog.IsPending || Manager.Menus.Values.Any(menu => menu.IsPending)
        );
        if (!isWhole)
            return;
        Component[] windows = [Manager.GetMenu(shownMenu)!, dialog];
        // Windows that are off are skipped, because a tween out leaves their Panel shrunk.
        foreach (var shown in windows.Where(each => each.SceneObject.IsSwitchedOn))
        {
            var panel = shown.Transform.Find("Panel")!;
            Assert.Equal(
                (shown.SceneObject.Name, Vector3.One, true),
                (shown.SceneObject.Name, panel.LocalScale, panel.SceneObject.GetComponent<Collider>()!.Enabled)
            );
        }
    }

    /// <summary>Lets everything come to rest, and gives the one menu that is then on, whole and current.</summary>
    private Menu Settled()
    {
        // Ten seconds is far longer than a few queued moves of 0.4 seconds. Call this only where
        // one menu should remain and no dialog is open, as anything else fails the checks below.
        Run(10);
        var shown = Assert.Single(Manager.Menus.Values, menu => menu.SceneObject.IsSwitchedOn);
        Assert.Same(shown, Manager.CurrentMenu);
        Assert.True(shown.IsActive);
        Assert.Equal(Vector3.One, shown.Transform.Find("Panel")!.LocalScale);
        Assert.False(Manager.IsPendingTransition || Manager.IsAnyDialogActive);
        return shown;
    }

    private abstract class Dialog<T> : AbstractModalDialog<T>
        where T : Dialog<T>
    {
        /// <summary>
        /// Gives the tests a public way to ShowInternal. Both callbacks are optional, the one for
        /// hiding comes first, and the result is false when the dialog is already visible.
        /// </summary>
        public bool Show(Action? onHide = null, Action? onCompleted = null) => ShowInternal(onHide, onCompleted);

        protected override void UpdateData() { }
    }

    private sealed class Popup : Dialog<Popup>;

    private sealed class Cover : Dialog<Cover>;
}
