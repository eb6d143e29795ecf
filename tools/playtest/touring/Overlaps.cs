using Kiroa.Engine.Widgets;

namespace Wendrel.Playtest;

/// <summary>Finds texts whose letters run into each other. A text behind a panel is hidden, and so runs into nothing.</summary>
public static class Overlaps
{
    private const float Faint = 0.1f;
    private const float Opaque = 0.9f;

    /// <summary>The share of a letter's quad that counts. The rest is outline and padding, which neighbours may share.</summary>
    private const float Core = 0.7f;

    public static IEnumerable<(Text Under, Text Over)> On(Canvas canvas)
    {
        // Parents come first here, as they do when they are drawn.
        var layers = canvas
            .GetComponentsInChildren<Graphic>()
            .FindAll(graphic => graphic.IsActiveAndEnabled && AlphaOf(graphic) > Faint);
        var texts = layers
            .OfType<Text>()
            .Select(text => (Text: text, Depth: layers.IndexOf(text), Letters: LettersOf(text, canvas)))
            .ToList();
        return from under in texts
            from over in texts
            where under.Depth < over.Depth
            let between = layers[under.Depth..over.Depth].OfType<Image>()
            where
                under.Letters.Exists(letter =>
                    over.Letters.Exists(other => other.Overlaps(letter))
                    && !between.Any(panel => Hides(panel, letter.Center, canvas))
                )
            select (under.Text, over.Text);
    }

    private static bool Hides(Image panel, Vector2 point, Canvas canvas) =>
        AlphaOf(panel) > Opaque
        && panel.RectTransform.Rect.Contains(Carry(point.WithZ(0), canvas.Transform, panel.Transform));

    private static float AlphaOf(Graphic graphic) => graphic.Color.A * FadeOf(graphic.Transform);

    private static float FadeOf(Transform? widget) =>
        widget is null ? 1 : (widget.GetComponent<CanvasGroup>()?.Alpha ?? 1) * FadeOf(widget.Parent);

    private static List<Rect> LettersOf(Text text, Canvas canvas) =>
        [
            .. from quad in text.GetMesh().Vertices.ToArray().Chunk(4)
            let corners = Array.ConvertAll(quad, vertex => Carry(vertex.Position, text.Transform, canvas.Transform))
            let min = corners.Aggregate(Vector2.Min)
            let size = corners.Aggregate(Vector2.Max) - min
            where size is { X: > 0, Y: > 0 }
            select new Rect(min + size * (1 - Core) / 2, size * Core),
        ];

    private static Vector2 Carry(Vector3 point, Transform from, Transform to) =>
        to.InverseTransformPoint(from.TransformPoint(point)).XY;
}
