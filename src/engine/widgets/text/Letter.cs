namespace Kiroa.Engine.Widgets;

/// <summary>One character of a text, with its style and, once the text has been set, its place.</summary>
/// <param name="Code">The code point; 0 for a character that takes no room, such as markup.</param>
internal record struct Letter(int Code, LetterStyle Style)
{
    /// <summary>From the start of its line.</summary>
    public float X { get; set; }

    public readonly bool IsSpace => Code is ' ' or '\t';

    public readonly bool HasInk => Code > ' ' && Code is not (0xa0 or 0x202f);
}

/// <param name="Scale">The letter's size as a multiple of the text's.</param>
/// <param name="Color">Takes the place of the text's colour.</param>
internal readonly record struct LetterStyle(float Scale, FontStyle Font, Color? Color = null);

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
