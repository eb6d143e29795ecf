using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Wendrel.Art.Pictures;

/// <summary>One SVG picture, completed with the outline, paints and shapes that all share in <c>kit.svg</c>.</summary>
public sealed record Drawing(string Name, XElement Svg)
{
    /// <summary>The nine-slice borders of <c>data-slice="left bottom right top"</c>, in the drawing's units.</summary>
    public int[] Borders => [.. ((string?)Svg.Attribute("data-slice") ?? "0 0 0 0").Split(' ').Select(int.Parse)];

    /// <summary>
    /// Reads every file below a folder. One that lists <c>data-variants</c> gives a drawing "name-variant" for each,
    /// with the variant in place of every <c>VARIANT</c>.
    /// </summary>
    public static IEnumerable<Drawing> ReadAll(string folder, XElement kit)
    {
        var paths = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var text = File.ReadAllText(path);
            if ((string?)XElement.Parse(text).Attribute("data-variants") is { } variants)
                foreach (var variant in variants.Split(' '))
                    yield return new($"{name}-{variant}", Complete(text.Replace("VARIANT", variant), kit));
            else
                yield return new(name, Complete(text, kit));
        }
    }

    public Raster Render(int scale)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Svg.ToString()) ?? throw new InvalidDataException($"Cannot draw {Name}.svg.");
        var (width, height) = ((int)Svg.Attribute("width")! * scale, (int)Svg.Attribute("height")! * scale);
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return new(width, height, bitmap.Pixels);
    }

    private static XElement Complete(string text, XElement kit)
    {
        var svg = XElement.Parse(text);
        svg.Add(kit.Attributes().Where(shared => svg.Attribute(shared.Name) is null));
        svg.AddFirst(kit.Elements());
        return svg;
    }
}
