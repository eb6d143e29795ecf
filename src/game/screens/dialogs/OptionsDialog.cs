/*
 * Lets the player switch music and sound effects on and off, and open the privacy text. The audio
 * manager holds the muted state, and the dialog keeps no copy: UpdateDataInternal reads it for
 * both categories and passes it through the same methods that the clicks use. Each category has
 * two icons that are also its buttons, and Mute changes the audio and the icons together so that
 * they agree.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Widgets;
using Kiroa.Platform;

namespace Wendrel.UI.Dialogs;

/// <summary>The switches for music and sound, the privacy text and the game's version.</summary>
public sealed class OptionsDialog : AbstractDialog<OptionsDialog>
{
    [Authored, VerifyNotNull]
    private SceneObject sfxMutedIcon = null!,
        sfxNotMutedIcon = null!,
        musicMutedIcon = null!,
        musicNotMutedIcon = null!;

    [Authored, VerifyNotNull]
    private SceneObject licensingButton = null!;

    [Authored, VerifyNotNull]
    private Text versionText = null!;

    protected override bool DucksMusic => true;
    protected override bool HoldsCamera => true;

    public void Show() => ShowInternal();

    protected override void UpdateDataInternal()
    {
        versionText.Content = $"{RuntimeBuildSettings.BundleVersion} ({RuntimeBuildSettings.Get("gitShortCommit")})";
        // Writing the state back just as it was read leaves the sound unchanged, but brings the
        // icons in line with it.
        MuteMusic(AudioManager.GetIsMuted(AudioManager.musicCategoryId));
        MuteSfx(AudioManager.GetIsMuted(AudioManager.sfxCategoryId));
    }

    /// <summary>The back key belongs to the privacy text for as long as that lies on top.</summary>
    protected override void HandleEscapeEvent()
    {
        if (FullScreenTextDialog.Instance.OrNull()?.IsActive != true)
            base.HandleEscapeEvent();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        licensingButton.OnClick(HandleLicensingButtonClickEvent);
        // The icon that is visible shows the present state, and a click on it asks for the
        // opposite: the muted icon turns the sound on, the other one turns it off.
        sfxMutedIcon.OnClick(HandleSFXToggleOnButtonClickEvent);
        sfxNotMutedIcon.OnClick(HandleSFXToggleOffButtonClickEvent);
        musicMutedIcon.OnClick(HandleMusicToggleOnButtonClickEvent);
        musicNotMutedIcon.OnClick(HandleMusicToggleOffButtonClickEvent);
    }

    /// <summary>
    /// Exactly one icon of the pair is switched on afterwards. With isMuted true the muted icon
    /// appears and the other goes, which also swaps the button that the player can click next.
    /// </summary>
    private static void Mute(string category, bool isMuted, SceneObject mutedIcon, SceneObject notMutedIcon)
    {
        AudioManager.Mute(category, isMuted);
        mutedIcon.SetActive(isMuted);
        notMutedIcon.SetActive(!isMuted);
    }

    private void MuteMusic(bool isMuted) =>
        Mute(AudioManager.musicCategoryId, isMuted, musicMutedIcon, musicNotMutedIcon);

    private void MuteSfx(bool isMuted) => Mute(AudioManager.sfxCategoryId, isMuted, sfxMutedIcon, sfxNotMutedIcon);

    private void HandleMusicToggleOffButtonClickEvent(SceneObject sender) => MuteMusic(true);

    private void HandleMusicToggleOnButtonClickEvent(SceneObject sender) => MuteMusic(false);

    private void HandleSFXToggleOffButtonClickEvent(SceneObject sender) => MuteSfx(true);

    private void HandleSFXToggleOnButtonClickEvent(SceneObject sender) => MuteSfx(false);

    /// <summary>
    /// The argument is the id of a text that the other dialog looks up, not the text itself.
    /// </summary>
    private void HandleLicensingButtonClickEvent(SceneObject sender) =>
        FullScreenTextDialog.Instance.Show("DataPrivacy");
}
