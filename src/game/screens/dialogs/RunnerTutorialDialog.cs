using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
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

    private Action? onContinue;
    private string text = "";
    private Sprite? sprite;
    private InputDirection teaches;

    protected override bool DucksMusic => true;

    /// <param name="text">In the player's language already.</param>
    /// <param name="teaches">The moves that close it as its button does.</param>
    public void Show(string text, Sprite? sprite, Action? onContinue, InputDirection teaches = default)
    {
        (this.text, this.sprite, this.onContinue, this.teaches) = (text, sprite, onContinue, teaches);
        ShowInternal();
    }

    public override bool Hide(Action? onComplete = null)
    {
        teaches = default;
        onContinue?.Invoke();
        return base.Hide(onComplete);
    }

    /// <summary>Closes the dialog when it teaches the move, so that the move can be made at once.</summary>
    public void Answer(InputDirection move)
    {
        if (IsActive && (teaches & move) != 0)
            PerformDefaultAction();
    }

    protected override void UpdateDataInternal() => (mainText.Content, characterImage.Sprite) = (text, sprite);

    protected override void OnAwake()
    {
        base.OnAwake();
        continueButton.OnClick(HandleContinue);
    }

    private void HandleContinue(SceneObject sender) => PerformDefaultAction();
}
