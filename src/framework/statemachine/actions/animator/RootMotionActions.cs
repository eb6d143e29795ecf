/*
 * Moves root-motion values between an animator and the machine's parameters. A getter copies one
 * animator property into its output slot and a setter copies a parameter the other way, both in
 * Act, which is handed the animator. Most classes derive from RepeatableAnimatorAction, while a
 * few take the plain base and so have no repeat setting of their own. ApplyBuiltinRootMotion
 * stands apart, since its work is done in the OnAnimatorMove hook.
 */
namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

public sealed class SetApplyRootMotion : AbstractAnimatorAction
{
    [Authored]
    private BoolParameter applyRootMotion = new();

    protected override void Act(Animator animator) => animator.ApplyRootMotion = applyRootMotion.Value;
}

/// <summary>Works in the root-motion hook, which a running machine does not forward.</summary>
public sealed class ApplyBuiltinRootMotion : AbstractAnimatorAction
{
    /// <summary>
    /// The hook is not handed an animator as Act is, so it fetches the target itself and skips the
    /// call when there is none.
    /// </summary>
    public override void OnAnimatorMove() => Target.OrNull()?.ApplyBuiltinRootMotion();

    /// <summary>
    /// Left empty because the motion is applied from the hook above and not when the action itself
    /// runs.
    /// </summary>
    protected override void Act(Animator animator) { }
}

public sealed class GetAngularVelocity : AbstractAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter result = new();

    protected override void Act(Animator animator) => result.Value = animator.AngularVelocity;
}

public sealed class GetVelocity : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter velocity = new();

    protected override void Act(Animator animator) => velocity.Value = animator.Velocity;
}

/// <summary>
/// Overwrites the slot with one step and does not add to it, so a total over several frames has to
/// be kept elsewhere.
/// </summary>
public sealed class GetDeltaPosition : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter deltaPosition = new();

    protected override void Act(Animator animator) => deltaPosition.Value = animator.DeltaPosition;
}

/// <summary>
/// The step is a quaternion, so steps are combined by multiplying them and not by adding.
/// </summary>
public sealed class GetDeltaRotation : RepeatableAnimatorAction
{
    [Authored, Output]
    private QuaternionParameter deltaRotation = new();

    protected override void Act(Animator animator) => deltaRotation.Value = animator.DeltaRotation;
}

/// <summary>
/// Left unsealed because GetRootRotation inherits it whole; a change to the slot or to Act changes
/// both actions.
/// </summary>
public class GetRootPosition : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter rootPosition = new();

    protected override void Act(Animator animator) => rootPosition.Value = animator.RootPosition;
}

/// <summary>Despite its name, writes the position.</summary>
public sealed class GetRootRotation : GetRootPosition;

public sealed class SetRootPosition : RepeatableAnimatorAction
{
    [Authored]
    private Vector3Parameter rootPosition = new();

    protected override void Act(Animator animator) => animator.RootPosition = rootPosition.Value;
}

/// <summary>
/// Takes a quaternion, so the Vector3 slot that GetRootRotation fills cannot feed it.
/// </summary>
public sealed class SetRootRotation : RepeatableAnimatorAction
{
    [Authored]
    private QuaternionParameter rootRotation = new();

    protected override void Act(Animator animator) => animator.RootRotation = rootRotation.Value;
}

public sealed class GetLinearVelocityBlending : RepeatableAnimatorAction
{
    [Authored, Output]
    private BoolParameter linearVelocityBlending = new();

    protected override void Act(Animator animator) => linearVelocityBlending.Value = animator.LinearVelocityBlending;
}

public sealed class SetLinearVelocityBlending : RepeatableAnimatorAction
{
    [Authored]
    private BoolParameter linearVelocityBlending = new();

    protected override void Act(Animator animator) => animator.LinearVelocityBlending = linearVelocityBlending.Value;
}
