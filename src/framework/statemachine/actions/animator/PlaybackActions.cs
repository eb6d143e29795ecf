/*
 * Starts, fades, steps, adjusts and inspects the playback of an animator. The inherited code looks
 * the animator up on entry and calls Act, again in each frame update where everyFrame exists and
 * is set. The fades turn the state's name into a key before that first call, while Play and
 * PlayInFixedTime pass the text itself. Other slots are read as Act runs, but plain fields, such
 * as layer in Play, keep the value authored in the graph.
 */
namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

/// <summary>Goes to a state at once; with <c>useTime</c>, to a share of its length.</summary>
public sealed class Play : AbstractAnimatorAction
{
    [Authored]
    private StringParameter stateName = new();

    [Authored]
    private int layer;

    [Authored]
    private bool useTime;

    [Authored]
    private float normalizedTime;

    /// <summary>
    /// A normalizedTime of 0.5 starts halfway through. With useTime off, negative infinity is
    /// passed in place of a time, so a normalizedTime left in the graph has no effect.
    /// </summary>
    protected override void Act(Animator animator) =>
        animator.Play(stateName.Value, layer, useTime ? normalizedTime : float.NegativeInfinity);
}

/// <summary>Goes to a state at once; with <c>useTime</c>, to so many seconds after its start.</summary>
public sealed class PlayInFixedTime : AbstractAnimatorAction
{
    [Authored]
    private StringParameter stateName = new();

    [Authored]
    private int layer;

    [Authored]
    private bool useTime;

    [Authored]
    private FloatParameter fixedTime = new();

    protected override void Act(Animator animator) =>
        animator.PlayInFixedTime(stateName.Value, layer, useTime ? fixedTime.Value : float.NegativeInfinity);
}

/// <summary>Fades to the state that <c>stateName</c> named at entry.</summary>
public abstract class CrossFadeAction : RepeatableAnimatorAction
{
    [Authored]
    protected IntParameter layer = -1;

    [Authored]
    private StringParameter stateName = new();

    /// <summary>
    /// The default 1 is one cycle in CrossFade but one second in CrossFadeInFixedTime.
    /// </summary>
    [Authored]
    protected FloatParameter transitionDuration = 1;

    protected AnimatorKey stateNameHash;

    public sealed override void OnStateEnter()
    {
        // Must come before the base call, which fades at once with this key. Later changes to
        // stateName wait for the next entry.
        stateNameHash = stateName.Value;
        base.OnStateEnter();
    }
}

/// <summary>Measures the fade and the start in cycles.</summary>
public sealed class CrossFade : CrossFadeAction
{
    [Authored]
    private float normalizedTime = float.NegativeInfinity;

    protected override void Act(Animator animator) =>
        animator.CrossFade(stateNameHash, transitionDuration.Value, layer.Value, normalizedTime);
}

/// <summary>Measures the fade and the start in seconds.</summary>
public sealed class CrossFadeInFixedTime : CrossFadeAction
{
    [Authored]
    private FloatParameter fixedTime = new();

    /// <summary>
    /// With everyFrame set, the fade is asked for again in each frame update, with the current
    /// duration, layer and time but the same state.
    /// </summary>
    protected override void Act(Animator animator) =>
        animator.CrossFadeInFixedTime(stateNameHash, transitionDuration.Value, layer.Value, fixedTime.Value);
}

public sealed class SetSpeed : RepeatableAnimatorAction
{
    [Authored]
    private FloatParameter speed = new();

    protected override void Act(Animator animator) => animator.Speed = speed.Value;
}

public sealed class GetSpeed : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter speed = new();

    protected override void Act(Animator animator) => speed.Value = animator.Speed;
}

public sealed class SetUpdateMode : AbstractAnimatorAction
{
    [Authored]
    private AnimatorUpdateMode updateMode;

    protected override void Act(Animator animator) => animator.UpdateMode = updateMode;
}

/// <summary>Steps the animator by hand, on top of what its clock does.</summary>
public sealed class AdvanceAnimator : RepeatableAnimatorAction
{
    [Authored]
    private Mode mode = Mode.Parameter;

    /// <summary>
    /// Used only when mode is Parameter. With everyFrame set, the entry frame steps twice, so 0.01
    /// advances the animator by 0.02.
    /// </summary>
    [Authored]
    private FloatParameter deltaTime = 0.01f;

    public enum Mode
    {
        DeltaTime,
        UnscaledDeltaTime,
        FixedDeltaTime,
        FixedUnscaledDeltaTime,
        Parameter,
    }

    /// <summary>
    /// The Fixed modes choose a length, not a rhythm: Act still runs per frame. With a physics step
    /// of 0.02 and everyFrame set, 60 frame updates advance the animator by 1.2 seconds.
    /// </summary>
    protected override void Act(Animator animator) =>
        animator.Advance(
            mode switch
            {
                Mode.DeltaTime => Time.DeltaTime,
                Mode.UnscaledDeltaTime => Time.UnscaledDeltaTime,
                Mode.FixedDeltaTime => Time.PhysicsStep,
                Mode.FixedUnscaledDeltaTime => Time.UnscaledPhysicsStep,
                _ => deltaTime.Value,
            }
        );
}

public sealed class SetLayerWeight : RepeatableAnimatorAction
{
    [Authored]
    private IntParameter layer = new();

    [Authored]
    private FloatParameter weight = new();

    protected override void Act(Animator animator) => animator.SetLayerWeight(layer.Value, weight.Value);
}

public sealed class GetLayerCount : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter layerCount = new();

    protected override void Act(Animator animator) => layerCount.Value = animator.LayerCount;
}

/// <summary>Writes none, not an empty text, when the layer plays no clip.</summary>
public sealed class GetCurrentClipName : RepeatableAnimatorAction
{
    [Authored]
    private IntParameter layerIndex = new();

    [Authored, Output]
    private StringParameter clipName = new();

    /// <summary>
    /// Clip may be null; null then goes to the slot and replaces an earlier name.
    /// </summary>
    protected override void Act(Animator animator) => clipName.Value = animator.GetState(layerIndex.Value).Clip?.Name;
}

/// <summary>Writes the hash of the state's full path, such as "Base.Idle".</summary>
public sealed class GetPlayingState : RepeatableAnimatorAction
{
    [Authored]
    private IntParameter layer = new();

    [Authored, Output]
    private IntParameter result = new();

    /// <summary>
    /// Compare the result with the hash of a full path, not with that of "Idle" alone.
    /// </summary>
    protected override void Act(Animator animator) => result.Value = animator.GetState(layer.Value).FullPathHash;
}

/// <summary>Anything but an avatar leaves the animator without one.</summary>
public sealed class SetAvatar : AbstractAnimatorAction
{
    [Authored, Parameter(ClassType = typeof(Avatar))]
    private ObjectParameter avatar = new();

    /// <summary>
    /// Both steps give null rather than fail: OrNull for a destroyed object, the cast for one of
    /// another class.
    /// </summary>
    protected override void Act(Animator animator) => animator.Avatar = avatar.Value.OrNull() as Avatar;
}

public sealed class GetAvatar : AbstractAnimatorAction
{
    [Authored, Output]
    private ObjectParameter result = new();

    /// <summary>
    /// Works once per visit, so a later change of avatar shows only after the next entry.
    /// </summary>
    protected override void Act(Animator animator) => result.Value = animator.Avatar;
}
