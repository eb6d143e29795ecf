using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Tweening;
using Kiroa.Extensions;

namespace Kiroa.UI.Transition;

/// <summary>
/// Shows and hides one element with one tween, which runs forwards from the authored look to the hidden one. A new
/// request takes the tween over where it stands, and the earlier request's callbacks are dropped.
/// </summary>
public abstract class AbstractTransition : CachedComponent, IReset
{
    [Authored]
    protected float time = 1;

    [Authored]
    private AudioObject? audioObject;

    [Authored]
    private float delay;

    [Authored]
    private TweenEaseType easeIn;

    [Authored]
    private TweenEaseType easeOut;

    [Authored]
    private Curve? easeInAnimationCurve;

    [Authored]
    private Curve? easeOutAnimationCurve;

    [Authored]
    private bool disableColliderDuringTween = true;

    [Authored, EnumFlagMask]
    private TransitionType type = TransitionType.In | TransitionType.Out;

    [Authored]
    private TweenUpdateType updateMode = TweenUpdateType.TimeScaleIndependent;

    /// <summary>Swaps the roles: the authored look is the hidden one.</summary>
    [Authored]
    private bool invert;

    private Tween? currentTweenDoNotUseDirectly;

    /// <summary>Which requests a transition answers.</summary>
    [Flags]
    public enum TransitionType
    {
        In = 1,
        Out = 2,
    }

    public bool ShouldTweenIn => type.HasFlag(TransitionType.In);
    public bool ShouldTweenOut => type.HasFlag(TransitionType.Out);
    public Tween CurrentTween => currentTweenDoNotUseDirectly ??= CreateTween();

    /// <summary>What the window that waits for the running request hears when a later request takes the tween over.</summary>
    private Action<AbstractTransition>? onTakenOver;

    /// <summary>Set while a whole window waits for the running request.</summary>
    internal bool IsAwaitedByList { get; private set; }

    /// <summary>The object of the window that waits for the running request, which may hold other windows on the way.</summary>
    private SceneObject? awaitingWindow;

    /// <summary>The collider that the running tween switched off, until it completes or stops.</summary>
    private Collider? switchedOff;

    /// <summary>The ease that feels the same when the tween runs backwards.</summary>
    public static TweenEaseType GetInvertedEaseType(TweenEaseType ease) =>
        ease switch
        {
            TweenEaseType.SineIn
            or TweenEaseType.QuadIn
            or TweenEaseType.CubicIn
            or TweenEaseType.QuartIn
            or TweenEaseType.QuintIn
            or TweenEaseType.ExpoIn
            or TweenEaseType.CircIn
            or TweenEaseType.ElasticIn
            or TweenEaseType.BackIn
            or TweenEaseType.BounceIn => ease + 1,
            TweenEaseType.SineOut
            or TweenEaseType.QuadOut
            or TweenEaseType.CubicOut
            or TweenEaseType.QuartOut
            or TweenEaseType.QuintOut
            or TweenEaseType.ExpoOut
            or TweenEaseType.CircOut
            or TweenEaseType.ElasticOut
            or TweenEaseType.BackOut
            or TweenEaseType.BounceOut => ease - 1,
            _ => ease,
        };

    /// <param name="delay">Negative keeps the stored delay; anything else replaces it.</param>
    public void TweenIn(
        float delay = -1,
        Action<AbstractTransition>? onStart = null,
        Action<AbstractTransition>? onComplete = null
    ) => TweenInInternal(delay, onStart, WithColliderOffUntil(onComplete));

    /// <inheritdoc cref="TweenIn"/>
    public void TweenOut(
        float delay = -1,
        Action<AbstractTransition>? onStart = null,
        Action<AbstractTransition>? onComplete = null
    ) => TweenOutInternal(delay, onStart, WithColliderOffUntil(onComplete));

    /// <summary>Jumps to a share of the tween: 0 is the authored look, and 1 the configured one.</summary>
    public void GoTo(float normalizedTime) => CurrentTween.GoTo(normalizedTime * CurrentTween.TotalDuration);

    public void SetDelay(float delay) => CurrentTween.SetDelay(this.delay = delay >= 0 ? delay : this.delay);

    public void PlaySound()
    {
        if (audioObject.Exists())
            AudioManager.Play(audioObject);
    }

    /// <summary>Stops the tween: hidden when the transition tweens in, and otherwise shown.</summary>
    public virtual void DoReset()
    {
        GoTo(ShouldTweenIn != invert ? 1 : 0);
        Interrupt();
    }

    /// <summary>
    /// Lets the whole window that has just started this element wait for it, and hear when it is taken over. Without a
    /// window, the list that started it is taken to go with the nearest window above the element.
    /// </summary>
    internal void AwaitFor(SceneObject? window, Action<AbstractTransition>? onTakenOver) =>
        (IsAwaitedByList, awaitingWindow, this.onTakenOver) = (true, window, onTakenOver);

    /// <summary>Frees the element from the window that waited for it, and gives what that window is to hear.</summary>
    internal Action<AbstractTransition>? TakeOver()
    {
        var heard = onTakenOver;
        (IsAwaitedByList, awaitingWindow, onTakenOver) = (false, null, null);
        return heard;
    }

    protected abstract Tween CreateTween();

    protected TweenConfig CreateConfig() => new() { Delay = delay, UpdateType = updateMode };

    protected virtual void TweenInInternal(
        float delay,
        Action<AbstractTransition>? onStart,
        Action<AbstractTransition>? onComplete
    ) => Run(GetInvertedEaseType(easeIn), easeInAnimationCurve, backwards: !invert, delay, onStart, onComplete);

    protected virtual void TweenOutInternal(
        float delay,
        Action<AbstractTransition>? onStart,
        Action<AbstractTransition>? onComplete
    ) => Run(easeOut, easeOutAnimationCurve, backwards: invert, delay, onStart, onComplete);

    /// <summary>How long a move takes: <see cref="time"/>, or without one what its speed makes of it.</summary>
    protected float DurationOf(float distance, float speed) =>
        time <= 0 && speed > 0 ? MathF.Max(0.001f, distance / speed) : time;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ShouldTweenIn)
            DoReset();
    }

    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown && ShouldTweenOut)
            DoReset();
    }

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown && currentTweenDoNotUseDirectly is not null)
            Interrupt();
    }

    private void Run(
        TweenEaseType ease,
        Curve? curve,
        bool backwards,
        float newDelay,
        Action<AbstractTransition>? onStart,
        Action<AbstractTransition>? onComplete
    )
    {
        var tween = CurrentTween;
        var overtaken = TakeOver();
        (tween.EaseType, tween.EaseCurve, tween.IsReversed) = (ease, curve, backwards);
        SetDelay(newDelay);
        tween.OnStart = () =>
        {
            PlaySound();
            onStart?.Invoke(this);
        };
        tween.OnComplete = () => onComplete?.Invoke(this);
        tween.PlayFrom(tween.Elapsed, skipDelay: false);
        overtaken?.Invoke(this);
    }

    private Action<AbstractTransition>? WithColliderOffUntil(Action<AbstractTransition>? onComplete)
    {
        if (!disableColliderDuringTween || GetComponent<Collider>() is not { } collider)
            return onComplete;
        collider.Enabled = false;
        switchedOff = collider;
        return (_ => SwitchColliderBackOn()) + onComplete;
    }

    private void SwitchColliderBackOn()
    {
        switchedOff?.Enabled = true;
        switchedOff = null;
    }

    // A window that stays on must not wait for ever for an element that was switched on or off, and the element is
    // tappable again whether its tween completed or stopped. The window that waits is the one that started the element,
    // not a window nested in it that has just gone off with the element; one that goes off itself ends its own request.
    private void Interrupt()
    {
        var wasAwaited = IsAwaitedByList && CurrentTween.IsPlaying;
        CurrentTween.Pause();
        var window =
            awaitingWindow
            ?? (GetComponentInParent<ITransitionContainer>(includeInactive: true) as Component)?.SceneObject;
        if (wasAwaited && window is not { IsActive: false })
            CurrentTween.OnComplete?.Invoke();
        SwitchColliderBackOn();
    }
}
