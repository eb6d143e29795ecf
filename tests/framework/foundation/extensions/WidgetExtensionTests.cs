/*
 * Checks the widget extensions that size an image from its sprite, copy a rectangle's settings and
 * convert world points to a canvas. Each test builds its widgets from text and compares the result
 * with layout worked out by hand.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class WidgetExtensionTests : TestWorld
{
    [Theory]
    [InlineData(0, true, false, 102, 50)]
    [InlineData(4, true, false, 101, 50)]
    [InlineData(0, false, true, 61, 30)]
    public void A_sprite_sizes_its_image_evenly_unless_it_is_sliced(
        float border,
        bool pixelPerfect,
        bool keepRatio,
        float width,
        float height
    )
    {
        var image = Spawn("{ RectTransform: { size: 30 }, Image: }").GetComponent<Image>()!;
        // The sprite is 101 by 50. Pixel-perfect sizing rounds the odd width up to 102, but a
        // border keeps it at 101. Keeping the ratio holds the height of 30 and gives 30 * 101 / 50
        // = 60.6, rounded to 61.
        image.ApplySprite(new(new PixelTexture(128, 128), new(0, 0, 101, 50), new(border)), pixelPerfect, keepRatio);

        Assert.Equal(new(width, height), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_rectangle_takes_over_the_settings_of_a_template()
    {
        var template = (RectTransform)
            Load<SceneObject>("RectTransform: { anchor: stretch-top, margin: 10, size: [0, 40] }").Transform;
        var rect = new SceneObject().AddComponent<RectTransform>();
        rect.ApplyFrom(template);

        // The margin of 10 insets both sides and the top; the bottom edge lies 10 + 40 = 50 below
        // the top anchor.
        Assert.Equal((new(10, -50), new(-10, -10)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(
            (template.AnchorMin, template.AnchorMax, template.Pivot),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot)
        );
    }

    [Fact]
    public void A_world_point_is_found_on_the_canvas_that_covers_it()
    {
        var scene = Spawn(
            """
            children:
              Eye: { tag: MainCamera, position: [0, 0, -10], Camera: { fieldOfView: 90, cullingMask: Default } }
              Overlay: { position: [100, 0, 0], Camera: { orthographic: true, depth: 1, cullingMask: UI } }
              Screen: { Canvas: { camera: ../Overlay } }
            """
        );
        Step();
        var (canvas, point) = (scene.GetComponentInChildren<Canvas>()!, new Vector3(5, 5, 0));

        // At depth 10 a 90 degree view reaches 10 units up, so 5 units is half of the 360 pixels
        // from the centre to the edge.
        Assert.InRange(Vector2.Distance(new(180, 180), canvas.WorldToCanvas(point)), 0, 0.01);
        // Eye draws the Default layer passed in, so it places the point; Overlay then maps the
        // same half-way spot to 2.5 units from its own centre at x = 100, on the canvas plane 10
        // units ahead.
        Assert.InRange(
            Vector3.Distance(
                new(102.5f, 2.5f, 10),
                point.WorldToPointOnRectTransform(Layers.Default, canvas.RectTransform)
            ),
            0,
            0.01
        );
    }
}
