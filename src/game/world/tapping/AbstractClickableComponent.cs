using Kiroa;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Player;
using Wendrel.UI.Menus;

namespace Wendrel.Input;

/// <summary>Something in the world that can be tapped. A drag that happens to end on it is no tap.</summary>
public abstract class AbstractClickableComponent
    : CachedComponent,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const float TapRadius = 10;

    /// <summary>Where the prompt hovers. Without one, the object gets no prompt.</summary>
    [Authored]
    protected Transform? interactionPromptTransform;

    private bool currentlyDragging;
    private Vector2 dragStartPosition;

    public bool IsInteractable { get; set; } = true;

    /// <summary>A release sends its click before it ends its drag, so the drag is still known here.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // The event is asked too, because in a pinch the first finger to lift has ended the drag for both.
        if (
            (currentlyDragging || eventData.IsDragging)
            && Vector2.DistanceSquared(eventData.Position, dragStartPosition) >= TapRadius * TapRadius
        )
            return;
        if (ValidateClick(eventData))
            HandleClickEvent(eventData);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) =>
        (dragStartPosition, currentlyDragging) = (eventData.Position, true);

    public virtual void OnEndDrag(PointerEventData eventData) => currentlyDragging = false;

    /// <summary>Only an object that handles this is told of a drag's beginning and end.</summary>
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
