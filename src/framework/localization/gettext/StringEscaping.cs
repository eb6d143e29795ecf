/*
 * Turns plain texts into gettext's escaped form, and reads that form, quoted and verbatim string
 * literals, and XML text back into plain ones. Each reader gives Replace the character that starts
 * an escape and a function that decodes what follows it, while Replace does the scanning and
 * copying. CatalogHeader writes the values of its entries through ToGettextFormat.
 */
using System.Text;

namespace Kiroa.Gettext;

/// <summary>Converts between texts and their escaped forms. What cannot be converted raises a format error.</summary>
public static class StringEscaping
{
    // Each letter of an escape stands above the character that it means.
    private const string GettextLetters = "nrt\"\\";
    /// <summary>
    /// Paired with the letters by index, so both strings must keep the same length and order: the
    /// letter t at 2 means the tab at 2.
    /// </summary>
    private const string GettextMeanings = "\n\r\t\"\\";
    private const string QuotedLetters = "abfv'" + GettextLetters;
    /// <summary>
    /// The five extra characters lead in both strings, which moves the letter n and the line feed
    /// alike to index 5.
    /// </summary>
    private const string QuotedMeanings = "\a\b\f\v'" + GettextMeanings;

    public enum EscapeMode
    {
        None,
        QuotedString,
        VerbatimString,
        Xml,
    }

    public static string ToGettextFormat(string text)
    {
        var escaped = new StringBuilder();
        // The characters with an escape are tested first, because line feed, carriage return and
        // tab are control characters too and would otherwise be refused.
        foreach (var character in text)
            if (GettextMeanings.IndexOf(character) is >= 0 and var index)
                escaped.Append('\\').Append(GettextLetters[index]);
            else if (char.IsControl(character))
                throw new FormatException($"Invalid character '{character}' in translatable string: '{text}'");
            else
                escaped.Append(character);
        return escaped.ToString();
    }

    /// <summary>A backslash at the very end stays.</summary>
    public static string FromGettextFormat(string text) =>
        Replace(
            text,
            '\\',
            rest =>
                rest.IsEmpty ? ('\\', 0)
                : GettextLetters.IndexOf(rest[0]) is >= 0 and var index ? (GettextMeanings[index], 1)
                : throw new FormatException($"Invalid escape sequence '{rest[0]}' in string: '{text}'")
        );

    public static string FromQuotedStringFormat(string text) =>
        Replace(
            text,
            '\\',
            rest =>
                rest.IsEmpty ? throw new FormatException("A translatable string cannot end in a backslash.")
                : QuotedLetters.IndexOf(rest[0]) is >= 0 and var index ? (QuotedMeanings[index], 1)
                : throw new FormatException($"Invalid escape '\\{rest[0]}' in translatable string.")
        );

    /// <summary>
    /// Only a doubled quote is an escape here, so a""b becomes a"b and backslashes pass through
    /// unchanged.
    /// </summary>
    public static string FromVerbatimStringFormat(string text) =>
        Replace(
            text,
            '"',
            rest =>
                rest is ['"', ..]
                    ? ('"', 1)
                    : throw new FormatException("An unescaped double-quote character was found in a verbatim string.")
        );

    /// <summary>
    /// For &amp;lt; the function sees the text from lt; onwards, finds the semicolon at 2 and takes
    /// 3 characters. Numeric entities are refused by Entity.
    /// </summary>
    public static string FromXml(string text) =>
        Replace(
            text,
            '&',
            rest =>
                rest.IndexOf(';') is >= 0 and var end
                    ? (Entity(rest[..end]), end + 1)
                    : throw new FormatException("Unterminated XML entity.")
        );

    public static string UnEscape(EscapeMode mode, string text) =>
        mode switch
        {
            EscapeMode.None => text,
            EscapeMode.QuotedString => FromQuotedStringFormat(text),
            EscapeMode.VerbatimString => FromVerbatimStringFormat(text),
            EscapeMode.Xml => FromXml(text),
            _ => throw new ArgumentException($"Unknown string escaping mode '{mode}'"),
        };

    private static char Entity(ReadOnlySpan<char> name) =>
        name switch
        {
            "lt" => '<',
            "gt" => '>',
            "amp" => '&',
            "apos" => '\'',
            "quot" => '"',
            _ => throw new FormatException($"Unrecogised XML entity '&{name};'."),
        };

    /// <param name="read">Given the text after a marker, says what the escape means and how much more it takes.</param>
    private static string Replace(string text, char marker, Func<ReadOnlySpan<char>, (char Meaning, int Length)> read)
    {
        if (!text.Contains(marker))
            return text;
        var plain = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // After the last character the span is empty, not out of range, so each reader decides
            // what a lone marker means.
            var (meaning, length) = text[i] == marker ? read(text.AsSpan(i + 1)) : (text[i], 0);
            plain.Append(meaning);
            // Skips what the escape took beyond its marker, which the loop itself steps over.
            // Decoded text is not scanned again, so &amp;lt; gives &lt; and not <.
            i += length;
        }
        return plain.ToString();
    }
}
