/*
 * Turns a gesture recognizer's event into a flag that lasts for one frame. Entering the state
 * clears the flag and registers the recognizer, and leaving it unregisters. In between, Recognized
 * sets the flag, Validate reads it and OnStateUpdated clears it, so Validate has to run before
 * that clearing.
 */
namespace Kiroa.StateMachine.Conditions.Gesture;

using Kiroa.Engine.Gestures;

/// <summary>Holds in the frame in which its recognizer, which listens while the state is current, sees its gesture.</summary>
public abstract class AbstractGestureCondition : LibraryCondition
{
    private bool isValid;
    private GestureRecognizer? gestureRecognizer;

    public void SetValid(bool valid) => isValid = valid;

    public sealed override void OnStateEntered()
    {
        // Drops a gesture left over from an earlier stay, which could otherwise satisfy the
        // condition at once.
        isValid = false;
        // Built at the first entry and then reused, so authored values changed after that do not
        // reach the recognizer.
        GestureLayer.Register(gestureRecognizer ??= CreateGestureRecognizer());
        WhenOver(() => GestureLayer.Unregister(gestureRecognizer));
    }

    public sealed override void OnStateUpdated() => isValid = false;

    public sealed override bool Validate() => isValid;

    protected abstract GestureRecognizer CreateGestureRecognizer();

    /// <summary>
    /// Ties the recognizer to the flag and returns it, so that a subclass can build it in one
    /// expression. A recognizer returned without this would not set the flag by itself.
    /// </summary>
    protected T Heeding<T>(T recognizer)
        where T : GestureRecognizer<T>
    {
        recognizer.Recognized += _ => SetValid(true);
        return recognizer;
    }
}

/// <summary>Never holds until <c>swipeDirection</c> names a direction.</summary>
public sealed class SwipeGesture : AbstractGestureCondition
{
    [Authored]
    private SwipeDirection swipeDirection;

    [Authored]
    private float minimumDistance = 40;

    [Authored]
    private float allowedVariance = 35;

    protected override GestureRecognizer CreateGestureRecognizer() =>
        Heeding(new SwipeRecognizer(swipeDirection, minimumDistance, allowedVariance));
}

public sealed class TapGesture : AbstractGestureCondition
{
    [Authored]
    private float maxDurationForTapConsideration = 0.5f;

    [Authored]
    private float maxDeltaMovementForTapConsideration = 5;

    protected override GestureRecognizer CreateGestureRecognizer() =>
        Heeding(new TapRecognizer(maxDurationForTapConsideration, maxDeltaMovementForTapConsideration));
}
