using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Rendering;

/// <summary>Imports a PNG file as a texture with mips, and as one sprite unless an index beside it cuts it into many.</summary>
internal sealed class PngImporter : Importer
{
    /// <summary>A larger picture would hold up the frame that first shows it.</summary>
    private const int MostPixelsReadLate = 512 * 512;

    public override string Extension => ".png";

    public override IEnumerable<Type> Gives(ContentFile file) =>
        SpriteSheetImporter.HasIndex(file) ? [typeof(PixelTexture)] : [typeof(PixelTexture), typeof(Sprite)];

    public override void Import(ContentFile file)
    {
        var texture = Png.Read(file.FullPath);
        file.Add(texture);
        file.Add(new Sprite(texture));
        if (texture.Width * texture.Height <= MostPixelsReadLate)
            return;
        texture.ReadAhead();
        World.Current.LargePictures.Enqueue(texture);
    }
}
