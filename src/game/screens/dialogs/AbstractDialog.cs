using Kiroa.Audio;
using Kiroa.UI.Window;
using Wendrel.Camera;

namespace Wendrel.UI.Dialogs;

using Input = Kiroa.Engine.Input;

/// <summary>
/// The base of the game's dialogs: closed by a button, a blocker or the back key, locked while it moves, and filled
/// with its data one frame after it was asked to be.
/// </summary>
public abstract class AbstractDialog<T> : AbstractModalDialog<T>
    where T : AbstractDialog<T>
{
    private const float DuckedVolume = 0.5f;

    [Authored]
    private SceneObject? blocker;

    [Authored]
    private SceneObject? closeButton;

    private bool updateData;

    /// <summary>Whether the music is quieter from a show until a hide.</summary>
    protected virtual bool DucksMusic => false;

    /// <summary>Whether the camp's camera ignores the player from a show until a hide.</summary>
    protected virtual bool HoldsCamera => false;

    public override bool Hide(Action? onComplete = null)
    {
        QuietSurroundings(false);
        SetInteractable(false);
        return base.Hide(onComplete);
    }

    protected static void HoldCamera(bool isHeld) =>
        CameraController
            .Instance.OrNull()
            ?.Flag = isHeld
                ? CameraStateFlag.ExternallyControlled
                : CameraStateFlag.UseInput | CameraStateFlag.Update | CameraStateFlag.Restrict;

    protected override bool ShowInternal(Action? onHide = null, Action? onCompleted = null)
    {
        QuietSurroundings(true);
        // A show that is going to be refused must not lock the buttons of the dialog that is up.
        if (IsHiding)
            SetInteractable(false);
        return base.ShowInternal(onHide, (() => SetInteractable(true)) + onCompleted);
    }

    protected override void UpdateData() => updateData = true;

    /// <summary>Fills the widgets, in the frame after a show or a change of language.</summary>
    protected virtual void UpdateDataInternal() { }

    protected virtual void HandleBlockerClickedEvent(SceneObject sender) => PerformDefaultAction();

    protected virtual void HandleCloseButtonClickedEvent(SceneObject sender) => PerformDefaultAction();

    protected virtual void HandleEscapeEvent() => (closeButton.OrNull() ?? blocker.OrNull())?.SimulateClick();

    protected override void OnAwake()
    {
        closeButton.OnClick(HandleCloseButtonClickedEvent);
        blocker.OnClick(HandleBlockerClickedEvent);
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (updateData)
        {
            updateData = false;
            UpdateDataInternal();
        }
        if ((Input.WasReleased(Key.Escape) || Input.WasButtonReleased("Cancel")) && UseBackButton)
            HandleEscapeEvent();
    }

    private void QuietSurroundings(bool isShown)
    {
        if (DucksMusic)
            AudioManager.Instance.DuckCategory(AudioManager.musicCategoryId, isShown ? DuckedVolume : 1);
        if (HoldsCamera)
            HoldCamera(isShown);
    }
}
