using SkiaSharp;

namespace Wendrel.Art.Cast;

/// <summary>A dinosaur or a person: a model for the game, and a finer one that sits for the portraits.</summary>
public abstract class Figure
{
    private readonly Lazy<Shape> sitter;

    protected Figure(string name) => (Name, sitter) = (name, new(() => SitForPortrait().ToShape()));

    public string Name { get; }

    /// <summary>From how far round to its right the figure is photographed.</summary>
    protected virtual float PortraitYaw => 30;

    public abstract Model Sculpt();

    /// <summary>Fits the head into a circle and trims the shoulders to it, which suits a frame of any shape.</summary>
    public void WriteHeadShot(int size, Stream stream)
    {
        var figure = sitter.Value;
        var head = figure.Only(figure.Triangles.Where(t => figure.Vertices[t.A].Binding.ShareOf("Head", "Jaw") > 0.9f));
        var view = View.Of(head, PortraitYaw, 8);
        var project = view.Projection();
        var reach = head.Vertices.Max(v => project(v.Position).AsVector2().Length());
        using var picture = Photograph.Take(figure, view with { Radius = view.Radius * reach * 1.03f }, size);
        using var shader = picture.ToShader();
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var round = new SKBitmap(size, size);
        using var canvas = new SKCanvas(round);
        canvas.Clear();
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        round.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    public void WriteFullPortrait(int size, Stream stream) =>
        Photograph.WritePng(sitter.Value, View.Of(sitter.Value, PortraitYaw + 8, 10), size, stream);

    protected abstract Pose SitForPortrait();
}
