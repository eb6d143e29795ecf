using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>What all <see cref="GameQualitySettings"/> have in common, and what outlives their scenes.</summary>
public sealed class SharedQuality
{
    public bool initializedGameSettings;
    public int overallQuality;
    public float shadowDistance;
    public int masterTextureLimit;
    public bool anisotropicFiltering;

    /// <summary>The size of a reflection cube map's faces.</summary>
    public int realtimeReflectionQuality = 128;
    public ReflectionFx.Quality planarReflectionQuality = ReflectionFx.Quality.Medium;

    // For image effects to follow.
    public bool bloom = true;
    public bool sunShafts = true;
    public bool depthOfField = true;
    public bool vignetting = true;
    public bool ssao;

    public bool planarReflectionFx = true;
    public bool realtimeReflection = true;
    public RenderingPath currentRenderingPath = RenderingPath.VertexLit;
    public DepthTextureMode currentDepthTextureMode;
}
