using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendrel.Art.Pictures;

/// <summary>Pixels with straight alpha, row by row from the top.</summary>
public sealed class Raster(int width, int height, SKColor[] pixels)
{
    // Below this, a pixel's colour is mostly the rounding left over from premultiplied drawing.
    private const int Faint = 8;

    public Raster(int width, int height)
        : this(width, height, new SKColor[width * height]) { }

    public int Width => width;
    public int Height => height;

    public ref SKColor this[int x, int y] => ref pixels[y * width + x];

    /// <summary>Copies a picture in, and repeats its edge pixels <paramref name="margin"/> times around it.</summary>
    public void Paste(Raster source, int left, int top, int margin)
    {
        for (var y = -margin; y < source.Height + margin; y++)
        for (var x = -margin; x < source.Width + margin; x++)
            this[left + x, top + y] = source[Math.Clamp(x, 0, source.Width - 1), Math.Clamp(y, 0, source.Height - 1)];
    }

    /// <summary>Gives clear pixels the colour of the nearest visible one, so that filtering leaves no fringe.</summary>
    public Raster Bleed()
    {
        var coloured = Array.ConvertAll(pixels, pixel => pixel.Alpha >= Faint);
        var front = new Queue<int>(Enumerable.Range(0, pixels.Length).Where(index => coloured[index]));
        while (front.TryDequeue(out var from))
        {
            var x = from % width;
            ReadOnlySpan<int> around =
            [
                x > 0 ? from - 1 : -1,
                x < width - 1 ? from + 1 : -1,
                from - width,
                from + width,
            ];
            foreach (var to in around)
            {
                if (to < 0 || to >= pixels.Length || coloured[to])
                    continue;
                pixels[to] = pixels[from].WithAlpha(pixels[to].Alpha);
                coloured[to] = true;
                front.Enqueue(to);
            }
        }
        return this;
    }

    public void WritePng(Stream stream)
    {
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var pixmap = image.PeekPixels();
        if (!pixmap.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3)))
            throw new IOException("Cannot write a PNG file.");
    }
}
