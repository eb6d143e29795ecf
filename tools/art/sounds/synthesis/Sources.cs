namespace Wendrel.Art.Sounds;

/// <summary>The raw materials of every sound: ringing bodies, gliding tones and moving air.</summary>
public static class Sources
{
    // Nothing is made above this, which keeps every sound warm and well clear of aliasing.
    private const float HighestPartial = 9000;

    /// <summary>A struck body. Each mode has a ratio to the pitch, a gain, and the seconds in which it dies away.</summary>
    public static Wave Ring(float pitch, params (float Ratio, float Gain, float Seconds)[] modes)
    {
        var samples = new float[Wave.Count(modes.Max(mode => mode.Seconds))];
        foreach (var (ratio, gain, seconds) in modes.Where(mode => mode.Ratio * pitch < HighestPartial))
        {
            var step = Complex.Exp(new Complex(-6 / seconds, Math.Tau * pitch * ratio) / Wave.Rate);
            Complex phasor = gain;
            for (var i = 0; i < Math.Min(samples.Length, 2 * Wave.Count(seconds)); i++, phasor *= step)
                samples[i] += (float)phasor.Imaginary;
        }
        return new Wave(samples).Faded(0.002f, 0.02f);
    }

    /// <summary>A steady tone with the given gains for its harmonics (a sine without), and a vibrato that grows.</summary>
    public static Wave Tone(float seconds, Contour pitch, float[]? harmonics = null, float vibrato = 0)
    {
        harmonics ??= [1];
        var samples = new float[Wave.Count(seconds)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Wave.Rate;
            var waver = vibrato * Math.Min(1, time * 3) * MathF.Sin(MathF.Tau * 5.5f * time);
            var frequency = pitch.At(time / seconds) * (1 + waver);
            phase = (phase + MathF.Tau * frequency / Wave.Rate) % MathF.Tau;

            // Each harmonic's sine follows from the two before it.
            var (sine, cosine) = MathF.SinCos(phase);
            var previous = 0f;
            for (var n = 0; n < harmonics.Length && (n + 1) * frequency < HighestPartial; n++)
            {
                samples[i] += harmonics[n] * sine * (1 - (n + 1) * frequency / HighestPartial);
                (previous, sine) = (sine, 2 * cosine * sine - previous);
            }
        }
        return new(samples);
    }

    /// <summary>Noise around a pitch, about as loud as a sine. The higher <paramref name="focus"/>, the more it whistles.</summary>
    public static Wave Air(float seconds, Contour pitch, float focus = 1)
    {
        var random = new Random((int)(seconds * 1000 + pitch.At(0)));
        var noise = new float[Wave.Count(seconds)];
        for (var i = 0; i < noise.Length; i++)
            noise[i] = random.NextSingle() * 2 - 1;
        var air = new Wave(noise).BandPass(pitch, focus).LowPass(pitch * 2.5f);
        return air * (0.5f / Level.Rms(air.Samples));
    }

    public static Wave Whoosh(float seconds, Contour pitch) => Air(seconds, pitch, 2).Shaped([0, 1, 0.35f, 0]);

    public static Wave Thump(float pitch, float seconds) =>
        Tone(seconds, [pitch * 1.7f, pitch, pitch * 0.9f, pitch * 0.8f, pitch * 0.8f], [1, 0.35f, 0.12f]).Struck();

    public static Wave Bubble(float pitch, float seconds = 0.11f) => Tone(seconds, [pitch, pitch * 2.4f]).Struck();

    public static Wave Knock(float pitch) => Ring(pitch, (1, 1, 0.12f), (2.3f, 0.5f, 0.06f), (3.9f, 0.25f, 0.03f));

    public static Wave Clink(float pitch, float seconds = 0.25f) =>
        Ring(pitch, (1, 1, seconds), (1.59f, 0.5f, seconds * 0.8f), (2.71f, 0.35f, seconds / 2), (4.2f, 0.15f, 0.05f));
}
