using Kiroa.Engine.Widgets;

namespace Kiroa.Testing;

/// <summary>A world with the shipped pictures and typeface, in which a test puts widgets on a canvas.</summary>
public abstract class WidgetWorld() : TestWorld(shippedContent: true)
{
    protected Canvas Canvas { get; private set; } = null!;

    /// <summary>Shows the children of a canvas, written in YAML.</summary>
    protected void Show(string children, string canvas = "{}")
    {
        var indented = children.ReplaceLineEndings("\n  ");
        Canvas = Spawn($"Canvas: {canvas}\nPointerSystem:\nPointerInputModule:\nchildren:\n  {indented}")
            .GetComponent<Canvas>()!;
        Step();
    }

    protected T Get<T>(string path)
        where T : class => Canvas.Transform.Find(path)!.GetComponent<T>()!;

    protected void Resize(int width, int height)
    {
        Host.ScreenSize = (width, height);
        Step();
    }

    /// <summary>Checks a rectangle in screen pixels.</summary>
    protected void AssertAt(string path, float x, float y, float width, float height)
    {
        var corners = new Vector3[4];
        Get<RectTransform>(path).GetCorners(corners);
        var (min, max) = (Vector2.Round(corners[0].XY), Vector2.Round(corners[2].XY));
        Assert.Equal(new(x, y, width, height), Rect.Between(min, max));
    }
}
