namespace Kiroa.StateMachine.Actions.Tween;

using Kiroa.Engine;
using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Parameters;

/// <summary>
/// Owns one tween, built from the slots as they are at the first entry and replayed at every entry. It runs on after the
/// state is left, unless <c>pauseOnExit</c> is set, and fires <c>finishedTrigger</c> at its end.
/// </summary>
public abstract class AbstractTweenAction : LibraryAction
{
    [Authored]
    private FloatParameter duration = 1;

    [Authored]
    private TweenUpdateType updateMode;

    [Authored]
    private FloatParameter delay = 0;

    [Authored]
    private TweenEaseType easeType;

    [Authored]
    private bool pauseOnExit;

    [Authored]
    private bool from;

    [Authored]
    private int iterations = 1;

    [Authored]
    private TweenLoopType loopType;

    [Authored, Output(Optional = ParameterAttribute.OptionalType.Optional)]
    private TriggerParameter finishedTrigger = new();

    private Tween? currentTweenDoNotUseDirectly;

    protected Tween CurrentTween => currentTweenDoNotUseDirectly ??= CreateTween();
    protected float Duration => duration.Value;

    public override void OnStateExit()
    {
        if (pauseOnExit)
            CurrentTween.Pause();
    }

    protected sealed override void Act()
    {
        CurrentTween.OnComplete = () => finishedTrigger.Value = true;
        CurrentTween.PlayFrom(0, skipDelay: false);
    }

    protected abstract Tween CreateTween();

    protected TweenConfig CreateTweenConfig() =>
        new()
        {
            Delay = delay.Value,
            UpdateType = updateMode,
            EaseType = easeType,
            Iterations = iterations,
            LoopType = loopType,
            IsFrom = from,
        };

    protected override void OnDestroy()
    {
        currentTweenDoNotUseDirectly?.Kill();
        base.OnDestroy();
    }
}

/// <summary>Tweens a component of the object in <c>sceneObject</c>. Without one, nothing moves and the tween never finishes.</summary>
public abstract class ComponentTweenAction<T> : AbstractTweenAction
    where T : Component
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    [Authored]
    protected bool isRelativ;

    protected abstract TweenProperty Property { get; }

    protected sealed override Tween CreateTween() =>
        new Tween(sceneObject.Value.OrNull()?.GetComponent<T>(), Duration, CreateTweenConfig()).Add(Property);
}
