namespace Kiroa.Engine.Audio;

/// <summary>How a source's place and motion change its sound. Curves run over the distance, where 1 is the maximum.</summary>
[Authored]
public sealed class Acoustics
{
    private const float SpeedOfSound = 343;

    private float lastDistance = float.NaN;
    private float secondsSinceMeasured;
    private float recession;

    public RolloffShape RolloffMode { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;
    public Curve? CustomRolloff { get; set; }

    /// <summary>0, as without a curve, is the same everywhere; 1 comes wholly from the source's place.</summary>
    public Curve? SpatialBlend { get; set; }

    /// <summary>The angle that the sound fills: 0 is a point, and 180 comes from both sides alike.</summary>
    public Curve? Spread { get; set; }

    /// <summary>How much approaching raises the pitch and receding lowers it.</summary>
    public float DopplerLevel { get; set; } = 1;
    public SpeedSampling VelocityUpdateMode { get; set; }

    /// <summary>Only kept: the mixer has no effects and no reverberation for it to act on.</summary>
    public Curve? ReverbZoneMix { get; set; }

    /// <inheritdoc cref="ReverbZoneMix"/>
    public bool BypassEffects { get; set; }

    /// <inheritdoc cref="ReverbZoneMix"/>
    public bool BypassListenerEffects { get; set; }

    /// <inheritdoc cref="ReverbZoneMix"/>
    public bool BypassReverbZones { get; set; }

    public void SetCustomCurve(DistanceCurve type, Curve? curve) =>
        _ = type switch
        {
            DistanceCurve.CustomRolloff => CustomRolloff = curve,
            DistanceCurve.SpatialBlend => SpatialBlend = curve,
            DistanceCurve.ReverbZoneMix => ReverbZoneMix = curve,
            DistanceCurve.Spread => Spread = curve,
            _ => null,
        };

    internal void ForgetMotion() => (lastDistance, recession) = (float.NaN, 0);

    internal (float Loudness, float Pan, float Doppler) Hear(Transform source, Transform listener)
    {
        var offset = source.Position - listener.Position;
        var distance = offset.Length();
        var share = distance / MaxDistance;
        var blend = Scalar.Clamp01(SpatialBlend?.Evaluate(share) ?? 0);
        if (blend == 0)
            return (1, 0, 1);

        MeasureRecession(distance);
        var narrowness = MathF.Cos((Spread?.Evaluate(share) ?? 0) / 2 * Scalar.DegreesToRadians);
        return (
            Scalar.Lerp(1, Rolloff(distance), blend),
            Vector3.Dot(offset.Normalized, listener.Right) * narrowness * blend,
            1 / Math.Clamp(1 + recession * DopplerLevel * blend / SpeedOfSound, 0.5f, 2)
        );
    }

    private void MeasureRecession(float distance)
    {
        secondsSinceMeasured += Time.UnscaledDeltaTime;
        if (VelocityUpdateMode == SpeedSampling.Fixed && !World.Current.Clock.HasStepped)
            return;
        var speed = (distance - lastDistance) / secondsSinceMeasured;
        // Anything faster than this has been moved, not driven.
        recession = Scalar.Lerp(recession, MathF.Abs(speed) < SpeedOfSound / 4 ? speed : 0, 0.2f);
        (lastDistance, secondsSinceMeasured) = (distance, 0);
    }

    private float Rolloff(float distance) =>
        RolloffMode switch
        {
            RolloffShape.Custom => CustomRolloff?.Evaluate(distance / MaxDistance) ?? 1,
            _ when distance <= MinDistance => 1,
            RolloffShape.Linear => 1 - Scalar.InverseLerp(MinDistance, MaxDistance, distance),
            _ => MinDistance / MathF.Min(distance, MaxDistance),
        };
}
