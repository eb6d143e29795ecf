/*
 * Shakes a transform by setting its chosen values to random offsets that shrink as the tween
 * proceeds. Capture must run before Apply, which draws each offset around the captured values and
 * not the present ones, so offsets never add up.
 */
namespace Kiroa.Engine.Tweening;

/// <summary>What a shake moves.</summary>
[Flags]
public enum TweenShakeType
{
    Position = 1,
    Scale = 2,
    Eulers = 4,
}

/// <summary>Throws a transform about at random around its start.</summary>
internal sealed class ShakeProperty(Vector3 magnitude, TweenShakeType type, int frameMod, bool local) : TweenProperty
{
    private Vector3 position;
    private Vector3 scale;
    private Vector3 angles;
    /// <summary>
    /// Counts the calls between the two ends when frameMod is above 1; with 3, the third and sixth
    /// move the target.
    /// </summary>
    private int steps;

    protected override void Capture(object target)
    {
        var transform = (Transform)target;
        scale = transform.LocalScale;
        (position, angles) = local
            ? (transform.LocalPosition, transform.LocalEulerAngles)
            : (transform.Position, transform.EulerAngles);
    }

    protected override void Apply(object target, float time, float way)
    {
        // Both ends skip the frame count and have no reach, so the target lands exactly on its
        // captured values.
        var isAtRest = time is 0 or 1;
        if (!isAtRest && frameMod > 1 && ++steps % frameMod != 0)
            return;
        // The further of time and way sets the fade: magnitude 2, time 0.25 and way 0.5 give a
        // reach of 1. An ease that overshoots to 1.2 is clamped to 0.
        var reach = isAtRest ? Vector3.Zero : magnitude * Scalar.Clamp01(1 - MathF.Max(time, way));
        var transform = (Transform)target;
        if ((type & TweenShakeType.Scale) != 0)
            transform.LocalScale = Jitter(scale, reach);
        if ((type & TweenShakeType.Position) != 0 && local)
            transform.LocalPosition = Jitter(position, reach);
        else if ((type & TweenShakeType.Position) != 0)
            transform.Position = Jitter(position, reach);
        if ((type & TweenShakeType.Eulers) != 0 && local)
            transform.LocalEulerAngles = Jitter(angles, reach);
        else if ((type & TweenShakeType.Eulers) != 0)
            transform.EulerAngles = Jitter(angles, reach);
    }

    private static Vector3 Jitter(Vector3 centre, Vector3 reach) =>
        centre + reach * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
}
