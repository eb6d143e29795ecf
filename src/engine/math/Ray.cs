namespace Kiroa.Engine;

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the plane lies ahead. The distance is negative for one behind, and 0 for a parallel one.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Vector3.Dot(Direction, plane.Normal);
        distance = MathF.Abs(approach) < 1e-7f ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }

    /// <summary>Whether it passes through the box, or starts inside it.</summary>
    public bool Crosses(in Bounds box)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step) = (Origin[axis], Direction[axis]);
            if (MathF.Abs(step) < 1e-7f)
            {
                if (from < box.Min[axis] || from > box.Max[axis])
                    return false;
                continue;
            }
            var (enter, leave) = ((box.Min[axis] - from) / step, (box.Max[axis] - from) / step);
            (near, far) = (MathF.Max(near, MathF.Min(enter, leave)), MathF.Min(far, MathF.Max(enter, leave)));
            if (near > far)
                return false;
        }
        return true;
    }

    /// <summary>
    /// How far ahead it meets a triangle; null where it passes by, or, when only the front counts, where the corners
    /// run anticlockwise as seen from the origin.
    /// </summary>
    public float? Meets(Vector3 a, Vector3 b, Vector3 c, bool onlyFront = false)
    {
        var (ab, ac, fromA) = (b - a, c - a, Origin - a);
        var across = Vector3.Cross(Direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (determinant == 0 || onlyFront && determinant < 0)
            return null;
        var u = Vector3.Dot(fromA, across) / determinant;
        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(Direction, up) / determinant;
        var distance = Vector3.Dot(ac, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
