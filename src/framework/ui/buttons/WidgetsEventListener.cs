using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>
/// The pointer events of a button or of a tappable scene object. It always follows the pointer, but calls its handlers
/// only while it is interactable.
/// </summary>
public class WidgetsEventListener
    : Widget,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler
{
    public BoolDelegate? onSelect;
    public BoolDelegate? onPointerPress;
    public VoidDelegate? onPointerClick;
    public VoidDelegate? onPointerDown;
    public VoidDelegate? onPointerUp;
    public VoidDelegate? onPointerEnter;
    public VoidDelegate? onPointerExit;

    private readonly HashSet<int> readyPresses = [];
    private bool groupsAllowInteraction = true;

    public delegate void VoidDelegate(SceneObject sender);

    public delegate void BoolDelegate(SceneObject sender, bool state);

    /// <summary>The listener's own switch. The canvas groups above it have their say too.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer whose click the handlers are told of: none for the back key, and outside a click.</summary>
    public PointerEventData? Click { get; private set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool HasSelection { get; private set; }

    /// <summary>The object's listener, which is added if there is none.</summary>
    public static WidgetsEventListener Get(SceneObject sceneObject) =>
        sceneObject.GetOrAddComponent<WidgetsEventListener>();

    public virtual bool IsInteractable() => groupsAllowInteraction && Interactable;

    public virtual void InstantClearState()
    {
        IsPointerInside = IsPointerDown = HasSelection = false;
        readyPresses.Clear();
    }

    /// <summary>Whether the press that a click ends came while the listener was interactable.</summary>
    public bool WasPressedWhileInteractable(PointerEventData click) => readyPresses.Contains(click.PointerId);

    public bool IsPressed() => IsActiveAndEnabled && IsPointerInside && IsPointerDown;

    public void OnPointerDown(PointerEventData data) => Press(data, isDown: true, onPointerDown);

    public void OnPointerUp(PointerEventData data) => Press(data, isDown: false, onPointerUp);

    public void OnPointerEnter(PointerEventData data) => Hover(isInside: true, onPointerEnter);

    public void OnPointerExit(PointerEventData data) => Hover(isInside: false, onPointerExit);

    public void OnSelect(PointerEventData? data) => Select(true);

    public void OnDeselect(PointerEventData? data) => Select(false);

    /// <summary>The back key works a button by calling this without data.</summary>
    public void OnPointerClick(PointerEventData? data)
    {
        if (!IsInteractable())
            return;
        Click = data;
        try
        {
            onPointerClick?.Invoke(SceneObject);
        }
        finally
        {
            Click = null;
        }
    }

    public void OnReturnedToPool()
    {
        Interactable = true;
        IsPointerDown = IsPointerInside = false;
        readyPresses.Clear();
        onSelect = onPointerPress = null;
        onPointerClick = onPointerDown = onPointerUp = onPointerEnter = onPointerExit = null;
    }

    protected override void OnCanvasGroupChanged() => groupsAllowInteraction = CanvasGroup.AllowsInteraction(Transform);

    protected override void OnDisable() => InstantClearState();

    private void Press(PointerEventData data, bool isDown, VoidDelegate? handler)
    {
        if (data.Button != PointerButton.Left)
            return;
        IsPointerDown = isDown;
        if (isDown && IsInteractable())
            readyPresses.Add(data.PointerId);
        else if (isDown)
            readyPresses.Remove(data.PointerId);
        if (!IsInteractable())
            return;
        handler?.Invoke(SceneObject);
        onPointerPress?.Invoke(SceneObject, isDown);
    }

    private void Hover(bool isInside, VoidDelegate? handler)
    {
        IsPointerInside = isInside;
        if (IsInteractable())
            handler?.Invoke(SceneObject);
    }

    private void Select(bool isSelected)
    {
        HasSelection = isSelected;
        if (IsInteractable())
            onSelect?.Invoke(SceneObject, isSelected);
    }
}
