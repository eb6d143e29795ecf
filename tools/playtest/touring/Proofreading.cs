/*
 * Looks through all active texts and root canvases in the loaded scenes and yields one sentence
 * for each fault. FaultsOnScreen asks FaultOf first, then ButtonWords, then SizeFaultOf, and
 * reports the first answer for a text; overlaps are reported on top of that.
 */
using Kiroa.Engine.Widgets;
using Kiroa.Localization;

namespace Wendrel.Playtest;

/// <summary>What must never be seen in a text.</summary>
public static class Proofreading
{
    /// <summary>
    /// An iterator: nothing is examined until the caller enumerates it, and the screen is judged as
    /// it is then.
    /// </summary>
    public static IEnumerable<string> FaultsOnScreen()
    {
        Canvas.ForceUpdate();
        foreach (var text in Scenes.FindAll<Text>().Where(text => text.IsActiveAndEnabled))
            if ((FaultOf(text) ?? ButtonWords.FaultOf(text) ?? SizeFaultOf(text)) is { } fault)
                yield return $"{Quote(text)} {fault}";
        // Only root canvases, as the search for overlaps goes down through the children itself.
        foreach (var canvas in Scenes.FindAll<Canvas>().Where(canvas => canvas.Root == canvas))
        foreach (var (under, over) in Overlaps.On(canvas))
            yield return $"{Quote(over)} overlaps {Quote(under)}";
    }

    /// <summary>
    /// The first matching arm wins. A text that equals a key passes if its translation is the same
    /// word.
    /// </summary>
    public static string? FaultOf(Text text) =>
        text switch
        {
            { Content: "" } => null,
            { IsCut: true } => "is cut",
            { LacksGlyph: true } => "has a letter that the font lacks",
            _ when text.Content.Contains('{') => "has a placeholder that nothing filled",
            _ when Localizer.ContainsKey(text.Content) && Localizer.Get(text.Content) != text.Content => "is an id",
            _ => null,
        };

    /// <summary>Below this size in pixels, from the top of a capital to the foot of a descender, letters cannot be read.</summary>
    public const float SmallestReadable = 8;

    /// <summary>
    /// A font size of 12 on a canvas scaled by 0.6 gives 7.2 pixels and is reported.
    /// </summary>
    private static string? SizeFaultOf(Text text) =>
        text is { Content.Length: > 0, Canvas: { } canvas } && text.UsedFontSize * canvas.ScaleFactor < SmallestReadable
            ? $"is {text.UsedFontSize * canvas.ScaleFactor:0.#} pixels high, too small to read"
            : null;

    private static string Quote(Text text) => $"\"{text.Content}\" ({text.SceneObject.Path})";
}
