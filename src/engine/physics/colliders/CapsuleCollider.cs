/*
 * Models a capsule as a core segment padded by a radius. Place stores half the segment's length in
 * Core, and Weigh doubles it back, so the two must change together.
 */
namespace Kiroa.Engine.Physics;

/// <summary>A rod with rounded ends, lying along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    [Authored]
    public CapsuleAxis Direction
    {
        get;
        set => Reshape(ref field, value);
    } = CapsuleAxis.Y;

    internal override (float Size, Vector3 Moments) Weigh(in Volume volume)
    {
        var (r, length) = (volume.Radius, 2 * volume.Core.Length());
        var (rod, ends) = (MathF.PI * r * r * length, 4 * MathF.PI / 3 * r * r * r);
        var along = r * r * (rod / 2 + ends * 0.4f);
        // The round ends sit off-centre, hence their length terms; at length 0 only a ball's 0.4
        // r² is left.
        var across =
            rod * (r * r / 4 + length * length / 12) + ends * (0.4f * r * r + length * length / 4 + 3 * length * r / 8);
        return (rod + ends, new Vector3(across).WithElement((int)Direction, along) / (rod + ends));
    }

    private protected override Volume? Place()
    {
        var (scale, axis) = (Vector3.Abs(Transform.WorldScale), (int)Direction);
        // The larger of the two crosswise scales is used, so the section stays round under uneven
        // scaling.
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // Height 2 and radius 0.5 at scale 1 give 0.5. A height below two radii gives 0, a ball.
        var core = Vector3.Zero.WithElement(axis, MathF.Max(0, Height * scale[axis] / 2 - radius));
        return Volume.Padded(Transform.TransformPoint(Center), core, Transform.Rotation, radius);
    }
}

/// <summary>The axis that a capsule lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
