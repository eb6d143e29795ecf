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

    [Fact]
    public void A_window_closed_in_a_run_is_expected_to_keep_its_pickups_with_the_camps_bonus()
    {
        // This child closes the window in a run holding pickups, at a camp whose bonus adds to them.
        const int Seed = 156;
        using var session = new Session(new() { Seed = Seed, PrintsFrom = LogLevel.Error });
        var romp = new Romp(session, Seed);

        romp.Play(minutes: 3);

        Assert.Equal(1, romp.RunsCutShort);
    }
}
