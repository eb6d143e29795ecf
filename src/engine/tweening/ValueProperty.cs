/*
 * Moves one value of a tween's target from a captured start to an end. Capture has to run before
 * Apply, because it fixes both ends of the way. The arithmetic is looked up when the property is
 * made, so a type without an entry throws there, not during play.
 */
namespace Kiroa.Engine.Tweening;

/// <summary>Takes a value from what it is to an end value, and beyond it where the ease overshoots.</summary>
internal sealed class ValueProperty<TTarget, T>(Func<TTarget, T> get, Action<TTarget, T> set, T end, bool relative)
    : TweenProperty
    where T : struct
{
    private readonly Arithmetic<T> arithmetic = Arithmetic.Of<T>();
    private T from;
    private T to;

    protected override void Capture(object target)
    {
        from = get((TTarget)target);
        // A start of 3 and a relative end of 2 give 5.
        to = relative ? arithmetic.Add(from, end) : end;
    }

    /// <summary>
    /// The exact ends skip the blend and so its rounding; a way of 1.2 goes on past the end.
    /// </summary>
    protected override void Apply(object target, float time, float way) =>
        set(
            (TTarget)target,
            way switch
            {
                0 => from,
                1 => to,
                _ => arithmetic.Blend(from, to, way),
            }
        );
}

/// <summary>How values of one type are blended and offset.</summary>
internal sealed record Arithmetic<T>(Func<T, T, float, T> Blend, Func<T, T, T> Add);

/// <summary>The types that can be tweened.</summary>
internal static class Arithmetic
{
    /// <summary>
    /// Ints are rounded after the blend: 0 to 10 at 0.26 gives 3.
    /// </summary>
    private static readonly object[] known =
    [
        new Arithmetic<float>(Scalar.LerpUnclamped, (a, b) => a + b),
        new Arithmetic<int>((a, b, t) => Scalar.RoundToInt(Scalar.LerpUnclamped(a, b, t)), (a, b) => a + b),
        new Arithmetic<Vector2>(Vector2.LerpUnclamped, Vector2.Add),
        new Arithmetic<Vector3>(Vector3.LerpUnclamped, Vector3.Add),
        new Arithmetic<Color>(Color.LerpUnclamped, (a, b) => a + b),
        new Arithmetic<Quaternion>(
            (a, b, t) => Quaternion.Slerp(a.Normalized, b.Normalized, t).Normalized,
            (a, b) => a * b.Normalized
        ),
    ];

    public static Arithmetic<T> Of<T>() =>
        (Arithmetic<T>?)Array.Find(known, candidate => candidate is Arithmetic<T>)
        ?? throw new NotSupportedException($"A {typeof(T).Name} cannot be tweened.");
}
