using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Kiroa.UI.Widgets;

/// <summary>What the two kinds of draggable widget share. Of each kind, one item is dragged at a time.</summary>
public abstract class Draggable<T> : CachedComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
    where T : Draggable<T>
{
    private static readonly PerWorld<List<T>> draggedItems = new(() => []);

    /// <summary>Whether the dragged item lies on the surface under the pointer.</summary>
    [Authored]
    protected bool dragOnSurfaces = true;

    /// <summary>Where the item was when its drag started.</summary>
    protected Transform? parent;

    /// <summary>Whether a copy is dragged while the item stays.</summary>
    [Authored]
    private bool clone;

    [Authored]
    private bool isDraggable = true;

    /// <summary>The pointer goes on talking to the original, which passes it on to this.</summary>
    private T? draggedCopy;

    public event Action<T, PointerEventData?>? OnBeginDragging;
    public event Action<T, PointerEventData?>? OnDragging;
    public event Action<T, PointerEventData?>? OnEndDragging;

    public static IReadOnlyList<T> DraggedItems => draggedItems.Value;
    public static bool IsAnyDrag => DraggedItems.Count > 0;

    public bool IsDragging { get; private set; }

    /// <summary>What is really on the move when the pointer drags this item: it, or its copy.</summary>
    public SceneObject Carried => (draggedCopy.OrNull() ?? this).SceneObject;

    /// <summary>Switching it off ends a drag.</summary>
    public bool IsDraggable
    {
        get => isDraggable;
        set
        {
            if (!value)
                ((IEndDragHandler)this).OnEndDrag(null!);
            isDraggable = value;
        }
    }

    void IDragHandler.OnDrag(PointerEventData data) => (draggedCopy.OrNull() ?? this).OnDrag(data);

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        (draggedCopy.OrNull() ?? this).OnEndDrag(data);
        draggedCopy = null;
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (!isDraggable || IsAnyDrag)
            return;
        if (!clone)
        {
            OnDragStartInternal(data);
            return;
        }

        var copy = SceneObject.Clone(Transform.Parent, Transform.Position, Transform.Rotation).GetComponent<T>()!;
        copy.OnDragStartInternal(data);
        if (copy.IsDragging)
            draggedCopy = copy;
        else
            copy.SceneObject.Destroy();
    }

    public virtual void OnDrag(PointerEventData data) { }

    public virtual void OnEndDrag(PointerEventData? data)
    {
        if (!isDraggable || !IsDragging)
            return;
        IsDragging = false;
        draggedItems.Value.Remove((T)this);
        OnStopDragInternal(data);
        FireOnEndDrag((T)this, data);
        if (clone)
            SceneObjectExtension.Destroy(SceneObject);
    }

    protected virtual void OnDragStartInternal(PointerEventData data) =>
        PickUp(DragDropRoot.Instance.OrNull()?.Transform, data);

    protected virtual void OnDragInternal(PointerEventData data) { }

    protected virtual void OnStopDragInternal(PointerEventData? data) { }

    /// <summary>Starts the drag, on top of everything under a new parent if there is one.</summary>
    protected void PickUp(Transform? newParent, PointerEventData data)
    {
        (IsDragging, parent) = (true, Transform.Parent);
        if (newParent is not null)
            Transform.SetParent(newParent, keepWorldPlacement: false);
        Transform.SiblingIndex = int.MaxValue;
        if (!draggedItems.Value.Contains((T)this))
            draggedItems.Value.Add((T)this);
        FireOnBeginDragging((T)this, data);
        OnDrag(data);
    }

    protected void FireOnBeginDragging(T item, PointerEventData? data) => OnBeginDragging?.Invoke(item, data);

    protected void FireOnDragging(T item, PointerEventData? data) => OnDragging?.Invoke(item, data);

    protected void FireOnEndDrag(T item, PointerEventData? data) => OnEndDragging?.Invoke(item, data);

    // An item that is switched off or destroyed hears no end of its drag, and must not block every later one.
    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown)
            ((IEndDragHandler)this).OnEndDrag(null!);
    }
}
