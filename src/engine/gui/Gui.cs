using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI, for use in <see cref="Component.OnGui"/>: its state, and controls at given places, in pixels from
/// the top left of the screen or of the enclosing area. <see cref="Flow"/> has the same controls, laid out.
/// </summary>
public static class Gui
{
    public static GuiEvent Event => State.Pass.Event;

    public static ref GuiSkin Skin => ref State.Skin;

    /// <summary>Tints everything. Every pass starts with white, and with the built-in skin.</summary>
    public static ref Color Color => ref State.Color;

    /// <summary>Tints texts and pictures, but not what lies behind them.</summary>
    public static ref Color ContentColor => ref State.ContentColor;

    /// <summary>The name of the field that has the keyboard; empty when none has, or one without a name.</summary>
    public static string FocusedName => State.Keyboard.FocusedName;

    /// <summary>The texts of the last picture, for those who play from outside.</summary>
    public static IReadOnlyList<GuiCaption> Captions => State.Painter.Captions;

    private static GuiState State => GuiState.Current;
    private static bool IsPainting => Event.Kind == GuiEventKind.Repaint;

    public static void UseEvent() => State.Pass.Event = new(GuiEventKind.Used);

    /// <summary>A number that is the same for one place in the layout in every pass.</summary>
    public static int NewControlId() => State.Pass.NextId();

    public static void NameNextField(string name) => State.Keyboard.NextName = name;

    public static void Focus(string name) => State.Keyboard.Focus(name);

    public static void Label(Rect rect, GuiContent content, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        Paint(rect, content, style, style.Normal);
    }

    public static void Box(Rect rect, GuiContent content, GuiStyle? style = null) =>
        Label(rect, content, style ?? Skin.Box);

    public static void Picture(Rect rect, Texture texture)
    {
        if (IsPainting)
            State.Painter.Fill(rect, Color.White, texture);
    }

    /// <summary>True in the pass in which the pointer comes up where it went down.</summary>
    public static bool Button(Rect rect, GuiContent content, GuiStyle? style = null, bool isOn = false)
    {
        style ??= Skin.Button;
        var id = NewControlId();
        var isOver = State.IsPointerOver(rect);
        TakesHold(id, rect);
        Paint(
            rect,
            content,
            style,
            style.LookWhen(isOver && !Input.IsUsingTouch, isOver && State.HeldControl == id, isOn)
        );
        if (Event.Kind != GuiEventKind.PointerUp || State.HeldControl != id)
            return false;
        UseEvent();
        return isOver;
    }

    /// <summary>Gives the text as it is after this pass.</summary>
    public static string TextField(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= Skin.TextField;
        var id = NewControlId();
        var keyboard = State.Keyboard;
        var hasFocus = keyboard.Meet(id, takesFocus: TakesHold(id, rect));
        if (hasFocus && keyboard.Edit(text, Event) is { } edited)
        {
            UseEvent();
            return edited;
        }
        if (!IsPainting)
            return text;

        var look = style.LookWhen(State.IsPointerOver(rect), isOn: hasFocus);
        var caret = hasFocus ? style.WidthOfLine(text.AsSpan(0, Math.Min(keyboard.Caret, text.Length))) : 0;
        var shift = MathF.Max(caret - (rect.Width - 2 * style.Padding.X), 0);
        State.Painter.Background(rect, look);
        State.Painter.Content(rect, text, style, look, shift);
        if (hasFocus)
            State.Painter.Fill(
                new(rect.Min + style.Padding + new Vector2(MathF.Round(caret - shift), 0), new(1, style.LineHeight)),
                look.TextColor
            );
        return text;
    }

    /// <summary>Equal cells, filled row by row. Gives the index that is selected after this pass.</summary>
    public static int SelectionGrid(
        Rect rect,
        int selected,
        ReadOnlySpan<string> entries,
        int columns,
        GuiStyle? style = null
    )
    {
        style ??= Skin.Button;
        var cell = rect.Size / new Vector2(columns, RowsOf(entries.Length, columns));
        var margin = new Vector2(style.Margin);
        for (var i = 0; i < entries.Length; i++)
        {
            var corner = rect.Min + cell * new Vector2(i % columns, i / columns);
            var place = Rect.Between(Vector2.Round(corner + margin), Vector2.Round(corner + cell - margin));
            if (Button(place, entries[i], style, isOn: i == selected))
                selected = i;
        }
        return selected;
    }

    /// <summary>Until the scope ends, controls have the coordinates of <paramref name="content"/>, which scrolls up and down.</summary>
    public static GuiScope Scroll(Rect view, ref Vector2 scroll, Rect content) =>
        ScrollBars.Open(null, view, content, ref scroll);

    internal static int RowsOf(int count, int columns) => (count + columns - 1) / columns;

    internal static bool TakesHold(int id, Rect rect)
    {
        if (Event.Kind != GuiEventKind.PointerDown || !State.IsPointerOver(rect))
            return false;
        State.HeldControl = id;
        UseEvent();
        return true;
    }

    private static void Paint(Rect rect, GuiContent content, GuiStyle style, GuiLook look)
    {
        if (!IsPainting)
            return;
        State.Painter.Background(rect, look);
        State.Painter.Content(rect, content, style, look);
    }
}
