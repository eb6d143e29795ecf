using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Wendrel.GameLogic.Runner;
using Wendrel.Input;

namespace Wendrel.UI.Dialogs;

using Input = Kiroa.Engine.Input;

/// <summary>
/// Explains one thing in the middle of a run, which stands until the child answers: by the move that it teaches, a tap,
/// its button or the back key. What the child began before it stood, having come in, is no answer.
/// </summary>
public sealed class RunnerTutorialDialog : AbstractDialog<RunnerTutorialDialog>
{
    [Authored, VerifyNotNull]
    private Text mainText = null!;

    [Authored, VerifyNotNull]
    private SceneObject continueButton = null!;

    [Authored, VerifyNotNull]
    private Image characterImage = null!;

    private CanvasGroup pointerGroup = null!;
    private Action? onContinue;
    private string text = "";
    private Sprite? sprite;
    private InputDirection teaches;
    private bool teachesTap;
    private int stoodInFrame;
    private int backKeyPressedInFrame;

    protected override bool DucksMusic => true;

    /// <param name="text">In the player's language already.</param>
    /// <param name="teaches">The moves that close it as its button does, when begun once it stands.</param>
    /// <param name="teachesTap">
    /// Whether a tap on it closes it and goes on to what it covers in the world, as do the taps while it leaves.
    /// </param>
    public void Show(
        string text,
        Sprite? sprite,
        Action? onContinue,
        InputDirection teaches = default,
        bool teachesTap = false
    )
    {
        (this.text, this.sprite, this.onContinue) = (text, sprite, onContinue);
        (this.teaches, this.teachesTap, stoodInFrame) = (teaches, teachesTap, int.MaxValue);
        pointerGroup.StopsPointer = true;
        ShowInternal(onCompleted: () => stoodInFrame = Time.FrameCount);
    }

    public override bool Hide(Action? onComplete = null)
    {
        // The child goes on tapping while the lesson leaves, and those taps are meant for the run.
        if (teachesTap)
            pointerGroup.StopsPointer = false;
        (teaches, teachesTap) = (default, false);
        onContinue?.Invoke();
        return base.Hide(onComplete);
    }

    /// <summary>Whether the lesson is on steering, and so lets the swaps that the child began before it stood go on.</summary>
    public bool KeepsSwaps => (teaches & (InputDirection.Left | InputDirection.Right)) != 0;

    /// <summary>
    /// Closes the dialog when it teaches the move and the move was begun once the dialog stood, in a later frame than
    /// the one in which it had come in, so that the move can be made at once.
    /// </summary>
    public void Answer(InputDirection move, int begunInFrame)
    {
        if (IsActive && (teaches & move) != 0 && begunInFrame > stoodInFrame)
            PerformDefaultAction();
    }

    /// <summary>Whether a swap that the child began before the lesson stood goes on in its pause, as one under way does.</summary>
    public bool KeepsMoveBegunBefore(InputDirection move, int begunInFrame) =>
        IsActive && KeepsSwaps && (move is InputDirection.Left or InputDirection.Right) && begunInFrame <= stoodInFrame;

    /// <summary>
    /// A tap closes the lesson, and one that the lesson teaches then reaches what it covered. A press that strays as far
    /// as a drag, such as a swipe that the lesson does not teach, leaves it standing, and so does one that came while
    /// the lesson was still coming in.
    /// </summary>
    protected override void HandleBlockerClickedEvent(SceneObject sender)
    {
        var click = WidgetsEventListener.Get(sender).Click;
        if (!IsAnswer(sender) || click?.IsTap() == false)
            return;
        var tap = teachesTap ? click : null;
        base.HandleBlockerClickedEvent(sender);
        if (tap is not null)
            PointerEvents.SendUpwards<IPointerClickHandler>(
                PointerSystem.RaycastWorld(tap.Position).Target,
                tap,
                static (handler, e) => handler.OnPointerClick(e)
            );
    }

    /// <summary>The back key closes the lesson as it is let go, when it was pressed once the lesson stood.</summary>
    protected override void HandleEscapeEvent()
    {
        if (backKeyPressedInFrame > stoodInFrame)
            base.HandleEscapeEvent();
    }

    protected override void OnFrame()
    {
        if (Input.WasButtonPressed("Cancel"))
            backKeyPressedInFrame = Time.FrameCount;
        base.OnFrame();
    }

    protected override void UpdateDataInternal() => (mainText.Content, characterImage.Sprite) = (text, sprite);

    protected override void OnAwake()
    {
        base.OnAwake();
        pointerGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        continueButton.OnClick(HandleContinue);
    }

    /// <summary>The button closes the lesson when it was pressed once the lesson stood.</summary>
    private void HandleContinue(SceneObject sender)
    {
        if (IsAnswer(sender))
            PerformDefaultAction();
    }

    /// <summary>
    /// Whether the click on the widget was pressed once the lesson stood, and so answers it. One that the back key
    /// makes has no press.
    /// </summary>
    private static bool IsAnswer(SceneObject sender) =>
        WidgetsEventListener.Get(sender) is var listener
        && (listener.Click is not { } click || listener.WasPressedWhileInteractable(click));
}
