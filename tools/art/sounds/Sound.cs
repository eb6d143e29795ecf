namespace Wendrel.Art.Sounds;

/// <summary>The recipe of one sound file: its path without the extension, and how to make its channels.</summary>
public sealed record Sound(string Path, Func<Wave[]> Make)
{
    /// <summary>The loudness of an ordinary effect, in decibels below full scale.</summary>
    public const float Loudness = -19;

    /// <summary>A sound that plays once. Those that are heard all the time are some decibels <paramref name="softer"/>.</summary>
    public static Sound Effect(string name, Func<Wave> make, float softer = 0) =>
        new($"sounds/{name}", () => Level.Set(Loudness - softer, Trimmed(make().HighPass(35))));

    public static Sound Loop(string name, float seconds, Func<Wave> make, float softer) =>
        new($"sounds/{name}-loop", () => Level.Set(Loudness - softer, make().HighPass(35).Looped(seconds)));

    // A voice is busy until its sound ends, and routines wait for it, so a tail too faint to hear is cut.
    private static Wave Trimmed(Wave wave)
    {
        var faint = wave.Samples.Max() * Level.Gain(-54);
        var end = Array.FindLastIndex(wave.Samples, sample => sample > faint);
        return new Wave(wave.Samples[..end]).Faded(0.001f, 0.015f);
    }
}
