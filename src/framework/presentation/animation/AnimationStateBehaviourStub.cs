namespace Kiroa.Animation.Animator.StateBehaviours;

using Kiroa.Engine.Animation;

/// <summary>The hooks of a state behaviour on a plain object, which no controller calls.</summary>
public class AnimationStateBehaviourStub
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }

    public virtual void OnStateInverseKinematics(Animator animator) { }

    public virtual void OnStateMachineEnter(Animator animator) { }

    public virtual void OnStateMachineExit(Animator animator) { }

    public virtual void OnStateRootMotion(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator) { }
}
