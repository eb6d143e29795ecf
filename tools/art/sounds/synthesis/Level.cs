namespace Wendrel.Art.Sounds;

/// <summary>Measures loudness, so that sounds and parts are balanced in decibels instead of by trial.</summary>
public static class Level
{
    private const float Ceiling = 0.84f;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest fifth of a second, without the deep bass that ears and small speakers hardly notice.</summary>
    public static float Loudness(Wave wave)
    {
        var window = Wave.Count(0.2f);
        float[] heard = [.. wave.HighPass(100).Samples, .. new float[window]];
        var loudest = 0f;
        for (var start = 0; start < wave.Length; start += window / 4)
            loudest = Math.Max(loudest, Rms(heard.AsSpan(start, window)));
        return loudest;
    }

    /// <summary>Brings channels to a loudness together, or as near to it as their peaks allow.</summary>
    public static Wave[] Set(float decibels, params Wave[] channels)
    {
        var peak = channels.Max(channel => Math.Max(channel.Samples.Max(), -channel.Samples.Min()));
        var gain = Math.Min(Gain(decibels) / channels.Max(Loudness), Ceiling / peak);
        return [.. channels.Select(channel => channel * gain)];
    }
}
