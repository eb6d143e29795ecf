namespace Kiroa.Engine;

/// <summary>The game's time, in seconds. It stands while the application is paused.</summary>
public static class Time
{
    public const float PhysicsStep = (float)GameClock.Step;

    private static GameClock Clock => World.Current.Clock;

    /// <summary>The real time between two physics steps; while the game's time stands, the step itself.</summary>
    public static float UnscaledPhysicsStep => Scale > 0 ? PhysicsStep / Scale : PhysicsStep;

    /// <summary>The scaled length of this frame; inside a physics step, the step's.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? PhysicsStep : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.InPhysicsStep ? PhysicsStep : Clock.UnscaledDeltaTime;

    /// <summary>Scaled time from the start of the game to the start of this frame.</summary>
    public static float Elapsed => (float)Clock.Now;

    public static float UnscaledElapsed => (float)Clock.UnscaledNow;

    /// <summary>The host's clock, which runs within a frame and during a pause too.</summary>
    public static double RealElapsed => World.Current.Host.Clock.Seconds;

    /// <summary>The local date and time.</summary>
    public static DateTimeOffset Now => World.Current.Host.Clock.Now;

    public static int FrameCount => Clock.Frame;

    /// <summary>How fast the game runs, from the next frame on: 0 stops it, and 100 is the most.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = float.IsNaN(value) ? Clock.Scale : Math.Clamp(value, 0, 100);
    }
}
