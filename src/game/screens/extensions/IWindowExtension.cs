/*
 * Sets whether buttons react to input, either for those that the caller names or for the listeners
 * found below the window's object, with one optionally spared.
 */
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;

namespace Wendrel.Extensions;

/// <summary>Locks and unlocks some of a window's buttons. Those that search leave switched-off objects alone.</summary>
public static class IWindowExtension
{
    /// <summary>
    /// Missing objects are dropped before their listeners are looked up, so callers may pass
    /// optional buttons unchecked.
    /// </summary>
    public static void SetInteractable(this IWindow window, bool interactable, params SceneObject?[] buttons) =>
        SetInteractable(window, interactable, [.. buttons.Where(Liveness.Exists).Select(WidgetsEventListener.Get!)]);

    /// <summary>
    /// Null entries and listeners that no longer exist are skipped.
    /// </summary>
    public static void SetInteractable(this IWindow window, bool interactable, params WidgetsEventListener?[] listeners)
    {
        foreach (var listener in listeners)
            listener.OrNull()?.Interactable = interactable;
    }

    public static void SetInteractable(IWindow window, bool interactable) =>
        window.SetInteractableExcluding(interactable, null);

    /// <summary>
    /// With null for the excluded object, as the overload above passes it, no button is spared.
    /// </summary>
    public static void SetInteractableExcluding(this IWindow window, bool interactable, SceneObject? excluding)
    {
        foreach (var listener in window.Object.GetComponentsInChildren<WidgetsEventListener>())
            if (listener.SceneObject != excluding)
                listener.Interactable = interactable;
    }
}
