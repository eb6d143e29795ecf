namespace Kiroa.Engine.Animation;

/// <summary>
/// Something that happens with a state of a controller. Every animator has its own copy. One that is put on a group of
/// states (a sub-state machine) hears of the group, and of every state in it.
/// </summary>
public abstract class AnimationStateBehaviour : DataAsset
{
    public virtual void OnStateEnter(Animator animator) { }

    /// <summary>Runs when the next state begins to fade in, before that state's enter hook.</summary>
    public virtual void OnStateExit(Animator animator) { }

    public virtual void OnStateInverseKinematics(Animator animator) { }

    public virtual void OnStateMachineEnter(Animator animator) { }

    public virtual void OnStateMachineExit(Animator animator) { }

    /// <summary>Runs after the step's root motion has been handled.</summary>
    public virtual void OnStateRootMotion(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator) { }
}
