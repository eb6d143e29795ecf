using System.Globalization;

namespace Kiroa.Engine.ImmediateGui;

/// <summary>Which text field has the keyboard, and what the keys do to its text.</summary>
internal sealed class GuiKeyboard
{
    private readonly Dictionary<string, int> namedFields = [];
    private int focused;
    private bool hasMetFocused;

    public string? NextName { get; set; }
    public string FocusedName { get; private set; } = "";
    public int Caret { get; set; }

    public void BeginPass() => (NextName, hasMetFocused) = (null, false);

    public void DropFocusIfGone()
    {
        if (!hasMetFocused)
            (focused, FocusedName) = (0, "");
    }

    /// <summary>Tells of a field that this pass has come to, and answers whether it has the keyboard.</summary>
    public bool Meet(int id, bool takesFocus)
    {
        if (NextName is not null)
            namedFields[NextName] = id;
        if (takesFocus)
            Focus(id, NextName ?? "");
        NextName = null;
        hasMetFocused |= id == focused;
        return id == focused;
    }

    public void Focus(string name) => Focus(namedFields.GetValueOrDefault(name), name);

    /// <summary>The text after an event, or null when the event does no editing.</summary>
    public string? Edit(string text, GuiEvent happening)
    {
        var caret = Math.Min(Caret, text.Length);
        var before = caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : Math.Min(caret, 1));
        var after = caret + StringInfo.GetNextTextElementLength(text, caret);
        var isControlHeld = Input.State.Held.Contains(Key.LeftControl) || Input.State.Held.Contains(Key.RightControl);
        return happening switch
        {
            { Kind: GuiEventKind.Text } => Replace(text, caret, caret, happening.Text),
            { Key: Key.V } when isControlHeld => Replace(
                text,
                caret,
                caret,
                Application.Outside.Clipboard.ReplaceLineEndings(" ")
            ),
            { Key: Key.Backspace } => Replace(text, before, caret),
            { Key: Key.Delete } => Replace(text, caret, after),
            { Key: Key.LeftArrow } => Replace(text, before, before),
            { Key: Key.RightArrow } => Replace(text, after, after),
            { Key: Key.Home } => Replace(text, 0, 0),
            { Key: Key.End } => Replace(text, text.Length, text.Length),
            _ => null,
        };
    }

    private void Focus(int id, string name) =>
        (focused, FocusedName, Caret, hasMetFocused) = (id, id == 0 ? "" : name, int.MaxValue, true);

    private string Replace(string text, int from, int to, string inserted = "")
    {
        // A caret at the end stays there when the program changes the text.
        Caret = to == text.Length ? int.MaxValue : from + inserted.Length;
        return string.Concat(text.AsSpan(0, from), inserted, text.AsSpan(to));
    }
}
