/*
 * Plays the clips of one sound at a time through an audio source, and is used again for other
 * sounds. Play sets up the source and hands the turns from TurnsOf to the base class, with
 * PlayClip as the routine that runs each turn. Stop fades out or ends at once, and both ways lead
 * to StopInternal, which also runs on the return to the pool. Volume has several inputs, namely
 * the sound, clip, category, random offset, multiplier and fade; whatever changes one of them must
 * call UpdateVolume, the one place that writes it to the source.
 */
using System.Collections;
using Kiroa.Engine.Audio;
using Kiroa.Engine.Tweening;
using Kiroa.Playback;

namespace Kiroa.Audio;

/// <summary>
/// The pooled player of one sound. It serves another sound after its own has ended, so whoever keeps it must let go of it
/// when it raises <c>OnRecycled</c>.
/// </summary>
public sealed class AudioObjectComponent : AbstractPlayer<AudioObjectComponent>
{
    private readonly Playlist<AudioObjectClip> playlist = new("audio clip");
    private AudioObjectCategory? cachedCategory;
    private int prePauseTimeSamples;
    private bool prePausePlaying;
    private float currentRandomVolume = 1;
    private float currentVolumeMultiplier = 1;
    private bool registeredAudioManagerEvents;
    private Action? afterStop;

    // A factor of its own, so that a fade does not undo a change of volume or ducking that comes in the middle of it.
    private float fade = 1;

    public AudioObjectClip? CurrentAudioClip { get; private set; }
    public AudioObject? CurrentAudioObject { get; private set; }

    /// <summary>The transform that the sound follows.</summary>
    public Transform? Parent { get; set; }

    public AudioSource Source => field ??= SceneObject.GetOrAddComponent<AudioSource>();

    /// <summary>
    /// Counts as 1 while no sound or clip is set, and a sound whose category is unknown gets a
    /// category factor of 1.
    /// </summary>
    public float FinalVolume =>
        CurrentAudioObject is null || CurrentAudioClip is null
            ? 1
            : CurrentAudioObject.Volume
                * CurrentAudioClip.volume
                * (cachedCategory?.FinalVolume ?? 1)
                * AudioManager.Volume;

    public float MinDistance
    {
        get => Source.Acoustics.MinDistance;
        set => Source.Acoustics.MinDistance = value;
    }

    public float MaxDistance
    {
        get => Source.Acoustics.MaxDistance;
        set => Source.Acoustics.MaxDistance = value;
    }

    public RolloffShape RolloffMode
    {
        get => Source.Acoustics.RolloffMode;
        set => Source.Acoustics.RolloffMode = value;
    }

    public int Priority
    {
        get => Source.Priority;
        set => Source.Priority = value;
    }

    public bool BypassEffects
    {
        get => Source.Acoustics.BypassEffects;
        set => Source.Acoustics.BypassEffects = value;
    }

    public bool BypassListenerEffects
    {
        get => Source.Acoustics.BypassListenerEffects;
        set => Source.Acoustics.BypassListenerEffects = value;
    }

    public bool BypassReverbZones
    {
        get => Source.Acoustics.BypassReverbZones;
        set => Source.Acoustics.BypassReverbZones = value;
    }

    public float DopplerLevel
    {
        get => Source.Acoustics.DopplerLevel;
        set => Source.Acoustics.DopplerLevel = value;
    }

    public bool IgnoreListenerPause
    {
        get => Source.IgnoreListenerPause;
        set => Source.IgnoreListenerPause = value;
    }

    public bool IgnoreListenerVolume
    {
        get => Source.IgnoreListenerVolume;
        set => Source.IgnoreListenerVolume = value;
    }

    public SpeedSampling VelocityUpdateMode
    {
        get => Source.Acoustics.VelocityUpdateMode;
        set => Source.Acoustics.VelocityUpdateMode = value;
    }

    public float Pitch
    {
        get => Source.Pitch;
        set => Source.Pitch = value;
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => Source.OutputGroup;
        set => Source.OutputGroup = value;
    }

    /// <summary>
    /// The source holds a curve over distance. Reading takes its value at 0, and writing replaces
    /// the whole curve with a constant.
    /// </summary>
    public float Spread
    {
        get => Source.Acoustics.Spread?.Evaluate(0) ?? 0;
        set => Source.Acoustics.Spread = Curve.Constant(value);
    }

    public void SetCustomCurve(DistanceCurve type, Curve curve) => Source.Acoustics.SetCustomCurve(type, curve);

    /// <summary>Starts a sound, and reports when it has run out or been stopped.</summary>
    public void Play(AudioObject audioObject, Action<AudioObjectComponent>? onCompleted = null)
    {
        (CurrentAudioObject, currentVolumeMultiplier, fade) = (audioObject, 1, 1);
        // Looked up before the source is set up: the mute state is read here because the event
        // reports only later changes, and the volume needs the category as well.
        cachedCategory = AudioManager.Instance.GetCategory(audioObject.Category);
        Source.Enabled = true;
        Source.Mute = cachedCategory?.IsMuted ?? false;
        audioObject.Attributes.ApplyTo(Source);
        Begin(TurnsOf(audioObject), PlayClip, paced: audioObject.Loop != LoopType.None, onCompleted);
    }

    /// <summary>Ends the sound, after its clip's fade-out unless told otherwise. False when it was not running.</summary>
    public bool Stop(bool immediately = false, Action? onCompleted = null)
    {
        if (!AnnounceStop())
            return false;
        // Set only after the check, so a refused stop neither replaces a waiting callback nor has
        // its own called.
        afterStop = onCompleted;
        if (!immediately && CurrentAudioClip is { fadeOut: > 0 } clip)
            FadeTo(0, clip.fadeOut, delay: 0, StopInternal);
        else
            StopInternal();
        return true;
    }

    /// <summary>Stops at once. The player itself belongs to the pool, and lives on.</summary>
    public void Destroy() => Stop(immediately: true);

    /// <summary>
    /// The clamp comes before the fade, so that a fade is heard from its first step even on a sound
    /// above full volume: 1.4 is cut to 1, and a fade of 0.5 gives 0.5 rather than 0.7. Below the
    /// limit, a final volume of 0.5, an offset of 0.1, a multiplier of 0.5 and a fade of 0.5 give
    /// 0.15.
    /// </summary>
    public void UpdateVolume() =>
        Source.Volume = Scalar.Clamp01((FinalVolume + currentRandomVolume) * currentVolumeMultiplier) * fade;

    /// <summary>
    /// The multiplier lasts for all clips of the current sound; Play and the return to the pool set
    /// it back to 1.
    /// </summary>
    public void ModifyVolume(float multiplier)
    {
        currentVolumeMultiplier = multiplier;
        UpdateVolume();
    }

    public override void OnReturnedToPool()
    {
        // A clip can run out before its fade-out does, and the stop still has to be reported.
        StopInternal();
        // Cleared after StopInternal, so a stop callback can still read the parent, the clip and
        // the sound.
        Parent = null;
        base.OnReturnedToPool();
        Source.Clip = null;
        (cachedCategory, CurrentAudioClip, CurrentAudioObject) = (null, null, null);
        (currentVolumeMultiplier, prePausePlaying) = (1, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Source;
        // The subscriptions last for the life of the component, through its stays in the pool, so
        // they must be made only once.
        if (registeredAudioManagerEvents)
            return;
        registeredAudioManagerEvents = true;
        AudioManager.OnMuted += OnMuted;
        AudioManager.OnVolumeChanged += OnVolumeChanged;
    }

    protected override void OnFrame()
    {
        // A sound whose parent is gone plays on at the last place.
        if (Parent.Exists())
            Transform.SetPositionAndRotation(Parent.Position, Parent.Rotation);
    }

    protected override void OnPause(bool paused)
    {
        // Remembers whether this call did the pausing, so that a player which was already paused
        // stays so afterwards. The position is read after the pause.
        if (paused)
            (prePausePlaying, prePauseTimeSamples) = (IsPlaying && Pause(), Source.TimeSamples);
        else if (prePausePlaying)
        {
            // The position is put back before playback goes on.
            Source.TimeSamples = prePauseTimeSamples;
            Continue();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioManager.OnMuted -= OnMuted;
        AudioManager.OnVolumeChanged -= OnVolumeChanged;
    }

    protected override void Hold(bool held)
    {
        if (held)
            Source.Pause();
        else
            Source.Resume();
    }

    private IEnumerable<Turn<AudioObjectClip>>? TurnsOf(AudioObject sound)
    {
        // The order of the cases matters: the empty list is caught before any playlist sees it,
        // and a looped clip without picking becomes one lasting turn, while with picking it goes
        // through PlayRandom.
        var (clips, pick) = (sound.Clips, sound.PickClipType);
        return sound.Loop switch
        {
            // A sound without clips is a moment of silence.
            _ when clips.Length == 0 => [new(new())],
            LoopType.None => playlist.Once(clips, pick),
            LoopType.Clip when pick == PickType.Disabled => playlist.Once(clips, pick, lasting: true),
            LoopType.Clip => playlist.PlayRandom(clips, pick),
            LoopType.Sequence => playlist.PlaySequence(clips, pick),
            LoopType.SequenceLoopLast => playlist.PlaySequence(clips, pick, loopLast: true),
            LoopType.SequenceRandomOrder => playlist.PlaySequence(clips, pick, random: true),
            LoopType.SequenceOnce => playlist.PlaySequence(clips, pick, loopSequence: false),
            _ => null,
        };
    }

    private IEnumerator PlayClip(Turn<AudioObjectClip> turn)
    {
        var (sound, clip) = (CurrentAudioObject!, CurrentAudioClip = turn.Entry);
        Source.Clip = clip.clip;
        Source.Pitch = clip.pitch + clip.randomPitch.RandomRange();
        Source.Pan = clip.pan;
        Source.Loop = turn.IsLasting;
        currentRandomVolume = clip.randomVolume.RandomRange();
        // Only the opening turn starts partway in: a clip of 4 seconds with a drawn share of 0.25
        // starts at 1 second. Later turns start at 0.
        Source.Time = turn.IsOpening ? (clip.clip?.Length ?? 0) * sound.RandomStartSample.RandomRange() : 0;

        // The three delays add up: 0.2 for the clip, 0.5 for the sound and a drawn 0.1 make 0.8
        // seconds.
        var delay = clip.delay + sound.Delay + clip.randomDelay.RandomRange();
        Source.PlayAfter(delay);
        if (turn.IsOpening && clip.fadeIn > 0)
        {
            // Silenced before UpdateVolume runs below, or the clip would begin at full volume. The
            // fade gets the same delay as the clip, so that it is not used up before the sound
            // starts.
            fade = 0;
            FadeTo(1, clip.fadeIn, delay, onCompleted: null);
        }
        UpdateVolume();
        while (Source.IsPlaying)
            yield return null;
    }

    private void FadeTo(float level, float seconds, float delay, Action? onCompleted)
    {
        // The source is the key of the tween, so a fade-out replaces a fade-in that is still
        // running instead of competing with it.
        Tweens.Kill(Source);
        Tweens.To(
            Source,
            MathF.Min(Source.Clip?.Length ?? 0, seconds),
            TweenProperty.Of(() => fade, SetFade, level),
            new()
            {
                Delay = delay,
                UpdateType = TweenUpdateType.TimeScaleIndependent,
                OnComplete = onCompleted,
            }
        );
    }

    private void SetFade(float level)
    {
        fade = level;
        UpdateVolume();
    }

    private void StopInternal()
    {
        // A fade left running would go on writing to the volume of the next sound.
        Tweens.Kill(Source);
        Source.Stop();
        EndRoutine();
        (var report, afterStop) = (afterStop, null);
        // The field was emptied first, so the callback runs once although StopInternal runs again
        // when the player returns to the pool. After a natural end there is no callback to run.
        report?.Invoke();
    }

    private void OnMuted(AudioObjectCategory category)
    {
        // An idle player has no category, so it ignores these events while it waits in the pool.
        if (category == cachedCategory)
            Source.Mute = category.IsMuted;
    }

    private void OnVolumeChanged(AudioObjectCategory category)
    {
        if (category == cachedCategory)
            UpdateVolume();
    }
}
