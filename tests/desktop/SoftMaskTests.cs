/*
 * Photographs a sheet behind a soft mask over black, so that the red of a pixel tells how much of
 * the sheet the mask lets through there.
 */
namespace Wendrel.Desktop.Tests;

public sealed class SoftMaskTests() : DrawnWorld(320, 180)
{
    [Fact]
    public void A_soft_mask_fades_its_graphics_towards_its_edge_wherever_it_is()
    {
        Spawn("Camera: { clearMode: SolidColor, background: 000000 }");
        Spawn(
            """
            Canvas:
            children:
              Mask:
                RectTransform: { at: [320, 0], size: 400 }
                SoftMask: { alphaMask: particles/soft }
                children: { Sheet: { RectTransform: { size: 2000 }, Image: {} } }
            """
        );

        var picture = Photograph();

        // Pixels lie row by row; row 90 is the middle of the 180.
        byte RedAt(int x) => picture.Pixels[90 * picture.Width + x].R;
        Assert.InRange(RedAt(240), 220, 255);
        Assert.InRange(RedAt(265), 20, 200);
        Assert.Equal(0, RedAt(160));
    }
}
