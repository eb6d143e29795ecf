/*
 * Turns a frame's input into passes over the GUI hooks and holds what controls share across them:
 * pointer, held control, keyboard focus, skin and tints. RunFrame walks the input events,
 * Translate makes a GUI event of each one that matters, and RunAfterLayout runs a layout pass and
 * then the pass for that event. After the last input the painter is emptied and a repaint pass
 * fills it again. Controls reach this state through Current while their hook runs.
 */
namespace Kiroa.Engine.ImmediateGui;

/// <summary>What the GUI remembers between passes, and the passes of a frame: one for each input, then one that paints.</summary>
internal sealed class GuiState : IDisposable
{
    private static readonly PerWorld<GuiState> current = new(() => new());

    private readonly GuiSkin defaultSkin = DataAsset.Create<GuiSkin>();
    private bool isPointerDown;
    /// <summary>
    /// The finger that acts as the pointer, or null. Others are ignored until it lifts or is
    /// cancelled.
    /// </summary>
    private long? finger;

    public GuiSkin Skin = null!;
    public Color Color;
    public Color ContentColor;

    public static GuiState Current => current.Value;

    public GuiPass Pass { get; } = new();
    public GuiPainter Painter { get; } = new();
    public GuiKeyboard Keyboard { get; } = new();

    /// <summary>In pixels from the screen's top left.</summary>
    public Vector2 Pointer { get; private set; } = FromInput(Input.MousePosition);

    /// <summary>The control on which the pointer went down, or 0.</summary>
    public int HeldControl { get; set; }

    /// <summary>Where the pointer took hold of the held control.</summary>
    public float Grip { get; set; }

    /// <summary>
    /// The state is first made when some hook wants a GUI. From then on the passes run even with no
    /// hook left, since otherwise the last picture would stay on the screen.
    /// </summary>
    public static void RunFrame()
    {
        if (current.IsCreated || World.Current.Hooks.Any(Hook.Gui))
            Current.RunPasses();
    }

    /// <summary>
    /// The clip counts too, so a control that is scrolled out of its view cannot be hit.
    /// </summary>
    public bool IsPointerOver(Rect rect) => Pass.Clip.Intersect(Pass.ToScreen(rect)).Contains(Pointer);

    public void Dispose() => Painter.Dispose();

    private static Vector2 FromInput(Vector2 point) => new(point.X, Screen.Height - point.Y);

    private void RunPasses()
    {
        // An event that is skipped leaves this as it was, so several texts in a row after a used
        // key are all dropped. The next event that gets a pass sets it anew.
        var wasKeyUsed = false;
        for (var i = 0; i < Input.State.Events.Count; i++)
        {
            // A key that has opened or closed something does not also type its character.
            if (
                Translate(Input.State.Events[i]) is not { } happening
                || (wasKeyUsed && happening.Kind == GuiEventKind.Text)
            )
                continue;
            RunAfterLayout(happening);
            wasKeyUsed =
                happening is { Kind: GuiEventKind.KeyDown, Key: > Key.Space and < Key.Delete }
                && Pass.Event.Kind == GuiEventKind.Used;
        }
        // This waits until the events are done, because a button compares its id with HeldControl
        // in the PointerUp pass. After a cancelled press no such pass comes, and the hold ends
        // here without a click.
        if (!isPointerDown)
            HeldControl = 0;
        Painter.Begin();
        RunAfterLayout(new(GuiEventKind.Repaint));
        // Judges by the repaint pass alone, as each pass starts by forgetting whether the focused
        // field was met.
        Keyboard.DropFocusIfGone();
    }

    /// <summary>
    /// Each event gets a fresh layout, since the pass before may have changed what the GUI shows.
    /// </summary>
    private void RunAfterLayout(GuiEvent happening)
    {
        Run(new(GuiEventKind.Layout));
        Run(happening);
    }

    private void Run(GuiEvent happening)
    {
        (Skin, Color, ContentColor) = (defaultSkin, Color.White, Color.White);
        Keyboard.BeginPass();
        Pass.Run(happening);
    }

    private GuiEvent? Translate(InputEvent input)
    {
        // The first finger down wins. A second one fails the test below and ends in the default
        // case.
        if (input.Kind == InputEventKind.FingerDown)
            finger ??= input.Finger;
        var isOurFinger =
            input.Kind is >= InputEventKind.FingerDown and <= InputEventKind.FingerCancel && input.Finger == finger;
        // Set before the event is chosen, so that a PointerDown pass already sees where the finger
        // landed.
        if (isOurFinger || input.Kind == InputEventKind.MouseMove)
            Pointer = FromInput(input.Position);

        switch (input.Kind)
        {
            // The old hold is dropped before the pass, in which the control under the pointer may
            // claim a new one.
            case InputEventKind.Press when input.Key == Key.MouseLeft:
            case InputEventKind.FingerDown when isOurFinger:
                (isPointerDown, HeldControl) = (true, 0);
                return new(GuiEventKind.PointerDown);
            case InputEventKind.Release when input.Key == Key.MouseLeft:
            case InputEventKind.FingerUp when isOurFinger:
                (isPointerDown, finger) = (false, null);
                return new(GuiEventKind.PointerUp);
            // Ends the press without a PointerUp pass, so that no button takes it for a click.
            case InputEventKind.FocusGained:
            case InputEventKind.FingerCancel when isOurFinger:
                (isPointerDown, finger) = (false, null);
                return null;
            // The condition holds for both kinds. A move with nothing pressed gets no pass of its
            // own, but the repaint sees the new Pointer.
            case InputEventKind.MouseMove or InputEventKind.FingerMove when isPointerDown:
                return new(GuiEventKind.PointerDrag);
            case InputEventKind.Wheel:
                // For a wheel event, Position carries the amount turned and not a place, and
                // Pointer is left alone.
                return new(GuiEventKind.Wheel, Wheel: input.Position);
            case InputEventKind.Press when input.Key < Key.MouseLeft:
                return new(GuiEventKind.KeyDown, input.Key);
            case InputEventKind.Text:
                return new(GuiEventKind.Text, Text: input.Text);
            default:
                return null;
        }
    }
}
