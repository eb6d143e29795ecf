/*
 * Runs an endless Routine from the constructor on: it waits for the interval, raises the tick,
 * then compares the current time with lastTimerEvent. That baseline begins at the caller's start
 * time and moves only when a day change is reported. Dispose ends the routine, announces the
 * finish and drops the subscribers.
 */
using System.Collections;

namespace Kiroa.General;

/// <summary>Ticks every few seconds of game time, and reports when the calendar day has changed.</summary>
public sealed class TimeTracker : IDisposable
{
    private readonly int timerInterval;
    private Routine? updateRoutine;
    private Wait? cachedYieldInstruction;
    private DateTime lastTimerEvent;

    public TimeTracker(DateTime startTime, int interval = 1)
    {
        StartTime = lastTimerEvent = startTime;
        timerInterval = interval;
        updateRoutine = Routine.Create(UpdateTimer());
    }

    ~TimeTracker() => updateRoutine?.KillRoutine();

    /// <summary>Raised with the whole days that have passed, and with 1 when only midnight has.</summary>
    public event Action<int>? OnDayChanged;
    public event Action? OnTimerInterval;
    public event Action? OnTimerFinished;

    public DateTime StartTime { get; }

    public void Dispose()
    {
        updateRoutine?.KillRoutine();
        (updateRoutine, cachedYieldInstruction) = (null, null);
        // Has to come before the events are cleared, or nobody would hear it.
        OnTimerFinished?.Invoke();
        (OnDayChanged, OnTimerInterval, OnTimerFinished) = (null, null, null);
        GC.SuppressFinalize(this);
    }

    private IEnumerator UpdateTimer()
    {
        cachedYieldInstruction = Wait.Seconds(timerInterval);
        while (true)
        {
            yield return cachedYieldInstruction;
            OnTimerInterval?.Invoke();
            var now = Time.Now.DateTime;
            var days = (float)(now - lastTimerEvent).TotalDays;
            // Without a subscriber the baseline stays, so the days are reported to a later one.
            // From 23:50 to 00:10 is about 0.01 days, but Day differs, so 1 is sent.
            if (OnDayChanged is null || days < 1 && now.Day == lastTimerEvent.Day)
                continue;
            OnDayChanged(int.Max((int)days, 1));
            lastTimerEvent = now;
        }
    }
}
