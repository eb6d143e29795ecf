namespace Kiroa.Engine.Gestures;

/// <summary>Recognises a finger that lifts soon after it came down, without ever having moved far.</summary>
public sealed class TapRecognizer(float maxDuration = 0.5f, float maxMovement = 5) : GestureRecognizer<TapRecognizer>
{
    /// <summary>Where the latest tap was, in pixels.</summary>
    public Vector2 Position { get; private set; }

    private protected override void Recognize(Span<Stroke> strokes)
    {
        foreach (ref var stroke in strokes)
        {
            stroke.IsSpent |=
                stroke.Travel.Length() > maxMovement || Time.UnscaledElapsed - stroke.StartTime > maxDuration;
            if (stroke.IsSpent || !stroke.IsLifted)
                continue;
            Position = stroke.Position;
            Announce();
        }
    }
}
