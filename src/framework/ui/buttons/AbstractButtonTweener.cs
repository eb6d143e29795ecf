using Kiroa.Engine.Tweening;

namespace Kiroa.UI.ButtonTweens;

/// <summary>Owns one tween that goes forwards to a button's pressed look, and backwards to its look at rest.</summary>
public abstract class AbstractButtonTweener : CachedComponent
{
    [Authored]
    private float time = 1;

    /// <summary>Seconds before a button that is at rest starts to move.</summary>
    [Authored]
    private float delay;

    [Authored]
    private TweenEaseType easeIn;

    [Authored]
    private TweenEaseType easeOut;

    [Authored]
    private TweenUpdateType updateMethod = TweenUpdateType.TimeScaleIndependent;

    private Tween? currentTweenDoNotUseDirectly;

    public Tween CurrentTween =>
        currentTweenDoNotUseDirectly ??= new Tween(
            GetTweenTarget(),
            time,
            new() { Delay = delay, UpdateType = updateMethod }
        ).Add(CreateTweenProperty());

    /// <summary>The look at rest is read anew, so it follows whatever was changed meanwhile.</summary>
    public virtual void StartTween()
    {
        CurrentTween.RecaptureStart();
        CurrentTween.GoTo(CurrentTween.Elapsed, skipDelay: CurrentTween.Elapsed > 0);
        CurrentTween.EaseType = easeIn;
        CurrentTween.PlayForward();
    }

    public virtual void StopTween()
    {
        CurrentTween.EaseType = easeOut;
        CurrentTween.PlayBackward();
    }

    public virtual void OnReturnedToPool() => ComeToRest();

    protected abstract TweenProperty CreateTweenProperty();

    protected abstract object? GetTweenTarget();

    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown)
            ComeToRest();
    }

    // A button at rest is left alone: something else, such as a transition, may be moving it.
    private void ComeToRest()
    {
        if (currentTweenDoNotUseDirectly is { IsPlaying: true } or { Elapsed: > 0 })
            CurrentTween.Rewind();
    }
}
