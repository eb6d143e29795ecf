namespace Kiroa.Engine.Gestures;

/// <summary>The ways in which a swipe can go.</summary>
[Flags]
public enum SwipeDirection
{
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 16,
    Horizontal = Left | Right,
    Vertical = Up | Down,
    All = Horizontal | Vertical,
}

/// <summary>
/// Recognises a swipe as soon as a finger has gone far enough along an axis without straying too far across it, however
/// slowly. Each touch gives at most one.
/// </summary>
public sealed class SwipeRecognizer(
    SwipeDirection directions = SwipeDirection.All,
    float minimumDistance = 40,
    float allowedVariance = 35
) : GestureRecognizer<SwipeRecognizer>
{
    /// <summary>The one direction of the latest swipe.</summary>
    public SwipeDirection CompletedSwipeDirection { get; private set; }

    /// <summary>The frame in which the finger or button of the latest swipe came down.</summary>
    public int CompletedSwipeStartFrame { get; private set; }

    private protected override void Recognize(Span<Stroke> strokes)
    {
        foreach (ref var stroke in strokes)
        {
            var travel = stroke.Travel;
            var (x, y) = (MathF.Abs(travel.X), MathF.Abs(travel.Y));
            if (stroke.IsSpent || MathF.Max(x, y) < MathF.Max(minimumDistance, 1))
                continue;
            stroke.IsSpent = true;
            var direction =
                x >= y
                    ? travel.X < 0
                        ? SwipeDirection.Left
                        : SwipeDirection.Right
                    : travel.Y < 0
                        ? SwipeDirection.Down
                        : SwipeDirection.Up;
            if (MathF.Min(x, y) > allowedVariance || (directions & direction) == 0)
                continue;
            (CompletedSwipeDirection, CompletedSwipeStartFrame) = (direction, stroke.StartFrame);
            Announce();
        }
    }
}
