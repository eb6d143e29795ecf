namespace Kiroa.Engine;

/// <summary>What the player is doing in this frame. A finger is a touch and never also a click.</summary>
public static class Input
{
    private const float AxisUnitsPerPixel = 0.1f;
    private const float AxisUnitsPerNotch = 0.1f;

    private static readonly PerWorld<InputState> state = new(() => new());

    private static readonly IReadOnlyDictionary<string, Key[]> buttons = new Dictionary<string, Key[]>
    {
        ["Cancel"] = [Key.Escape],
        ["Submit"] = [Key.Return, Key.KeypadEnter, Key.Space],
        ["Jump"] = [Key.Space],
        ["Fire1"] = [Key.LeftControl, Key.MouseLeft],
        ["Fire2"] = [Key.LeftAlt, Key.MouseRight],
        ["Fire3"] = [Key.LeftShift, Key.MouseMiddle],
    };

    private static readonly IReadOnlyDictionary<string, Key> keyNames = NameKeys();

    /// <summary>While set, keys, typing and the wheel go to the immediate-mode GUI alone, and read as idle here.</summary>
    public static bool IsCapturedByGui
    {
        get => State.IsCapturedByGui;
        set => State.IsCapturedByGui = value;
    }

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>The wheel's notches in this frame; up is positive y.</summary>
    public static Vector2 ScrollDelta => IsCapturedByGui ? default : State.Wheel;

    public static ReadOnlySpan<Touch> Touches => State.Fingers.Touches;

    /// <summary>Whether the pointing device last used was a finger and not the mouse.</summary>
    public static bool IsUsingTouch => State.IsUsingTouch;

    /// <summary>Always zero: a desktop has no accelerometer.</summary>
    public static Vector3 Acceleration => Vector3.Zero;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => IsCapturedByGui ? "" : State.Typed;

    public static bool IsAnyKeyHeld => !IsCapturedByGui && State.Held.Count > 0;

    public static bool WasAnyKeyPressed => !IsCapturedByGui && State.Pressed.Count > 0;

    internal static InputState State => state.Value;

    public static bool IsHeld(Key key) => ReachesGame(key) && State.Held.Contains(key);

    public static bool WasPressed(Key key) => ReachesGame(key) && State.Pressed.Contains(key);

    public static bool WasReleased(Key key) => ReachesGame(key) && State.Released.Contains(key);

    /// <summary>The key of mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    public static Key MouseButton(int index) => index is >= 0 and <= 2 ? Key.MouseLeft + index : Key.None;

    /// <summary>A key by its name in <see cref="Key"/>, in either case, or by the character that it types.</summary>
    public static Key KeyNamed(string name) =>
        keyNames.TryGetValue(name, out var key) ? key : Unknown("key", name, Key.None);

    public static bool IsButtonHeld(string button) => Array.Exists(KeysOf(button), IsHeld);

    public static bool WasButtonPressed(string button) => Array.Exists(KeysOf(button), WasPressed);

    public static bool WasButtonReleased(string button) => Array.Exists(KeysOf(button), WasReleased);

    /// <summary>An axis; those worked by keys ease between -1 and 1 unless <paramref name="raw"/> is set.</summary>
    public static float GetAxis(string axis, bool raw = false) =>
        axis switch
        {
            "Mouse X" => MouseDelta.X * AxisUnitsPerPixel,
            "Mouse Y" => MouseDelta.Y * AxisUnitsPerPixel,
            "Mouse ScrollWheel" => ScrollDelta.Y * AxisUnitsPerNotch,
            _ when KeyAxisOf(axis) is { } keys => raw ? keys.Raw : keys.Value,
            _ => IsButtonHeld(axis) ? 1 : 0,
        };

    /// <summary>Returns every axis to 0 and lets go of every key, until it is pressed again.</summary>
    public static void ResetAxes() => State.Reset();

    private static bool ReachesGame(Key key) => !IsCapturedByGui || key >= Key.MouseLeft;

    private static Dictionary<string, Key> NameKeys()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            names[$"{key}"] = key;
            if (key is > Key.Space and < Key.Delete)
                names[$"{(char)key}"] = key;
        }
        return names;
    }

    private static KeyAxis? KeyAxisOf(string name) =>
        name switch
        {
            "Horizontal" => State.Horizontal,
            "Vertical" => State.Vertical,
            _ => null,
        };

    private static Key[] KeysOf(string button) =>
        buttons.GetValueOrDefault(button) ?? KeyAxisOf(button)?.Keys ?? Unknown<Key[]>("button or axis", button, []);

    private static T Unknown<T>(string kind, string name, T answer)
    {
        Log.Error($"There is no {kind} \"{name}\".");
        return answer;
    }
}
