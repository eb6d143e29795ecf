namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;

/// <summary>An action on the first animator on or below an object.</summary>
public abstract class AbstractAnimatorAction : ChildComponentAction<Animator>;

/// <summary>An animator action with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableAnimatorAction(bool everyFrame = false) : AbstractAnimatorAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; } = everyFrame;
}
