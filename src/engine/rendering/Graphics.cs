namespace Kiroa.Engine.Rendering;

/// <summary>Drawing that belongs to no renderer, and what can be learnt about the picture. Without a device nothing is drawn.</summary>
public static class Graphics
{
    private const int LargestPicture = 8192;

    private static readonly PerWorld<bool> flipsWinding = new();
    private static readonly PerWorld<bool> isSuspended = new();

    public static GraphicsFacts Facts => World.Current.Host.Graphics?.Facts ?? GraphicsFacts.None;

    /// <summary>What the last finished frame sent to the device.</summary>
    public static DrawCounts LastFrame => Stage.Current.Pipeline?.Painter.LastFrame ?? default;

    /// <summary>Swaps front and back faces, for drawing the world in a mirror.</summary>
    public static ref bool FlipsWinding => ref flipsWinding.Value;

    /// <summary>While set, frames run without being drawn.</summary>
    public static ref bool IsSuspended => ref isSuspended.Value;

    /// <summary>Has a list drawn in every frame from now on.</summary>
    public static void Show(DrawList list)
    {
        if (!Stage.Current.DrawLists.Contains(list))
            Stage.Current.DrawLists.Add(list);
    }

    public static void Hide(DrawList list) => Stage.Current.DrawLists.Remove(list);

    /// <summary>Stretches a texture over a destination (null is the window), as a material's main texture if one is given.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null) =>
        Stage.Current.Pipeline?.Painter.Blit(source, destination, material);

    /// <summary>Hands the device the large pictures that have been imported. Another thread may be importing more.</summary>
    public static void PreparePictures()
    {
        while (World.Current.LargePictures.TryDequeue(out var picture))
            if (picture.Exists())
                World.Current.Host.Graphics?.Prepare(picture);
    }

    /// <summary>Draws the last frame again, for a window that was uncovered while the game is paused.</summary>
    public static void Repaint() => Stage.Current.Pipeline?.Repaint();

    /// <summary>Reads a render texture or, at the end of a frame, the window. It is black without a device.</summary>
    public static PixelTexture Capture(RenderTexture? source = null)
    {
        var picture = new PixelTexture(source?.Width ?? Screen.Width, source?.Height ?? Screen.Height);
        World.Current.Host.Graphics?.ReadPixels(source, picture.Pixels);
        return source is null ? Opaque(picture) : picture;
    }

    /// <summary>At the end of a frame, draws it again with so many pixels each way for each of the window's, as far as fits.</summary>
    public static PixelTexture CaptureEnlarged(int factor)
    {
        factor = Math.Min(factor, LargestPicture / Math.Max(Screen.Width, Screen.Height));
        if (factor <= 1)
            return Capture();
        var target = new RenderTexture(Screen.Width * factor, Screen.Height * factor);
        Stage.Current.Pipeline?.Repaint(target);
        var picture = Capture(target);
        target.DestroyNow();
        return Opaque(picture);
    }

    private static PixelTexture Opaque(PixelTexture picture)
    {
        foreach (ref var pixel in picture.Pixels)
            pixel.A = byte.MaxValue;
        return picture;
    }
}

public readonly record struct DrawCounts(int DrawCalls, int Triangles);
