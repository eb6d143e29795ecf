namespace Wendrel.Desktop;

/// <summary>Keeps to 60 frames a second on a faster display, and never waits on one that already holds frames back.</summary>
public sealed class FramePacer
{
    private const double Period = 1.0 / 60;

    private double due;

    /// <summary>How long to wait before the next frame. A late frame is made up for by one period at the most.</summary>
    public TimeSpan WaitAfterFrame(double now)
    {
        due = Math.Max(due + Period, now - Period);
        return TimeSpan.FromSeconds(Math.Max(due - now, 0));
    }
}
