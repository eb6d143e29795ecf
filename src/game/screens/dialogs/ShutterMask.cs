namespace Wendrel.UI.Dialogs;

/// <summary>Covers the screen while menus and scenes change. The player cannot close it.</summary>
public sealed class ShutterMask : AbstractDialog<ShutterMask>
{
    /// <summary>Calls back when the screen is covered, or at once when the mask is up or on its way.</summary>
    public void Show(Action? onCompleted = null)
    {
        if (IsHiding)
        {
            ShowInternal(null, onCompleted);
            return;
        }
        Log.Info("Shutter Mask already shown, continuing..");
        onCompleted?.Invoke();
    }

    protected override void PerformDefaultAction() { }
}
