using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>A picture for widgets: a part of a texture, perhaps with a border that does not stretch.</summary>
/// <param name="pixels">The part of the texture, counted from its bottom left.</param>
/// <param name="border">In pixels.</param>
/// <param name="scale">Pixels to a canvas unit.</param>
public sealed class Sprite(Texture texture, Rect pixels, Padding border = default, float scale = 1) : Asset
{
    public Sprite(Texture whole)
        : this(whole, new(0, 0, whole.Width, whole.Height)) => Name = whole.Name;

    public Texture Texture { get; } = texture;

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; } = pixels.Size / scale;

    /// <summary>In canvas units.</summary>
    public Padding Border { get; } =
        new(border.Left / scale, border.Top / scale, border.Right / scale, border.Bottom / scale);

    public Rect Uv { get; } = pixels.Map(new(0, 0, texture.Width, texture.Height), new(0, 0, 1, 1));

    public bool HasBorder => Border != default;
}
