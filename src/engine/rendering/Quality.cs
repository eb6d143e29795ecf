namespace Kiroa.Engine.Rendering;

/// <summary>The six quality levels, and the values in force. Choosing a level sets them all; each can then be changed.</summary>
public static class Quality
{
    /// <summary>The level that a software rasteriser draws in time at 1280 by 720.</summary>
    private const int SoftwareLevel = 2;

    private static readonly QualityLevel[] levels =
    [
        new("Lowest", DetailBias: 0.4f, ShaderLimit: 100, MipLimit: 1),
        new("Low", DetailBias: 0.7f, ShaderLimit: 200),
        new("Medium", Anisotropy: AnisotropyMode.Enabled, SmoothsEdges: true),
        new("High", DetailBias: 1.3f, Anisotropy: AnisotropyMode.Enabled, Samples: 4),
        new("Higher", 2, Anisotropy: AnisotropyMode.Forced, Samples: 4, ShadowDistance: 35, ShadowMapSize: 2048),
        new("Highest", 3, Anisotropy: AnisotropyMode.Forced, Samples: 8, ShadowDistance: 60, ShadowMapSize: 4096),
    ];

    private static readonly PerWorld<QualityLevel> values = new(() =>
        levels[Graphics.Facts.IsSoftware ? SoftwareLevel : ^1]
    );

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(levels, level => level.Name);

    /// <summary>An index into <see cref="Names"/>; one beyond either end counts as that end.</summary>
    public static int Level
    {
        get => Array.FindIndex(levels, static level => level.Name == values.Value.Name);
        set => values.Value = levels[Math.Clamp(value, 0, levels.Length - 1)];
    }

    /// <summary>How far from the camera the sun casts shadows; at 0 it casts none.</summary>
    public static float ShadowDistance
    {
        get => values.Value.ShadowDistance;
        set => values.Value = values.Value with { ShadowDistance = value };
    }

    /// <summary>Samples for each pixel of the screen; 1 is no multisampling.</summary>
    public static int Samples
    {
        get => values.Value.Samples;
        set => values.Value = values.Value with { Samples = Math.Max(value, 1) };
    }

    /// <summary>Whether the cameras' finished picture has its edges smoothed, which costs less than multisampling.</summary>
    public static bool SmoothsEdges
    {
        get => values.Value.SmoothsEdges && Samples == 1;
        set => values.Value = values.Value with { SmoothsEdges = value };
    }

    /// <summary>Shaders of a higher <see cref="Shader.Level"/> take their simple form.</summary>
    public static int ShaderLimit
    {
        get => values.Value.ShaderLimit;
        set => values.Value = values.Value with { ShaderLimit = value };
    }

    /// <summary>How many of each texture's largest mips go unused.</summary>
    public static int MipLimit
    {
        get => values.Value.MipLimit;
        set => values.Value = values.Value with { MipLimit = Math.Max(value, 0) };
    }

    public static AnisotropyMode Anisotropy
    {
        get => values.Value.Anisotropy;
        set => values.Value = values.Value with { Anisotropy = value };
    }

    /// <summary>The values in force, as one object that any change replaces.</summary>
    internal static object Values => values.Value;

    /// <summary>Multiplies the distance at which far meshes take over.</summary>
    internal static float DetailBias => values.Value.DetailBias;

    internal static int ShadowMapSize => values.Value.ShadowMapSize;

    private sealed record QualityLevel(
        string Name,
        float DetailBias = 1,
        int ShaderLimit = 300,
        int MipLimit = 0,
        AnisotropyMode Anisotropy = AnisotropyMode.Disabled,
        int Samples = 1,
        bool SmoothsEdges = false,
        float ShadowDistance = 0,
        int ShadowMapSize = 1024
    );
}

/// <summary>Which textures are kept sharp at a grazing angle.</summary>
public enum AnisotropyMode
{
    Disabled,

    /// <summary>As each texture asks.</summary>
    Enabled,

    /// <summary>For every texture with mips.</summary>
    Forced,
}
