/*
 * Draws a button that opens a list of entries below it, and remembers the chosen index. PopUp does
 * this for typed values: it looks up the value's index, lets List draw, and turns the resulting
 * index back into an element. Two values shared per world let one box close another: a click
 * records the control's id and, if another id was there, raises a flag that the next List call
 * takes down as it closes its own list.
 */
namespace Kiroa.Debugging;

/// <summary>A drop-down list. It is open from a click on its button until the pointer next comes up, or another is opened.</summary>
public sealed class ComboBox
{
    private const int NoControl = -1;
    private const float SmallestWidth = 32;
    private const float TallestList = 400;

    private static readonly PerWorld<bool> forceToUnShow = new();
    private static readonly PerWorld<int> useControlID = new(() => NoControl);

    private bool isClickedComboButton;
    private Vector2 scrollPosition;

    public int SelectedIndex { get; private set; }

    public int List(GuiContent button, string[] entries, GuiStyle? listStyle) =>
        List(button, entries, Gui.Skin.Button, Gui.Skin.Box, listStyle);

    public int List(GuiContent button, string[] entries, GuiStyle buttonStyle, GuiStyle boxStyle, GuiStyle? listStyle)
    {
        listStyle ??= Gui.Skin.Toggle;
        // The appended minimum also keeps Max from throwing when there are no entries.
        var width = entries.Select(entry => listStyle.WidthOf(entry)).Append(SmallestWidth).Max();
        if (forceToUnShow.Value)
            forceToUnShow.Value = isClickedComboButton = false;

        var id = Gui.NewControlId();
        // Decided before the button is drawn, so the pointer release that opens the list does not
        // close it too. The closing waits until the entries are drawn, which lets them receive
        // that release as a choice.
        var isDone = Gui.Event.Kind == GuiEventKind.PointerUp && isClickedComboButton;
        if (Flow.Button(button, buttonStyle, new(MinWidth: width)))
        {
            forceToUnShow.Value = useControlID.Value != NoControl && useControlID.Value != id;
            (useControlID.Value, isClickedComboButton) = (id, true);
        }
        if (isClickedComboButton && entries is not [])
            DrawEntries(Flow.LastRect, entries, boxStyle, listStyle);
        isClickedComboButton &= !isDone;
        return SelectedIndex;
    }

    /// <summary>Gives the element that is chosen after this pass. For one that is not in the list it draws nothing.</summary>
    public T? PopUp<T>(string name, T selected, IList<T>? list, Func<T, string> getLabel, GuiStyle? listStyle = null)
    {
        if (list is null)
            return default;
        string[] labels = [.. list.Select(getLabel)];
        // Overwritten from the argument in each pass, so the caller must keep the returned element
        // and pass it in next time.
        SelectedIndex = list.IndexOf(selected);
        return SelectedIndex < 0 ? default : list[List(labels[SelectedIndex], labels, listStyle)];
    }

    private void DrawEntries(Rect button, string[] entries, GuiStyle boxStyle, GuiStyle listStyle)
    {
        // The grid keeps its style's margins inside each cell.
        var entryHeight = listStyle.HeightOf(entries[0], listStyle.WidthOf(entries[0])) + 2 * listStyle.Margin;
        // Starts one entry's height below the button's top. Thirty entries of 20 make 600, of
        // which 400 are visible and the rest is scrolled to.
        var all = new Rect(button.X, button.Y + entryHeight, button.Width, entryHeight * entries.Length);
        var visible = all with { Height = MathF.Min(all.Height, TallestList) };
        Gui.Box(visible, "", boxStyle);
        using (Gui.Scroll(visible, ref scrollPosition, all))
            SelectedIndex = Gui.SelectionGrid(all, SelectedIndex, entries, 1, listStyle);
    }
}
