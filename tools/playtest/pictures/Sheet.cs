/*
 * Lays labelled pictures out from left to right, wrapping into rows, and saves them as one image.
 * Add fixes each picture's place at once; Save then draws all that was added on a canvas just tall
 * enough for the lowest of them. The static Save skips the layout and writes one picture alone.
 */
using SkiaSharp;

namespace Wendrel.Playtest;

/// <summary>Many pictures with their names, laid out in rows on one.</summary>
internal sealed class Sheet(int width)
{
    private const int LabelHeight = 22;
    private const int Gap = 6;

    private readonly List<(string Label, SKImage Image, SKRect Place)> entries = [];

    public static void Save(PixelTexture picture, string path) => Write(Png.Encode(picture), path);

    public void Add(string label, PixelTexture picture, float scale = 1)
    {
        var size = new SKSize(picture.Width * scale, picture.Height * scale);
        var corner = entries is [.., var last]
            ? new SKPoint(last.Place.Right + Gap, last.Place.Top)
            : new(Gap, LabelHeight);
        // At a width of 400, two pictures 200 wide would take 6 to 206 and 212 to 412, so the
        // second starts a new row. The first picture never wraps, however wide.
        if (entries.Count > 0 && corner.X + size.Width > width)
            corner = new(Gap, Bottom + LabelHeight);
        entries.Add((label, SKImage.FromEncodedData(Png.Encode(picture)), SKRect.Create(corner, size)));
    }

    public void Save(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)Bottom + Gap));
        using var typeface = SKTypeface.FromFile(Path.Combine(Session.CheckoutContent, "art/fonts/inter-bold.ttf"));
        using var font = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = new(0xff4a2c17), IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xfffff4dc));
        foreach (var (label, image, place) in entries)
        {
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(label, place.Left, place.Top - 4, SKTextAlign.Left, font, ink);
        }
        using var whole = surface.Snapshot();
        Write(whole.Encode().ToArray(), path);
    }

    /// <summary>
    /// Max throws on an empty list, so a sheet without pictures counts as 0.
    /// </summary>
    private float Bottom => entries.Count == 0 ? 0 : entries.Max(entry => entry.Place.Bottom);

    private static void Write(byte[] file, string path)
    {
        // GetFullPath gives even a bare file name a directory; CreateDirectory throws on an empty
        // path.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, file);
    }
}
