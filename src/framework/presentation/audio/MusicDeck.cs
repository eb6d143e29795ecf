using Kiroa.Engine.Audio;
using Kiroa.Engine.Tweening;

namespace Kiroa.Audio;

/// <summary>Loops bare clips as music, outside the pooled players. A source keeps the volume that it was set up with.</summary>
internal sealed class MusicDeck
{
    private readonly SceneObject owner;
    private readonly Queue<AudioSource> freeMusicSources = [];
    private float level;

    public MusicDeck(SceneObject owner)
    {
        this.owner = owner;
        TakeSource(globalVolume: 1);
    }

    /// <summary>The current source comes first, then those that are fading out.</summary>
    public List<AudioSource> MusicSources { get; } = [];

    public void CrossFade(AudioClip? clip, float time, Action? onCompleted)
    {
        // A source that is still fading in passes on the level that it was heading for.
        level = MusicSources.Count == 1 ? MusicSources[0].Volume : level;
        var (old, next) = (MusicSources[0], TakeSource(AudioManager.Volume));
        next.Clip = clip;
        next.Play();
        Tweens.Kill(old);
        Tweens.Kill(next);
        Tweens.To(old, time, VolumeTo(0));
        Tweens.To(next, time, VolumeTo(level), new() { OnComplete = FreeOldSources + onCompleted });
    }

    private static TweenProperty VolumeTo(float end) =>
        TweenProperty.Of((AudioSource source) => source.Volume, (source, volume) => source.Volume = volume, end);

    private AudioSource TakeSource(float globalVolume)
    {
        var source = freeMusicSources.TryDequeue(out var free) ? free : owner.AddComponent<AudioSource>();
        source.Volume = globalVolume * AudioManager.GetVolume(AudioManager.musicCategoryId, final: true);
        source.Mute = AudioManager.GetIsMuted(AudioManager.musicCategoryId);
        (source.Loop, source.Enabled) = (true, true);
        MusicSources.Insert(0, source);
        return source;
    }

    // All of them, because a cross-fade that was cut short never got to free its own.
    private void FreeOldSources()
    {
        foreach (var source in MusicSources.Skip(1))
        {
            (source.Enabled, source.Clip) = (false, null);
            freeMusicSources.Enqueue(source);
        }
        MusicSources.RemoveRange(1, MusicSources.Count - 1);
    }
}
