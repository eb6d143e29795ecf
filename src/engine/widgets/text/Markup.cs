/*
 * Turns a text into letters, one for each UTF-16 unit, with the style in force there. Read takes
 * one rune or one whole tag at a time; Apply changes the running style and stacks the one it
 * replaces. Characters of an applied tag stay in the list with code 0.
 */
using System.Globalization;
using System.Text;

namespace Kiroa.Engine.Widgets;

/// <summary>Reads the tags <c>b</c>, <c>i</c>, <c>color=#rrggbb[aa]</c> and <c>size=n</c>. Anything else is shown as written.</summary>
internal static class Markup
{
    /// <summary>Gives one letter for every character, so that places in the text are places in its mesh.</summary>
    public static void Read(ReadOnlySpan<char> text, bool isRich, FontStyle font, float fontSize, List<Letter> letters)
    {
        using var outer = new Snapshot<LetterStyle>();
        var style = new LetterStyle(1, font);
        letters.Clear();
        while (letters.Count < text.Length)
        {
            var rest = text[letters.Count..];
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var code = rune.Value == '\r' ? 0 : rune.Value;
            if (
                isRich
                && code == '<'
                && rest.IndexOf('>') is > 0 and var end
                && Apply(rest[1..end], fontSize, ref style, outer.Items)
            )
                (code, length) = (0, end + 1);
            // The letter count is also the read position, so exactly this many must be added. A
            // surrogate pair gives its code point, then 0.
            for (var i = 0; i < length; i++)
                letters.Add(new(i == 0 ? code : 0, style));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, float fontSize, ref LetterStyle style, List<LetterStyle> outer)
    {
        // Names are not paired: any closing tag restores the latest stacked style. With none
        // stacked, it ends up shown as written.
        if (tag is "/b" or "/i" or "/color" or "/size" && outer.Count > 0)
        {
            style = outer[^1];
            outer.RemoveAt(outer.Count - 1);
            return true;
        }

        // A size replaces the outer scale and does not multiply it: size=16 in a text of 32 gives
        // 0.5.
        LetterStyle? inner = tag switch
        {
            "b" => style with { Font = style.Font | FontStyle.Bold },
            "i" => style with { Font = style.Font | FontStyle.Italic },
            _ when tag.StartsWith("color=") && Color.TryParse(tag[6..], out var color) => style with { Color = color },
            _ when tag.StartsWith("size=") && byte.TryParse(tag[5..], CultureInfo.InvariantCulture, out var size) =>
                style with
                {
                    Scale = size / fontSize,
                },
            _ => null,
        };
        if (inner is null)
            return false;
        outer.Add(style);
        style = inner.Value;
        return true;
    }
}
