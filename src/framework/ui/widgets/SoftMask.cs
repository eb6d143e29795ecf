using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>
/// Fades the graphics on its object and below it by the alpha of a picture. The picture and its range are global shader
/// values, so the last soft mask to start sets them for all.
/// </summary>
public class SoftMask : CachedComponent
{
    /// <summary>What the picture is stretched over; this object's own rectangle, unless set.</summary>
    [Authored]
    private RectTransform? clipArea;

    [Authored]
    private Texture? alphaMask;

    /// <summary>Where the picture's alpha is below this, nothing is drawn.</summary>
    [Authored]
    private float cutOff;

    private Material? softMaskMaterial;

    protected override void OnFirstFrame()
    {
        clipArea ??= cachedRectTransform;
        softMaskMaterial = new(Shader.Find("UI/SoftMask")!);
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Material = softMaskMaterial;

        var clipRect = clipArea.Rect;
        var clipVector = new Vector4(
            -clipRect.X / clipRect.Width,
            -clipRect.Y / clipRect.Height,
            1 / clipRect.Width,
            1 / clipRect.Height
        );
        Shader.Globals.SetFloat("_SoftAlphaCutOff", cutOff);
        Shader.Globals.SetVector("_SoftAlphaClipRange", clipVector);
        Shader.Globals.SetTexture("_SoftAlphaMask", alphaMask);
    }

    // Graphics reach the shader merged in their canvas's space.
    protected override void OnLateFrame()
    {
        if (clipArea.Exists() && GetComponentInParent<Canvas>() is { } canvas)
            softMaskMaterial?.SetMatrix(
                "_CanvasToClipArea",
                canvas.Root.Transform.LocalToWorld * clipArea.WorldToLocal
            );
    }

    protected override void OnDestroy() => softMaskMaterial?.Destroy();
}
