namespace Kiroa.Engine.Tweening;

/// <summary>How a <see cref="Tween"/> plays. One configuration can serve many tweens.</summary>
public sealed record TweenConfig
{
    public float Delay { get; init; }
    public TweenUpdateType UpdateType { get; init; }
    public TweenEaseType EaseType { get; init; }
    public Curve? EaseCurve { get; init; }

    /// <summary>How often the duration is played, the way back of a ping-pong counting too. Negative is endless.</summary>
    public int Iterations { get; init; } = 1;
    public TweenLoopType LoopType { get; init; }

    /// <summary>Runs from the end values to the values that the target has, instead of the other way round.</summary>
    public bool IsFrom { get; init; }
    public Action? OnComplete { get; init; }
}

/// <summary>When a tween advances, and by which clock.</summary>
public enum TweenUpdateType
{
    EveryFrame,
    LateFrame,
    PhysicsStep,
    TimeScaleIndependent,
}

/// <summary>How one iteration of a tween leads into the next.</summary>
public enum TweenLoopType
{
    RestartFromBeginning,
    PingPong,
}
