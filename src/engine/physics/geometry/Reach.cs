/*
 * Builds and pads axis-aligned boxes, and finds the stretch of a sweep in which one box overlaps
 * another.
 */
namespace Kiroa.Engine.Physics;

/// <summary>Rough tests with boxes, which spare most of the exact ones.</summary>
internal static class Reach
{
    public static Bounds Everywhere => new(Vector3.Zero, new(1e30f));

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point rather than zero keeps the origin out of a box that lies
        // elsewhere.
        var (min, max) = points.IsEmpty ? default : (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return Bounds.Between(min, max);
    }

    public static Bounds Widened(this Bounds bounds, float margin) =>
        bounds with
        {
            Size = bounds.Size + new Vector3(2 * margin),
        };

    /// <summary>The space that a moving box covers while it is inside another; none when it passes by.</summary>
    public static Bounds? Crossing(this Bounds moving, Vector3 direction, float distance, Bounds target)
    {
        var offset = target.Center - moving.Center;
        // Growing the target by the mover's extents lets the mover be treated as a single point.
        var room = target.Extents + moving.Extents + new Vector3(Gap.Touching);
        var (enter, leave) = (0f, distance);
        for (var axis = 0; axis < 3; axis++)
        {
            var (ahead, width, pace) = (offset[axis], room[axis], direction[axis]);
            if (pace == 0 && MathF.Abs(ahead) > width)
                return null;
            if (pace == 0)
                continue;
            // With 10 ahead, a width of 2 and a pace of 1, this axis overlaps from 8 to 12; all
            // axes must overlap at once.
            var (middle, half) = (ahead / pace, width / MathF.Abs(pace));
            (enter, leave) = (MathF.Max(enter, middle - half), MathF.Min(leave, middle + half));
            // Written as a negation so that NaN also counts as a miss.
            if (!(enter <= leave))
                return null;
        }
        // The box is centred halfway through the overlap and stretched by the way covered during
        // it.
        var size = moving.Size + Vector3.Abs(direction) * (leave - enter);
        return new Bounds(moving.Center + direction * ((enter + leave) / 2), size).Widened(Gap.Touching);
    }
}
