/*
 * Checks the text, number, time and address extensions by comparing literal inputs with exact
 * results. Comment handling is instead compared with a regular expression over random strings,
 * which reaches nestings nobody would list by hand. Each test stands alone, and the expected
 * values also pin rounding, culture and failure behaviour.
 */
using System.Text.RegularExpressions;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class TextExtensionTests : TestWorld
{
    [Fact]
    public void Placeholders_are_filled_with_or_without_their_braces()
    {
        Assert.Equal("name: Ann", "name: {name}".Substitute("name", "Ann"));
        Assert.Equal("3 {n}", "{n} {m}".Substitute("{n}", 3).Substitute("m", "{n}"));
        // The value put in for a is itself filled, so "{a}" becomes "{b}" and then "c".
        Assert.Equal("c", "{a}".Substitute(new Dictionary<string, string> { ["a"] = "{b}", ["b"] = "c" }));
        Assert.Equal("", "".Substitute("a", "b"));
        Assert.Equal(["Trying to substitute string values on an empty string!"], TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Comments_are_those_of_the_usual_pattern_even_when_one_is_never_closed()
    {
        var pattern = new Regex(@"/\*([^*]|(\*+[^*/]))*\*+/");
        for (var round = 0; round < 2000; round++)
        {
            // Four of the six characters are slashes or stars, so short strings often open, close
            // and overlap comments. The upper bound 6 has to be exclusive to stay inside the pool.
            var text = string.Concat(Enumerable.Range(0, 14).Select(_ => "/*/*a\n"[Rng.Range(0, 6)]));
            Assert.Equal(pattern.Replace(text, "").Trim(), text.StripComments());
            Assert.Equal(
                string.Concat(pattern.Matches(text).Select(match => match + Environment.NewLine)),
                text.GetComments()
            );
        }
        // With no closing sign nothing matches, and the final "a" keeps Trim from eating the line
        // breaks.
        var unclosed = $"/*{new string('\n', 5000)}a";
        Assert.Equal(unclosed, unclosed.StripComments());
    }

    [Theory]
    [InlineData("1.2", "1.2.0.0")]
    [InlineData(" 1. +2.3.4", "1.2.3.4")]
    [InlineData("1", null)]
    [InlineData("1.2.3.4.5", null)]
    [InlineData("1.-2", null)]
    public void A_version_has_two_to_four_numbers_that_are_not_negative(string text, string? expected)
    {
        // A failed parse leaves an empty Version, which prints as "0.0"; a successful one fills
        // missing parts with zeros.
        Assert.Equal((expected is not null, expected ?? "0.0"), (text.TryParseVersion(out var version), $"{version}"));
        if (expected is null)
            Assert.Throws<FormatException>(text.ParseVersion);
    }

    [Fact]
    public void Words_numbers_and_durations_read_as_expected()
    {
        Assert.Equal("My URL Value", "MyURLValue".CamelCaseToSpaces());
        Assert.Equal((2, 0, 4), ("a b".CountWordsFast(), "ab".CountWordsFast(), "hi 恐竜".CountWords()));
        Assert.Equal(
            ("1,234,567", "1.234.567"),
            (1234567.IntToStringCulture("de"), 1234567.IntToStringCulture("de-DE"))
        );
        Assert.Equal("1.234,50", 1234.5f.ToStringCulture(2, "de"));
        Assert.Throws<System.Globalization.CultureNotFoundException>(() => 1.IntToStringCulture("CultureInfo"));
        Assert.Equal((true, 3), ("$3".TryParseCurrency(out var price), price));
        // The values are those of the % operator with the divisor added once to a negative
        // remainder: -1 + 3 = 2 and -1 + -3 = -4, while 7 % -3 stays 1.
        Assert.Equal((2, 1, -4, 55), ((-7).Mod(3), 7.Mod(-3), (-7).Mod(-3), 10.Fibonacci()));
        // Hours run on into the minutes (60 + 2) and days into the hours (24 + 2). Hundredths are
        // cut, not rounded: 456 ms gives 45.
        Assert.Equal(
            ("62:03.45", "26:03:04"),
            (new TimeSpan(0, 1, 2, 3, 456).ToTimeString(), new TimeSpan(1, 2, 3, 4).ToDayTimeString())
        );
        // From 86400 seconds on, only days are shown, and a started day counts in full, so one
        // second more gives "2 D".
        Assert.Equal(
            ["00:59", "23:59:59", "1 D", "2 D"],
            new[] { 59f, 86399, 86400, 86401 }.Select(seconds => seconds.ToTimeSpan().ToDynamicTimeString())
        );
        Assert.Equal(TimeSpan.MaxValue, float.MaxValue.ToTimeSpan());
    }

    /// <summary>
    /// Seen from /a/b/c.html, the query is dropped, folders match regardless of case, the same page
    /// gives an empty address, and another port leaves the address absolute.
    /// </summary>
    [Theory]
    [InlineData("http://h/a/d/e.html?q", "../d/e.html")]
    [InlineData("http://h/A/b/", "./")]
    [InlineData("http://h/a/b/c.html", "")]
    [InlineData("http://h:81/a", "http://h:81/a")]
    public void An_address_on_the_same_server_becomes_relative(string to, string expected) =>
        Assert.Equal(expected, new Uri("http://h/a/b/c.html").MakeRelativeUriNet(new(to)).OriginalString);
}
