/*
 * Sizes an image from the sprite it shows. ApplySprite sets the sprite before the optional sizing
 * steps, because both measure the image's current sprite. EvenSize decides whether that sprite may
 * dictate a size, and RawImageExtension shares the arithmetic in Even and MatchWidth.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Sizes images by their sprites. The sizes are even, which keeps a centred image on whole pixels.</summary>
public static class ImageExtension
{
    public static void MakePixelPerfect(this Image image, bool keepScale = false)
    {
        image.TakePictureSize();
        if (keepScale && EvenSize(image) is { } size)
            image.RectTransform.SizeDelta = size;
    }

    /// <summary>Gives the image the width that suits its height.</summary>
    public static void ApplyRatio(this Image image) => image.MatchWidth(EvenSize(image));

    public static void ApplySprite(
        this Image image,
        Sprite? sprite,
        bool makePixelPerfect = true,
        bool keepRatio = false
    )
    {
        image.Sprite = sprite;
        if (makePixelPerfect)
            image.MakePixelPerfect(keepScale: true);
        if (keepRatio)
            image.ApplyRatio();
    }

    /// <summary>
    /// A half is rounded up, so a side of 101 becomes 50.5, then 51, then 102.
    /// </summary>
    internal static Vector2 Even(Vector2 size) =>
        Vector2.Round(Vector2.Round(size) / 2, MidpointRounding.ToPositiveInfinity) * 2;

    /// <summary>
    /// Keeps the height: a 64 by 48 picture at height 50 gets width 66, from 66.67.
    /// </summary>
    internal static void MatchWidth(this Graphic graphic, Vector2? proportions)
    {
        var size = graphic.RectTransform.SizeDelta;
        if (proportions is { } picture)
            graphic.RectTransform.SizeDelta = size with { X = MathF.Floor(picture.X / picture.Y * size.Y) };
    }

    /// <summary>
    /// Null without a sprite, or for a bordered one unless the type is Simple or Filled; then no
    /// even size or ratio is applied.
    /// </summary>
    private static Vector2? EvenSize(Image image) =>
        image.Sprite.OrNull() is { } sprite && (image.Type is ImageType.Simple or ImageType.Filled || !sprite.HasBorder)
            ? Even(sprite.Size)
            : null;
}
