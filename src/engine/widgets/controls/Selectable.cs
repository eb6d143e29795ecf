/*
 * Enter, exit, down and up events, and OnDisable, pass hover and press state to Track, which
 * stores both flags and calls Shade. A new Interactable value and a canvas group change call Shade
 * directly. Shade works the tint out afresh from the present state. Clicks leave the shade alone
 * and reach OnClick, which a subclass overrides.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>The base of controls: shades a graphic as the pointer hovers and presses, and while it cannot be worked.</summary>
public abstract class Selectable
    : Widget,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    [Authored]
    private Graphic? targetGraphic;

    [Authored]
    private Color hoverTint = new(0.96f, 0.96f, 0.96f);

    [Authored]
    private Color pressedTint = new(0.8f, 0.8f, 0.8f);

    [Authored]
    private Color disabledTint = new(0.8f, 0.8f, 0.8f, 0.5f);

    private bool isInside;
    private bool isDown;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Shade();
        }
    } = true;

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public void OnPointerEnter(PointerEventData data) => Track(true, isDown);

    public void OnPointerExit(PointerEventData data) => Track(false, isDown);

    public void OnPointerDown(PointerEventData data) => Track(isInside, isDown || data.Button == PointerButton.Left);

    /// <summary>
    /// Only the left button ends a press: releasing the right one while the left is held keeps
    /// isDown true.
    /// </summary>
    public void OnPointerUp(PointerEventData data) => Track(isInside, isDown && data.Button != PointerButton.Left);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == PointerButton.Left && IsInteractable)
            OnClick();
    }

    protected virtual void OnClick() { }

    protected internal override void OnCanvasGroupChanged() => Shade();

    protected override void OnDisable() => Track(false, false);

    private void Track(bool inside, bool down)
    {
        (isInside, isDown) = (inside, down);
        Shade();
    }

    private void Shade()
    {
        // Being outside is tested before being pressed, so a press dragged off the control shows
        // white and darkens again when the pointer returns. Before creation nothing is tinted.
        if (IsCreated && (targetGraphic.OrNull() ?? GetComponent<Graphic>()) is { } graphic)
            graphic.Tint =
                !IsInteractable ? disabledTint
                : !isInside ? Color.White
                : isDown ? pressedTint
                : hoverTint;
    }
}
