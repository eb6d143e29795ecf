/*
 * Holds two float ends that content can set, and draws, blends, clamps, tests and shifts by them.
 */
namespace Kiroa.General;

/// <summary>An authored range of numbers, such as a delay or a pitch. Written <c>[min, max]</c>.</summary>
[Serializable, Authored]
public record struct MinMaxFloat(float min, float max) : IReadsContent
{
    /// <summary>
    /// Declared as fields, which take the place of the properties that the record would generate
    /// from its parameters.
    /// </summary>
    public float min = min;
    public float max = max;

    /// <summary>Both ends included.</summary>
    public readonly float RandomRange() => Rng.Range(min, max);

    public readonly float Lerp(float t) => Scalar.Lerp(min, max, t);

    public readonly float Clamp(float value) => Scalar.Clamp(value, min, max);

    public readonly MinMaxFloat Scale(float f) => new(min * f, max * f);

    /// <summary>
    /// For [1, 3], the value 3 is inside by default and outside when exclusive.
    /// </summary>
    public readonly bool InsideRange(float f, bool exclusive = false) =>
        exclusive ? min < f && f < max : min <= f && f <= max;

    public static MinMaxFloat operator +(MinMaxFloat range, float f) => new(range.min + f, range.max + f);

    public static MinMaxFloat operator -(MinMaxFloat range, float f) => range + -f;

    /// <summary>
    /// Passes the present ends as defaults: { max: 3 } read over [1, 2] gives [1, 3].
    /// </summary>
    void IReadsContent.Read(ContentNode node) => (min, max) = RangeForm.Read(node, min, max);
}
