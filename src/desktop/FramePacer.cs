namespace Wendrel.Desktop;

/// <summary>Keeps to 60 frames a second on a faster display, and never waits on one that already holds frames back.</summary>
public sealed class FramePacer
{
    private const int FullRate = 60;

    private double due;

    /// <summary>How long to wait before the next frame. A late frame is made up for by one period at the most.</summary>
    public TimeSpan WaitAfterFrame(double now, int targetRate = FullRate)
    {
        var period = 1.0 / (targetRate is > 0 and < FullRate ? targetRate : FullRate);
        due = Math.Max(due + period, now - period);
        return TimeSpan.FromSeconds(Math.Max(due - now, 0));
    }
}
