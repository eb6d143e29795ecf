namespace Kiroa.Engine.Animation;

/// <summary>Plays one clip at a time, without a controller: for pickups, effects and scenery.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    private readonly Rig rig = new();
    private readonly Dictionary<string, ClipPlayback> playbacks = [];
    private ClipPlayback? playing;

    /// <summary>The name of the clip that plays when none is named. Left out, it is the first.</summary>
    [Authored]
    public string? Clip { get; set; }

    /// <summary>Whether the clip starts whenever the component is enabled.</summary>
    [Authored]
    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying => playing is not null;

    private protected override IEnumerable<string> ClipNames => Clip is null ? [] : [Clip];

    /// <summary>The playback of a clip, whose time can be set before it plays; null when there is no such clip.</summary>
    public ClipPlayback? this[string name]
    {
        get
        {
            if (!playbacks.TryGetValue(name, out var playback) && FindClip(name) is var (clip, top))
                playbacks[name] = playback = new(rig.Bind(clip, top));
            return playback;
        }
    }

    /// <summary>Plays a clip from where its time stands, and tells whether there is one.</summary>
    public bool Play(string? name = null)
    {
        name ??= Clip ??=
            Clips.Keys.FirstOrDefault()
            ?? GetComponentInChildren<ModelClips>(includeInactive: true)?.Clips.FirstOrDefault()?.Name;
        if (name is null)
            return false;
        if (this[name] is not { } playback)
        {
            Log.Error($"There is no clip \"{name}\" to play.", this);
            return false;
        }
        if (playing != playback)
            Stop();
        playing = playback;
        return true;
    }

    /// <summary>Leaves the pose as it is, and rewinds the clip.</summary>
    public void Stop()
    {
        playing?.Time = 0;
        playing = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayAutomatically && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private protected override void Step(float seconds, List<ClipEvent> events)
    {
        if (playing is not { Clip: var clip } playback)
            return;
        var (from, to) = (playback.Time / clip.Length, (playback.Time + seconds) / clip.Length);
        playback.Time = clip.SecondsAt(to);
        clip.CollectEvents(from, to, events);
        if (!clip.Loop && to is > 1 or < 0)
            Stop();
        rig.Clear();
        playback.Bound.Blend(to, 1);
        rig.Apply();
    }
}

/// <summary>How far one clip of a <see cref="ClipPlayer"/> has got.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback(BoundClip bound) => Bound = bound;

    public AnimationClip Clip => Bound.Clip;

    /// <summary>In seconds.</summary>
    public float Time { get; set; }

    internal BoundClip Bound { get; }
}
