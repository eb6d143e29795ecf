/*
 * Sets a raw image's texture and then runs the sizing steps that the caller's flags ask for, with
 * the rounding and the width worked out by ImageExtension's Even and MatchWidth.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Sizes raw images by their textures, as <see cref="ImageExtension"/> sizes images.</summary>
public static class RawImageExtension
{
    public static void MakePixelPerfect(this RawImage image, bool keepScale = false)
    {
        image.TakePictureSize();
        if (keepScale && EvenSize(image) is { } size)
            image.RectTransform.SizeDelta = size;
    }

    public static void ApplyRatio(this RawImage image) => image.MatchWidth(EvenSize(image));

    public static void ApplyTexture(
        this RawImage image,
        Texture? texture,
        bool makePixelPerfect = true,
        bool keepRatio = false
    )
    {
        image.Texture = texture;
        if (makePixelPerfect)
            image.MakePixelPerfect(keepScale: true);
        if (keepRatio)
            image.ApplyRatio();
    }

    /// <summary>
    /// Null without a main texture, and then neither the even size nor the ratio is applied. Unlike
    /// a sprite's, a texture's size counts whatever the image's settings.
    /// </summary>
    private static Vector2? EvenSize(RawImage image) =>
        image.MainTexture is { } texture ? ImageExtension.Even(texture.Size) : null;
}
