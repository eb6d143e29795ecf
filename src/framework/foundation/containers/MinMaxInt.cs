/*
 * Holds two whole ends that content can set, and draws, tests, scales and shifts by them.
 */
namespace Kiroa.General;

/// <summary>An authored range of whole numbers. Written <c>[min, max]</c>. Fractions are cut off towards zero.</summary>
[Serializable, Authored]
public record struct MinMaxInt(int min, int max) : IReadsContent
{
    public int min = min;
    public int max = max;

    /// <summary>
    /// The upper bound of the draw is left out, hence the added one: [1, 3] gives 1 or 2, and also
    /// 3 when inclusive.
    /// </summary>
    public readonly int RandomRange(bool inclusive = false) => Rng.Range(min, inclusive ? max + 1 : max);

    public readonly bool InsideRange(int i, bool exclusive = false) =>
        exclusive ? min < i && i < max : min <= i && i <= max;

    public readonly MinMaxInt Scale(float f) => new((int)(min * f), (int)(max * f));

    /// <summary>
    /// Adds first and cuts afterwards: [-2, 2] plus 0.5 gives -1.5 and 2.5, and so [-1, 2].
    /// </summary>
    public static MinMaxInt operator +(MinMaxInt range, float f) => new((int)(range.min + f), (int)(range.max + f));

    public static MinMaxInt operator -(MinMaxInt range, float f) => range + -f;

    /// <summary>
    /// Whole numbers have their own overload, so large ones are not rounded by a detour through
    /// float.
    /// </summary>
    public static MinMaxInt operator +(MinMaxInt range, int i) => new(range.min + i, range.max + i);

    public static MinMaxInt operator -(MinMaxInt range, int i) => range + -i;

    void IReadsContent.Read(ContentNode node) => (min, max) = RangeForm.Read(node, min, max);
}
