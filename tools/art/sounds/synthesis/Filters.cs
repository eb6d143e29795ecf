namespace Wendrel.Art.Sounds;

/// <summary>Changes the colour of a wave, or the room that it sounds in.</summary>
public static class Filters
{
    // Inaudible, but keeps feedback in a silence from sinking into denormal numbers, which are very slow.
    private const float Hum = 1e-12f;

    extension(Wave wave)
    {
        public Wave LowPass(Contour cutoff) => Filter(wave, cutoff, 0.707f, new(1, 0, 0));

        public Wave BandPass(Contour centre, float focus) => Filter(wave, centre, focus, new(0, 1 / focus, 0));

        public Wave HighPass(Contour cutoff) => Filter(wave, cutoff, 0.707f, new(0, 0, 1));

        /// <summary>Adds a soft reverberation. Rooms of slightly different sizes on the two sides give width.</summary>
        public Wave InRoom(float amount, float seconds = 0.7f, float size = 1)
        {
            var dry = new float[wave.Length + Wave.Count(seconds)];
            wave.Samples.CopyTo(dry, 0);
            var wet = new float[dry.Length];
            foreach (var delay in (float[])[0.0253f, 0.0297f, 0.0331f, 0.0371f, 0.0411f, 0.0437f])
                Echo(dry, wet, Wave.Count(delay * size), MathF.Pow(0.001f, delay * size / seconds));
            foreach (var delay in (float[])[0.0126f, 0.0077f, 0.0051f])
                Diffuse(wet, Wave.Count(delay * size));
            return wave + new Wave(wet).HighPass(220) * (amount / 4);
        }
    }

    // A state-variable filter, which stays stable however fast its frequency moves.
    private static Wave Filter(Wave wave, Contour frequency, float focus, Vector3 lowBandHigh)
    {
        var output = new float[wave.Length];
        var (first, second, gain) = (0f, 0f, 0f);
        for (var i = 0; i < output.Length; i++)
        {
            if (i % 16 == 0)
                gain = MathF.Tan(MathF.PI * Math.Min(0.4f, frequency.At((float)i / output.Length) / Wave.Rate));
            var high = (wave.Samples[i] + Hum - (1 / focus + gain) * first - second) / (1 + gain * (gain + 1 / focus));
            var band = gain * high + first;
            var low = gain * band + second;
            (first, second) = (gain * high + band, gain * band + low);
            output[i] = Vector3.Dot(lowBandHigh, new(low, band, high));
        }
        return new(output);
    }

    private static void Echo(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            wet[i] += delayed;
            dulled += (delayed - dulled) * 0.55f;
            delayed = dry[i] + Hum + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed / 2;
            samples[i] = delayed - line[i % delay] / 2;
        }
    }
}
