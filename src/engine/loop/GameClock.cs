namespace Kiroa.Engine;

/// <summary>
/// Turns the host's clock into frames. A frame always lasts a whole number of physics steps, so whatever moves in
/// steps and whatever follows it by frames stay in step; what is left over is owed to the next frame.
/// </summary>
internal sealed class GameClock
{
    public const double Step = 1.0 / 60;
    private const int MostStepsInAFrame = 6;

    private double? lastReading;
    private double owed;
    private double simulated;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float DeltaTime { get; private set; } = (float)Step;
    public float UnscaledDeltaTime { get; private set; } = (float)Step;
    public float Scale { get; set; } = 1;
    public bool InPhysicsStep { get; private set; }

    /// <summary>Whether this frame has had a physics step.</summary>
    public bool HasStepped { get; private set; }

    /// <summary>How far this frame is past the last physics step, from 0 to 1. Only scaled time falls between steps.</summary>
    public float ShareOfNextStep => (float)Math.Clamp((Now - simulated) / Step, 0, 1);

    public void Skip(double reading) => lastReading = reading;

    public void BeginFrame(double reading)
    {
        owed += reading - lastReading ?? Step;
        lastReading = reading;
        var length = Math.Clamp(Math.Round(owed / Step), 1, MostStepsInAFrame) * Step;
        owed = Math.Clamp(owed - length, -Step / 2, Step / 2);

        Frame++;
        HasStepped = false;
        UnscaledNow += length;
        Now += length * Scale;
        UnscaledDeltaTime = (float)length;
        DeltaTime = (float)(length * Scale);
    }

    public bool NextPhysicsStep()
    {
        InPhysicsStep = simulated + Step * 0.999 <= Now;
        if (InPhysicsStep)
            (simulated, HasStepped) = (simulated + Step, true);
        return InPhysicsStep;
    }
}
