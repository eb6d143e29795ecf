using Kiroa.Engine.Animation;
using Kiroa.Engine.Tweening;

namespace Kiroa.UI.Transition;

/// <summary>Leaves the motion to an animator: it tells that when to start, and then only waits out its time.</summary>
public abstract class AbstractAnimatorTransition : AbstractTransition
{
    [Authored]
    private Animator? target;

    [Authored]
    private string parameterName = "";

    protected int parameterHash;

    /// <summary>The one on this object, unless another is set.</summary>
    protected Animator? Target => target = target.OrNull() ?? GetComponent<Animator>();

    protected abstract void PerformAction();

    protected override void OnCreate()
    {
        base.OnCreate();
        parameterHash = NameHash.Of(parameterName);
    }

    protected override Tween CreateTween() => new(Transform, time, CreateConfig());

    protected override void TweenInInternal(
        float delay,
        Action<AbstractTransition>? onStart,
        Action<AbstractTransition>? onComplete
    ) => base.TweenInInternal(delay, (_ => PerformAction()) + onStart, onComplete);

    protected override void TweenOutInternal(
        float delay,
        Action<AbstractTransition>? onStart,
        Action<AbstractTransition>? onComplete
    ) => base.TweenOutInternal(delay, (_ => PerformAction()) + onStart, onComplete);
}

/// <summary>Sets one trigger, both when it tweens in and when it tweens out.</summary>
public class TriggerAnimatorTransition : AbstractAnimatorTransition
{
    protected override void PerformAction() => Target?.SetTrigger(parameterHash);
}
