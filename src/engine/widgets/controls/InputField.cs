/*
 * Edits a string at its end while selected, and mirrors it in a text widget. Selection sets
 * isEditing through Show; OnFrame then turns key input into writes to Content, whose setter
 * refreshes the display and raises Changed. The caret is added only to the shown text.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>One line of text that the player types into while it is selected.</summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private const string Caret = "|";

    [Authored]
    private string text = "";

    private bool isEditing;

    public event Action<string>? Changed;

    /// <summary>The text widget that shows the value.</summary>
    [Authored]
    public Text? TextComponent { get; set; }

    public string Content
    {
        get => text;
        set
        {
            if (!Change(ref text, value))
                return;
            // Shown first, so that handlers find the display up to date.
            Show(isEditing);
            Changed?.Invoke(value);
        }
    }

    public void OnSelect(PointerEventData? data) => Show(IsInteractable);

    public void OnDeselect(PointerEventData? data) => Show(false);

    protected override void OnCreate() => Show(false);

    protected override void OnFrame()
    {
        if (!isEditing)
            return;
        // A surrogate pair is two chars, and both must go together.
        if (Input.WasPressed(Key.Backspace) && text.Length > 0)
            Content = text[..^(char.IsLowSurrogate(text[^1]) ? 2 : 1)];
        // With nothing typed the value is equal, and the setter returns early.
        Content += Input.TypedText;
        if (Input.WasPressed(Key.Return))
            PointerSystem.Current?.Select(null);
    }

    private void Show(bool editing)
    {
        isEditing = editing;
        TextComponent.OrNull()?.Content = editing ? text + Caret : text;
    }
}
