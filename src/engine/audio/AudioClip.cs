namespace Kiroa.Engine.Audio;

/// <summary>
/// A recorded sound, whose samples are read when it is first heard. Those of a long one, such as music, are read in the
/// background and stay in memory only while it plays.
/// </summary>
public sealed class AudioClip : Asset
{
    private const int MostSamplesKept = 500_000;

    private readonly Func<short[]> read;
    private readonly WeakReference<short[]?> recent = new(null);
    private short[]? kept;
    private Task<short[]>? reading;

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

    /// <summary>The channels' samples in turn: null while they are being read, and empty when they cannot be.</summary>
    internal short[]? FindSamples()
    {
        if (kept is not null)
            return kept;
        if (recent.TryGetTarget(out var samples))
            return samples;
        try
        {
            if (SampleCount * Channels <= MostSamplesKept)
                return kept = read();
            if (reading is null or { IsCompleted: false })
            {
                reading ??= Task.Run(read);
                return null;
            }
            samples = reading.GetAwaiter().GetResult();
            recent.SetTarget(samples);
            reading = null;
            return samples;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound \"{Name}\" cannot be read: {error.Message}", this);
            return kept = [];
        }
    }
}
