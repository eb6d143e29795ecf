namespace Wendrel.Art.Sounds;

/// <summary>Synthesizes every sound effect and every piece of music.</summary>
public sealed class SoundWorkshop : Workshop
{
    public override IReadOnlyList<string> Sources => ["sounds"];

    public override IEnumerable<Piece> Pieces(string sourceRoot) => [new("sounds/click.wav", Click)];

    private static void Click(Stream stream)
    {
        var samples = new float[Wav.Rate / 8];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Wav.Rate;
            samples[i] = 0.4f * MathF.Sin(MathF.Tau * 784 * time) * MathF.Exp(-60 * time) * Math.Min(1, time * 500);
        }
        Wav.Write(stream, samples);
    }
}
