/*
 * Packs three drawings into an atlas, writes its index and picture to memory, and reads both back
 * as a consumer would. The index gives each sprite's place, and the pixels at and just beyond the
 * sprite's edges are then compared with its colour. Each name serves as sprite name, SVG fill and
 * dictionary key at once.
 */
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Wendrel.Art.Pictures;

namespace Wendrel.Art.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void The_index_finds_every_sprite_and_filtering_at_its_edge_meets_only_its_own_colour()
    {
        // Three of these fill more than one shelf. Each is clear on its right half.
        var colours = new Dictionary<string, SKColor>
        {
            ["red"] = SKColors.Red,
            ["lime"] = SKColors.Lime,
            ["blue"] = SKColors.Blue,
        };
        var atlas = new Atlas(colours.Keys.Select(HalfFilled), scale: 2);
        using MemoryStream index = new(),
            picture = new();

        atlas.WriteIndex(index);
        atlas.WritePicture(picture);

        var lines = Encoding.UTF8.GetString(index.ToArray()).TrimEnd().Split('\n');
        var png = picture.ToArray();
        // Decoded unpremultiplied, because premultiplied pixels lose their colour where alpha is
        // zero, and the last check below reads just that.
        using var sheet = SKBitmap.Decode(png, SKBitmap.DecodeBounds(png).WithAlphaType(SKAlphaType.Unpremul));
        Assert.Equal("scale 2", lines[0]);
        Assert.Equal(colours.Count + 1, lines.Length);
        foreach (var words in lines.Skip(1).Select(line => line.Split(' ')))
        {
            var (colour, x, y) = (colours[words[0]], int.Parse(words[1]), int.Parse(words[2]));
            // Size and slices are in scaled pixels: 400 by 10 at scale 2 gives 800 by 20, and
            // slices 1 2 3 4 give 2 4 6 8.
            Assert.Equal("800 20 2 4 6 8", string.Join(' ', words[3..]));
            // One pixel outside the top left corner, where the sprite's colour must carry on.
            Assert.Equal(colour, sheet.GetPixel(x - 1, y - 1));
            Assert.Equal(colour, sheet.GetPixel(x + 399, y + 20));
            Assert.Equal(colour.WithAlpha(0), sheet.GetPixel(x + 400, y));
        }
    }

    private static Drawing HalfFilled(string colour) =>
        new(
            colour,
            XElement.Parse(
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="400" height="10" data-slice="1 2 3 4">
                  <rect width="200" height="10" fill="{colour}"/>
                </svg>
                """
            )
        );
}
