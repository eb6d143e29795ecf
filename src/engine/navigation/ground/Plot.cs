/*
 * Holds a patch's outline as seen from above, with the plane it lies in. The constructor brings
 * the corners into the world and snaps their x; afterwards Contains tells whether a point is
 * inside the outline, and Lift gives a point its height on the plane.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>An authored patch as it lies in the world.</summary>
internal sealed class Plot
{
    /// <summary>Every x is a multiple of this, so cells that meet side by side do so exactly.</summary>
    public const float Grain = 1f / 512;

    private readonly Vector3 origin;
    private readonly Vector2 min;
    private readonly Vector2 max;

    public Plot(NavPatch patch, Transform transform, bool isHole)
    {
        (Area, IsHole, origin, Up) = (patch.Area, isHole, transform.Position, transform.Up);
        Corners =
        [
            .. patch
                .Corners(isHole)
                .Select(corner => transform.TransformPoint(new(corner.X, 0, corner.Y)))
                .Where(corner => corner.IsFinite())
                .Select(corner => new Vector2(Snap(corner.X), corner.Z)),
        ];
        min = Corners.Aggregate(Vector2.PositiveInfinity, Vector2.Min);
        max = Corners.Aggregate(Vector2.NegativeInfinity, Vector2.Max);
    }

    public Vector2[] Corners { get; }
    public int Area { get; }
    public bool IsHole { get; }
    public Vector3 Up { get; }

    public static float Snap(float x) => MathF.Round(x / Grain) * Grain;

    public Vector3 Lift(Vector2 point) =>
        new(point.X, origin.Y - Vector2.Dot(Up.XZ, point - origin.XZ) / Up.Y, point.Y);

    public bool Contains(Vector2 point)
    {
        // Also turns away an outline without corners, whose bounds are infinite, before the last
        // corner is read.
        if (Vector2.LessThanAny(point, min) || Vector2.GreaterThanAny(point, max))
            return false;
        var inside = false;
        var from = Corners[^1];
        foreach (var to in Corners)
        {
            // Counts the sides above the point; an odd number means inside. A side with both ends
            // at one x never counts, so At does not divide by zero.
            inside ^= from.X < point.X != to.X < point.X && new Line(from, to).At(point.X) > point.Y;
            from = to;
        }
        return inside;
    }
}
