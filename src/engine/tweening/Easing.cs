using static Kiroa.Engine.Tweening.TweenEaseType;

namespace Kiroa.Engine.Tweening;

/// <summary>The ease curves. Each family is one "In" shape; its "Out" and "InOut" are that shape turned round.</summary>
public static class Easing
{
    /// <summary>The share of the way covered at a share of the time. Some eases leave the range from 0 to 1.</summary>
    public static float Evaluate(this TweenEaseType ease, float time, Curve? curve = null)
    {
        var t = Scalar.Clamp01(time);
        if (ease == AnimationCurve)
            return curve?.Evaluate(t) ?? t;
        if (ease == Punch)
            return t is 0 or 1 ? 0 : MathF.Sin(3 * MathF.Tau * t) * (1 - t) * (1 - t);
        if (ease == Linear || t is 0 or 1)
            return t;

        var variant = (ease - (ease > Punch ? BackIn : SineIn)) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(TweenEaseType family, float t) =>
        family switch
        {
            SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
            QuadIn => t * t,
            CubicIn => t * t * t,
            QuartIn => MathF.Pow(t, 4),
            QuintIn => MathF.Pow(t, 5),
            ExpoIn => MathF.Pow(2, 10 * (t - 1)),
            CircIn => 1 - MathF.Sqrt(1 - t * t),
            ElasticIn => In(ExpoIn, t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
            BackIn => t * t * (t + 1.7f * (t - 1)),
            BounceIn => HeightOfBall(1 - t),
            _ => t,
        };

    // Dropped from 1, each hop takes half the time of the one before and so reaches a quarter of its height.
    private static float HeightOfBall(float t)
    {
        var (fromPeak, halfHop) = (t * 2.75f, 1f);
        while (fromPeak > halfHop && halfHop > 0.125f)
            (fromPeak, halfHop) = (fromPeak - 1.5f * halfHop, halfHop / 2);
        return halfHop * halfHop - fromPeak * fromPeak;
    }
}
