namespace Kiroa.Engine.ImmediateGui;

public enum GuiEventKind
{
    /// <summary>The pass that finds out how much room everything wants. One comes before every other pass.</summary>
    Layout,
    Repaint,
    PointerDown,
    PointerDrag,
    PointerUp,
    Wheel,
    KeyDown,
    Text,

    /// <summary>A control has taken the event, and the later ones ignore it.</summary>
    Used,
}

/// <summary>What one GUI pass is about. The pointer is the left mouse button or a finger.</summary>
public readonly record struct GuiEvent(
    GuiEventKind Kind,
    Key Key = Key.None,
    string Text = "",
    Vector2 Wheel = default
);
