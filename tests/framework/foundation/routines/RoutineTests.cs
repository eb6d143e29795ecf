/*
 * Checks routines, the counter, the queue for the main thread and the day tracker, all driven by
 * simulated time. Most callbacks write to the shared list calls, and the tests compare that record
 * after Run or Step has moved time on, which checks both order and moment.
 */
using System.Collections;
using Kiroa.General;
using Kiroa.Utilities;

namespace Kiroa.Tests.Foundation;

public sealed class RoutineTests : TestWorld
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_kill_is_noticed_when_the_wait_ends_and_nothing_after_it_runs()
    {
        var routine = Routine.WaitForSeconds(5, () => calls.Add("after"));
        routine.OnJobComplete += killed => calls.Add($"killed {killed}");
        Run(1);
        // The kill is made at 1 s but noticed when the wait ends at 5 s: nothing has happened at
        // 4.9 s, and by 5.1 s the completion callback has run with true.
        routine.KillRoutine();
        Run(3.9f);
        Assert.Empty(calls);
        Run(0.2f);
        Assert.Equal(["killed True"], calls);
    }

    [Fact]
    public void Children_run_last_first_after_a_parent_that_can_be_paused()
    {
        var parent = Routine.Create(Steps("p"), onJobComplete: killed => calls.Add($"killed {killed}"));
        parent.CreateAndAddChildRoutine(Steps("a"));
        var dropped = parent.CreateAndAddChildRoutine(Steps("x"));
        parent.CreateAndAddChildRoutine(Steps("b"));
        parent.RemoveChildRoutine(dropped);

        Assert.True(parent.Pause());
        Assert.False(parent.Pause());
        Step(5);
        Assert.Equal(["p1"], calls);

        parent.Continue();
        // Three frames suffice for three yields, since a child starts in the frame in which the
        // one before it ends: p2 b1, then b2 a1, then a2.
        Step(3);
        Assert.Equal(["p1", "p2", "b1", "b2", "a1", "a2", "killed False"], calls);
    }

    /// <summary>
    /// The start value itself is not reported, and a time of 0 skips the numbers but not the two
    /// callbacks.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0.05f, "start 1 2 3 end")]
    [InlineData(3, 0, 0.05f, "start 2 1 0 end")]
    [InlineData(0, 3, 0, "start end")]
    public void A_counter_reports_each_value_between_its_start_and_its_end(
        int from,
        int to,
        float time,
        string expected
    )
    {
        CounterUtility.StartCountUpTime(
            from,
            to,
            time,
            0,
            n => calls.Add($"{n}"),
            () => calls.Add("start"),
            () => calls.Add("end")
        );
        Run(1);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.01f)]
    public void A_flood_of_queued_callbacks_is_spread_over_frames(float delay)
    {
        _ = Threading.Instance;
        var ran = 0;
        // At most 4000 callbacks run in one frame, so the other 500 wait for the next.
        for (var i = 0; i < 4500; i++)
            Threading.QueueOnMainThread(() => ran++, delay);
        Step();
        Assert.Equal(4000, ran);
        Step();
        Assert.Equal(4500, ran);
    }

    [Fact]
    public void Queueing_under_a_waiting_name_only_moves_the_first_callback()
    {
        _ = Threading.Instance;
        Threading.QueueOnMainThread(() => calls.Add($"first {Time.Elapsed:0}"), 5, "name");
        Run(3);
        // Queued at 3 s with a delay of 5, this moves the waiting callback from 5 s to 8 s and is
        // itself dropped.
        Threading.QueueOnMainThread(() => calls.Add("second"), 5, "name");
        Run(10);
        Assert.Equal(["first 8"], calls);
    }

    [Fact]
    public void The_time_tracker_reports_whole_days_and_then_each_midnight()
    {
        Host.Clock.Start = new(2026, 6, 1, 23, 59, 55, TimeSpan.Zero);
        // The 3.5 days are reported as 3 whole ones. Midnight follows 5 s after the start, within
        // the run of 10 s, and is reported as 1.
        using var tracker = new TimeTracker(Time.Now.DateTime.AddDays(-3.5));
        tracker.OnDayChanged += days => calls.Add($"{days}");
        Run(10);
        Assert.Equal(["3", "1"], calls);
    }

    private IEnumerator Steps(string name)
    {
        calls.Add($"{name}1");
        yield return null;
        calls.Add($"{name}2");
    }
}
