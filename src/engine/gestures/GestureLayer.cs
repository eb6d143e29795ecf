namespace Kiroa.Engine.Gestures;

/// <summary>Shows the fingers and the left mouse button to the registered recognizers, before anything else in a frame.</summary>
public static class GestureLayer
{
    private const int MousePointer = -1;
    private const float UnitsInScreenHeight = 600;

    private static readonly PerWorld<bool> isDisabled = new();
    private static readonly PerWorld<List<GestureRecognizer>> recognizers = new(() =>
    {
        World.Current.Schedule(FramePhase.Gestures, RunFrame);
        return [];
    });

    /// <summary>Switching the layer off ends the gestures that are under way.</summary>
    public static bool Enabled
    {
        get => !isDisabled.Value;
        set => isDisabled.Value = !value;
    }

    /// <summary>The size of the unit in which recognizers take distances: a 600th of the screen's height.</summary>
    public static float PixelsPerUnit => Screen.Height / UnitsInScreenHeight;

    /// <summary>The recognizer sees only fingers that come down after this.</summary>
    public static void Register(GestureRecognizer recognizer)
    {
        if (recognizers.Value.Contains(recognizer))
            return;
        recognizer.Reset();
        recognizers.Value.Add(recognizer);
    }

    public static bool IsRegistered(GestureRecognizer recognizer) => recognizers.Value.Contains(recognizer);

    public static void Unregister(GestureRecognizer recognizer) => recognizers.Value.Remove(recognizer);

    private static void RunFrame()
    {
        using var pointers = new Snapshot<PointerState>();
        if (Enabled)
            Collect(pointers.Items);
        using var registered = new Snapshot<GestureRecognizer>();
        registered.Items.AddRange(recognizers.Value);
        foreach (var recognizer in registered)
            if (recognizers.Value.Contains(recognizer))
                recognizer.Follow(pointers.Items);
    }

    private static void Collect(List<PointerState> pointers)
    {
        foreach (var touch in Input.Touches)
            if (touch.Phase != TouchPhase.Canceled)
                pointers.Add(
                    new(
                        touch.FingerId,
                        touch.Position,
                        touch.Phase == TouchPhase.Began,
                        touch.Phase == TouchPhase.Ended
                    )
                );
        if (Input.IsHeld(Key.MouseLeft) || Input.WasReleased(Key.MouseLeft))
            pointers.Add(
                new(
                    MousePointer,
                    Input.MousePosition,
                    Input.WasPressed(Key.MouseLeft),
                    Input.WasReleased(Key.MouseLeft)
                )
            );
    }
}

/// <summary>A finger or the mouse in one frame.</summary>
internal readonly record struct PointerState(int Id, Vector2 Position, bool IsNew, bool IsLifted);
