/*
 * Carries any kind of input in one value, where Kind decides which of the other fields count and
 * the factory methods fill in just those.
 */
namespace Kiroa.Engine;

public enum InputEventKind
{
    /// <summary>A key or a mouse button.</summary>
    Press,
    Release,
    MouseMove,
    Wheel,
    Text,
    /// <summary>
    /// The finger kinds must stay together, with FingerDown first and FingerCancel last: InputState
    /// recognises them as that range, so a kind placed among them would be treated as a finger.
    /// </summary>
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,
    FocusLost,
    FocusGained,
    Quit,
}

/// <summary>One thing that the player did. Positions are in pixels from the bottom left; a wheel's is its notches.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    Vector2 Position = default,
    long Finger = 0,
    string Text = ""
)
{
    public static InputEvent Press(Key key) => new(InputEventKind.Press, key);

    public static InputEvent Release(Key key) => new(InputEventKind.Release, key);

    public static InputEvent MouseMove(Vector2 to) => new(InputEventKind.MouseMove, Position: to);

    /// <summary>
    /// Travels in Position, which InputState adds to its wheel total and not to the mouse position.
    /// </summary>
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, Position: new(0, notches));

    public static InputEvent Type(string text) => new(InputEventKind.Text, Text: text);

    public static InputEvent FingerDown(long finger, Vector2 at) => new(InputEventKind.FingerDown, default, at, finger);

    public static InputEvent FingerMove(long finger, Vector2 to) => new(InputEventKind.FingerMove, default, to, finger);

    public static InputEvent FingerUp(long finger, Vector2 at) => new(InputEventKind.FingerUp, default, at, finger);
}
