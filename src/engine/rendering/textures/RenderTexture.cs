namespace Kiroa.Engine.Rendering;

/// <summary>A texture that is drawn into.</summary>
public sealed class RenderTexture(
    int width,
    int height,
    bool hasDepth = true,
    RenderFormat format = RenderFormat.Color,
    int samples = 1
) : Texture(width, height)
{
    private const int FramesKept = 30;

    private static readonly PerWorld<List<(RenderTexture Texture, int Frame)>> spares = new(() => []);

    /// <summary>Whether it has a depth and a stencil buffer.</summary>
    public bool HasDepth => hasDepth;

    public RenderFormat Format => format;

    /// <summary>With more than one, it must be resolved into another texture before a shader can read it.</summary>
    public int Samples => samples;

    /// <summary>Six square faces, in the order +x, -x, +y, -y, +z, -z.</summary>
    public bool IsCube { get; init; }

    /// <summary>Takes a texture with whatever picture was left in it; <see cref="GiveBack"/> it when done.</summary>
    public static RenderTexture Borrow(
        int width,
        int height,
        bool hasDepth = false,
        RenderFormat format = RenderFormat.Color,
        int samples = 1
    )
    {
        var wanted = (Math.Max(width, 1), Math.Max(height, 1), hasDepth, format, samples);
        for (var i = spares.Value.Count - 1; i >= 0; i--)
        {
            var spare = spares.Value[i].Texture;
            if ((spare.Width, spare.Height, spare.HasDepth, spare.Format, spare.Samples) != wanted)
                continue;
            spares.Value.RemoveAt(i);
            (spare.Filter, spare.Repeats) = (TextureFilter.Bilinear, false);
            return spare;
        }
        return new(width, height, hasDepth, format, samples);
    }

    public void GiveBack() => spares.Value.Add((this, Time.FrameCount));

    internal static void DropStaleSpares()
    {
        while (spares.Value is [var (oldest, frame), ..] && frame < Time.FrameCount - FramesKept)
        {
            oldest.DestroyNow();
            spares.Value.RemoveAt(0);
        }
    }
}

public enum RenderFormat
{
    Color,

    /// <summary>16 bits a pixel, without alpha.</summary>
    Color565,

    /// <summary>Four 32-bit numbers a pixel.</summary>
    Float,

    /// <summary>Depth alone, which shaders compare with.</summary>
    Shadow,
}
