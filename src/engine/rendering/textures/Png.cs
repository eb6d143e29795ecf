using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kiroa.Engine.Rendering;

/// <summary>Turns textures into PNG files and back.</summary>
public static unsafe class Png
{
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static PixelTexture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("this is not a picture");
        var texture = new PixelTexture(codec.Info.Width, codec.Info.Height) { HasMips = true };
        fixed (byte* pixels = texture.Bytes)
            if (codec.GetPixels(Layout(texture), (nint)pixels) != SKCodecResult.Success)
                throw new InvalidDataException("the picture is damaged");
        Flip(texture.Pixels, texture.Width);
        return texture;
    }

    public static byte[] Encode(PixelTexture texture)
    {
        var rows = texture.Pixels.ToArray();
        Flip(rows, texture.Width);
        using var image = SKImage.FromPixelCopy(Layout(texture), MemoryMarshal.AsBytes(rows.AsSpan()));
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    private static SKImageInfo Layout(Texture texture) =>
        new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void Flip(Span<Color32> pixels, int width)
    {
        var spare = new Color32[width];
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            pixels.Slice(low, width).CopyTo(spare);
            pixels.Slice(high, width).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}
