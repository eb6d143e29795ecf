using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>The base of draggable widgets that move themselves, and stay where they are let go.</summary>
public abstract class AbstractDragDropItem : Draggable<AbstractDragDropItem>
{
    private CanvasGroup? cachedCanvasGroup;

    /// <summary>Whether the nearest canvas group, if there is one, lets the player in.</summary>
    public bool Interactable =>
        (cachedCanvasGroup ??= GetComponentInParent<CanvasGroup>()) is not { Interactable: false };

    public override void OnBeginDrag(PointerEventData data)
    {
        if (Interactable)
            base.OnBeginDrag(data);
    }
}
