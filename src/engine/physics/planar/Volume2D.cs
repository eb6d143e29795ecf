namespace Kiroa.Engine.Physics;

/// <summary>A convex piece of the plane to cast or to test with. Angles are in degrees, anticlockwise.</summary>
public readonly record struct Volume2D
{
    private Volume2D(Vector2 center, Vector2 core, float angle, float radius)
    {
        // The 3D geometry does the work. Every shape lies at z = 0, too thick for the way out of it to be along z.
        core = Vector2.Abs(core);
        var thickness = core.Equals(Vector2.Zero) ? 0 : core.X + core.Y + MathF.Abs(radius);
        Solid = Volume.Padded(center.WithZ(0), core.WithZ(thickness), PlanarSpace.Turn(angle), radius);
    }

    internal Volume Solid { get; }

    public static Volume2D Point(Vector2 position) => Circle(position, 0);

    public static Volume2D Circle(Vector2 center, float radius) => new(center, default, 0, radius);

    public static Volume2D Box(Vector2 center, Vector2 size, float angle = 0) => new(center, size / 2, angle, 0);

    /// <summary>The upright rectangle between two opposite corners.</summary>
    public static Volume2D Area(Vector2 pointA, Vector2 pointB) => Box((pointA + pointB) / 2, pointB - pointA);

    public static Volume2D Capsule(Vector2 center, Vector2 size, CapsuleAxis2D direction, float angle = 0)
    {
        var (half, along) = (Vector2.Abs(size) / 2, direction == CapsuleAxis2D.Vertical ? 1 : 0);
        var radius = half[1 - along];
        return new(center, Vector2.Zero.WithElement(along, MathF.Max(0, half[along] - radius)), angle, radius);
    }
}

/// <summary>Which way a 2D capsule lies before it is turned.</summary>
public enum CapsuleAxis2D
{
    Vertical = 0,
    Horizontal = 1,
}
