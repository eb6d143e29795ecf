namespace Kiroa.Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that takes over its root motion.</summary>
public interface IRootMotionHandler
{
    /// <summary>The step's motion is in <see cref="Animator.DeltaPosition"/> and <see cref="Animator.RootRotation"/>.</summary>
    void OnAnimatorMove();
}

/// <summary>A component beside an <see cref="Animator"/> that sets goals on its <see cref="Animator.Body"/>.</summary>
public interface IInverseKinematicsHandler
{
    /// <summary>The clips have posed the body; the goals are reached when every layer has had its pass.</summary>
    void OnAnimatorIK(int layer);
}
