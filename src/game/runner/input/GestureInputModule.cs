/*
 * Turns completed swipes into directions for the listeners of OnInputDetected. Each module owns
 * one recognizer: the constructor subscribes to it and registers it with the gesture layer, and
 * ShutDown undoes both, so each module made needs its ShutDown. In between, HandleSwipe converts
 * what the recognizer reports and passes it to DetectInput with the frame in which the swipe
 * started.
 */
using Kiroa.Engine.Gestures;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>Swipes with a finger or the mouse, from its making until it is shut down.</summary>
public sealed class GestureInputModule : AbstractInputModule
{
    private static readonly PerWorld<float> minimumDistance = new(() => 20);
    private static readonly PerWorld<float> allowedVariance = new(() => 100);

    private readonly SwipeRecognizer recognizer = new(
        SwipeDirection.All,
        gestureMinimumDistance,
        gestureAllowedVariance
    );

    public GestureInputModule()
    {
        recognizer.Recognized += HandleSwipe;
        GestureLayer.Register(recognizer);
    }

    /// <summary>For the modules that are made from now on.</summary>
    public static ref float gestureMinimumDistance => ref minimumDistance.Value;

    /// <inheritdoc cref="gestureMinimumDistance"/>
    public static ref float gestureAllowedVariance => ref allowedVariance.Value;

    public static InputDirection? ConvertSwipeDirection(SwipeDirection direction) =>
        direction switch
        {
            SwipeDirection.Left => InputDirection.Left,
            SwipeDirection.Right => InputDirection.Right,
            SwipeDirection.Up => InputDirection.Up,
            SwipeDirection.Down => InputDirection.Down,
            _ => null,
        };

    public override void ShutDown()
    {
        recognizer.Recognized -= HandleSwipe;
        GestureLayer.Unregister(recognizer);
    }

    private void HandleSwipe(SwipeRecognizer swipe)
    {
        // A value that is none of the four single directions, such as SwipeDirection.All, converts
        // to null and is dropped without an event.
        if (ConvertSwipeDirection(swipe.CompletedSwipeDirection) is { } direction)
            DetectInput(direction, swipe.CompletedSwipeStartFrame);
    }
}
