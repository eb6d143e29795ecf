namespace Kiroa.UI.Widgets;

/// <summary>The pointer event to which a button's tween or sound reacts. A listener reports only the first five.</summary>
public enum PointerTriggerKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    Select,
}

/// <summary>Connects a kind of trigger to the pointer event that it stands for.</summary>
internal static class PointerTriggers
{
    /// <summary>Subscribes a handler exactly once, or not at all, however often a pooled button is set up.</summary>
    public static void SetSubscribed(
        this WidgetsEventListener listener,
        PointerTriggerKind kind,
        WidgetsEventListener.VoidDelegate handler,
        bool isSubscribed
    )
    {
        if (kind > PointerTriggerKind.PointerClick)
            return;
        ref var handlers = ref HandlersOf(listener, kind);
        handlers -= handler;
        if (isSubscribed)
            handlers += handler;
    }

    private static ref WidgetsEventListener.VoidDelegate? HandlersOf(
        WidgetsEventListener listener,
        PointerTriggerKind kind
    )
    {
        switch (kind)
        {
            case PointerTriggerKind.PointerEnter:
                return ref listener.onPointerEnter;
            case PointerTriggerKind.PointerExit:
                return ref listener.onPointerExit;
            case PointerTriggerKind.PointerDown:
                return ref listener.onPointerDown;
            case PointerTriggerKind.PointerUp:
                return ref listener.onPointerUp;
            default:
                return ref listener.onPointerClick;
        }
    }
}
