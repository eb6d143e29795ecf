namespace Kiroa.Animation.Animator.StateBehaviours;

using Kiroa.Engine.Animation;

/// <summary>The base of the framework's behaviours for the states of animation controllers.</summary>
public class AnimationStateBehaviourWrapper : AnimationStateBehaviour;
