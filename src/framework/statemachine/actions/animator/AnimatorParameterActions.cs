/*
 * Reads and writes the parameters of an animator from a state graph. On entry the name is turned
 * into a key, then the inherited code looks up the animator and calls Act, which passes it to
 * PerformAction. Each concrete class supplies that one call, made with the stored key.
 */
namespace Kiroa.StateMachine.Actions.Animator.Parameters;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the animator's parameter that <c>parameterName</c> named at entry.</summary>
public abstract class AbstractAnimatorParameterAction : AbstractAnimatorAction
{
    [Authored]
    private StringParameter parameterName = new();

    /// <summary>
    /// Off by default: the action then works once, on entry. When set, it also works in each frame
    /// update of the visit.
    /// </summary>
    [Authored]
    private bool everyFame;

    protected AnimatorKey parameterNameHash = -1;

    protected sealed override bool EveryFrame => everyFame;

    public sealed override void OnStateEnter()
    {
        // Must precede the base call, which acts at once and needs the key. A name changed during
        // the visit has no effect until the next entry.
        parameterNameHash = parameterName.Value;
        base.OnStateEnter();
    }

    protected sealed override void Act(Animator animator) => PerformAction(animator);

    /// <summary>
    /// A subclass that does not override this does nothing.
    /// </summary>
    protected virtual void PerformAction(Animator animator) { }
}

public sealed class GetBool : AbstractAnimatorParameterAction
{
    [Authored, Output]
    private BoolParameter result = new();

    protected override void PerformAction(Animator animator) => result.Value = animator.GetBool(parameterNameHash);
}

public sealed class GetFloat : AbstractAnimatorParameterAction
{
    [Authored, Output]
    private FloatParameter result = new();

    protected override void PerformAction(Animator animator) => result.Value = animator.GetFloat(parameterNameHash);
}

public sealed class GetInt : AbstractAnimatorParameterAction
{
    [Authored, Output]
    private IntParameter result = new();

    protected override void PerformAction(Animator animator) => result.Value = animator.GetInt(parameterNameHash);
}

public sealed class SetBool : AbstractAnimatorParameterAction
{
    [Authored]
    private BoolParameter value = true;

    /// <summary>
    /// The value, unlike the name, is read each time, so a repeating action follows its slot.
    /// </summary>
    protected override void PerformAction(Animator animator) => animator.SetBool(parameterNameHash, value.Value);
}

public sealed class SetFloat : AbstractAnimatorParameterAction
{
    [Authored]
    private FloatParameter value = new();

    protected override void PerformAction(Animator animator) => animator.SetFloat(parameterNameHash, value.Value);
}

public sealed class SetInt : AbstractAnimatorParameterAction
{
    [Authored]
    private IntParameter value = new();

    protected override void PerformAction(Animator animator) => animator.SetInt(parameterNameHash, value.Value);
}

public sealed class SetTrigger : AbstractAnimatorParameterAction
{
    /// <summary>
    /// With everyFame set, the trigger is set again in each frame update of the visit.
    /// </summary>
    protected override void PerformAction(Animator animator) => animator.SetTrigger(parameterNameHash);
}

public sealed class ResetTrigger : AbstractAnimatorParameterAction
{
    protected override void PerformAction(Animator animator) => animator.ResetTrigger(parameterNameHash);
}
