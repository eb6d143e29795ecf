/*
 * Sets the letters that the caller has put into Letters. Set calls FillLine for one line after
 * another, stacks the lines downwards and replaces the results of the previous call. FillLine
 * writes each letter's X and decides where the line ends, so X and Lines hold only for the last
 * width and font given.
 */
using System.Runtime.InteropServices;

namespace Kiroa.Engine.Widgets;

/// <summary>Breaks letters into lines. It works in ems, so that the result holds for any size and any window.</summary>
internal sealed class Typesetter
{
    private const float BoldWeight = 0.025f;

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool BrokeAWord { get; private set; }

    /// <summary>How far a letter's shape is fattened all round, in its own ems.</summary>
    public static float WeightOf(LetterStyle style, float weight) =>
        weight + ((style.Font & FontStyle.Bold) != 0 ? BoldWeight : 0);

    public void Set(Font font, float maxWidth, float weight, float lineSpacing)
    {
        var letters = CollectionsMarshal.AsSpan(Letters);
        Lines.Clear();
        (Size, BrokeAWord) = (default, false);
        for (var start = 0; start < letters.Length; )
        {
            var (end, width) = FillLine(letters, start, font, maxWidth, weight);
            // The largest letter sets the line's height. A newline counts too, which keeps an
            // empty line open.
            var scale = 0f;
            foreach (var letter in letters[start..end])
                scale = Math.Max(scale, letter.Code == 0 ? 0 : letter.Style.Scale);
            // Only the extra spacing is added, and not above the first line: spacing 1.5 with a
            // line height of 1.2 at scale 1 adds 0.6.
            var top = Size.Y + (Lines.Count > 0 ? (lineSpacing - 1) * font.LineHeight * scale : 0);
            Lines.Add(new(start, end, width, top + font.Ascent * scale));
            Size = new(Math.Max(Size.X, width), top + font.LineHeight * scale);
            start = end;
        }
    }

    private (int End, float Width) FillLine(Span<Letter> letters, int start, Font font, float maxWidth, float weight)
    {
        var (pen, width) = (0f, 0f);
        (int End, float Width)? lastBreak = null;
        for (var i = start; i < letters.Length; i++)
        {
            ref var letter = ref letters[i];
            letter.X = pen;
            // The newline belongs to the line it ends, so the next start always moves on.
            if (letter.Code == '\n')
                return (i + 1, width);
            if (letter.Code == 0)
                continue;
            pen +=
                (font.Advance(letter.HasInk ? letter.Code : ' ') + 2 * WeightOf(letter.Style, weight))
                * letter.Style.Scale;
            if (!letter.IsSpace)
            {
                // The test for width lets a first letter wider than the line stay, as otherwise
                // the line would be empty and Set would never finish.
                if (pen > maxWidth && width > 0)
                {
                    BrokeAWord |= lastBreak is null;
                    return lastBreak ?? (i, width);
                }
                width = pen;
            }
            // With a limit of 2 and advances of 0.5, "ab cd" records a break at 3 with width 1,
            // and d, reaching 2.5, returns to it. The space is left out of the width.
            if (width > 0 && (letter.IsSpace || letter.Code == '-'))
                lastBreak = (i + 1, width);
        }
        return (letters.Length, width);
    }

    /// <param name="Baseline">Below the top of the text.</param>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);
}
