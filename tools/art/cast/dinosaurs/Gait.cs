namespace Wendrel.Art.Cast;

/// <summary>How a dinosaur gets about: <paramref name="Stride"/> metres in each cycle of so many seconds.</summary>
public abstract record Gait(float Stride, float Seconds)
{
    /// <summary>The share of its stride that it really covers: little, when it turns almost on the spot.</summary>
    public float Headway { get; init; } = 1;

    public virtual ClipEvent[] Footsteps => [];

    /// <summary>Poses one cycle of travel, in which the heading changes by <paramref name="turn"/> degrees.</summary>
    public abstract void Travel(Pose pose, float t, float turn);

    /// <summary>Finishes a pose on the spot, in a clip of so many seconds, once the body is in place.</summary>
    public abstract void Stay(Pose pose, float t, float seconds, float hop = 0);

    /// <summary>Throws the arms up, or whatever the animal has instead, by an amount from 0 to 1.</summary>
    public abstract void Flourish(Pose pose, float amount);

    /// <summary>Where the root is on its arc, also before and after the cycle.</summary>
    protected Vector3 Track(float t, float turn) =>
        turn == 0
            ? V(0, 0, Headway * Stride * t)
            : V(1 - Cos(turn * t), 0, Sin(turn * t)) * Headway * Stride / float.DegreesToRadians(turn);

    protected void MoveRoot(Pose pose, float t, float turn) =>
        pose.Move("Root", Track(t, turn)).Turn("Root", yaw: turn * t);
}
