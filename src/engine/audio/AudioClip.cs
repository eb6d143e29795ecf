namespace Kiroa.Engine.Audio;

/// <summary>
/// A recorded sound. Its samples are read when it is first heard, and those of a long one, such as music, stay in
/// memory only while it plays.
/// </summary>
public sealed class AudioClip : Asset
{
    private const int MostSamplesKept = 500_000;

    private readonly Func<short[]> read;
    private readonly WeakReference<short[]?> recent = new(null);
    private short[]? kept;

    private AudioClip(int channels, int frequency, int sampleCount, Func<short[]> read) =>
        (Channels, Frequency, SampleCount, this.read) = (channels, frequency, sampleCount, read);

    public int Channels { get; }

    /// <summary>Samples a second, in each channel.</summary>
    public int Frequency { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int SampleCount { get; }

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length => (float)SampleCount / Frequency;

    /// <summary>Makes a mono clip of samples from -1 to 1.</summary>
    public static AudioClip Create(string name, int frequency, IEnumerable<float> samples)
    {
        short[] whole = [.. samples.Select(sample => short.CreateSaturating(sample * 32768))];
        return new(1, frequency, whole.Length, () => whole) { Name = name };
    }

    /// <exception cref="InvalidDataException">The file is damaged, or of a kind that cannot be played.</exception>
    public static AudioClip FromWav(Func<Stream> open)
    {
        using var head = open();
        var format = WavFormat.Read(head);
        return new(
            format.Channels,
            format.Rate,
            format.FrameCount,
            () =>
            {
                using var file = open();
                return format.ReadSamples(file);
            }
        );
    }

    /// <summary>The channels' samples in turn; none when the file can no longer be read.</summary>
    internal short[] GetSamples()
    {
        if (kept is not null)
            return kept;
        if (recent.TryGetTarget(out var samples))
            return samples;
        try
        {
            samples = read();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound \"{Name}\" cannot be read: {error.Message}", this);
            samples = [];
        }
        recent.SetTarget(samples);
        kept = samples.Length <= MostSamplesKept ? samples : null;
        return samples;
    }
}
