namespace Kiroa.Engine.Rendering;

/// <summary>A picture that shaders can read: a <see cref="PixelTexture"/> or a <see cref="RenderTexture"/>.</summary>
public abstract class Texture(int width, int height) : GraphicsAsset
{
    public int Width { get; } = Math.Max(width, 1);
    public int Height { get; } = Math.Max(height, 1);
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether smaller versions are kept, so that it stays smooth when it is drawn small.</summary>
    public bool HasMips { get; init; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether it is tiled beyond its edges; otherwise the edges are stretched.</summary>
    public bool Repeats { get; set; }

    /// <summary>From 1 to 16: how sharp it stays when seen at a slant, where the quality level allows it.</summary>
    public int Anisotropy { get; set; } = 1;
}

public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}
