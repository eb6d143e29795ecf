namespace Kiroa.Engine;

/// <summary>A gradient: colours at places from 0 to 1, blended evenly. Without any it is white.</summary>
public sealed class ColorRamp(params IEnumerable<(float Time, Color Color)> stops)
{
    private readonly (float Time, Color Color)[] stops = [.. stops.OrderBy(stop => stop.Time)];

    public Color Evaluate(float time)
    {
        if (stops.Length == 0)
            return Color.White;
        var next = 0;
        while (next < stops.Length - 1 && stops[next].Time < time)
            next++;
        var (from, to) = (stops[Math.Max(next - 1, 0)], stops[next]);
        return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
    }
}
