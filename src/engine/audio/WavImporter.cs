namespace Kiroa.Engine.Audio;

/// <summary>Imports a WAV file as a clip.</summary>
internal sealed class WavImporter : Importer
{
    public override string Extension => ".wav";

    public override IEnumerable<Type> Gives(ContentFile file) => [typeof(AudioClip)];

    public override void Import(ContentFile file) => file.Add(AudioClip.FromWav(() => File.OpenRead(file.FullPath)));
}
