/*
 * Aims an animator's body parts at places, always by way of animator.Targeting. SetTarget must act
 * first, because GetTargetPosition and GetTargetRotation only copy out what the animator foresees
 * for the part and time it chose. MatchTarget asks for a match and InterruptMatchTarget breaks it
 * off.
 */
namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

/// <summary>Chooses the part and the time that the two target queries foresee.</summary>
public sealed class SetTarget : RepeatableAnimatorAction
{
    /// <summary>
    /// A plain enum and not a parameter, so the part is fixed when the action is authored, while
    /// the time can change as the machine runs.
    /// </summary>
    [Authored]
    private BodyPart avatarTarget;

    [Authored]
    private FloatParameter targetNormalizedTime = new();

    protected override void Act(Animator animator) =>
        animator.Targeting.SetTarget(avatarTarget, targetNormalizedTime.Value);
}

public sealed class GetTargetPosition : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter targetPosition = new();

    protected override void Act(Animator animator) => targetPosition.Value = animator.Targeting.TargetPosition;
}

public sealed class GetTargetRotation : RepeatableAnimatorAction
{
    [Authored, Output]
    private QuaternionParameter targetRotation = new();

    protected override void Act(Animator animator) => targetRotation.Value = animator.Targeting.TargetRotation;
}

/// <summary>Shifts the object so that a part of its body arrives at a target. It asks anew in every frame.</summary>
public sealed class MatchTarget : AbstractAnimatorAction
{
    [Authored]
    private BodyPart bodyPart;

    [Authored]
    private Vector3Parameter matchPosition = new();

    [Authored]
    private QuaternionParameter matchRotation = new();

    /// <summary>
    /// A vector, so each axis can be weighed by itself; the rotation has one weight for the whole.
    /// </summary>
    [Authored]
    private Vector3Parameter positionWeight = new();

    [Authored]
    private FloatParameter rotationWeight = new();

    [Authored]
    private FloatParameter startNormalizedTime = new();

    [Authored]
    private FloatParameter targetNormalizedTime = new();

    /// <summary>
    /// Fixed to true with no authored choice, so each request carries the current values of the
    /// parameters.
    /// </summary>
    protected override bool EveryFrame => true;

    /// <summary>
    /// The last three arguments are all floats, so the compiler would not notice if two of them
    /// were swapped.
    /// </summary>
    protected override void Act(Animator animator) =>
        animator.Targeting.MatchTarget(
            bodyPart,
            matchPosition.Value,
            matchRotation.Value,
            positionWeight.Value,
            rotationWeight.Value,
            startNormalizedTime.Value,
            targetNormalizedTime.Value
        );
}

/// <summary>
/// A MatchTarget whose state is still current asks again in its next frame, so leave that state
/// before relying on the interruption.
/// </summary>
public sealed class InterruptMatchTarget : AbstractAnimatorAction
{
    [Authored]
    private BoolParameter completeMatch = new();

    protected override void Act(Animator animator) => animator.Targeting.Interrupt(completeMatch.Value);
}
