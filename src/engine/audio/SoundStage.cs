namespace Kiroa.Engine.Audio;

/// <summary>
/// Runs a world's sounding sources once a frame. They advance by the game's clock, so their timing is the same with and
/// without a device; with one, the most important of them also get a voice in the mixer.
/// </summary>
internal sealed class SoundStage : IDisposable
{
    private const int MostVoices = 32;

    private static readonly PerWorld<SoundStage> current = new(() => new());

    private readonly ISoundOutput? output = World.Current.Host.Sound;
    private readonly Mixer? mixer;
    private readonly List<AudioSource> sources = [];

    private SoundStage()
    {
        World.Current.Schedule(FramePhase.Sound, RunFrame);
        World.Current.PauseChanged += _ => sources.ForEach(Silence);
        if (output is null)
            return;
        mixer = new(output.SampleRate);
        output.Connect(mixer.Render);
    }

    public static SoundStage Current => current.Value;

    public void Add(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    /// <summary>Fades a source's voice out. If the source still plays, it gets a new one at its position this frame.</summary>
    public void Silence(AudioSource source) => Release(source, fade: true);

    public void Dispose() => output?.Connect(null);

    private void RunFrame()
    {
        sources.RemoveAll(static source => !source.IsPlaying);
        if (mixer is not null)
            SteerVoices(mixer);
        foreach (var source in sources)
            if (!source.IsHeld && !source.Advance(Time.UnscaledDeltaTime))
                Release(source, fade: source.Voice?.Loop ?? false);
    }

    private void SteerVoices(Mixer mixer)
    {
        foreach (var source in sources)
            source.Listen(AudioListener.Current);
        if (sources.Count > MostVoices)
            sources.Sort(static (a, b) => RankOf(a).CompareTo(RankOf(b)));

        var heard = 0;
        foreach (var source in sources)
            if (source.IsSounding && heard++ < MostVoices)
                Steer(source, mixer);
            else
                Silence(source);
    }

    // Among equals, whoever has a voice keeps it.
    private static (int, float, bool) RankOf(AudioSource source) =>
        (source.Priority, -source.Gain.Length(), source.Voice is null);

    private static void Steer(AudioSource source, Mixer mixer)
    {
        // Read outside the lock: the device must not wait for a file.
        var samples = source.Voice is null ? source.Clip!.FindSamples() : null;
        if (source.Voice is null && samples is null)
            return;
        lock (mixer.Gate)
        {
            var voice = source.Voice ??= mixer.TakeVoice();
            if (samples is not null)
                voice.Begin(source.Clip!, samples, source.Position, source.Gain);
            (voice.Gain, voice.Pitch, voice.Loop) = (source.Gain, source.HeardPitch, source.Loop);
        }
    }

    private void Release(AudioSource source, bool fade)
    {
        if (source.Voice is not { } voice)
            return;
        source.Voice = null;
        lock (mixer!.Gate)
            (voice.IsOwned, voice.Gain) = (false, fade ? Vector2.Zero : voice.Gain);
    }
}
