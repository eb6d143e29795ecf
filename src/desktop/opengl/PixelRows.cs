using System.Runtime.CompilerServices;

namespace Wendrel.Desktop.OpenGL;

/// <summary>The work on a picture's pixels before they go to the driver, which a software rasteriser is slow to do.</summary>
internal static class PixelRows
{
    private const uint EveryOtherByte = 0xff00ff;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<uint> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            var factor = (pixel >> 24) + 1;
            pixel =
                pixel & 0xff000000
                | (pixel & EveryOtherByte) * factor >> 8 & EveryOtherByte
                | (pixel & 0xff00) * factor >> 8 & 0xff00;
        }
    }

    /// <summary>Averages blocks of two by two, in place. An odd last row or column is left out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(Span<uint> pixels, int width, int height)
    {
        var next = 0;
        for (var y = 0; y < height / 2; y++)
        for (var x = 0; x < width / 2; x++)
        {
            var at = 2 * (y * width + x);
            var (a, b, c, d) = (pixels[at], pixels[at + 1], pixels[at + width], pixels[at + width + 1]);
            pixels[next++] = Average(a, b, c, d) | Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
        }
    }

    private static uint Average(uint a, uint b, uint c, uint d) =>
        (a & EveryOtherByte) + (b & EveryOtherByte) + (c & EveryOtherByte) + (d & EveryOtherByte) + 0x20002 >> 2
        & EveryOtherByte;
}
