namespace Kiroa.Engine.Audio;

/// <summary>How a sound gets quieter between its minimum and its maximum distance.</summary>
public enum RolloffShape
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Evenly down to silence.</summary>
    Linear,
    Custom,
}

/// <summary>A setting of a source that can follow a curve over the distance, where 1 is the maximum distance.</summary>
public enum DistanceCurve
{
    CustomRolloff,
    SpatialBlend,
    ReverbZoneMix,
    Spread,
}

/// <summary>When a source's speed is measured. It matters in slow motion, where not every frame has a physics step.</summary>
public enum SpeedSampling
{
    /// <summary>As <see cref="Dynamic"/>.</summary>
    Auto,

    /// <summary>After physics steps, for a source that moves in them.</summary>
    Fixed,

    /// <summary>In every frame.</summary>
    Dynamic,
}
