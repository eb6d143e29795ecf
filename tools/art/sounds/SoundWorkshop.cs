/*
 * Gathers the recipes of all the sound groups and offers each as a WAV file at the recipe's path.
 * A recipe's Make, which does the synthesis, runs only when its piece is written.
 */
namespace Wendrel.Art.Sounds;

/// <summary>Synthesizes every sound effect and every piece of music.</summary>
public sealed class SoundWorkshop : Workshop
{
    public override IReadOnlyList<string> Sources => ["sounds"];

    public override IEnumerable<Piece> Pieces(string sourceRoot)
    {
        Sound[] sounds =
        [
            .. Soundtrack.All,
            .. Ambience.All,
            .. DinosaurSounds.All,
            .. EngineSounds.All,
            .. InterfaceSounds.All,
            .. RewardSounds.All,
            .. RunSounds.All,
        ];
        return sounds.Select(sound => new Piece($"{sound.Path}.wav", stream => WavFile.Write(stream, sound.Make())));
    }
}
