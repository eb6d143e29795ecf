using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;

namespace Wendrel.UI.Dialogs;

/// <summary>Shows one fact beside the dinosaur that was fed.</summary>
public sealed class DinoFactDialog : AbstractDialog<DinoFactDialog>
{
    [Authored, VerifyNotNull]
    private Text messageText = null!;

    protected override bool DucksMusic => true;

    /// <param name="message">In the player's language already.</param>
    public void Show(string message)
    {
        messageText.Content = message;
        ShowInternal();
    }
}
