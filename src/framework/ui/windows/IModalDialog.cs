namespace Kiroa.UI.Window;

/// <summary>A window that is shown over the current menu.</summary>
public interface IModalDialog
{
    /// <summary>Hidden, or on its way out.</summary>
    bool IsHiding { get; }

    bool IsActive { get; }
    bool UseBackButton { get; }
    bool HideCurrentMenu { get; set; }

    bool Hide(Action? onComplete);
}
