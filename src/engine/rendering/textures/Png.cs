/*
 * Opens picture files as textures in two steps and writes textures out as PNG. Decode and Read
 * both run Check at once, which takes only the size from the header, and leave a Source delegate
 * on the texture. When the texture's bytes are first wanted, that delegate runs ReadPixels. Files
 * hold the top row first and textures the bottom row first, so ReadPixels and Encode both pass the
 * rows through Flip.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kiroa.Engine.Rendering;

/// <summary>Turns textures into PNG files and back.</summary>
public static unsafe class Png
{
    private static ReadOnlySpan<byte> LastChunk => "IEND"u8;

    /// <summary>Reads the size now, and the pixels when they are first needed.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static PixelTexture Decode(ReadOnlySpan<byte> file)
    {
        var data = SKData.CreateCopy(file);
        var texture = Check(data);
        // The delegate holds the copied file, so the pixels can be read again after an unload,
        // until Apply clears Source.
        texture.Source = () => ReadPixels(data, texture);
        return texture;
    }

    /// <summary>
    /// Reads the size now, and the pixels from the file again each time they are needed, so that nothing of the file
    /// stays in memory while the device has its copy.
    /// </summary>
    /// <inheritdoc cref="Decode(ReadOnlySpan{byte})"/>
    public static PixelTexture Read(string path)
    {
        PixelTexture texture;
        using (var data = SKData.Create(path) ?? throw new IOException($"{path} cannot be read"))
            texture = Check(data);
        texture.Source = () =>
        {
            // A missing file must raise InvalidDataException here, because PixelTexture catches
            // that type alone and then shows blank pixels.
            using var data = SKData.Create(path) ?? throw new InvalidDataException("the file is gone");
            return ReadPixels(data, texture);
        };
        return texture;
    }

    private static PixelTexture Check(SKData data)
    {
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("this is not a picture");
        // A PNG cut short still has a good header, so its closing chunk is looked for, from the
        // end backwards.
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && data.AsSpan().LastIndexOf(LastChunk) < 0)
            throw new InvalidDataException("the picture is damaged");
        return new(codec.Info.Width, codec.Info.Height) { HasMips = true };
    }

    public static byte[] Encode(PixelTexture texture)
    {
        // Flip works in place, so it gets a copy and the texture keeps its row order.
        var rows = texture.Pixels.ToArray();
        Flip(rows, texture.Width);
        using var image = SKImage.FromPixelCopy(
            Layout(texture.Width, texture.Height),
            MemoryMarshal.AsBytes(rows.AsSpan())
        );
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    private static PixelBlock ReadPixels(SKData file, PixelTexture texture)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException("this is no longer a picture");
        // The file may have been replaced since Check, and the texture's size is fixed.
        if ((codec.Info.Width, codec.Info.Height) != (texture.Width, texture.Height))
            throw new InvalidDataException("the picture has changed its size");
        var layout = Layout(codec.Info.Width, codec.Info.Height);
        var pixels = new PixelBlock(layout.BytesSize);
        if (codec.GetPixels(layout, pixels.Start) != SKCodecResult.Success)
        {
            pixels.Dispose();
            throw new InvalidDataException("the picture is damaged");
        }
        Flip(MemoryMarshal.Cast<byte, Color32>(pixels.Span), layout.Width);
        return pixels;
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void Flip(Span<Color32> pixels, int width)
    {
        var spare = new Color32[width];
        // With three rows of width 2, low 0 and high 4 swap, then both reach 2 and the middle row
        // stays.
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            pixels.Slice(low, width).CopyTo(spare);
            pixels.Slice(high, width).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}
