/*
 * Eases through evenly spaced points as progress runs from 0 to 1, so that a pitch, cutoff or gain
 * can be a list or one plain number.
 */
namespace Wendrel.Art.Sounds;

/// <summary>A value that glides through evenly spaced points over the length of a sound.</summary>
[System.Runtime.CompilerServices.CollectionBuilder(typeof(Contour), nameof(Through))]
public sealed class Contour(float[] points)
{
    public static Contour Through(ReadOnlySpan<float> points) => new([.. points]);

    public static implicit operator Contour(float value) => [value];

    public static Contour operator *(Contour contour, float factor) =>
        [.. contour.Points.Select(point => point * factor)];

    private float[] Points => points;

    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        var blend = place - index;
        // The slope is flat at each point. For [0, 1, 0.35f, 0] at 0.5, place is 1.5, blend 0.5
        // and the result 0.675. At progress 1 the index is already the last, hence the Min.
        return float.Lerp(
            points[index],
            points[Math.Min(index + 1, points.Length - 1)],
            blend * blend * (3 - 2 * blend)
        );
    }

    public IEnumerator<float> GetEnumerator() => points.AsEnumerable().GetEnumerator();
}
