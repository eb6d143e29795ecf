namespace Wendrel.Debugging;

/// <summary>How the pages show a dinosaur or a quest: as a boxed caption, alone or in a row that scrolls sideways.</summary>
internal static class Cards
{
    private const float Width = 800;

    /// <summary>What is drawn before the scope ends goes into the box, below the caption.</summary>
    public static GuiScope Open(string caption)
    {
        var box = Flow.Column(Gui.Skin.Box);
        Gui.Color = Color.White;
        Flow.Label(caption);
        return box;
    }

    public static void DrawRow<T>(ref Vector2 scroll, IEnumerable<T> items, Action<T> drawCard)
    {
        using var view = Flow.Scroll(ref scroll);
        using var row = Flow.Row();
        foreach (var item in items)
            using (Flow.Column(Gui.Skin.Window, new(Width: Width)))
                drawCard(item);
    }
}
