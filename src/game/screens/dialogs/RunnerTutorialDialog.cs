using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;

namespace Wendrel.UI.Dialogs;

/// <summary>Explains one thing in the middle of a run, which stands until the dialog is closed in any way.</summary>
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

    protected override bool DucksMusic => true;

    /// <param name="text">In the player's language already.</param>
    public void Show(string text, Sprite? sprite, Action? onContinue)
    {
        (this.text, this.sprite, this.onContinue) = (text, sprite, onContinue);
        ShowInternal();
    }

    public override bool Hide(Action? onComplete = null)
    {
        onContinue?.Invoke();
        return base.Hide(onComplete);
    }

    protected override void UpdateDataInternal() => (mainText.Content, characterImage.Sprite) = (text, sprite);

    protected override void OnAwake()
    {
        base.OnAwake();
        continueButton.OnClick(HandleContinue);
    }

    private void HandleContinue(SceneObject sender) => PerformDefaultAction();
}
