namespace Kiroa.Engine;

/// <summary>
/// Calls of a component's methods, by name, after some game time. They reach a disabled component too, and end with a
/// destroyed one.
/// </summary>
public static class ScheduledCalls
{
    private static readonly PerWorld<List<Call>> calls = new(() =>
    {
        World.Current.Schedule(FramePhase.Tweens, RunDue);
        return [];
    });

    extension(Component receiver)
    {
        /// <summary>With an interval above 0 the call repeats, once a frame at the most.</summary>
        public void CallLater(string method, float delay, float interval = 0) =>
            calls.Value.Add(new(receiver, method, interval) { Due = World.Current.Clock.Now + delay });

        /// <summary>Cancels the calls of one method or, without a name, of all.</summary>
        public void CancelCalls(string? method = null)
        {
            foreach (var call in calls.Value)
                call.IsOver |= call.IsPendingOn(receiver, method);
        }

        public bool HasPendingCall(string? method = null)
        {
            foreach (var call in calls.Value)
                if (call.IsPendingOn(receiver, method))
                    return true;
            return false;
        }
    }

    private static void RunDue()
    {
        // The margin keeps the rounding of summed frames from costing a whole frame more.
        var now = World.Current.Clock.Now + GameClock.Step / 1000;
        // Calls that these schedule lie beyond this count, and wait for the next frame.
        for (int i = 0, count = calls.Value.Count; i < count; i++)
            if (calls.Value[i] is { IsOver: false } call && call.Due <= now)
                call.Run();
        calls.Value.RemoveAll(static call => call.IsOver);
    }

    private sealed class Call(Component receiver, string method, float interval)
    {
        public double Due { get; set; }

        public bool IsOver
        {
            get => field || receiver.IsDestroyed;
            set;
        }

        public bool IsPendingOn(Component component, string? name) =>
            !IsOver && component == receiver && (name ?? method) == method;

        public void Run()
        {
            (Due, IsOver) = (Due + interval, interval is not > 0);
            if (receiver.Receive(method))
                return;
            IsOver = true;
            Log.Error($"There is no method \"{method}\" to call.", receiver);
        }
    }
}
