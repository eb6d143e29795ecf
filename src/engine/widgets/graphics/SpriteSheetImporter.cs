/*
 * Import looks up the texture under the file's own id, then reads the index line by line and adds
 * a sprite for each valid entry. A missing texture stops the import with an exception, while a bad
 * line is only reported and reading goes on. HasIndex tells whether a picture has such an index
 * beside it.
 */
using System.Globalization;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>
/// Reads the index of the picture that has the same name: a line <c>scale n</c>, then for each sprite
/// <c>name x y width height left bottom right top</c> in pixels, with y from the top.
/// </summary>
internal sealed class SpriteSheetImporter : Importer
{
    private const string IndexExtension = ".sprites";

    public override string Extension => IndexExtension;

    public static bool HasIndex(ContentFile picture) =>
        File.Exists(Path.ChangeExtension(picture.FullPath, IndexExtension));

    public override IEnumerable<Type> Gives(ContentFile file) => [typeof(Sprite)];

    public override void Import(ContentFile file)
    {
        var texture =
            (Texture?)file.Library.Find(file.Id, typeof(Texture), out var reason)
            ?? throw new FileNotFoundException(reason);
        // Applies to the sprites on the lines after it, so a later scale line leaves earlier
        // sprites as they were.
        var scale = 1;
        foreach (var (index, line) in File.ReadLines(file.FullPath).Index())
        {
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var words])
                continue;
            // A word that is no whole number becomes -1, which the checks below refuse, so the
            // line is reported.
            var numbers = Array.ConvertAll(
                words,
                word => int.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : -1
            );
            // Sprites count y from the bottom, so the row is turned over: in a texture 256 high, y
            // 10 with height 20 becomes 226. A scale of 0 fits neither form and is reported.
            if (name == "scale" && numbers is [> 0 and var pixelsPerUnit])
                scale = pixelsPerUnit;
            else if (
                numbers
                    is [var x, var y, > 0 and var width, > 0 and var height, var left, var bottom, var right, var top]
                && numbers.Min() >= 0
                && x + width <= texture.Width
                && y + height <= texture.Height
            )
                file.Add(
                    name,
                    new Sprite(
                        texture,
                        new(x, texture.Height - y - height, width, height),
                        new(left, top, right, bottom),
                        scale
                    )
                );
            else
                file.Report(
                    $"\"{name}\" should be followed by x y width height left bottom right top, inside the picture",
                    index + 1
                );
        }
    }
}
