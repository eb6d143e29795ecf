namespace Kiroa.Math;

/// <summary>Plane geometry, quaternion splines and ease curves. Its angles are in radians.</summary>
public static class MathUtils
{
    public const float PI_2 = MathF.PI / 2;
    public const float PI_3 = MathF.PI / 3;
    public const float PI_4 = MathF.PI / 4;
    public const float PI_5 = MathF.PI / 5;
    public const float PI_6 = MathF.PI / 6;
    public const float RAD_TO_DEG = Scalar.RadiansToDegrees;
    public const float DEG_TO_RAD = Scalar.DegreesToRadians;
    public const float EQUAL_EPSILON = 0.0001f;

    public static bool InRange<T>(T a, T low, T high)
        where T : INumber<T> => low <= a && a <= high;

    public static bool IsValid(float f) => float.IsFinite(f);

    public static bool IsValid(Vector2 v) => IsValid(v.X) && IsValid(v.Y);

    public static Vector2 RightNormal(Vector2 v) => new(v.Y, -v.X);

    public static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    public static float GetAngle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>The squared distance from c to the segment ab, whose nearest point d lies at the fraction t.</summary>
    public static float ClosestPtPointSegment(Vector2 a, Vector2 b, Vector2 c, out float t, out Vector2 d)
    {
        var (ab, ac) = (b - a, c - a);
        var along = Vector2.Dot(ac, ab);
        if (along <= 0 || along >= ab.LengthSquared())
        {
            (t, d) = along <= 0 ? (0, a) : (1, b);
            return Vector2.DistanceSquared(c, d);
        }
        t = along / ab.LengthSquared();
        d = a + ab * t;
        return ac.LengthSquared() - along * t + 0.000001f;
    }

    /// <summary>1 when the segments p1p2 and p3p4 cross at <paramref name="sol"/>, otherwise 0.</summary>
    public static int LinesIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 sol)
    {
        sol = Vector2.Zero;
        var (first, second, offset) = (p2 - p1, p4 - p3, p1 - p3);
        var denominator = Vector2.Cross(first, second);
        if (denominator == 0)
            return 0;
        var alongFirst = Vector2.Cross(second, offset) / denominator;
        var alongSecond = Vector2.Cross(first, offset) / denominator;
        var crossing = p1 + first * alongFirst;
        var isOutsideBox =
            Vector2.LessThanAny(crossing, Vector2.Min(p1, p2)) || Vector2.GreaterThanAny(crossing, Vector2.Max(p1, p2));
        if (!InRange(alongFirst, 0, 1) || !InRange(alongSecond, 0, 1) || isOutsideBox)
            return 0;
        sol = crossing;
        return 1;
    }

    public static float GetQuatLength(Quaternion q) => q.Length();

    public static Quaternion GetQuatConjugate(Quaternion q) => Quaternion.Conjugate(q);

    public static Quaternion GetQuatLog(Quaternion q)
    {
        var angle = MathF.Abs(q.W) < 1 ? MathF.Acos(q.W) : 0;
        return new(VectorPart(q) / Sinc(angle), 0);
    }

    public static Quaternion GetQuatExp(Quaternion q)
    {
        var angle = VectorPart(q).Length();
        return new(VectorPart(q) * Sinc(angle), MathF.Cos(angle));
    }

    /// <summary>Keeps to the arc from p to q, even where the one to -q is shorter.</summary>
    public static Quaternion Slerp(Quaternion p, Quaternion q, float t)
    {
        const double Tolerance = 0.00001;
        var cosine = Quaternion.Dot(p, q);
        if (1 + cosine <= Tolerance)
        {
            // Every arc leads to the opposite point, so take the one through a quaternion at right angles to p.
            var (sin, cos) = MathF.SinCos(t * MathF.PI);
            return p * cos + new Quaternion(-p.Y, p.X, -p.W, p.Z) * sin;
        }
        if (1 - cosine <= Tolerance)
            return p * (1 - t) + q * t;
        var arc = MathF.Acos(cosine);
        return p * (MathF.Sin((1 - t) * arc) / MathF.Sin(arc)) + q * (MathF.Sin(t * arc) / MathF.Sin(arc));
    }

    public static Quaternion GetQuatSquad(float t, Quaternion q0, Quaternion q1, Quaternion a0, Quaternion a1) =>
        Slerp(Slerp(q0, q1, t), Slerp(a0, a1, t), 2 * t * (1 - t));

    /// <summary>The control point at q1 of a spline through q0, q1 and q2.</summary>
    public static Quaternion GetSquadIntermediate(Quaternion q0, Quaternion q1, Quaternion q2)
    {
        var inverse = GetQuatConjugate(q1);
        return q1 * GetQuatExp((GetQuatLog(inverse * q0) + GetQuatLog(inverse * q2)) * -0.25f);
    }

    /// <summary>Speeds up until k1, runs evenly, and slows down from k2.</summary>
    public static float Ease(float t, float k1, float k2)
    {
        var (speedingUp, slowingDown) = (k1 / PI_2, (1 - k2) / PI_2);
        var distance =
            t < k1 ? speedingUp * (1 - MathF.Cos(t / k1 * PI_2))
            : t < k2 || k2 == 1 ? speedingUp + t - k1
            : speedingUp + k2 - k1 + slowingDown * MathF.Sin((t - k2) / (1 - k2) * PI_2);
        return distance / (speedingUp + k2 - k1 + slowingDown);
    }

    public static float Coserp(float from, float to, float t) => Scalar.Lerp(from, to, 1 - MathF.Cos(t * PI_2));

    public static float Sinerp(float from, float to, float t) => Scalar.Lerp(from, to, MathF.Sin(t * PI_2));

    public static float ConvertKMHtoMPS(float v) => v * 0.27778f;

    public static float ConvertMPStoKMH(float v) => v * 3.6f;

    private static Vector3 VectorPart(Quaternion q) => new(q.X, q.Y, q.Z);

    private static float Sinc(float angle) =>
        MathF.Abs(MathF.Sin(angle)) > EQUAL_EPSILON ? MathF.Sin(angle) / angle : 1;
}
