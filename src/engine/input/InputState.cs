/*
 * Turns the host's queue of events into what holds for one frame. Read clears the last frame's
 * changes, then applies events until the queue is empty or the next one would hide a change
 * already made; that one is kept in waiting and goes first in the next frame. Held lasts from
 * frame to frame, while Pressed, Released, the mouse delta, the wheel and the text start afresh.
 * The axes look up their keys through Input, so AdvanceAxes should follow Read to see this frame's
 * keys.
 */
namespace Kiroa.Engine;

/// <summary>Reads the host's events into the state of one frame.</summary>
internal sealed class InputState
{
    private InputEvent? waiting;

    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Released { get; } = [];

    /// <summary>What has happened in this frame, in order.</summary>
    public List<InputEvent> Events { get; } = [];
    public Fingers Fingers { get; } = new();
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public string Typed { get; private set; } = "";
    public bool HasFocus { get; private set; } = true;
    public bool IsUsingTouch { get; private set; }
    public bool IsCapturedByGui { get; set; }

    public KeyAxis Horizontal { get; } = new([Key.LeftArrow, Key.A], [Key.RightArrow, Key.D]);
    public KeyAxis Vertical { get; } = new([Key.DownArrow, Key.S], [Key.UpArrow, Key.W]);

    public void Read(IHost host)
    {
        ClearChanges();
        Fingers.BeginFrame();
        // Needs no MustWait, since the changes that it waited for have just been cleared.
        if (waiting is { } first)
            Apply(first);
        waiting = null;
        // If Space is pressed and released within one frame, the press is applied and the release
        // ends the loop. Later events stay in the host's queue, which preserves their order.
        while (waiting is null && host.TryTakeEvent(out var next))
            if (MustWait(next))
                waiting = next;
            else
                Apply(next);
    }

    public void AdvanceAxes(float deltaTime)
    {
        Horizontal.Advance(deltaTime);
        Vertical.Advance(deltaTime);
    }

    public void Reset()
    {
        // A key still down is forgotten here, so its later release finds nothing in Held and isn't
        // reported.
        Held.Clear();
        ClearChanges();
        Horizontal.Value = Vertical.Value = 0;
    }

    private void ClearChanges()
    {
        Pressed.Clear();
        Released.Clear();
        Events.Clear();
        (MouseDelta, Wheel, Typed) = (default, default, "");
    }

    // Every press and release gets a frame of its own, at its own position, however quick the player is.
    private bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.Press or InputEventKind.Release => HasChanged(next.Key),
            InputEventKind.MouseMove => HasChanged(Key.MouseLeft),
            >= InputEventKind.FingerDown and <= InputEventKind.FingerCancel => Fingers.HasChanged(next.Finger),
            InputEventKind.FocusLost => Pressed.Count + Released.Count > 0,
            _ => false,
        };

    private bool HasChanged(Key key) => Pressed.Contains(key) || Released.Contains(key);

    private void Apply(InputEvent happening)
    {
        Events.Add(happening);
        switch (happening.Kind)
        {
            case InputEventKind.Quit:
                Application.Quit();
                break;
            case InputEventKind.FocusLost:
                HasFocus = false;
                break;
            case InputEventKind.FocusGained when !HasFocus:
                // The releases went to another window.
                HasFocus = true;
                // Keys that were down when the focus went have read as held until now; they all
                // count as released in this frame.
                Released.UnionWith(Held);
                Held.Clear();
                Fingers.CancelAll();
                break;
            case InputEventKind.MouseMove:
                MouseDelta += happening.Position - MousePosition;
                MousePosition = happening.Position;
                break;
            // The order of cases matters: those above also work without focus, so the mouse
            // position stays current, while presses, releases, wheel, text and fingers below are
            // dropped.
            case var _ when !HasFocus:
                break;
            // Add returns false for a key already held, so a repeated press event doesn't count as
            // a new press.
            case InputEventKind.Press when Held.Add(happening.Key):
                Pressed.Add(happening.Key);
                // A keyboard key leaves the flag as it was; a mouse button clears it.
                IsUsingTouch &= happening.Key < Key.MouseLeft;
                break;
            case InputEventKind.Release when Held.Remove(happening.Key):
                Released.Add(happening.Key);
                break;
            case InputEventKind.Wheel:
                Wheel += happening.Position;
                IsUsingTouch = false;
                break;
            case InputEventKind.Text:
                Typed += happening.Text;
                break;
            case >= InputEventKind.FingerDown and <= InputEventKind.FingerCancel:
                Fingers.Apply(happening);
                IsUsingTouch = true;
                break;
        }
    }
}

/// <summary>An axis worked by keys, which eases towards the side that is held.</summary>
internal sealed class KeyAxis(Key[] negative, Key[] positive)
{
    private const float UnitsPerSecond = 3;

    public Key[] Keys { get; } = [.. negative, .. positive];
    public float Value { get; set; }

    /// <summary>
    /// Gives 0 when both sides are held, and also while the GUI captures the keyboard.
    /// </summary>
    public float Raw => (Array.Exists(positive, Input.IsHeld) ? 1 : 0) - (Array.Exists(negative, Input.IsHeld) ? 1 : 0);

    /// <summary>
    /// Against the held side, the value drops to 0 before it moves: 0.8 with Raw at -1 becomes
    /// -0.05 after 1/60 second. With no key held it eases back, from 0.8 to 0.75.
    /// </summary>
    public void Advance(float deltaTime) =>
        Value = Scalar.MoveTowards(Raw * Value < 0 ? 0 : Value, Raw, UnitsPerSecond * deltaTime);
}
