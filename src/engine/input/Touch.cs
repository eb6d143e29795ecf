namespace Kiroa.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in this frame. It takes the lowest free id, and is listed once more when it lifts.</summary>
public record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition = default)
{
    /// <summary>How many times in quick succession a finger has come down here.</summary>
    public int TapCount { get; set; } = 1;

    /// <summary>The seconds in which it moved by <see cref="DeltaPosition"/>: those of this frame.</summary>
    public readonly float DeltaTime => Time.DeltaTime;

    public readonly bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
