namespace Kiroa.Engine.Audio;

/// <summary>Plays a clip, from its object's place if it has a spatial blend. The time scale does not affect it.</summary>
public sealed class AudioSource : Component
{
    private const float HighestPitch = 4;

    private State state;
    private float delay;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Setting another clip stops the source.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    [Authored]
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? field : Scalar.Clamp01(value);
    } = 1;

    /// <summary>The speed of playing; below 0 the clip runs backwards.</summary>
    [Authored]
    public float Pitch
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, -HighestPitch, HighestPitch);
    } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    [Authored]
    public float Pan { get; set; }

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool Mute { get; set; }

    [Authored]
    public bool PlayOnAwake { get; set; }

    /// <summary>When there are too many sounds, those with the lowest numbers are heard.</summary>
    [Authored]
    public int Priority { get; set; } = 128;

    [Authored]
    public bool IgnoreListenerPause { get; set; }

    [Authored]
    public bool IgnoreListenerVolume { get; set; }

    [Authored]
    public AudioMixerGroup? OutputGroup { get; set; }

    [Authored]
    public Acoustics Acoustics { get; private set; } = new();

    /// <summary>True from the call that plays, a delay included, until the end, a pause or a stop.</summary>
    public bool IsPlaying => state == State.Playing;

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => (float)(Position / (Clip?.Frequency ?? 1));
        set => Seek((double)value * (Clip?.Frequency ?? 0));
    }

    public int TimeSamples
    {
        get => (int)Position;
        set => Seek(value);
    }

    internal Voice? Voice { get; set; }
    internal double Position { get; private set; }
    internal Vector2 Gain { get; private set; }
    internal float HeardPitch { get; private set; }
    internal bool IsHeld => AudioListener.IsPaused && !IgnoreListenerPause;
    internal bool IsSounding => delay <= 0 && !IsHeld;

    /// <summary>Plays from the present position, or anew if already playing. It needs a clip and must be enabled.</summary>
    public void Play()
    {
        if (state == State.Paused)
            Resume();
        else
            PlayAfter(0);
    }

    public void PlayAfter(float seconds)
    {
        if (IsPlaying)
            Stop();
        if (!IsActiveAndEnabled || Clip.OrNull() is not { SampleCount: > 0 })
            return;
        (state, delay) = (State.Playing, seconds > 0 ? seconds : 0);
        Acoustics.ForgetMotion();
        SoundStage.Current.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        state = State.Paused;
        SoundStage.Current.Silence(this);
    }

    /// <summary>Plays on after a pause, and otherwise does nothing.</summary>
    public void Resume()
    {
        if (state == State.Paused)
            PlayAfter(delay);
    }

    public void Stop()
    {
        Pause();
        (state, Position) = (State.Stopped, 0);
    }

    /// <summary>Works out how the source sounds to a listener.</summary>
    internal void Listen(AudioListener? listener)
    {
        var (loudness, pan, doppler) = listener is null ? (1, 0, 1) : Acoustics.Hear(Transform, listener.Transform);
        var level =
            Volume * loudness * (OutputGroup?.FinalVolume ?? 1) * (IgnoreListenerVolume ? 1 : AudioListener.Volume);
        pan = Math.Clamp(pan + Pan, -1, 1);
        var gain = Vector2.Min(new(1 - pan, 1 + pan), Vector2.One) * Scalar.Clamp01(level);
        Gain = !Mute && float.IsFinite(level + pan) ? gain : Vector2.Zero;
        HeardPitch = float.IsFinite(doppler) ? Pitch * doppler : Pitch;
    }

    /// <summary>Lets time pass, and tells whether the source still plays.</summary>
    internal bool Advance(float seconds)
    {
        if (delay > 0)
        {
            delay -= seconds;
            return true;
        }
        var count = Clip!.SampleCount;
        Position += (double)seconds * Pitch * Clip.Frequency;
        if (Loop)
            Position -= Math.Floor(Position / count) * count;
        else if (Position < 0 || Position >= count)
            (state, Position) = (State.Stopped, 0);
        return IsPlaying;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Seek(double sample)
    {
        Position = sample > 0 && Clip is { SampleCount: > 0 } ? Math.Min(sample, Clip.SampleCount - 1) : 0;
        if (IsPlaying)
            SoundStage.Current.Silence(this);
    }
}
