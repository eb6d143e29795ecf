namespace Kiroa.Engine.Widgets;

/// <summary>The enabled canvases, and their share of each frame.</summary>
internal static class Canvases
{
    private static readonly PerWorld<List<Canvas>> enabled = new(() =>
    {
        World.Current.Schedule(FramePhase.Start, FitToScreen);
        World.Current.Schedule(FramePhase.Layout, Update);
        return [];
    });

    private static readonly PerWorld<List<Canvas>> sorted = new(() => []);

    public static void Start() => _ = enabled.Value;

    public static void Add(Canvas canvas) => enabled.Value.Add(canvas);

    public static void Remove(Canvas canvas) => enabled.Value.Remove(canvas);

    /// <summary>The canvases that are shown, in a list that the next call reuses. Equals keep their order.</summary>
    public static List<Canvas> BackToFront()
    {
        var order = sorted.Value;
        order.Clear();
        foreach (var canvas in enabled.Value)
        {
            var index = order.Count;
            while (index > 0 && Rank(order[index - 1]).CompareTo(Rank(canvas)) > 0)
                index--;
            if (canvas.IsShown)
                order.Insert(index, canvas);
        }
        return order;
    }

    public static void Update()
    {
        FitToScreen();
        Layout.Flush();
        // A text that fills the glyph atlas takes away the letters of those before it.
        int edition;
        do
        {
            edition = GlyphAtlas.Edition;
            for (var i = 0; i < enabled.Value.Count; i++)
                enabled.Value[i].Batcher.Update(enabled.Value[i]);
        } while (edition != GlyphAtlas.Edition);
    }

    private static (float, int) Rank(Canvas canvas) =>
        (canvas.WorldCamera?.Depth ?? float.MaxValue, canvas.SortingOrder);

    private static void FitToScreen()
    {
        foreach (var canvas in enabled.Value)
            canvas.FitToScreen();
    }
}
