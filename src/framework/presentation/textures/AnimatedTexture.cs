/*
 * Adds speed times the frame's duration to an offset that it keeps between frames, and writes that
 * offset to the shared material, so other renderers that use the material scroll with it.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Animation;

/// <summary>Scrolls a texture of its renderer's shared material.</summary>
public sealed class AnimatedTexture : CachedComponent
{
    /// <summary>In widths and heights of the texture a second.</summary>
    [Authored]
    public Vector2 speed;

    [Authored]
    public bool useMainTexture = true;

    [Authored]
    public string texture = ShaderValues.MainTexture;

    private Vector2 offset;
    private Renderer? cachedRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedRenderer = GetComponent<Renderer>();
    }

    protected override void OnFrame()
    {
        if (cachedRenderer.OrNull()?.SharedMaterial is not { } material)
            return;
        var (moved, scale) = (offset + speed * Time.DeltaTime, material.GetTextureScale(ShaderValues.MainTexture));
        // The remainder stops the offset from growing without end and keeps its sign: with a scale
        // of 1, 1.03 becomes 0.03 and -1.03 becomes -0.03.
        offset = new(moved.X % scale.X, moved.Y % scale.Y);
        material.SetTextureOffset(useMainTexture ? ShaderValues.MainTexture : texture, offset);
    }
}
