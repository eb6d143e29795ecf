/*
 * Checks that the texts of the game fit and can be read in its languages and window sizes. Two
 * tests walk the whole tour in a session of their own and then look for errors in the host's log,
 * which is where faults in the texts turn up. The third measures texts directly in a cloned
 * template, for groups of which the tour shows only a few.
 */
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.Desktop;
using Wendrel.Playtest;

namespace Wendrel.Tests.Screens;

public sealed class LanguageTests
{
    private static readonly string[] languages = ["English", "German", "French", "Spanish", "Russian"];

    /// <summary>
    /// Pairs 5 languages with 3 sizes, which makes 15 tours.
    /// </summary>
    public static IEnumerable<object[]> Tours =>
        from language in languages
        from size in new (int Width, int Height)[] { (800, 600), (1280, 720), (2560, 1080) }
        select new object[] { language, size.Width, size.Height };

    [Theory]
    [MemberData(nameof(Tours))]
    public void No_text_on_the_tour_is_cut_overlapping_or_unreadable(string language, int width, int height)
    {
        using var session = new Session(
            new()
            {
                Language = language,
                Size = (width, height),
                IsUndrawn = true,
            }
        );

        Itinerary.Walk(session);

        // Makes sure that the language and width asked for were really in force, since an empty
        // log would otherwise say little.
        Assert.Equal((language, width), (Localizer.CurrentLanguage, Screen.Width));
        Assert.Empty(session.Host.Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0.95, true)]
    public void Every_text_can_be_read_in_the_smallest_window_and_not_in_one_smaller(float share, bool isTooSmall)
    {
        var (width, height) = SizeOption.Smallest;
        using var session = new Session(
            new()
            {
                Language = "Russian",
                Size = ((int)(width * share), (int)(height * share)),
                IsUndrawn = true,
            }
        );

        Itinerary.Walk(session);

        // The window below the smallest must produce the fault, which shows that the check can
        // fail and that the smallest size is no larger than it needs to be.
        var faults = session.Host.Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message);
        if (isTooSmall)
            Assert.Contains(faults, fault => fault.Contains("too small to read"));
        else
            Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Fact.", "dialogs/fact", "Words")]
    [InlineData("Quest.", "popups/mission-card", "Goal")]
    public void The_texts_of_which_the_tour_meets_only_a_few_all_fit_in_large_letters(
        string ids,
        string template,
        string label
    )
    {
        using var world = new TestWorld(shippedContent: true);
        // The languages are there only after the world has run for a while; the search for ids
        // below needs them.
        world.RunUntil(() => Localizer.Languages.Length > 0);
        var text = Resources
            .Require<SceneObject>(template)
            .Clone()
            .GetComponentsInChildren<Text>(includeInactive: true)
            .Single(text => text.Name == label);
        List<string> found = [];
        Localizer.Asset!.FindAllIds(found, id => id.StartsWith(ids, StringComparison.Ordinal));

        // Assert.All passes on an empty list, so a mistyped prefix would go unnoticed without
        // this.
        Assert.NotEmpty(found);
        Assert.All(
            Localizer.Languages.SelectMany(language => found.Select(id => Localizer.Get(id, language))),
            words =>
            {
                // The placeholder is still in the text that Get returns, so a four-digit amount
                // stands in for it while measuring.
                text.Content = words.Replace("{amount}", "1000");
                Assert.Null(Proofreading.FaultOf(text));
                // A text may shrink to fit, but not below 70 percent: a label of size 40 may go
                // down to 28.
                Assert.InRange(text.UsedFontSize / text.FontSize, 0.7f, 1);
            }
        );
    }
}
