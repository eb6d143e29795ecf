/*
 * Checks that ContainsProfanity finds nothing before a word list is written, and afterwards
 * matches a text in any case, but not with a space or another word beside it.
 */
using static Kiroa.ProfanityFilter.ProfanityFilter;

namespace Kiroa.Tests.Platform;

public sealed class ProfanityFilterTests : TestWorld
{
    [Fact]
    public void Only_a_whole_listed_word_is_found_in_whatever_case()
    {
        Assert.False(ContainsProfanity("poacher"));
        Write("words.yaml", "{ is: ProfanityFilterAsset, profanityFilterList: [poacher] }");
        Write("profanity-filter.yaml", "{ is: ProfanityFilter, profanityFilterAsset: words }");

        // The empty string and null must count as no match and not throw.
        Assert.Equal(["PoAcher"], new[] { "PoAcher", "poacher ", "a poacher", "", null }.Where(ContainsProfanity));
        Assert.Equal(["Profanity detected PoAcher!"], TakeLog(LogLevel.Info));
    }
}
