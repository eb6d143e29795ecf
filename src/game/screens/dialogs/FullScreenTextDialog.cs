/*
 * Looks up a long text by its id and holds the camera while it is shown: Show takes the hold, and
 * OnDisable gives it back, so the release does not depend on which control closed the dialog.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;

namespace Wendrel.UI.Dialogs;

/// <summary>Shows one long text over the whole screen.</summary>
public sealed class FullScreenTextDialog : AbstractDialog<FullScreenTextDialog>
{
    [Authored, VerifyNotNull]
    private Text mainText = null!;

    private string textBody = "";

    /// <param name="textBody">The text's id.</param>
    public void Show(string textBody)
    {
        // UpdateDataInternal reads the id from this field, so it is set before the dialog is
        // shown.
        this.textBody = textBody;
        HoldCamera(true);
        ShowInternal();
    }

    protected override void UpdateDataInternal() => mainText.Content = Localizer.Get(textBody);

    protected override void OnDisable()
    {
        base.OnDisable();
        HoldCamera(false);
    }
}
