/*
 * Opens a question with an optional text of the caller's and keeps the caller's callback until the
 * accept button is clicked. The click runs the callback and then hides the dialog.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;

namespace Wendrel.UI.Dialogs;

/// <summary>Asks the player whether to set out on a run.</summary>
public sealed class StartRunDialog : AbstractDialog<StartRunDialog>
{
    [Authored, VerifyNotNull]
    private Text mainText = null!;

    [Authored, VerifyNotNull]
    private SceneObject acceptButton = null!;

    private Action? OnAcceptCallback;

    protected override bool DucksMusic => true;

    /// <param name="mainBodyLocaKey">Without one, the authored text stays.</param>
    public void Show(string? mainBodyLocaKey, Action? onAccept)
    {
        ShowInternal();
        if (mainBodyLocaKey is not null)
            mainText.Content = Localizer.Get(mainBodyLocaKey);
        // Each Show replaces the callback, also with null, so that one from an earlier question
        // cannot run for this one.
        OnAcceptCallback = onAccept;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        acceptButton.OnClick(HandleAcceptButtonClicked);
    }

    private void HandleAcceptButtonClicked(SceneObject sender)
    {
        // Only the accept button calls this here; without a callback the click just closes the
        // dialog.
        OnAcceptCallback?.Invoke();
        Hide();
    }
}
