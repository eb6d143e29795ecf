/*
 * Draws one quad with Crop as its texture coordinates, and asks the layout for the size of the
 * cropped part.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>Shows a texture, or a part of it, over its whole rectangle.</summary>
public class RawImage : Graphic, IAsksForRoom
{
    [Authored]
    public Texture? Texture
    {
        get;
        set => SetShape(ref field, value);
    }

    [Authored]
    public Rect Crop
    {
        get;
        set => SetShape(ref field, value);
    } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture.OrNull();

    /// <summary>
    /// Crop is in fractions of the texture: a width of 0.5 on 200 pixels gives 100. Without a
    /// texture this is null, and the layout gets -1.
    /// </summary>
    private protected override Vector2? NativeSize => MainTexture?.Size * Crop.Size;

    public LayoutSize GetLayoutSize(Axis axis) => new(-1, NativeSize?.Along(axis) ?? -1);

    protected override void PopulateMesh(MeshBuilder builder) => builder.AddQuad(RectTransform.Rect, Color, Crop);
}
