namespace Kiroa.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time: cubic between its keys, and level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = startTime == endTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new(startTime, startValue, slope, slope), new(endTime, endValue, slope, slope));
    }

    /// <summary>A smooth curve through (time, value) points in order of time, which never swings beyond them.</summary>
    public static Curve Through(IReadOnlyList<Vector2> points)
    {
        float Slope(int from) => (points[from + 1].Y - points[from].Y) / (points[from + 1].X - points[from].X);

        CurveKey KeyAt(Vector2 point, int index)
        {
            var (before, after) =
                points.Count < 2 ? (0, 0) : (Slope(Math.Max(index - 1, 0)), Slope(Math.Min(index, points.Count - 2)));
            var slope = before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
            return new(point.X, point.Y, slope, slope);
        }

        return new(points.Select(KeyAt));
    }

    public void SetKeys(IEnumerable<CurveKey> replacements) => keys = [.. replacements.OrderBy(key => key.Time)];

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Scalar.SmoothStep(from.Value, to.Value, t)
            + span * t * (1 - t) * (from.OutSlope * (1 - t) - to.InSlope * t);
    }
}
