/*
 * Moves the show room's focus from one toy set to the next and slides the two arrow buttons in and
 * out to match. Arrow clicks and sideways swipes meet in Step, which asks the ShowRoomManager to
 * move and brings in the button for the way back. FirstOrLastToysetFocused slides out the button
 * that has nowhere left to go. The swipe module lives from OnEnable to OnDisable.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.UI.Transition;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.ShowRoom;

namespace Wendrel.UI.Menus;

/// <summary>Steps through the toy sets of the show room, by buttons or by swipes.</summary>
public sealed class ShowroomMenu : AbstractMenuSingleton<ShowroomMenu>
{
    public const string MenuName = "Showroom";
    public const string SceneName = "ShowRoomScene";

    private const float StepSeconds = 0.5f;

    [Authored, VerifyNotNull]
    private SceneObject exitButton = null!,
        forwardButton = null!,
        backwardsButton = null!;

    [Authored, VerifyNotNull]
    private AudioObject enterAudio = null!;

    private GestureInputModule? gestureModule;

    protected override SceneObject EscapeButton => exitButton;

    public override void Activate(Action? onComplete = null)
    {
        AudioManager.Play(enterAudio);
        base.Activate(onComplete);
    }

    /// <summary>Takes away the button that points beyond the end of the row.</summary>
    public void FirstOrLastToysetFocused(bool isFirstToyset) =>
        SlideOf(isFirstToyset ? backwardsButton : forwardButton).TweenOut();

    protected override void OnCreate()
    {
        base.OnCreate();
        exitButton.OnClick(HandleExitButtonClickEvent);
        forwardButton.OnClick(HandleForwardButtonClickEvent);
        backwardsButton.OnClick(HandleBackwardsButtonClickEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The backwards button is not brought in here: it comes with the first step forward.
        SlideOf(forwardButton).TweenIn();
        // A module that is still there is already subscribed to, and a second one would make a
        // swipe count twice.
        if (gestureModule is not null)
            return;
        gestureModule = new();
        gestureModule.OnInputDetected += HandleSwipeDetected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsApplicationShuttingDown)
            return;
        // Both buttons go out, so that the next OnEnable starts with neither and brings in the
        // forward one.
        SlideOf(backwardsButton).TweenOut();
        SlideOf(forwardButton).TweenOut();
        gestureModule?.OnInputDetected -= HandleSwipeDetected;
        gestureModule?.ShutDown();
        gestureModule = null;
    }

    private static PositionTransition SlideOf(SceneObject button) => button.GetComponent<PositionTransition>()!;

    /// <summary>
    /// Swiping left steps forward and swiping right steps back; other directions are ignored.
    /// </summary>
    private void HandleSwipeDetected(InputDirection direction)
    {
        // A swipe is not locked as the buttons are, and must not take over a transition that the menu waits for.
        if (IsActive && !IsLeaving && direction is InputDirection.Left or InputDirection.Right)
            Step(forward: direction == InputDirection.Left);
    }

    private void HandleForwardButtonClickEvent(SceneObject sender) => Step(forward: true);

    private void HandleBackwardsButtonClickEvent(SceneObject sender) => Step(forward: false);

    private void HandleExitButtonClickEvent(SceneObject sender) => LeaveFor(LocalPlayer.CampScene, HUDMenu.MenuName);

    private void Step(bool forward)
    {
        ShowRoomManager.Instance.FocusNextToyset(forward, StepSeconds);
        // A step forward leaves a toy set behind, so the way back opens, and the other way round.
        SlideOf(forward ? backwardsButton : forwardButton).TweenIn();
    }
}
