namespace Kiroa.Engine.Tweening;

/// <summary>
/// Moves properties of one target over time. A new tween stands paused at its start. It needs no registering and stays
/// usable after it completes, so its owner can seek, reverse and replay it for as long as the target exists.
/// </summary>
/// <example><c>new Tween(Transform, 0.3f, new() { Delay = 1 }).Add(TweenProperty.Scale(Vector3.Zero)).Play();</c></example>
public sealed class Tween(object? target, float duration, TweenConfig? config = null)
{
    // Even an instant tween has two ends that can be told apart.
    private const float ShortestDuration = 1e-6f;

    private static readonly TweenConfig plain = new();

    private readonly TweenConfig config = config ?? plain;
    private readonly List<TweenProperty> properties = [];
    private float waited;
    private bool hasStarted;

    public object? Target => target;

    /// <summary>The length of one iteration.</summary>
    public float Duration { get; } = duration > ShortestDuration ? duration : ShortestDuration;

    public float TotalDuration =>
        config.Iterations < 0 ? float.PositiveInfinity : Duration * Math.Max(config.Iterations, 1);

    public TweenUpdateType UpdateType => config.UpdateType;

    /// <summary>Seconds that pass before the tween moves, in either direction.</summary>
    public float Delay { get; set; } = config?.Delay ?? 0;
    public TweenEaseType EaseType { get; set; } = (config ?? plain).EaseType;
    public Curve? EaseCurve { get; set; } = config?.EaseCurve;

    /// <summary>Called when the delay is over, once for every time that the tween is set going.</summary>
    public Action? OnStart { get; set; }

    /// <summary>Called on reaching the end, or the start when reversed; never inside the call that plays the tween.</summary>
    public Action? OnComplete { get; set; } = config?.OnComplete;

    /// <summary>Where the tween stands, from 0 to <see cref="TotalDuration"/>.</summary>
    public float Elapsed { get; private set; }
    public bool IsReversed { get; set; }
    public bool IsPlaying { get; private set; }

    internal bool IsListed { get; set; }

    private bool HasTarget => target is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Adds a property, which takes its start value from the target when the tween first moves or seeks.</summary>
    public Tween Add(TweenProperty property)
    {
        properties.Add(property);
        return this;
    }

    /// <summary>Plays on from where the tween stands, in its present direction.</summary>
    public Tween Play()
    {
        IsPlaying = true;
        Tweens.Enlist(this);
        return this;
    }

    public void PlayForward() => Play().IsReversed = false;

    public void PlayBackward() => Play().IsReversed = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Stops the tween where it stands and drops its handlers.</summary>
    public void Kill() => (IsPlaying, OnStart, OnComplete) = (false, null, null);

    /// <summary>Shows the state at a time at once. It neither plays nor pauses, and calls no handler.</summary>
    public void GoTo(float time, bool skipDelay = true)
    {
        waited = skipDelay ? float.PositiveInfinity : 0;
        Elapsed = time > 0 ? MathF.Min(time, TotalDuration) : 0;
        Apply();
    }

    /// <summary>Sets the tween going anew from a time, in its present direction.</summary>
    public void PlayFrom(float time, bool skipDelay = true)
    {
        GoTo(time, skipDelay);
        hasStarted = false;
        Play();
    }

    /// <summary>Pauses the tween, facing forward, and puts the target back as it was at the start.</summary>
    public void Rewind()
    {
        (IsPlaying, IsReversed, hasStarted) = (false, false, false);
        GoTo(0);
    }

    /// <summary>Takes the start values anew, so that changes made to the target while the tween stood at 0 are kept.</summary>
    public void RecaptureStart()
    {
        var elapsed = Elapsed;
        if (elapsed > 0)
            GoTo(0);
        foreach (var property in properties)
            property.IsCaptured = false;
        GoTo(elapsed);
    }

    internal void Advance(float seconds)
    {
        if (!HasTarget)
        {
            Kill();
            return;
        }
        if (waited < Delay)
        {
            waited += seconds;
            if (waited < Delay)
                return;
            seconds = waited - Delay;
        }
        if (!hasStarted)
        {
            hasStarted = true;
            Announce(OnStart);
            if (!IsPlaying || !hasStarted || !HasTarget)
                return;
        }

        var goal = IsReversed ? 0 : TotalDuration;
        // The margin keeps the rounding of summed frames from costing a whole frame more.
        var arrives = MathF.Abs(goal - Elapsed) <= seconds * 1.001f;
        Elapsed = arrives ? goal : Elapsed + (IsReversed ? -seconds : seconds);
        Apply();
        if (!arrives)
            return;
        (IsPlaying, hasStarted) = (false, false);
        Announce(OnComplete);
    }

    private void Announce(Action? handler)
    {
        if (handler is not null)
            Log.Guard(handler, target as EngineObject);
    }

    private void Apply()
    {
        if (!HasTarget)
            return;
        var laps = Elapsed >= TotalDuration ? Math.Max(config.Iterations, 1) : Elapsed / Duration;
        var lap = MathF.Max(MathF.Ceiling(laps) - 1, 0);
        var time = config.LoopType == TweenLoopType.PingPong && lap % 2 == 1 ? 1 - (laps - lap) : laps - lap;
        var eased = EaseType.Evaluate(time, EaseCurve);
        foreach (var property in properties)
            property.Show(target!, time, config.IsFrom ? 1 - eased : eased);
    }
}
