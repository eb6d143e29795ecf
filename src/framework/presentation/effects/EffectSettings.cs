using Kiroa.Attributes;
using Kiroa.General;
using Kiroa.Playback;

namespace Kiroa.EffectSystem;

/// <summary>How the entries of an effect follow each other.</summary>
public enum LoopType
{
    None,
    Effect,
    Sequence,
    SequenceLoopLast,
    SequenceRandomOrder,
    SequenceOnce,
}

/// <summary>One template that an effect can spawn.</summary>
[Authored]
public sealed class Effect : IPlaylistEntry
{
    public string Name { get; set; } = "";
    public SceneObject? Template { get; set; }
    public float Delay { get; set; }

    [MinMaxRange(0, 10)]
    public MinMaxFloat RandomDelay { get; set; }

    public float Probability { get; set; } = 1;
}

/// <summary>An authored visual effect: its templates, and how they are chosen and repeated. Its name is its id.</summary>
public sealed class EffectSettings : DataAsset
{
    [Authored]
    private PickType pickType;

    [Authored]
    private LoopType loopType;

    /// <summary>Ends each entry after <see cref="Time"/> seconds, instead of starting it and waiting for its end.</summary>
    [Authored]
    public bool UseTimeout { get; private set; }

    [Authored]
    public float Time { get; private set; } = 1;

    /// <summary>Seconds added to the delay of every entry.</summary>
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

    [Authored]
    public Effect[] Effects { get; private set; } = [];

    public PickType PickEffectType => pickType;
    public LoopType Loop => loopType;
}
