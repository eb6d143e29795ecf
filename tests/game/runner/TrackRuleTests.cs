/*
 * Checks the checker: TrackRules.Check has to report drawings that break a rule of fair track, and
 * a rule for choosing segments that cannot work. Each test puts one mistake into the shipped
 * content, runs the check over the whole library and reads the log. Nothing is driven here.
 */
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Tests.Runner;

public sealed class TrackRuleTests() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// The second drawing has no row that is closed in all lanes: row 5 leaves the right lane open
    /// and row 6 the left, and there is no way across between them. The third can be passed only
    /// through two rows of barricades.
    /// </summary>
    [Theory]
    [InlineData("......#", "......#", "......O", "no way through")]
    [InlineData(".....#", ".....##", "......#", "no way through")]
    [InlineData("......B..B", "......B..B", "......B..B", "no way through")]
    [InlineData("..C.....[", "", "", "must stay for")]
    [InlineData("..C...#..............[", "", "", "must be clear")]
    [InlineData("", ".......................O", "", "reaches into")]
    [InlineData("", "....................../", "", "last two rows")]
    [InlineData("", "....S", "", "must be inactive")]
    [InlineData("C....................[", "", "", "a row of its own segment")]
    [InlineData("", "....X", "", "the legend has no \"X\"")]
    public void The_check_reports_a_segment_that_breaks_a_rule(
        string left,
        string middle,
        string right,
        string complaint
    )
    {
        Write("bad.yaml", OnTheTrack.Drawn(left, middle, right));
        Resources.Require<RunnerSegment>("bad");

        TrackRules.Check(Resources.Library);

        var problems = TakeLog();
        Assert.Contains(problems, problem => problem.Contains(complaint));
        // Each line of the log must name the bad file and a line in it. This also fails if the
        // check complains about shipped content.
        Assert.All(problems, problem => Assert.Matches(@"^content/bad\.yaml:\d+: ", problem));
    }

    [Fact]
    public void A_repeating_rule_with_index_0_is_skipped_and_reported()
    {
        var settings = GameSettings.Instance;
        // The index is not set and so stays 0. The rule goes to the front, where the search meets
        // it before the others.
        settings.RepeatingRules.Insert(0, new() { segment = Resources.Require<RunnerSegment>("thicket") });

        Assert.False(settings.FindMatchingRepeatingRule(out _, 3, TrackType.Jungle));
        TrackRules.Check(Resources.Library);

        // Single covers both calls above: the search may skip the rule, but one message in all is
        // allowed.
        Assert.Contains("index must be above 0", Assert.Single(TakeLog()));
    }
}
