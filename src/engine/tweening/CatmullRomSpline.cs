namespace Kiroa.Engine.Tweening;

/// <summary>
/// A uniform Catmull-Rom curve from the second of at least four nodes to the last but one; the outer two only shape its
/// ends. Points follow later edits of the list, but lengths stay as they were first measured.
/// </summary>
public class CatmullRomSpline(IReadOnlyList<Vector3> nodes)
{
    private const int SamplesInASection = 16;

    private float[]? distances;

    public float PathLength => (distances ?? Measure())[^1];

    /// <summary>The point at a parameter from 0 to 1, in which every section has the same share.</summary>
    public Vector3 GetPoint(float t)
    {
        var (a, b, c, d, u) = GetSection(t);
        return a + (b + (c + d * u) * u) * u;
    }

    /// <summary>The point at a share of the curve's length.</summary>
    public Vector3 GetPointOnPath(float share)
    {
        var table = distances ?? Measure();
        var distance = Scalar.Clamp01(share) * table[^1];
        var found = Array.BinarySearch(table, distance);
        var next = Math.Clamp(found < 0 ? ~found : found, 1, table.Length - 1);
        return GetPoint((next - 1 + Scalar.InverseLerp(table[next - 1], table[next], distance)) / (table.Length - 1));
    }

    /// <summary>Measures the curve: the distance from its start at even steps of the parameter.</summary>
    public float[] Measure()
    {
        var steps = Math.Max(nodes.Count - 3, 1) * SamplesInASection;
        distances = new float[steps + 1];
        for (var i = 1; i <= steps; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(GetPoint((i - 1f) / steps), GetPoint((float)i / steps));
        return distances;
    }

    /// <summary>The cubic a + bu + cu² + du³ that holds at a parameter, and the u there.</summary>
    protected (Vector3 A, Vector3 B, Vector3 C, Vector3 D, float U) GetSection(float t)
    {
        if (nodes.Count < 4)
            throw new InvalidOperationException("A spline needs at least four nodes.");
        var along = Scalar.Clamp01(t) * (nodes.Count - 3);
        var i = Math.Min((int)along, nodes.Count - 4);
        var (p0, p1, p2, p3) = (nodes[i], nodes[i + 1], nodes[i + 2], nodes[i + 3]);
        return (p1, (p2 - p0) / 2, (2 * p0 - 5 * p1 + 4 * p2 - p3) / 2, (3 * p1 - p0 - 3 * p2 + p3) / 2, along - i);
    }
}
