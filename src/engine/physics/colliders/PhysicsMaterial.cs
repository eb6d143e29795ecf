namespace Kiroa.Engine.Physics;

/// <summary>How a surface grips and bounces. Where two meet, the mean of each value counts.</summary>
public sealed class PhysicsMaterial : DataAsset
{
    private const float UsualFriction = 0.6f;

    [Authored]
    public float Friction
    {
        get;
        set => field = value >= 0 ? value : 0;
    } = UsualFriction;

    /// <summary>The share of its speed with which a body comes back: from 0 to 1.</summary>
    [Authored]
    public float Bounciness
    {
        get;
        set => field = value >= 0 ? MathF.Min(value, 1) : 0;
    }

    internal static (float Friction, float Bounciness) Between(ColliderBase one, ColliderBase other)
    {
        var (a, b) = (one.SharedMaterial.OrNull(), other.SharedMaterial.OrNull());
        return (
            ((a?.Friction ?? UsualFriction) + (b?.Friction ?? UsualFriction)) / 2,
            ((a?.Bounciness ?? 0) + (b?.Bounciness ?? 0)) / 2
        );
    }
}
