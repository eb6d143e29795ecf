namespace Kiroa.Engine.Navigation;

/// <summary>A straight piece between two points of the ground, seen from above.</summary>
internal readonly record struct Line(Vector2 From, Vector2 To)
{
    public Vector2 Way => To - From;

    public float Length => Way.Length();

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The second coordinate at a first one.</summary>
    public float At(float x) => float.Lerp(From.Y, To.Y, (x - From.X) / (To.X - From.X));

    public Vector2 PointAt(float share) => Vector2.LerpClamped(From, To, share);

    /// <summary>The share of the way along at which a point lies, before the start or past the end too.</summary>
    public float ShareOf(Vector2 point) =>
        Way.LengthSquared() is > 0 and var squared ? Vector2.Dot(point - From, Way) / squared : 0;

    public Vector2 Nearest(Vector2 point) => PointAt(ShareOf(point));

    /// <summary>The share of the way along at which the other's endless line crosses; not finite for a parallel one.</summary>
    public float ShareAt(Line other) => Cross(other.From - From, other.Way) / Cross(Way, other.Way);

    /// <summary>The point of this line over which the way between two others is shortest.</summary>
    public Vector2 BestCrossing(Vector2 start, Vector2 end)
    {
        var (before, after) = (MathF.Abs(Cross(Way, start - From)), MathF.Abs(Cross(Way, end - From)));
        return before > 0
            ? PointAt(float.Lerp(ShareOf(start), ShareOf(end), before / (before + after)))
            : Nearest(start);
    }
}
