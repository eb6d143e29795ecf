/*
 * Pointer conditions for a state graph. Each gathers its answer in isValid while the state runs,
 * and Validate only hands it out; entering the state clears it. HasInput polls the pointer in each
 * update, whereas SwipeGesture is told by its recognizer's event and withdraws the answer in the
 * next update.
 */
using Kiroa.Engine.Gestures;
using Kiroa.Input;
using Kiroa.SceneObjectStateMachine.Conditions;
using Kiroa.StateMachine.Parameters;

namespace Wendrel.GameLogic.Minigames.StateMachine.Conditions.Input;

/// <summary>Asks whether the pointer is held or, given a <c>time</c>, whether it has been so for that long.</summary>
public sealed class HasInput : AbstractCondition, IMinigameStateMachineCondition
{
    [Authored]
    private bool hasInput;

    /// <summary>
    /// At zero or less, as by default, the answer follows the input at once. A positive value
    /// counts in unscaled seconds, so slow motion does not stretch the wait.
    /// </summary>
    [Authored]
    private FloatParameter time = -1;

    private bool isValid;
    private float inputTime;

    public override void OnStateEntered() => isValid = false;

    public override void OnStateUpdated()
    {
        var matches = InputHelper.IsInputAvailable == hasInput;
        if (time.Value <= 0)
            isValid = matches;
        else if (matches)
            isValid = (inputTime += Time.UnscaledDeltaTime) > time.Value;
        else
            inputTime = 0;
    }

    public override bool Validate() => isValid;
}

/// <summary>Holds for one frame after each swipe.</summary>
public sealed class SwipeGesture : AbstractMinigameCondition
{
    [Authored]
    private SwipeDirection swipeDirection;

    [Authored]
    private float minimumDistance = 40;

    [Authored]
    private float allowedVariance = 35;

    private bool isValid;
    private SwipeRecognizer? swipeRecognizer;

    public override void OnStateEntered()
    {
        isValid = false;
        // Built on the first entry only, so the handler is attached once however often the state
        // is entered.
        if (swipeRecognizer is null)
        {
            swipeRecognizer = new(swipeDirection, minimumDistance, allowedVariance);
            swipeRecognizer.Recognized += _ => isValid = true;
        }
        GestureLayer.Register(swipeRecognizer);
        WhenOver(() => GestureLayer.Unregister(swipeRecognizer));
    }

    /// <summary>
    /// Ends the one frame: a swipe counts only if Validate runs between its recognition and this
    /// update.
    /// </summary>
    public override void OnStateUpdated() => isValid = false;

    public override bool Validate() => isValid;
}
