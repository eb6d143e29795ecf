/*
 * Copies values between an animator and the slots of a state graph, mostly for its body. The
 * inherited code finds the animator on entry, then calls Act there and, with everyFrame set, in
 * each frame update. A Get action overwrites its output slot each time and a Set action reads its
 * slot each time, so a repeating action follows changes. Without an animator Act is not called,
 * and an output slot keeps its earlier value.
 */
namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

public sealed class GetBodyPosition : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter bodyPosition = new();

    /// <summary>
    /// The slot gets the value of this moment; without everyFrame it does not follow the body
    /// through the visit.
    /// </summary>
    protected override void Act(Animator animator) => bodyPosition.Value = animator.Body.Position;
}

public sealed class GetBodyRotation : RepeatableAnimatorAction
{
    [Authored, Output]
    private QuaternionParameter bodyRotation = new();

    protected override void Act(Animator animator) => bodyRotation.Value = animator.Body.Rotation;
}

public sealed class SetBodyPosition : RepeatableAnimatorAction
{
    [Authored]
    private Vector3Parameter bodyPosition = new();

    protected override void Act(Animator animator) => animator.Body.Position = bodyPosition.Value;
}

public sealed class SetBodyRotation : RepeatableAnimatorAction
{
    [Authored]
    private QuaternionParameter bodyRotation = new();

    protected override void Act(Animator animator) => animator.Body.Rotation = bodyRotation.Value;
}

/// <summary>Writes the bone's scene object, or none when the avatar does not map it.</summary>
public sealed class GetBoneTransform : RepeatableAnimatorAction
{
    [Authored, Output]
    private SceneObjectParameter boneTransform = new();

    /// <summary>
    /// A plain field, so the bone is fixed in the graph, while the value of a slot may change as
    /// the graph runs.
    /// </summary>
    [Authored]
    private BodyBone boneId;

    /// <summary>
    /// An unmapped bone gives null, which replaces an earlier result, so a reader of the slot must
    /// expect none.
    /// </summary>
    protected override void Act(Animator animator) => boneTransform.Value = animator.Body[boneId]?.SceneObject;
}

public sealed class SetBoneLocalRotation : RepeatableAnimatorAction
{
    /// <summary>
    /// Despite its name, holds the local rotation for the bone boneId, not the rotation of the
    /// body.
    /// </summary>
    [Authored]
    private QuaternionParameter bodyRotation = new();

    [Authored]
    private BodyBone boneId;

    protected override void Act(Animator animator) => animator.Body.SetBoneLocalRotation(boneId, bodyRotation.Value);
}

/// <summary>
/// Left unsealed because GetGravityWeight derives from it and inherits both its slot and its work.
/// </summary>
public class GetFeetPivotActive : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter feetPivotActive = new();

    protected override void Act(Animator animator) => feetPivotActive.Value = animator.Body.FeetPivotActive;
}

/// <summary>Despite its name, writes the feet-pivot blend.</summary>
public sealed class GetGravityWeight : GetFeetPivotActive;

public sealed class SetFeetPivotActive : RepeatableAnimatorAction
{
    [Authored]
    private FloatParameter feetPivotActive = new();

    protected override void Act(Animator animator) => animator.Body.FeetPivotActive = feetPivotActive.Value;
}

public sealed class GetHumanScale : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter humanScale = new();

    protected override void Act(Animator animator) => humanScale.Value = animator.Body.HumanScale;
}

public sealed class GetLeftFeetBottomHeight : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter bottomHeight = new();

    /// <summary>
    /// The foot is picked by its inverse-kinematics goal, through the same indexer that the goal
    /// actions use.
    /// </summary>
    protected override void Act(Animator animator) => bottomHeight.Value = animator.Body[IKGoal.LeftFoot].BottomHeight;
}

public sealed class GetRightFeetBottomHeight : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter bottomHeight = new();

    protected override void Act(Animator animator) => bottomHeight.Value = animator.Body[IKGoal.RightFoot].BottomHeight;
}

public sealed class GetPivotPosition : RepeatableAnimatorAction
{
    [Authored, Output]
    private Vector3Parameter pivotPosition = new();

    protected override void Act(Animator animator) => pivotPosition.Value = animator.Body.PivotPosition;
}

public sealed class GetPivotWeight : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter pivotWeight = new();

    protected override void Act(Animator animator) => pivotWeight.Value = animator.Body.PivotWeight;
}

public sealed class GetStabilizeFeet : RepeatableAnimatorAction
{
    [Authored, Output]
    private BoolParameter stabilizeFeet = new();

    /// <summary>
    /// This flag sits on the animator itself, not on its Body.
    /// </summary>
    protected override void Act(Animator animator) => stabilizeFeet.Value = animator.StabilizeFeet;
}

public sealed class SetStabilizeFeet : RepeatableAnimatorAction
{
    [Authored]
    private BoolParameter stabilizeFeet = new();

    protected override void Act(Animator animator) => animator.StabilizeFeet = stabilizeFeet.Value;
}
