/*
 * Splits a text lazily, slicing the next line off the rest at each step and allocating nothing.
 * Even an empty text gives one line, as does the end after a final line break.
 */
namespace Kiroa.Engine.ImmediateGui;

/// <summary>A text's lines. One that is too wide breaks at its last blank, or else inside the word.</summary>
internal ref struct GuiLines(ReadOnlySpan<char> text, GuiStyle style, float width)
{
    /// <summary>
    /// Keeps rounding in the summed advances from breaking a line that just fits.
    /// </summary>
    private const float Slack = 0.01f;

    private ReadOnlySpan<char> rest = text;
    private bool isAtEnd;

    public ReadOnlySpan<char> Current { get; private set; }

    public readonly GuiLines GetEnumerator() => this;

    public bool MoveNext()
    {
        if (isAtEnd)
            return false;
        var (length, used) = (0, 0f);
        foreach (var letter in rest.EnumerateRunes())
        {
            if (letter.Value == '\n')
                return Take(length, skipped: 1);
            used += style.Advance(letter.Value);
            // The check on length puts at least one letter on each line, so the loop gets on at
            // any width. The search includes the letter that did not fit: "ab cd" with room for
            // four breaks at index 2 into "ab" and "cd". A blank at index 0 does not count, as it
            // would give an empty line.
            if (used > width + Slack && length > 0)
                return rest[..(length + 1)].LastIndexOf(' ') is > 0 and var blank
                    ? Take(blank, skipped: 1)
                    : Take(length, skipped: 0);
            length += letter.Utf16SequenceLength;
        }
        isAtEnd = true;
        return Take(length, skipped: 0);
    }

    private bool Take(int length, int skipped)
    {
        Current = rest[..length];
        rest = rest[(length + skipped)..];
        return true;
    }
}
