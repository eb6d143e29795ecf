using Kiroa.Attributes;
using Kiroa.Engine.Audio;
using Kiroa.General;
using Kiroa.Playback;

namespace Kiroa.Audio;

/// <summary>One recording of a sound and how it is played. Each random range is added to the value that it names.</summary>
[Authored]
public sealed record AudioObjectClip : IPlaylistEntry
{
    public string name = "";

    [AudioClipControl]
    public AudioClip? clip;

    public float volume = 1;

    [MinMaxRange(-1, 1)]
    public MinMaxFloat randomVolume;

    public float delay;

    [MinMaxRange(0, 10)]
    public MinMaxFloat randomDelay;

    public float pan;
    public float probability = 1;
    public float pitch = 1;

    [MinMaxRange(-3, 3)]
    public MinMaxFloat randomPitch;

    public float fadeIn;
    public float fadeOut;

    float IPlaylistEntry.Probability => probability;
}
