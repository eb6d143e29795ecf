namespace Kiroa.Engine;

/// <summary>The one source of chance. The same seed and the same input give the same game.</summary>
public static class Rng
{
    private static readonly PerWorld<ulong> state = new(() => (ulong)World.Current.Options.Seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => (Next() >> 40) / (float)0xffffff;

    public static Vector2 PointInDisc
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 PointOnSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return (new Vector2(cos, sin) * MathF.Sqrt(1 - height * height)).WithZ(height);
        }
    }

    public static Vector3 PointInBall => PointOnSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation =>
        Quaternion.LookRotation(PointOnSphere) * Quaternion.AngleAxis(Value * 360, Vector3.Forward);

    /// <summary>Never <paramref name="max"/> itself, unless it equals <paramref name="min"/>.</summary>
    public static int Range(int min, int max) =>
        min == max ? min : (int)(min + (long)(Next() >> 1) % Math.Abs((long)max - min) * (max > min ? 1 : -1));

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => Scalar.LerpUnclamped(min, max, Value);

    // SplitMix64.
    private static ulong Next()
    {
        var bits = state.Value += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
