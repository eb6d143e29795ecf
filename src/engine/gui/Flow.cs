namespace Kiroa.Engine.ImmediateGui;

/// <summary>The controls of <see cref="Gui"/>, placed one after the other in rows and columns.</summary>
/// <example><c>using (Flow.Row()) if (Flow.Button("Close", options: FlowOptions.Snug)) Close();</c></example>
public static class Flow
{
    /// <summary>The place of the last control or group.</summary>
    public static Rect LastRect => Pass.Last?.Rect ?? default;

    private static GuiPass Pass => GuiState.Current.Pass;

    public static GuiScope Row(GuiStyle? style = null, FlowOptions options = default) =>
        Group(FlowKind.Row, style, options);

    public static GuiScope Column(GuiStyle? style = null, FlowOptions options = default) =>
        Group(FlowKind.Column, style, options);

    /// <summary>A column at a given place, with coordinates of its own. A title needs a style.</summary>
    public static GuiScope Area(Rect rect, string title = "", GuiStyle? style = null)
    {
        var node = Pass.Next(FlowKind.Area, style, title, new(rect.Width, rect.Height));
        if (style is not null)
            Gui.Box(rect, title, style);
        return Pass.Enter(node, rect, corner: default);
    }

    /// <summary>A column that takes the room which is left, and scrolls where its content needs more.</summary>
    public static GuiScope Scroll(ref Vector2 scroll, GuiStyle? style = null, FlowOptions options = default)
    {
        var node = Backdrop(FlowKind.Scroll, style, options);
        return ScrollBars.Open(node, node.Rect, new(Vector2.Zero, node.ContentSize), ref scroll);
    }

    /// <summary>Takes a share of the room that is left in a row.</summary>
    public static void FlexibleSpace() => Pass.Next(FlowKind.Space, null, "", new(ExpandWidth: true));

    public static void Label(GuiContent content, GuiStyle? style = null, FlowOptions options = default) =>
        Gui.Label(Reserve(content, style ??= Gui.Skin.Label, options), content, style);

    public static void Box(GuiContent content, GuiStyle? style = null, FlowOptions options = default) =>
        Label(content, style ?? Gui.Skin.Box, options);

    public static bool Button(GuiContent content, GuiStyle? style = null, FlowOptions options = default) =>
        Gui.Button(Reserve(content, style ??= Gui.Skin.Button, options), content, style);

    /// <summary>Gives the value as it is after this pass.</summary>
    public static bool Toggle(bool value, GuiContent content, GuiStyle? style = null, FlowOptions options = default) =>
        value ^ Gui.Button(Reserve(content, style ??= Gui.Skin.Toggle, options), content, style, isOn: value);

    /// <summary>The field does not grow with its text, which scrolls instead.</summary>
    public static string TextField(string text, GuiStyle? style = null, FlowOptions options = default) =>
        Gui.TextField(Reserve("0000", style ??= Gui.Skin.TextField, options), text, style);

    public static int SelectionGrid(
        int selected,
        ReadOnlySpan<string> entries,
        int columns,
        GuiStyle? style = null,
        FlowOptions options = default
    )
    {
        style ??= Gui.Skin.Button;
        var widest = 0f;
        foreach (var entry in entries)
            widest = MathF.Max(widest, style.WidthOf(entry));
        var cell = new Vector2(widest, style.HeightOf("", widest)) + new Vector2(2 * style.Margin);
        options = options with
        {
            MinWidth = MathF.Max(options.MinWidth, options.Width ?? cell.X * columns),
            Height = options.Height ?? cell.Y * Gui.RowsOf(entries.Length, columns),
            ExpandWidth = options.ExpandWidth ?? true,
        };
        return Gui.SelectionGrid(Pass.Next(FlowKind.Space, null, "", options).Rect, selected, entries, columns, style);
    }

    private static Rect Reserve(GuiContent content, GuiStyle style, FlowOptions options) =>
        Pass.Next(FlowKind.Control, style, content, options).Rect;

    private static GuiScope Group(FlowKind kind, GuiStyle? style, FlowOptions options) =>
        Pass.Enter(Backdrop(kind, style, options));

    private static FlowNode Backdrop(FlowKind kind, GuiStyle? style, FlowOptions options)
    {
        var node = Pass.Next(kind, style, "", options);
        if (style is not null)
            Gui.Box(node.Rect, "", style);
        return node;
    }
}
