namespace Kiroa.Engine.Audio;

/// <summary>A master fader over a set of <see cref="AudioMixerGroup"/>s.</summary>
public sealed class AudioMixer : DataAsset
{
    [Authored]
    public float Volume { get; set; } = 1;
}

/// <summary>A fader that several sources share.</summary>
public sealed class AudioMixerGroup : DataAsset
{
    [Authored]
    public AudioMixer? Mixer { get; set; }

    [Authored]
    public float Volume { get; set; } = 1;

    internal float FinalVolume => Volume * (Mixer?.Volume ?? 1);
}
