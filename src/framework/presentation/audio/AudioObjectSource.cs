namespace Kiroa.Audio;

/// <summary>Plays a sound from its place in a scene, and pauses it while it is disabled.</summary>
public class AudioObjectSource : CachedComponent
{
    [Authored]
    public AudioObject? audioObject;

    [Authored]
    public bool playOnAwake;

    /// <summary>Whether the sound follows this object.</summary>
    [Authored]
    public bool threeD;

    protected AudioObjectComponent? currentAudio;

    [Authored]
    private bool useCustomAttributes;

    [Authored]
    private SourceAttributes attributes = new() { panLevelCustomCurve = Curve.Constant(1) };

    private bool wasPlaying;

    /// <summary>For derived sources to read; the player does not heed it.</summary>
    [Authored]
    public float Volume { get; private set; } = 1;

    /// <summary>Plays a sound, or else this source's own, in place of the one that it is playing.</summary>
    public virtual void Play(AudioObject? audioObject = null)
    {
        Stop(immediately: true);
        wasPlaying = true;
        if (
            AudioManager.Play(audioObject ?? this.audioObject, threeD ? Transform : null)
            is not { IsRunning: true } player
        )
            return;
        currentAudio = player;
        if (useCustomAttributes)
            attributes.ApplyTo(player.Source);
        player.OnRecycled += Forget;
        player.OnDestroyed += Forget;
    }

    public void Stop(bool immediately = false)
    {
        currentAudio.OrNull()?.Stop(immediately);
        currentAudio = null;
    }

    public void Pause() => currentAudio.OrNull()?.Pause();

    public void Continue() => currentAudio.OrNull()?.Continue();

    public void OnReturnedToPool() => Stop(immediately: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (playOnAwake && audioObject is not null)
            Play(audioObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (wasPlaying)
            Continue();
    }

    protected override void OnDisable()
    {
        if (currentAudio.Exists())
            wasPlaying = currentAudio.IsPlaying;
        Pause();
    }

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown)
            Stop(immediately: true);
    }

    private void Forget(AudioObjectComponent player)
    {
        if (player == currentAudio)
            currentAudio = null;
    }
}
