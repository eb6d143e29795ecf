/*
 * Checks what widgets put on the canvas: the number of batches, the area and colours of the mesh,
 * what the pointer hits, and how damaged assets are reported. Show builds widgets from YAML text,
 * after which the tests read Canvas.Drawing. A later change to a widget reaches the drawing only
 * with the next Step. Positions count from the middle of the canvas in the mesh, but from the
 * window's corner for the pointer.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Tests.Widgets;

public sealed class DrawingTests : WidgetWorld
{
    /// <summary>
    /// A piece of YAML to be put inside the braces of a widget, so it has no braces of its own
    /// around it.
    /// </summary>
    private const string Button =
        "Image: { sprite: 'pictures/ui#button-green' }, children: { Label: { RectTransform: { anchor: stretch }, Text: { text: Go } } }";

    /// <summary>
    /// The boxes are 100 wide. At 300 apart they do not touch, so both images share one call and
    /// both labels another. At 10 apart B's image must cover A's label, so the four parts are drawn
    /// in turn.
    /// </summary>
    [Theory]
    [InlineData(300, 2)]
    [InlineData(10, 4)]
    public void Widgets_share_draw_calls_unless_that_would_change_the_picture(int apart, int calls)
    {
        Show(
            $"A: {{ RectTransform: {{ size: 100 }}, {Button} }}\nB: {{ RectTransform: {{ size: 100, at: [{apart}, 0] }}, {Button} }}"
        );
        Assert.Equal(calls, Canvas.Drawing.Batches.Length);
    }

    /// <summary>
    /// The share is of the 400 by 200 rectangle. The icon that keeps its shape fills a square of
    /// 200 by 200, which is half.
    /// </summary>
    [Theory]
    [InlineData("sprite: 'pictures/ui#panel'", 1)]
    [InlineData("sprite: 'pictures/ui#panel', type: tiled", 1)]
    [InlineData("sprite: 'pictures/ui#panel', type: filled, fillAmount: 0.3", 0.3)]
    [InlineData("type: filled, fillMethod: from-top, fillAmount: 0.6", 0.6)]
    [InlineData("type: filled, fillMethod: clockwise, fillAmount: 0.625", 0.625)]
    [InlineData("sprite: pictures/icon, keepsShape: true", 0.5)]
    public void An_image_covers_its_share_of_the_rectangle(string image, float share)
    {
        Show($"Picture: {{ RectTransform: {{ size: [400, 200] }}, Image: {{ {image} }} }}");
        Assert.Equal(400 * 200 * share, DrawnArea(), 1f);
    }

    [Fact]
    public void A_mask_cuts_what_is_drawn_and_what_is_hit_and_a_group_fades_it()
    {
        Show(
            """
            Window:
              RectTransform: { size: 100 }
              Mask:
              CanvasGroup: { alpha: 0.5 }
              children:
                Big: { RectTransform: { size: 400 }, rotation: [0, 0, 30], Graphic: }
            """
        );
        // The turned child covers the whole window, so what is left is the mask's own 100 by 100.
        // An alpha of 0.5 gives 127.5, rounded to 128.
        Assert.Equal(100 * 100, DrawnArea(), 1f);
        Assert.Equal(128, Canvas.Drawing.Mesh.Vertices[0].Color.A);
        // The mask is centred on (640, 360) and reaches to x = 690. Big lies under both points,
        // but only 680 is inside the mask.
        Assert.Equal("Big", PointerSystem.Raycast(new(680, 360)).Target?.Name);
        Assert.Null(PointerSystem.Raycast(new(700, 360)).Target);

        Get<CanvasGroup>("Window").Alpha = 0;
        Step();
        Assert.Equal(0, DrawnArea());
    }

    [Fact]
    public void An_effect_puts_its_copies_behind_the_graphic_while_it_is_enabled()
    {
        Show(
            "Box: { RectTransform: { size: 20 }, Graphic: { color: ffffff80 }, Outline: { effectColor: ff0000, effectDistance: 2 } }"
        );
        var mesh = Canvas.Drawing.Mesh;
        // The outline's four copies of four vertices come first and are therefore drawn behind;
        // the graphic's own corner follows at index 16. The first copy is shifted by (2, 2) from
        // (-10, -10) and takes over the graphic's alpha of 128.
        Assert.Equal(new(new(-8, -8, 0), new(255, 0, 0, 128)), mesh.Vertices[0]);
        Assert.Equal(new(new(-10, -10, 0), new(255, 255, 255, 128)), mesh.Vertices[16]);

        Get<Outline>("Box").Enabled = false;
        Step();
        // The mesh is not fetched again, so the step must have refilled the same one, now with the
        // graphic's four corners alone.
        Assert.Equal(4, mesh.Vertices.Length);
    }

    [Fact]
    public void A_moving_counter_under_the_pointer_allocates_nothing()
    {
        // The first "Button:" adds the component, while the constant of that name adds the image
        // and the label.
        Show(
            $"A: {{ RectTransform: {{ size: 100 }}, Button: , Mask: , HorizontalLayoutGroup: {{ controlWidth: true }}, {Button} }}"
        );
        Play(InputEvent.MouseMove(new(640, 360)));
        var (label, rect) = (Get<Text>("A/Label"), Get<RectTransform>("A"));

        var bytes = Allocated(() =>
        {
            // Each round changes the text, the position and so the layout and the drawing, with
            // the pointer held over the widget.
            for (var digit = '0'; digit <= '9'; digit++)
            {
                label.SetText([digit, digit]);
                rect.AnchoredPosition = new(digit - '0', 0);
                Step();
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal("99", label.Content);
    }

    [Fact]
    public void Damaged_files_are_reported_by_name()
    {
        Write("broken.ttf", "no typeface");
        var whole = File.ReadAllBytes(
            Resources
                .Library.Files.First(file =>
                    file.Id.StartsWith("art/fonts/", StringComparison.Ordinal)
                    && file.Path.EndsWith(".ttf", StringComparison.Ordinal)
                )
                .FullPath
        );
        // Half of a real font starts out like a valid file and breaks off later, unlike the text
        // in the other one.
        Write("short.ttf", whole[..(whole.Length / 2)]);
        Write("sheet.png", Engine.Rendering.Png.Encode(new(8, 8)));
        // The sheet is 8 by 8. The entry on the third line starts at 6 and is 4 wide, so it
        // reaches past the edge.
        Write("sheet.sprites", "scale 2\ngood 0 0 4 2 0 0 0 0\nbad 6 0 4 2 0 0 0 0");

        Assert.Null(Resources.Load<Font>("broken"));
        Assert.Null(Resources.Load<Font>("short"));
        // The bad entry does not cost the good one. Rows count from the top in the file but from
        // the bottom in Uv: 1 - 2/8 = 0.75.
        Assert.Equal(new Rect(0, 0.75f, 0.5f, 0.25f), Resources.Require<Sprite>("sheet#good").Uv);
        Assert.Collection(
            TakeLog(),
            error => Assert.Contains("broken.ttf", error),
            error => Assert.Contains("short.ttf", error),
            error => Assert.Contains("sheet.sprites:3", error)
        );
    }

    /// <summary>
    /// Half the length of the cross product of two sides is a triangle's area. Overlapping
    /// triangles count more than once, so the sum is the visible area only where nothing overlaps.
    /// </summary>
    private float DrawnArea()
    {
        var mesh = Canvas.Drawing.Mesh;
        var triangles = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3);
        return triangles.Sum(corner => Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]).Length() / 2);
    }
}
