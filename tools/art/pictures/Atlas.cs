/*
 * Renders drawings and packs them into one sheet 2048 pixels wide, then writes that sheet and its
 * index. The constructor does the rendering and placing and so fixes the sheet's height. The two
 * write methods only read the result, so they can run in either order.
 */
namespace Wendrel.Art.Pictures;

/// <summary>Many drawings packed on shelves into one picture, with an index that says where each lies.</summary>
public sealed class Atlas
{
    private const int Width = 2048;
    private const int Margin = 4;

    private readonly SortedDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly int scale;
    private readonly int height;

    public Atlas(IEnumerable<Drawing> drawings, int scale)
    {
        this.scale = scale;
        var rendered = drawings.Select(drawing => (drawing, raster: drawing.Render(scale).Bleed()));
        var (x, y) = (0, 0);
        foreach (var (drawing, raster) in rendered.OrderByDescending(entry => entry.raster.Height))
        {
            // A raster takes its width plus both margins, so one of 100 pixels uses 108, and 2040
            // is the widest that fits. Since the tallest come first, the first on a shelf sets its
            // height, and the next shelf can start at the height reached so far.
            if (x + raster.Width + 2 * Margin > Width)
                (x, y) = (0, height);
            sprites.Add(drawing.Name, new(raster, x + Margin, y + Margin, drawing.Borders));
            x += raster.Width + 2 * Margin;
            height = Math.Max(height, y + raster.Height + 2 * Margin);
        }
    }

    public void WritePicture(Stream stream)
    {
        var sheet = new Raster(Width, height);
        foreach (var sprite in sprites.Values)
            sheet.Paste(sprite.Raster, sprite.X, sprite.Y, Margin);
        sheet.WritePng(stream);
    }

    /// <summary>Writes the scale, then <c>name x y width height left bottom right top</c> for each sprite.</summary>
    public void WriteIndex(Stream stream)
    {
        using var writer = new StreamWriter(stream, leaveOpen: true) { NewLine = "\n" };
        writer.WriteLine($"scale {scale}");
        foreach (var (name, (raster, x, y, borders)) in sprites)
        {
            // Borders are in the drawing's units, so they are scaled to pixels like the other
            // numbers.
            int[] numbers = [x, y, raster.Width, raster.Height, .. borders.Select(border => border * scale)];
            writer.WriteLine($"{name} {string.Join(' ', numbers)}");
        }
    }

    private sealed record Sprite(Raster Raster, int X, int Y, int[] Borders);
}
