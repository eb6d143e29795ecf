namespace Kiroa.Engine.Rendering;

/// <summary>Imports a PNG file as a texture with mips.</summary>
internal sealed class PngImporter : Importer
{
    public override string Extension => ".png";

    public override IEnumerable<Type> Gives(ContentFile file) => [typeof(PixelTexture)];

    public override void Import(ContentFile file) => file.Add(Png.Decode(File.ReadAllBytes(file.FullPath)));
}
