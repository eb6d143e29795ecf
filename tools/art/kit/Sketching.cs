namespace Wendrel.Art.Kit;

/// <summary>The short words of sculpting and animating. Metres and degrees; +x is right, +y up and +z forward.</summary>
public static class Sketching
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 Unit(Vector3 direction) =>
        direction.LengthSquared() > 1e-24f ? Vector3.Normalize(direction) : Vector3.UnitY;

    public static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);

    /// <summary>The level direction at a heading: 0 is forward and 90 is right.</summary>
    public static Vector3 Heading(float degrees) => V(Sin(degrees), 0, Cos(degrees));

    /// <summary>Positive pitch lowers the nose, positive yaw turns right, positive roll leans left.</summary>
    public static Quaternion Angles(float pitch = 0, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Swing(Vector3 from, Vector3 to)
    {
        (from, to) = (Unit(from), Unit(to));
        var closeness = 1 + Vector3.Dot(from, to);
        return closeness < 1e-6f ? new(Across(from), 0) : Quaternion.Normalize(new(Vector3.Cross(from, to), closeness));
    }

    /// <summary>Some direction at right angles to the given one.</summary>
    public static Vector3 Across(Vector3 direction) =>
        Unit(Vector3.Cross(direction, MathF.Abs(Unit(direction).X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the lower.</summary>
    public static float Ramp(float value, float from, float to)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Eases up to 1 after <paramref name="from"/>, stays, and is back at 0 by <paramref name="to"/>.</summary>
    public static float Hold(float value, float from, float to, float ease) =>
        Ramp(value, from, from + ease) * Ramp(value, to, to - ease);

    /// <summary>A sine that goes round once while <paramref name="turns"/> grows by 1.</summary>
    public static float Wave(float turns) => float.SinPi(2 * turns);

    /// <summary>Eases from key to key, and holds the first and the last.</summary>
    public static float Keys(float time, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Ramp(time, keys[i - 1].Time, keys[i].Time));
        return keys[^1].Value;
    }

    /// <summary>A smooth path that passes through the points as its argument goes from 0 to 1.</summary>
    public static Func<float, Vector3> Through(params Vector3[] points) =>
        along =>
        {
            var scaled = along * (points.Length - 1);
            var i = Math.Clamp((int)scaled, 0, points.Length - 2);
            var (t, b, c) = (scaled - i, points[i], points[i + 1]);
            var a = i > 0 ? points[i - 1] : 2 * b - c;
            var d = i + 2 < points.Length ? points[i + 2] : 2 * c - b;
            return b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
        };

    /// <summary>A number from 0 to 1 that looks random and is always the same for the same arguments.</summary>
    public static float Chance(int a, int b = 0, int c = 0)
    {
        var bits = (uint)(a * 374761393 + b * 668265263 + c * 1440662683 + 1013904223);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xffff) / 65535f;
    }

    /// <summary>Smooth noise from -1 to 1, with bumps about one unit apart.</summary>
    public static float Noise(Vector3 point)
    {
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        float Row(int j, int k) => float.Lerp(Chance(x, j, k), Chance(x + 1, j, k), Ramp(point.X, x, x + 1));
        float Layer(int k) => float.Lerp(Row(y, k), Row(y + 1, k), Ramp(point.Y, y, y + 1));
        return float.Lerp(Layer(z), Layer(z + 1), Ramp(point.Z, z, z + 1)) * 2 - 1;
    }
}
