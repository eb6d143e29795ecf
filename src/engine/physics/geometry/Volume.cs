namespace Kiroa.Engine.Physics;

/// <summary>A convex piece of space to cast or to test with: a point, a sphere, a box or a capsule.</summary>
/// <remarks>All four are a box-shaped core, which may have no size, padded all round by a radius.</remarks>
public readonly record struct Volume
{
    public Vector3 Center { get; internal init; }
    internal Quaternion Rotation { get; init; }
    internal Vector3 Core { get; init; }
    internal float Radius { get; init; }

    /// <summary>When there are any, their hull takes the place of the core: a mesh, or one of its triangles.</summary>
    internal ReadOnlyMemory<Vector3> Corners { get; init; }

    /// <summary>Which triangle of its mesh this is.</summary>
    internal int Face { get; init; }

    internal bool IsRound => Core.Equals(Vector3.Zero) && Corners.IsEmpty;

    internal bool IsFinite() => (Center + Core).IsFinite() && Rotation.IsFinite() && float.IsFinite(Radius);

    internal Pose Pose => new(Center, Rotation);

    internal Bounds LocalBounds =>
        Corners.IsEmpty ? new(Vector3.Zero, 2 * (Core + new Vector3(Radius))) : Reach.Around(Corners.Span);

    internal Bounds Bounds =>
        Corners.IsEmpty
            ? Pose.Place(new Bounds(Vector3.Zero, 2 * Core)).Widened(Radius)
            : Pose.Place(Reach.Around(Corners.Span));

    public static Volume Point(Vector3 position) => Sphere(position, 0);

    public static Volume Sphere(Vector3 center, float radius) => Padded(center, default, Quaternion.Identity, radius);

    public static Volume Box(Vector3 center, Vector3 halfSize, Quaternion orientation) =>
        Padded(center, halfSize, orientation, 0);

    /// <summary>The two points are the centres of the rounded ends.</summary>
    public static Volume Capsule(Vector3 point1, Vector3 point2, float radius) =>
        Padded(
            (point1 + point2) / 2,
            Vector3.Up * (Vector3.Distance(point1, point2) / 2),
            Quaternion.FromTo(Vector3.Up, point2 - point1),
            radius
        );

    internal static Volume Padded(Vector3 center, Vector3 core, Quaternion rotation, float radius) =>
        new()
        {
            Center = center,
            Core = Vector3.Abs(core),
            Rotation = rotation.Normalized,
            Radius = MathF.Abs(radius),
        };

    internal Volume Moved(Vector3 offset) => this with { Center = Center + offset };

    internal Volume PlacedBy(Pose frame) =>
        this with
        {
            Center = frame.Place(Center),
            Rotation = frame.Rotation * Rotation,
        };

    internal Vector3 Farthest(Vector3 direction)
    {
        var local = Quaternion.Conjugate(Rotation) * direction;
        var farthest = Vector3.CopySign(Core, local);
        var best = float.NegativeInfinity;
        foreach (var corner in Corners.Span)
            if (Vector3.Dot(corner, local) is var along && along > best)
                (best, farthest) = (along, corner);
        var padding = direction.Length() is > 0 and var length ? direction * (Radius / length) : default;
        return Pose.Place(farthest) + padding;
    }
}
