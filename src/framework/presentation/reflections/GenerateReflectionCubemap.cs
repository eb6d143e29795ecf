using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Draws the surroundings of a point into a cube map for renderers' materials, once or in every frame.</summary>
public sealed class GenerateReflectionCubemap : CachedComponent
{
    private const string Sampler = "_Cube";

    /// <summary>Whether to draw in every frame, at the quality levels that allow it.</summary>
    [Authored]
    public bool useRealtimeReflection;

    /// <summary>The size of a face; at 0 or less the quality level decides.</summary>
    [Authored]
    public int textureSize = 128;

    [Authored]
    public bool useMipmaps = true;

    [Authored]
    public LayerMask mask = LayerMask.Everything;

    /// <summary>What the materials have while nothing is drawn.</summary>
    [Authored]
    public Texture? staticCubemap;

    [Authored]
    public Renderer?[] renderers = [];

    [Authored]
    public ClearMode clearFlags;

    [Authored]
    public Color clearColor;

    [Authored]
    public Material? skyBox;

    [Authored]
    public float nearClipPlane = 0.1f;

    [Authored]
    public float farClipPlane = 1000;

    [Authored]
    public bool runOnlyOnce;

    /// <summary>The point to look from, if it is not this object.</summary>
    [Authored]
    public Transform? target;

    [Authored]
    public RenderingPath renderingPath;

    private Camera? cubemapCamera;
    private RenderTexture? renderTexture;
    private int currentTextureSize;

    /// <summary>None until the first drawing.</summary>
    public Camera? CubeMapCamera => cubemapCamera.OrNull();

    public void UpdateReflection()
    {
        if (!Graphics.Facts.SupportsRenderTextures)
            return;
        var size = textureSize > 0 ? textureSize : GameQualitySettings.Shared.realtimeReflectionQuality;
        if (size != currentTextureSize)
            ReleaseTexture();
        if (renderTexture is null)
        {
            currentTextureSize = size;
            renderTexture = new(size, size)
            {
                IsCube = true,
                HasMips = useMipmaps,
                Filter = TextureFilter.Trilinear,
                Anisotropy = 9,
            };
            GiveToRenderers(renderTexture);
        }
        (cubemapCamera = CubeMapCamera ?? CreateCamera()).RenderToCube(renderTexture);
    }

    protected override void OnFirstFrame()
    {
        ReleaseTexture();
        GiveToRenderers(staticCubemap);
        if (runOnlyOnce)
            UpdateReflection();
    }

    protected override void OnFrame()
    {
        if (GameQualitySettings.Shared.realtimeReflection && useRealtimeReflection && !runOnlyOnce)
            UpdateReflection();
    }

    // A texture that was kept would be drawn into after the next enabling, and never given to the renderers again.
    protected override void OnDisable()
    {
        GiveToRenderers(staticCubemap);
        ReleaseTexture();
    }

    private void ReleaseTexture()
    {
        renderTexture?.DestroyNow();
        renderTexture = null;
    }

    private void GiveToRenderers(Texture? cube)
    {
        foreach (var renderer in renderers)
            renderer.OrNull()?.Material?.SetTexture(Sampler, cube);
    }

    private Camera CreateCamera()
    {
        var camera = new SceneObject("CubemapCamera").AddComponent<Camera>();
        camera.Transform.SetParent(target.OrNull() ?? cachedTransform, keepWorldPlacement: false);
        (camera.Near, camera.Far, camera.Enabled, camera.CullingMask) = (nearClipPlane, farClipPlane, false, mask);
        (camera.ClearMode, camera.Background, camera.RenderingPath) = (clearFlags, clearColor, renderingPath);
        if (clearFlags == ClearMode.Sky)
            camera.SceneObject.AddComponent<Skybox>().Material = skyBox;
        return camera;
    }
}
