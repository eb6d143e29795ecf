using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>A widget that follows the pointer, and goes back unless it is dropped on a <see cref="DragDropContainer"/>.</summary>
public class DragDropItem : Draggable<DragDropItem>
{
    private RectTransform? draggingPlane;
    private Graphic? graphic;

    public override void OnDrag(PointerEventData data)
    {
        if (!IsDraggable || !IsDragging)
            return;
        if (dragOnSurfaces && data.PointerEnter?.Transform is RectTransform surface)
            draggingPlane = surface;
        if (
            draggingPlane.Exists()
            && draggingPlane.ScreenPointToWorldPoint(data.Position, data.PressCamera, out var point)
        )
            Transform.SetPositionAndRotation(point, draggingPlane.Rotation);
        FireOnDragging(this, data);
        OnDragInternal(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        graphic = GetComponent<Graphic>();
    }

    protected override void OnDragStartInternal(PointerEventData data)
    {
        if (GetComponentInParent<Canvas>() is not { } canvas)
            return;
        // What lies under the pointer is to receive the drop.
        graphic?.RaycastTarget = false;
        draggingPlane = dragOnSurfaces ? cachedRectTransform : canvas.Transform as RectTransform;
        PickUp(DragDropRoot.Instance.OrNull()?.Transform ?? canvas.Transform, data);
    }

    protected override void OnStopDragInternal(PointerEventData? data)
    {
        var isAdopted = data?.Hovered.Exists(hovered => hovered.GetComponent<DragDropContainer>() is not null) ?? false;
        if (!isAdopted)
            Transform.SetParent(parent);
        parent.OrNull()?.GetComponentInParent<LayoutGroup>()?.InvalidateLayout();
        graphic?.RaycastTarget = true;
    }
}
