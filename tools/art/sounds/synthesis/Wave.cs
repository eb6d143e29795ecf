namespace Wendrel.Art.Sounds;

/// <summary>One channel of sound. Waves are never changed: adding mixes them, and multiplying sets their gain.</summary>
public sealed class Wave(float[] samples)
{
    public const int Rate = 32000;

    public float[] Samples => samples;
    public int Length => samples.Length;
    public float Seconds => (float)Length / Rate;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public static Wave operator +(Wave first, Wave second) => Mix([(0, first), (0, second)]);

    public static Wave operator *(Wave wave, float gain) => new(Array.ConvertAll(wave.Samples, value => value * gain));

    public static Wave Mix(IEnumerable<(float Start, Wave Wave)> entries)
    {
        var all = entries.ToList();
        var mix = new float[all.Max(entry => Count(entry.Start) + entry.Wave.Length)];
        foreach (var (start, wave) in all)
        {
            var target = mix.AsSpan(Count(start), wave.Length);
            for (var i = 0; i < target.Length; i++)
                target[i] += wave.Samples[i];
        }
        return new(mix);
    }

    /// <summary>Plays <paramref name="count"/> waves, one every <paramref name="interval"/> seconds.</summary>
    public static Wave Series(int count, float interval, Func<int, Wave> make) =>
        Mix(Enumerable.Range(0, count).Select(index => (index * interval, make(index))));

    /// <summary>Plays waves at random times within <paramref name="seconds"/>; each gets a random number below 1.</summary>
    public static Wave Scatter(int count, float seconds, Func<float, Wave> make)
    {
        var random = new Random(count);
        return Mix(
            Enumerable
                .Range(0, count)
                .Select(index => ((index + random.NextSingle() * 0.8f) * seconds / count, make(random.NextSingle())))
        );
    }

    public Wave After(float seconds) => Mix([(seconds, this)]);

    public Wave Shaped(Contour gain) => Scaled(time => gain.At(time / Seconds));

    /// <summary>Starts at once and dies away, to nothing at the wave's end.</summary>
    public Wave Struck() => Scaled(time => MathF.Exp(-5 * time / Seconds)).Faded(0.002f, Seconds / 4);

    public Wave Faded(float attack, float release) =>
        Scaled(time => Math.Min(1, time / attack) * Math.Clamp((Seconds - time) / release, 0, 1));

    public Wave Fluttering(float rate, float depth) =>
        Scaled(time => 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * rate * time)));

    /// <summary>Wraps whatever rings on after <paramref name="seconds"/> round to the start, so a loop has no seam.</summary>
    public Wave Looped(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < Length; i++)
            loop[i % loop.Length] += samples[i];
        return new(loop);
    }

    private Wave Scaled(Func<float, float> gainAt)
    {
        var scaled = new float[Length];
        for (var i = 0; i < Length; i++)
            scaled[i] = samples[i] * gainAt((float)i / Rate);
        return new(scaled);
    }
}
