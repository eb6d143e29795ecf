using Kiroa.UI.Widgets;

namespace Kiroa.UI.ButtonTweens;

/// <summary>A button tween that starts at one pointer event and goes back at the opposite one.</summary>
public abstract class AbstractButtonTween : AbstractButtonTweener
{
    [Authored]
    private PointerTriggerKind trigger = PointerTriggerKind.PointerDown;

    public void HandlePress(bool isPressed) => Follow(isPressed);

    public void HandleHover(bool isHovered) => Follow(isHovered);

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        Listen(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(true);
    }

    private void Listen(bool listens)
    {
        var listener = WidgetsEventListener.Get(SceneObject);
        var hovers = listens && trigger is PointerTriggerKind.PointerEnter or PointerTriggerKind.PointerExit;
        var presses = listens && trigger is PointerTriggerKind.PointerDown or PointerTriggerKind.PointerUp;
        listener.SetSubscribed(PointerTriggerKind.PointerEnter, HandlePointerEnter, hovers);
        listener.SetSubscribed(PointerTriggerKind.PointerExit, HandlePointerExit, hovers);
        listener.SetSubscribed(PointerTriggerKind.PointerDown, HandlePointerDown, presses);
        listener.SetSubscribed(PointerTriggerKind.PointerUp, HandlePointerUp, presses);
        listener.SetSubscribed(
            PointerTriggerKind.PointerClick,
            HandleClick,
            listens && trigger == PointerTriggerKind.PointerClick
        );
    }

    private void HandlePointerEnter(SceneObject sender) => Follow(trigger == PointerTriggerKind.PointerEnter);

    private void HandlePointerExit(SceneObject sender) => Follow(trigger == PointerTriggerKind.PointerExit);

    private void HandlePointerDown(SceneObject sender) => Follow(trigger == PointerTriggerKind.PointerDown);

    private void HandlePointerUp(SceneObject sender) => Follow(trigger == PointerTriggerKind.PointerUp);

    private void HandleClick(SceneObject sender) => StartTween();

    private void Follow(bool starts)
    {
        if (starts)
            StartTween();
        else
            StopTween();
    }
}
