using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Wendrel.GameLogic.Runner;

namespace Wendrel.UI.Dialogs;

/// <summary>
/// Explains one thing in the middle of a run, which stands until the dialog is closed in any way, the move that it
/// teaches included.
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

    protected override bool DucksMusic => true;

    /// <param name="text">In the player's language already.</param>
    /// <param name="teaches">The moves that close it as its button does.</param>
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
        (this.teaches, this.teachesTap) = (teaches, teachesTap);
        pointerGroup.StopsPointer = true;
        ShowInternal();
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

    /// <summary>Closes the dialog when it teaches the move, so that the move can be made at once.</summary>
    public void Answer(InputDirection move)
    {
        if (IsActive && (teaches & move) != 0)
            PerformDefaultAction();
    }

    /// <summary>A tap that the lesson teaches closes it, as any tap does, and then reaches what it covered.</summary>
    protected override void HandleBlockerClickedEvent(SceneObject sender)
    {
        var tap = teachesTap ? WidgetsEventListener.Get(sender).Click : null;
        base.HandleBlockerClickedEvent(sender);
        if (tap is not null)
            PointerEvents.SendUpwards<IPointerClickHandler>(
                PointerSystem.RaycastWorld(tap.Position).Target,
                tap,
                static (handler, e) => handler.OnPointerClick(e)
            );
    }

    protected override void UpdateDataInternal() => (mainText.Content, characterImage.Sprite) = (text, sprite);

    protected override void OnAwake()
    {
        base.OnAwake();
        pointerGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        continueButton.OnClick(HandleContinue);
    }

    private void HandleContinue(SceneObject sender) => PerformDefaultAction();
}
