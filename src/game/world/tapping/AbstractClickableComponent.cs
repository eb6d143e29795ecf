using Kiroa;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Player;
using Wendrel.UI.Menus;

namespace Wendrel.Input;

/// <summary>Something in the world that can be tapped. A pointer that strayed from its press, as a pan does, makes no tap.</summary>
public abstract class AbstractClickableComponent : CachedComponent, IPointerClickHandler, IDragHandler
{
    /// <summary>Where the prompt hovers. Without one, the object gets no prompt.</summary>
    [Authored]
    protected Transform? interactionPromptTransform;

    public bool IsInteractable { get; set; } = true;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsTap() && ValidateClick(eventData))
            HandleClickEvent(eventData);
    }

    /// <summary>Taking the drag keeps the press with this object, where a dragging parent would cancel its tap.</summary>
    public virtual void OnDrag(PointerEventData eventData) { }

    protected virtual bool ValidateClick(PointerEventData eventData) =>
        IsInteractable && MenuManager.Instance.OrNull()?.IsPendingTransition != true;

    protected abstract void HandleClickEvent(PointerEventData eventData);

    protected override void OnEnable()
    {
        base.OnEnable();
        HandleSceneInteractableEvent(true);
        LocalPlayer.OnSceneInteractable += HandleSceneInteractableEvent;
    }

    protected override void OnDisable()
    {
        if (interactionPromptTransform.Exists() && !IsApplicationShuttingDown)
            HUDMenu.Instance.OrNull()?.RemoveInteractionPrompt(interactionPromptTransform);
        LocalPlayer.OnSceneInteractable -= HandleSceneInteractableEvent;
    }

    private void HandleSceneInteractableEvent(bool interactable)
    {
        IsInteractable = interactable;
        if (interactable && interactionPromptTransform.Exists())
            HUDMenu.Instance.OrNull()?.AddInteractionPrompt(interactionPromptTransform);
    }
}
