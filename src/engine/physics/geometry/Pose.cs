namespace Kiroa.Engine.Physics;

/// <summary>A position and a rotation: a placement without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public bool IsFinite() => Position.IsFinite() && Rotation.IsFinite();

    public Pose Inverse => new(Quaternion.Conjugate(Rotation) * -Position, Quaternion.Conjugate(Rotation));

    public Vector3 Place(Vector3 point) => Position + Rotation * point;

    public Bounds Place(Bounds bounds) => bounds.Transformed(Matrix4x4.Placement(Position, Rotation, Vector3.One));

    public Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Position);

    /// <summary>The turn that leads to another pose, as an axis whose length is the angle in radians.</summary>
    public Vector3 TurnTo(Pose other)
    {
        if (Rotation.Equals(other.Rotation))
            return Vector3.Zero;
        var turn = other.Rotation * Quaternion.Conjugate(Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * Scalar.Sign(turn.W);
        return axis.Normalized * (2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)));
    }

    /// <summary>The pose a share of the way to another; beyond it for a share above 1.</summary>
    public Pose Towards(Pose other, float share) =>
        new(
            Vector3.LerpUnclamped(Position, other.Position, share),
            Quaternion.Slerp(Rotation, other.Rotation, share).Normalized
        );
}
