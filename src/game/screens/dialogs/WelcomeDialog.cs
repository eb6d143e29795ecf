using Kiroa.AssetVerifier.Attributes;
using Wendrel.GameLogic.Player;

namespace Wendrel.UI.Dialogs;

/// <summary>Greets a player once.</summary>
public sealed class WelcomeDialog : AbstractDialog<WelcomeDialog>
{
    private const IntroDialog.IntroDialogType Greeting = IntroDialog.IntroDialogType.WelcomeBack;

    [Authored, VerifyNotNull]
    private SceneObject continueButton = null!;

    /// <summary>Calls back when the dialog has closed, or at once for a player who has been greeted.</summary>
    public void Show(Action? onComplete)
    {
        var record = LocalPlayer.Instance.Record;
        if (record.ShownTutorialIntros.HasFlag(Greeting))
        {
            onComplete?.Invoke();
            return;
        }
        record.ShownTutorialIntros |= Greeting;
        ShowInternal(onComplete);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        continueButton.OnClick(HandleContinue);
    }

    private void HandleContinue(SceneObject sender) => PerformDefaultAction();
}
