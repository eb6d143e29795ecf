namespace Kiroa.Input;

/// <summary>The way of one finger across the screen, in pixels and game time. It is pooled: copy what you want to keep.</summary>
public sealed class Swipe : IPoolObject
{
    /// <summary>True until the finger has gone far enough for the swipe to start.</summary>
    public bool IsNew { get; set; }
    public float StartTime { get; private set; }
    public float CurrentTime { get; private set; }
    public Vector2 StartPosition { get; private set; }
    public Vector2 Position { get; set; }
    public Vector2 LastPosition { get; private set; }
    public int FingerId { get; set; }

    public float Duration => CurrentTime - StartTime;
    public float distanceFromStart => Vector2.Distance(StartPosition, Position);
    public float SquaredDistanceFromStart => Vector2.DistanceSquared(StartPosition, Position);

    /// <summary>The movement in the last frame.</summary>
    public Vector2 Velocity => Position - LastPosition;
    public bool IsValid => !IsNew && FingerId != -1;

    public void FirstUpdate(Vector3 position)
    {
        StartTime = CurrentTime = Time.Elapsed;
        Position = StartPosition = LastPosition = position.XY;
    }

    /// <summary>Begins a frame; the new position is set afterwards.</summary>
    public void Update() => (LastPosition, CurrentTime) = (Position, Time.Elapsed);

    public void OnReturnedToPool()
    {
        (FingerId, IsNew, StartTime, CurrentTime) = (0, false, 0, 0);
        Position = StartPosition = LastPosition = Vector2.Zero;
    }
}
