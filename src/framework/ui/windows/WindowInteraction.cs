using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Kiroa.UI.Window;

/// <summary>How a menu or a dialog lets the player in or keeps them out.</summary>
internal static class WindowInteraction
{
    public static void Set(SceneObject window, bool interactable)
    {
        window.GetComponent<CanvasGroup>()?.Interactable = interactable;
        window.SetInteractable(interactable);
    }
}
