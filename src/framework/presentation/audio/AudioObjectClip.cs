using Kiroa.Engine.Audio;
using Kiroa.General;
using Kiroa.Playback;

namespace Kiroa.Audio;

/// <summary>One recording of a sound and how it is played. Each random range is added to the value that it names.</summary>
[Authored]
public sealed record AudioObjectClip : IPlaylistEntry
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1;
    public MinMaxFloat randomVolume;
    public float delay;
    public MinMaxFloat randomDelay;
    public float pan;
    public float probability = 1;
    public float pitch = 1;
    public MinMaxFloat randomPitch;
    public float fadeIn;
    public float fadeOut;

    float IPlaylistEntry.Probability => probability;
}
