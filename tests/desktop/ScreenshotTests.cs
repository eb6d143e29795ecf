/*
 * Saves a screenshot at one and three times the window's size and checks pixels on both sides of
 * the overlay's clipped edge, so that a clip left at the old scale would show.
 */
namespace Wendrel.Desktop.Tests;

public sealed class ScreenshotTests : DrawnWorld
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 5)]
    public void An_enlarged_screenshot_shows_the_same_view_and_the_same_clipped_overlay(int size, int quality)
    {
        Quality.Level = quality;
        Spawn("Camera: { clearMode: solid-color, background: 0000ff }");
        using var overlay = new DrawList();
        overlay.AddQuads(
            [
                new(new(0, 0, 0), Color.Red),
                new(new(0, 120, 0), Color.Red),
                new(new(160, 120, 0), Color.Red),
                new(new(160, 0, 0), Color.Red),
            ],
            null,
            null,
            new(new Rect(40, 40, 40, 40))
        );
        Graphics.Show(overlay);
        var path = Path.Combine(Directory.CreateDirectory(Host.DataFolder).FullName, "shot.png");

        // Save comes before the frame, and the file is read only after Step has drawn it.
        Screenshots.Save(path, size);
        Step();

        var picture = Png.Decode(File.ReadAllBytes(path));
        Assert.Equal((160 * size, 120 * size), (picture.Width, picture.Height));
        // The clip ends at 80, so at size 3 pixel 239 is the last red one and 240 is blue. It lies
        // 40 from both top and bottom.
        AssertColor(Color.Red, picture[80 * size - 1, 80 * size - 1]);
        AssertColor(Color.Blue, picture[80 * size, 80 * size - 1]);
        AssertColor(Color.Blue, picture[160 * size - 1, 120 * size - 1]);
    }
}
