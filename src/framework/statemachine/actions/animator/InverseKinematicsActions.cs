/*
 * Reads and writes the inverse-kinematics goals, hints and gaze of an animator. The getters and
 * the hint setters work on entry and, with everyFrame set, in frame updates. The classes under
 * IKPassAction leave that path empty and work from OnAnimatorIK instead, which StateMachineRuntime
 * passes to its state only while it is running. Both kinds use the animator that the inherited
 * OnStateEnter found, so nothing happens before an entry.
 */
namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

public sealed class GetIKPosition : RepeatableAnimatorAction
{
    [Authored]
    private IKGoal goal;

    [Authored, Output]
    private Vector3Parameter position = new();

    /// <summary>
    /// Without everyFrame this is the position at entry, so it misses what later passes set.
    /// </summary>
    protected override void Act(Animator animator) => position.Value = animator.Body[goal].Position;
}

public sealed class GetIKPositionWeight : RepeatableAnimatorAction
{
    [Authored]
    private IKGoal goal;

    [Authored, Output]
    private FloatParameter weight = new();

    protected override void Act(Animator animator) => weight.Value = animator.Body[goal].PositionWeight;
}

public sealed class GetIKHintPosition : RepeatableAnimatorAction
{
    [Authored]
    private IKHint hint;

    [Authored, Output]
    private Vector3Parameter position = new();

    protected override void Act(Animator animator) => position.Value = animator.Body[hint].HintPosition;
}

public sealed class GetIKHintPositionWeight : RepeatableAnimatorAction
{
    [Authored]
    private IKHint hint;

    [Authored, Output]
    private FloatParameter weight = new();

    protected override void Act(Animator animator) => weight.Value = animator.Body[hint].HintWeight;
}

public sealed class SetIKHintPosition : RepeatableAnimatorAction
{
    [Authored]
    private IKHint hint;

    [Authored]
    private Vector3Parameter position = new();

    /// <summary>
    /// Writes the position only; the weight of the hint is set apart, by SetIKHintPositionWeight.
    /// </summary>
    protected override void Act(Animator animator) => animator.Body[hint].HintPosition = position.Value;
}

public sealed class SetIKHintPositionWeight : RepeatableAnimatorAction
{
    [Authored]
    private IKHint hint;

    [Authored]
    private FloatParameter weight = new();

    protected override void Act(Animator animator) => animator.Body[hint].HintWeight = weight.Value;
}

/// <summary>Works in every inverse-kinematics pass of its state, so the graph must run on the animator's own object.</summary>
public abstract class IKPassAction : AbstractAnimatorAction
{
    /// <summary>
    /// Ignores the once-only flag and everyFrame, so the work is done at each call, whatever the
    /// layer. Sealed, so that subclasses put their work in ActInPass.
    /// </summary>
    public sealed override void OnAnimatorIK(int layer)
    {
        // The animator may have been destroyed since entry, so it is checked in each pass.
        if (Target.OrNull() is { } animator)
            ActInPass(animator);
    }

    /// <summary>
    /// Empty because entry still calls it after the lookup, while the work belongs to the pass.
    /// </summary>
    protected sealed override void Act(Animator animator) { }

    protected abstract void ActInPass(Animator animator);
}

/// <summary>Leads a hand or a foot to <c>target</c> or, while there is none, to <c>position</c>.</summary>
public sealed class SetIKPosition : IKPassAction
{
    [Authored]
    private IKGoal goal;

    [Authored]
    private Vector3Parameter position = new();

    [Authored]
    private SceneObjectParameter target = new();

    /// <summary>
    /// With target at (1, 2, 3) the goal goes there, whatever position holds. Once the target is
    /// destroyed, OrNull makes it null and position takes over. The target is read in each pass, so
    /// a moving one is followed.
    /// </summary>
    protected override void ActInPass(Animator animator) =>
        animator.Body[goal].Position = target.Value.OrNull()?.Transform.Position ?? position.Value;
}

public sealed class SetIKPositionWeight : IKPassAction
{
    [Authored]
    private IKGoal goal;

    [Authored]
    private FloatParameter weight = new();

    protected override void ActInPass(Animator animator) => animator.Body[goal].PositionWeight = weight.Value;
}

public sealed class SetIKRotation : IKPassAction
{
    [Authored]
    private IKGoal goal;

    [Authored]
    private QuaternionParameter rotation = new();

    protected override void ActInPass(Animator animator) => animator.Body[goal].Rotation = rotation.Value;
}

public sealed class SetIKRotationWeight : IKPassAction
{
    [Authored]
    private IKGoal goal;

    [Authored]
    private FloatParameter weight = new();

    protected override void ActInPass(Animator animator) => animator.Body[goal].RotationWeight = weight.Value;
}

/// <summary>Looks at <c>target</c> or, while there is none, at <c>position</c>.</summary>
public sealed class SetLookAtPosition : IKPassAction
{
    [Authored]
    private Vector3Parameter position = new();

    [Authored]
    private SceneObjectParameter target = new();

    /// <summary>
    /// As in SetIKPosition, the choice is made anew in each pass, so losing the target needs no new
    /// entry.
    /// </summary>
    protected override void ActInPass(Animator animator) =>
        animator.Body.Gaze.Position = target.Value.OrNull()?.Transform.Position ?? position.Value;
}

public sealed class SetLookAtWeight : IKPassAction
{
    [Authored]
    private FloatParameter weight = new();

    [Authored]
    private FloatParameter bodyWeight = new();

    [Authored]
    private FloatParameter headWeight = new();

    [Authored]
    private FloatParameter eyesWeight = new();

    [Authored]
    private FloatParameter clampWeight = new();

    /// <summary>
    /// All five weights are written in each pass, so a slot left unset still overwrites its weight
    /// with the slot's default.
    /// </summary>
    protected override void ActInPass(Animator animator)
    {
        var gaze = animator.Body.Gaze;
        (gaze.Weight, gaze.ClampWeight) = (weight.Value, clampWeight.Value);
        (gaze.BodyWeight, gaze.HeadWeight, gaze.EyesWeight) = (bodyWeight.Value, headWeight.Value, eyesWeight.Value);
    }
}
