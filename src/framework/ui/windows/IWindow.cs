namespace Kiroa.UI.Window;

/// <summary>What menus and dialogs have in common.</summary>
public interface IWindow
{
    event Action<IWindow> OnActivationCompleted;
    event Action<IWindow> OnDeactivationCompleted;

    SceneObject Object { get; }
    bool IsPending { get; }
    string Name { get; }

    void SetInteractable(bool interactable);
}
