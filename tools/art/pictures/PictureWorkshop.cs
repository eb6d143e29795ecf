/*
 * Lists the files to make from the pictures folder, each as a path with a function that writes it
 * to a stream. The SVG files are read and completed from the kit as the list is built, except
 * those of the atlas, which wait for its first use. Rendering waits until a piece is written.
 */
using System.Xml.Linq;

namespace Wendrel.Art.Pictures;

/// <summary>Makes the interface atlas, the pictures too large for it, the particle textures and the typeface.</summary>
public sealed class PictureWorkshop : Workshop
{
    private const int Scale = 2;

    public override IReadOnlyList<string> Sources => ["kit/pictures", "pictures"];

    public override IEnumerable<Piece> Pieces(string sourceRoot)
    {
        var root = Path.Combine(sourceRoot, "pictures");
        var kit = XElement.Load(Path.Combine(root, "kit.svg"));
        // The picture and its index share one atlas, so their positions agree and the drawings are
        // rendered and packed once, whichever piece is written first.
        var atlas = new Lazy<Atlas>(() => new(Read("panels", "buttons", "icons"), Scale));
        return
        [
            new("pictures/ui.png", stream => atlas.Value.WritePicture(stream)),
            new("pictures/ui.sprites", stream => atlas.Value.WriteIndex(stream)),
            .. Read("large").Select(drawing => Single("pictures", drawing)),
            .. Read("particles").Select(drawing => Single("pictures/particles", drawing)),
            new("fonts/inter-bold.ttf", CopyTypeface),
            new("fonts/inter-licence.txt", stream => stream.Write(File.ReadAllBytes($"{root}/inter-licence.txt"))),
        ];

        IEnumerable<Drawing> Read(params string[] folders) =>
            folders.SelectMany(folder => Drawing.ReadAll(Path.Combine(root, folder), kit));
    }

    private static Piece Single(string folder, Drawing drawing) =>
        new($"{folder}/{drawing.Name}.png", stream => drawing.Render(Scale).Bleed().WritePng(stream));

    private static void CopyTypeface(Stream stream)
    {
        using var font = Typeface.Open();
        font.CopyTo(stream);
    }
}
