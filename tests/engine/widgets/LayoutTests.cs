/*
 * Checks where rectangles end up, from anchors and margins alone or through layout groups. Show
 * builds the widgets from YAML, and AssertAt compares the lower left corner and the size in window
 * pixels, with y counted upwards. Authored sizes are meant for 1280 by 720 and are scaled by the
 * smaller of the two window ratios.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetWorld
{
    /// <summary>
    /// At 800 by 600 the scale is 800/1280 = 0.625: 80 becomes 50, the margin 10, and x is 800 - 10
    /// - 50 = 740. At 2560 by 1080 the height decides with 1.5. Four margins mean left, top, right
    /// and bottom; two mean horizontal and vertical. In the last row "at" places the pivot, so the
    /// corner lies half the size before it.
    /// </summary>
    [Theory]
    [InlineData("anchor: top-right, margin: 20, size: [100, 40]", 1280, 720, 1160, 660, 100, 40)]
    [InlineData("size: [80, 40], margin: 16, anchor: top-right", 800, 600, 740, 565, 50, 25)]
    [InlineData("anchor: top-right, margin: 20, size: [100, 40]", 2560, 1080, 2380, 990, 150, 60)]
    [InlineData("anchor: stretch, margin: [10, 20, 30, 40]", 1280, 720, 10, 40, 1240, 660)]
    [InlineData("anchor: stretch-bottom, margin: [100, 10], size: [0, 50]", 1280, 720, 100, 10, 1080, 50)]
    [InlineData("anchor: left, pivot: 0.5, at: [60, 10], size: 20", 1280, 720, 50, 360, 20, 20)]
    public void An_authored_rectangle_keeps_its_place_in_any_window(
        string rect,
        int screenWidth,
        int screenHeight,
        float x,
        float y,
        float width,
        float height
    )
    {
        Show($"Box: {{ RectTransform: {{ {rect} }} }}");
        Resize(screenWidth, screenHeight);
        AssertAt("Box", x, y, width, height);
    }

    [Fact]
    public void Setting_one_edge_or_the_position_leaves_the_rest()
    {
        Show("Box: { RectTransform: { anchor: stretch, margin: 10 } }");
        // Only the lower left corner moves. The upper right stays at (1270, 710), so the size
        // shrinks to 1170 by 660.
        Get<RectTransform>("Box").OffsetMin = new(100, 50);
        AssertAt("Box", 100, 50, 1170, 660);
        Get<RectTransform>("Box").Position += new Vector3(5, 5, 0);
        // Setting the position shifts both corners, so the size stays.
        AssertAt("Box", 105, 55, 1170, 660);
    }

    [Fact]
    public void A_fitted_row_closes_up_when_a_child_goes()
    {
        Show(
            """
            Row:
              RectTransform: { anchor: bottom-left, size: [0, 60] }
              HorizontalLayoutGroup: { spacing: 10, padding: 5, alignment: left }
              ContentSizeFitter: { horizontalFit: preferred-size }
              children:
                A: { RectTransform: { size: 40 } }
                B: { RectTransform: { size: 20 } }
                Free: { RectTransform: { size: 8 }, LayoutElement: { ignoreLayout: true } }
            """
        );
        // The width is 5 + 40 + 10 + 20 + 5 = 80, as Free is left out of the layout. B starts at 5
        // + 40 + 10 = 55 and is centred in the height: (60 - 20) / 2 = 20.
        AssertAt("Row", 0, 0, 80, 60);
        AssertAt("Row/B", 55, 20, 20, 20);

        Get<RectTransform>("Row/A").SceneObject.SetActive(false);
        Step();
        // The spacing goes along with the inactive child, which leaves 5 + 20 + 5 = 30.
        AssertAt("Row", 0, 0, 30, 60);
        AssertAt("Row/B", 5, 20, 20, 20);
    }

    [Fact]
    public void A_column_gives_spare_room_to_flexible_children_and_follows_the_window()
    {
        Show(
            """
            Column:
              RectTransform: { anchor: stretch }
              VerticalLayoutGroup: { controlWidth: true, controlHeight: true }
              children:
                Head: { LayoutElement: { preferredHeight: 100 } }
                Body: { LayoutElement: { preferredHeight: 0, flexibleHeight: 1 } }
            """
        );
        // Head takes its 100 at the top, and the flexible Body gets the remaining 620.
        AssertAt("Column/Body", 0, 0, 1280, 620);
        Resize(2560, 1080);
        // The scale is 1.5 here, so Head takes 150 of the 1080.
        AssertAt("Column/Body", 0, 0, 2560, 930);
    }

    [Fact]
    public void A_grid_starts_a_new_row_where_the_width_ends()
    {
        Show(
            """
            Grid:
              RectTransform: { anchor: bottom-left, size: [110, 200] }
              GridLayoutGroup: { cellSize: 50, spacing: 10 }
              children: { A: { Graphic: }, B: { Graphic: }, C: { Graphic: } }
            """
        );
        // Two cells and the gap fill the width of 110 exactly, so B still fits and C wraps. Rows
        // fill from the top: 200 - 50 = 150, then another 60 down to 90.
        AssertAt("Grid/B", 60, 150, 50, 50);
        AssertAt("Grid/C", 0, 90, 50, 50);
    }
}
