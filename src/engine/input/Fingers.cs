/*
 * Keeps a Touch for each finger on the screen, in two parallel lists: the touch at a given index
 * belongs to the host's id at the same index in hostIds. BeginFrame drops the touches that were
 * over and resets the rest, after which Apply folds in the new events. InputState asks HasChanged
 * before it applies an event, which keeps a finger's landing and its lift in separate frames.
 */
using System.Runtime.InteropServices;

namespace Kiroa.Engine;

/// <summary>Turns the host's finger events into the touches of a frame.</summary>
internal sealed class Fingers
{
    private const double RepeatTapSeconds = 0.3;
    private const float RepeatTapInches = 0.4f;

    private readonly List<Touch> touches = [];
    private readonly List<long> hostIds = [];
    /// <summary>
    /// At negative infinity the first tap is infinitely late, so it can't count as a repeat.
    /// </summary>
    private (double Time, Touch Touch) lastLifted = (double.NegativeInfinity, default);

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void BeginFrame()
    {
        // Runs backwards so that a removal doesn't shift the entries still to be visited.
        for (var i = touches.Count - 1; i >= 0; i--)
            if (touches[i].IsOver)
            {
                touches.RemoveAt(i);
                hostIds.RemoveAt(i);
            }
            else
                touches[i] = touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = default };
    }

    /// <summary>Whether the finger has come down or lifted in this frame, so that more of it must wait.</summary>
    public bool HasChanged(long finger) =>
        hostIds.IndexOf(finger) is >= 0 and var index
        && touches[index] is { Phase: TouchPhase.Began } or { IsOver: true };

    public void Apply(InputEvent happening)
    {
        var index = hostIds.IndexOf(happening.Finger);
        if (index < 0)
        {
            // Moves and lifts of an unlisted finger are dropped, such as one cancelled earlier
            // that is still on the glass.
            if (happening.Kind == InputEventKind.FingerDown)
                Begin(happening);
            return;
        }

        var touch = touches[index];
        // Adds up over the frame: moves from x 10 to 14 and then to 20 give 4 + 6 = 10.
        touch.DeltaPosition += happening.Position - touch.Position;
        touch.Position = happening.Position;
        touch.Phase = happening.Kind switch
        {
            InputEventKind.FingerUp => TouchPhase.Ended,
            InputEventKind.FingerCancel => TouchPhase.Canceled,
            _ => TouchPhase.Moved,
        };
        touches[index] = touch;
        if (touch.Phase == TouchPhase.Ended)
            lastLifted = (Time.RealElapsed, touch);
    }

    public void CancelAll()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch.Phase = TouchPhase.Canceled;
    }

    private void Begin(InputEvent happening)
    {
        // The list is in order of id, so the first gap is the lowest free one.
        var id = 0;
        // With ids 0 and 2 in use it stops at 1, which is also the index that keeps both lists in
        // order.
        while (id < touches.Count && touches[id].FingerId == id)
            id++;
        var repeats =
            Time.RealElapsed - lastLifted.Time < RepeatTapSeconds
            && Vector2.Distance(lastLifted.Touch.Position, happening.Position) < RepeatTapInches * Screen.Density;
        var taps = repeats ? lastLifted.Touch.TapCount + 1 : 1;
        touches.Insert(id, new(id, TouchPhase.Began, happening.Position) { TapCount = taps });
        hostIds.Insert(id, happening.Finger);
    }
}
