using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Engine.Audio;
using Kiroa.General;
using Kiroa.Playback;

namespace Kiroa.Audio;

/// <summary>The category of a sound. A custom one is named by the sound.</summary>
public enum CategoryType
{
    Sfx,
    Music,
    Custom,
}

/// <summary>How the clips of a sound follow each other.</summary>
public enum LoopType
{
    None,
    Clip,
    Sequence,
    SequenceLoopLast,
    SequenceRandomOrder,
    SequenceOnce,
}

/// <summary>An authored sound: its clips, how they are chosen and repeated, and how it is heard. Its name is its id.</summary>
public sealed class AudioObject : DataAsset, IReadsContent
{
    private const string ClipKey = "clip";

    private static readonly string[] keysOfEveryClip =
    [
        "pitch",
        "randomPitch",
        "randomVolume",
        "randomDelay",
        "pan",
        "fadeIn",
        "fadeOut",
    ];

    [Authored]
    private PickType pickClipType;

    [Authored]
    private LoopType loopType;

    [Authored, VerifyNotEmpty]
    private AudioObjectClip[] audioClips = [];

    [Authored]
    private CategoryType categoryType;

    [Authored]
    private string category = "Custom";

    [Authored]
    public float Volume { get; private set; } = 1;

    /// <summary>Seconds added to the delay of every clip.</summary>
    [Authored]
    public float Delay { get; private set; }

    /// <summary>For callers to read; playback does not heed it.</summary>
    [Authored]
    public float PlaybackInterval { get; private set; }

    /// <summary>0 or less is no limit.</summary>
    [Authored]
    public int MaxSimultaneousPlaybacks { get; private set; }

    /// <inheritdoc cref="PlaybackInterval"/>
    [Authored]
    public bool StopOnSceneLoad { get; private set; } = true;

    /// <summary>Where the first clip starts, as a share of its length.</summary>
    [Authored, MinMaxRange(0, 1)]
    public MinMaxFloat RandomStartSample { get; private set; }

    [Authored]
    public SourceAttributes Attributes { get; private set; } = new();

    public PickType PickClipType => pickClipType;
    public LoopType Loop => loopType;
    public AudioObjectClip[] Clips => audioClips;

    public string Category =>
        categoryType switch
        {
            CategoryType.Sfx => AudioManager.sfxCategoryId,
            CategoryType.Music => AudioManager.musicCategoryId,
            _ => category,
        };

    public RolloffShape RolloffMode => Attributes.rolloffMode;
    public float MinDistance => Attributes.minDistance;
    public float MaxDistance => Attributes.maxDistance;
    public SpeedSampling VelocityUpdateMode => Attributes.velocityUpdateMode;
    public float DopplerLevel => Attributes.dopplerLevel;
    public bool BypassReverbZones => Attributes.bypassReverbZones;
    public bool BypassEffects => Attributes.bypassEffects;
    public bool BypassListenerEffects => Attributes.bypassListenerEffects;
    public bool IgnoreListenerPause => Attributes.ignoreListenerPause;
    public bool IgnoreListenerVolume => Attributes.ignoreListenerVolume;
    public int Priority => Attributes.priority;
    public AudioMixerGroup? OutputAudioMixerGroup => Attributes.outputAudioMixerGroup;
    public float Spread => Attributes.spreadCustomCurve.Evaluate(0);
    public float SpatialBlend => Attributes.panLevelCustomCurve.Evaluate(0);
    public float ReverbZoneMix => Attributes.reverbZoneMixCustomCurve.Evaluate(0);

    public Curve? GetCustomCurve(DistanceCurve type) =>
        type switch
        {
            DistanceCurve.CustomRolloff => Attributes.rolloffCustomCurve,
            DistanceCurve.SpatialBlend => Attributes.panLevelCustomCurve,
            DistanceCurve.ReverbZoneMix => Attributes.reverbZoneMixCustomCurve,
            DistanceCurve.Spread => Attributes.spreadCustomCurve,
            _ => null,
        };

    /// <summary>
    /// The short form: <c>clip</c>, or the whole value, names a recording or several to choose from, and what all clips
    /// have in common stands beside it.
    /// </summary>
    void IReadsContent.Read(ContentNode node)
    {
        if (node.IsMapping)
            node.FillMembers(this, [ClipKey, .. keysOfEveryClip]);
        if ((node.IsMapping ? node[ClipKey] : node)?.Items is { } names)
        {
            var model = (audioClips.FirstOrDefault() ?? new()) with { probability = 1f / names.Count };
            audioClips = [.. names.Select(name => model with { clip = name.Read<AudioClip>() })];
            if (names.Count > 1 && pickClipType == PickType.Disabled && loopType is LoopType.None or LoopType.Clip)
                pickClipType = PickType.Random;
        }
        if (!keysOfEveryClip.Any(key => node[key] is not null))
            return;
        audioClips = audioClips is [] ? [new()] : audioClips;
        foreach (var clip in audioClips)
            node.FillMembers(clip, [.. node.Entries.Select(entry => entry.Key).Except(keysOfEveryClip)]);
    }
}
