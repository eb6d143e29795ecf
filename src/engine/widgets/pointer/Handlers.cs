namespace Kiroa.Engine.Widgets;

// An event goes to the enabled components of the nearest object, at or above the one that was hit, which handles it.

/// <summary>Told when the pointer comes over the object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Told when its press ends, wherever that is, or turns into a drag of something else.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Told after the release and before the end of a drag, when both press and release were on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told of a press that may become a drag of it.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Only an object that handles this is told of the beginning and the end of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>Told when a drag ends over it, before the dragged object is.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>An object that handles this is selected by a press on it.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? data);
}

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData? data);
}
