namespace Kiroa.Engine;

/// <summary>Something that a routine can yield to wait until it is done. It is asked once a frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields to wait. A wait holds no progress, so routines can share one. A routine can also yield
/// nothing (one frame), another sequence, a <see cref="RoutineHandle"/> or any <see cref="IWaitable"/>.
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Until the picture has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Point = ResumePoint.EndOfFrame };

    /// <summary>Until the end of the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new() { Point = ResumePoint.PhysicsStep };

    internal ResumePoint Point { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}

/// <summary>The moment of a frame at which a waiting routine goes on.</summary>
internal enum ResumePoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}
