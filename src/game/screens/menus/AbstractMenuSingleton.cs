using Kiroa.Engine.Rendering;
using Kiroa.UI.Window;
using Kiroa.Utilities;
using Wendrel.UI.Dialogs;

namespace Wendrel.UI.Menus;

using Input = Kiroa.Engine.Input;

/// <summary>The base of the game's menus: one of each class, locked while it moves, and aware of the back key.</summary>
public abstract class AbstractMenuSingleton<T> : Menu
    where T : AbstractMenuSingleton<T>
{
    private static readonly PerWorld<T?> instance = new();

    /// <summary>The menu below the menu manager, on or off. Ask <c>Exists()</c> where there may be none.</summary>
    public static T Instance =>
        (
            instance.Value =
                instance.Value.OrNull()
                ?? MenuManager.Instance.OrNull()?.GetComponentInChildren<T>(includeInactive: true)
        )!;

    /// <summary>True from the end of an activation until the next request.</summary>
    public virtual bool EnableBackButton { get; set; }

    /// <summary>True from the tap that closes the shutter until the next menu is called, so that one change runs at a time.</summary>
    protected bool IsLeaving { get; set; }

    /// <summary>The button that Escape works, in a menu that can be left by it.</summary>
    protected virtual SceneObject? EscapeButton => null;

    public override void Activate(Action? onComplete = null)
    {
        Lock();
        // The caller is answered even when the menu is sent away before it is up, or by the caller itself, and then
        // it stays locked as it goes.
        base.Activate(() =>
        {
            if (IsActiveOrPending)
                SetInteractable(true);
            onComplete?.Invoke();
            if (IsActiveOrPending)
                EnableBackButton = true;
        });
    }

    public override void Deactivate(Action? onComplete = null)
    {
        Lock();
        base.Deactivate(onComplete);
    }

    protected virtual void HandleEscapeEvent() { }

    // Buttons get their listeners when the menu is first switched on, which is after the first lock.
    protected override void OnActivate() => Lock();

    protected override void OnFrame()
    {
        var isPressed = Input.WasPressed(Key.Escape);
        var isReleased = Input.WasReleased(Key.Escape) || Input.WasButtonReleased("Cancel");
        if (!(isPressed || isReleased) || MenuManager.Instance.IsAnyBlockingDialogActive)
            return;
        if (isReleased && EnableBackButton)
            HandleEscapeEvent();
        if (isPressed)
            EscapeButton?.SimulateClick();
    }

    /// <summary>Loads a scene behind the shutter, and brings in its menu when the shutter has opened again.</summary>
    protected void LeaveFor(string scene, string menu)
    {
        if (IsLeaving)
            return;
        IsLeaving = true;
        ShutterMask.Instance.Show(() => SceneUtility.LoadScene(scene, _ => Arrive()));

        void Arrive()
        {
            MenuManager.Instance.DeactivateMenuImmediately(this, updateCurrentMenu: false);
            ShutterMask.Instance.Hide(() =>
            {
                IsLeaving = false;
                MenuManager.Instance.ActivateMenu(menu);
            });
        }
    }

    /// <summary>Leaves what follows to the running minigame. The menu stays locked until it is activated again.</summary>
    protected void HandOver(string trigger)
    {
        SetInteractable(false);
        MinigameTrigger.Set(trigger);
    }

    private void Lock()
    {
        EnableBackButton = false;
        SetInteractable(false);
    }
}

/// <summary>A menu that shows the player's own things.</summary>
public abstract class AbstractPlayerMenu<T> : AbstractMenuSingleton<T>
    where T : AbstractPlayerMenu<T>;
