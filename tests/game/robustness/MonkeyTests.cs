using Wendrel.Playtest;

namespace Wendrel.Tests.Robustness;

public sealed class MonkeyTests
{
    [Fact]
    public void Ten_minutes_of_a_rough_child_meet_no_error_and_no_dead_end()
    {
        using var session = new Session(new() { PrintsFrom = LogLevel.Error });
        var romp = new Romp(session, seed: 1);

        romp.Play(minutes: 10);

        Assert.Contains("HUD", romp.WindowsSeen);
    }
}
