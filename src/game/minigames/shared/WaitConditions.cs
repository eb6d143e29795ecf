using Kiroa.Engine.Animation;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Shared.StateMachine.Actions;

namespace Wendrel.GameLogic.Shared.StateMachine.Conditions;

/// <summary>Marks the game's conditions that minigames and scene objects' graphs both accept.</summary>
public interface ISharedCondition : Kiroa.SceneObjectStateMachine.Conditions.ICondition;

/// <summary>A condition for any graph of the game.</summary>
public abstract class AbstractSharedCondition : SerializedCondition, ISharedCondition;

/// <summary>Holds once every action of the state has finished what it started.</summary>
public sealed class WaitForFinish : AbstractSharedCondition
{
    public override bool Validate()
    {
        var state = (Parent as ITransition)?.Source as IState;
        for (var i = 0; i < state?.NumActions; i++)
            if (state.GetActionAt(i) is IBlockingAction { IsFinished: false })
                return false;
        return true;
    }
}

/// <summary>Holds in the one frame in which an animator enters, or leaves, a state.</summary>
public sealed class WaitForAnimation : AbstractSharedCondition
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    [Authored]
    private StringParameter animationName = new();

    [Authored]
    private IntParameter animatorLayer = 0;

    [Authored]
    private AnimationTransitionState condition;

    private Animator? cachedAnimator;
    private bool wasInState;

    public enum AnimationTransitionState
    {
        AnimationStateEnter,
        AnimationStateExit,
    }

    private bool IsInState =>
        cachedAnimator.Exists() && cachedAnimator.GetState(animatorLayer.Value).Name == animationName.Value;

    public override void OnStateEntered()
    {
        if (sceneObject.Value.OrNull() is { } animated)
            cachedAnimator = animated.GetComponent<Animator>();
        wasInState = IsInState;
    }

    public override bool Validate()
    {
        (var before, wasInState) = (wasInState, IsInState);
        return wasInState != before && wasInState == (condition == AnimationTransitionState.AnimationStateEnter);
    }
}
