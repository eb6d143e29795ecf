using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>Adopts what is dropped on it.</summary>
public class DragDropContainer : CachedComponent, IDropHandler
{
    public void OnDrop(PointerEventData data)
    {
        var item =
            data.PointerDrag?.GetComponent<DragDropItem>()?.Carried
            ?? data.PointerDrag?.GetComponent<AbstractDragDropItem>()?.Carried
            ?? data.PointerDrag;
        if (item.Exists() && IsAcceptingDrop(item))
            AcceptDrop(item);
    }

    public virtual bool IsAcceptingDrop(SceneObject item) => true;

    public virtual void AcceptDrop(SceneObject item) => item.Transform.SetParent(Transform);
}

/// <summary>The parent of whatever is being dragged, so that it is drawn above everything else.</summary>
public class DragDropRoot : WeakComponentSingleton<DragDropRoot>;
