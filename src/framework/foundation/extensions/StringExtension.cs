/*
 * Fills placeholders, finds block comments, counts words and parses versions and prices. The
 * Substitute overloads end in the one that takes a string value, and CanSubstitute turns away null
 * or empty texts with a warning. StripComments and GetComments share FindComments: one keeps what
 * lies outside its ranges, the other what lies inside. The Try parsers report failure by returning
 * false, while ParseVersion throws. Nothing is stored here between calls; localized texts and the
 * default culture for title case come from Localizer.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Kiroa.Localization;

namespace Kiroa.Extensions;

/// <summary>Placeholders, comments, words and parsing for texts.</summary>
public static class StringExtension
{
    /// <summary>Fills every <c>{key}</c>. The key may be given with or without its braces.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? Substitute(this string? source, string key, string? value) =>
        CanSubstitute(source) ? source.Replace(key is ['{', .., '}'] ? key : $"{{{key}}}", value) : source;

    /// <summary>
    /// A null value stays null through ToString, and Replace then removes the placeholder.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? Substitute(this string? source, string key, object? value) =>
        source.Substitute(key, value?.ToString());

    /// <summary>
    /// The pairs are applied one after another, each to the result of the last, so a value that
    /// itself contains a later pair's {key} is filled too.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? Substitute(this string? source, IReadOnlyDictionary<string, string> values) =>
        CanSubstitute(source)
            ? values.Aggregate(source, (text, pair) => text.Substitute(pair.Key, pair.Value))
            : source;

    /// <summary>
    /// Hashes the UTF-8 bytes into 32 lowercase hex digits; another encoding or letter case would
    /// change the result.
    /// </summary>
    public static string ToMD5(this string source) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>Removes the block comments and trims the rest. A comment that is never closed stays.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? StripComments(this string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains("/*"))
            return text?.Trim();
        var kept = new StringBuilder();
        var position = 0;
        foreach (var comment in FindComments(text))
        {
            kept.Append(text.AsSpan(position..comment.Start));
            position = comment.End.Value;
        }
        return kept.Append(text.AsSpan(position)).ToString().Trim();
    }

    /// <summary>The block comments, each followed by a line end.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? GetComments(this string? text) =>
        text is null ? null : string.Concat(FindComments(text).Select(comment => text[comment] + Environment.NewLine));

    /// <summary>
    /// Puts a space before a capital inside a word when something follows it: "playerName" becomes
    /// "player Name", while "planB" stays as it is.
    /// </summary>
    public static string CamelCaseToSpaces(this string text) =>
        Regex.Replace(text, @"(\B[A-Z]+?(?=[A-Z][^A-Z])|\B[A-Z]+?(?=[^A-Z]))", " $1");

    public static bool IsEmailAddress(this string text) =>
        Regex.IsMatch(text, @"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$");

    /// <summary>Counts each run of characters between blanks, and each East Asian character besides.</summary>
    public static int CountWords(this string text) =>
        Regex.Count(text, @"[\u3001-\uFFFF]") + Regex.Count(text, @"[\S]+");

    /// <summary>
    /// One pass without regular expressions. It looks for a blank followed by a letter, digit or
    /// punctuation mark, so its result can differ from CountWords: "a + b" gives 2 here and 3
    /// there, as "+" is a symbol.
    /// </summary>
    public static int CountWordsFast(this string text)
    {
        var count = text.Length > 2 ? 1 : 0;
        for (var i = 1; i < text.Length; i++)
            if (char.IsWhiteSpace(text[i - 1]) && (char.IsLetterOrDigit(text[i]) || char.IsPunctuation(text[i])))
                count++;
        return count;
    }

    public static bool ContainsIgnoreCase(this string source, string text) =>
        Contains(source, text, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Two nulls are equal; null and an empty text are not.
    /// </summary>
    public static bool EqualsIgnoreCase(this string? source, string? text) =>
        string.Equals(source, text, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The call inside binds to string's own Contains, since instance methods win over extensions,
    /// so this does not call itself.
    /// </summary>
    public static bool Contains(this string source, string text, StringComparison comparison) =>
        source.Contains(text, comparison);

    public static string RemoveWhitespace(this string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>Reads two to four numbers between dots. The missing ones are 0, not undefined.</summary>
    public static bool TryParseVersion(this string text, out Version version)
    {
        // Callers get 0.0 when parsing fails.
        version = new();
        var parts = text.Split('.');
        if (parts.Length is < 2 or > 4)
            return false;
        Span<int> numbers = [0, 0, 0, 0];
        // TryParse accepts a minus sign, but the Version constructor throws on negative numbers,
        // hence the second test.
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], out numbers[i]) || numbers[i] < 0)
                return false;
        version = new(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }

    /// <summary>
    /// Throws where TryParseVersion returns false: ArgumentNullException for null, FormatException
    /// for the rest.
    /// </summary>
    public static Version ParseVersion(this string versionString)
    {
        ArgumentNullException.ThrowIfNull(versionString);
        return versionString.TryParseVersion(out var version)
            ? version
            : throw new FormatException($"\"{versionString}\" is not a version.");
    }

    /// <summary>Reads a price in the first culture that can make sense of it.</summary>
    public static bool TryParseCurrency(this string? text, out double value)
    {
        value = 0;
        // The order of the cultures decides an ambiguous text: "1,234" is 1234 where the comma
        // groups digits and 1.234 where it marks decimals.
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            if (decimal.TryParse(text, NumberStyles.Currency, culture, out var amount))
            {
                value = (double)amount;
                return true;
            }
        return false;
    }

    /// <summary>Escapes what has a meaning in a regular expression.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Escape(this string? text) => text is null ? null : Regex.Escape(text);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Unescape(this string? text) => text is null ? null : Regex.Unescape(text);

    /// <summary>The text of which this is the id.</summary>
    public static string GetLocalized(this string text, string? language = null) => Localizer.Get(text, language);

    /// <summary>By the rules of a named culture, or of the current language's.</summary>
    public static string ToTitleCase(this string text, string? cultureName = null) =>
        string.IsNullOrEmpty(text)
            ? text
            : (
                cultureName is null ? Localizer.Culture : CultureInfo.GetCultureInfo(cultureName, predefinedOnly: true)
            ).TextInfo.ToTitleCase(text);

    private static bool CanSubstitute([NotNullWhen(true)] string? source)
    {
        if (!string.IsNullOrEmpty(source))
            return true;
        Log.Warning("Trying to substitute string values on an empty string!");
        return false;
    }

    private static IEnumerable<Range> FindComments(string text)
    {
        var position = 0;
        while (
            text.IndexOf("/*", position, StringComparison.Ordinal) is >= 0 and var open
            && text.IndexOf("*/", open + 2, StringComparison.Ordinal) is >= 0 and var close
        )
        {
            position = close + 2;
            yield return open..position;
        }
    }
}
