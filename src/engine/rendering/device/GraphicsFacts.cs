namespace Kiroa.Engine.Rendering;

/// <summary>What a graphics device says about itself. The defaults describe having none.</summary>
public sealed record GraphicsFacts
{
    public static GraphicsFacts None { get; } = new();

    public string Name { get; init; } = "None";
    public string Vendor { get; init; } = "";
    public string Version { get; init; } = "";

    /// <summary>Whether the processor does the drawing.</summary>
    public bool IsSoftware { get; init; }

    /// <summary>The shader model times ten.</summary>
    public int ShaderLevel { get; init; }

    public int MemoryMegabytes { get; init; }

    /// <summary>An estimate in millions of pixels a second; negative when there is none.</summary>
    public int PixelFillRate { get; init; } = -1;

    public int MaxTextureSize { get; init; }
    public bool SupportsRenderTextures { get; init; }
}
