using Kiroa.Attributes;
using Kiroa.Engine.Audio;

namespace Kiroa.Audio;

/// <summary>The settings of a sound source, as a sound authors them and a place in a scene can override them.</summary>
[Authored]
public sealed class SourceAttributes
{
    public RolloffShape rolloffMode;
    public float minDistance = 1;
    public float maxDistance = 500;
    public SpeedSampling velocityUpdateMode;
    public float dopplerLevel = 1;

    // These three and the reverb-zone mix reach the source, but the mixer has no effects for them to act on.
    public bool bypassReverbZones;
    public bool bypassEffects;
    public bool bypassListenerEffects;

    public bool ignoreListenerPause;
    public bool ignoreListenerVolume;

    [RangeLabel(0, 256, "High", "Low")]
    public int priority = 128;

    public Curve rolloffCustomCurve = new(new(0, 1), new(0, 0));

    /// <summary>The spatial blend: 0 is the same everywhere, 1 comes wholly from the sound's place.</summary>
    public Curve panLevelCustomCurve = Curve.Constant(0);
    public Curve spreadCustomCurve = Curve.Constant(0);
    public Curve reverbZoneMixCustomCurve = Curve.Constant(1);
    public AudioMixerGroup? outputAudioMixerGroup;

    internal void ApplyTo(AudioSource source)
    {
        source.Priority = priority;
        source.IgnoreListenerPause = ignoreListenerPause;
        source.IgnoreListenerVolume = ignoreListenerVolume;
        source.OutputGroup = outputAudioMixerGroup;

        var acoustics = source.Acoustics;
        acoustics.RolloffMode = rolloffMode;
        acoustics.MinDistance = minDistance;
        acoustics.MaxDistance = maxDistance;
        acoustics.VelocityUpdateMode = velocityUpdateMode;
        acoustics.DopplerLevel = dopplerLevel;
        acoustics.BypassReverbZones = bypassReverbZones;
        acoustics.BypassEffects = bypassEffects;
        acoustics.BypassListenerEffects = bypassListenerEffects;
        acoustics.CustomRolloff = rolloffCustomCurve;
        acoustics.SpatialBlend = panLevelCustomCurve;
        acoustics.Spread = spreadCustomCurve;
        acoustics.ReverbZoneMix = reverbZoneMixCustomCurve;
    }
}
