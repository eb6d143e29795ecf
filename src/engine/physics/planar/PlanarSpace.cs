namespace Kiroa.Engine.Physics;

/// <summary>The space of the 2D colliders and bodies. It sees an object's x, y and turn about z, and leaves the rest.</summary>
internal sealed class PlanarSpace : PhysicsSpace
{
    public static Quaternion Turn(float angle) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Scalar.DegreesToRadians);

    public static float AngleOf(Quaternion rotation) =>
        Scalar.DeltaAngle(0, 2 * MathF.Atan2(rotation.Z, rotation.W) * Scalar.RadiansToDegrees);

    public override Pose PoseOf(Transform transform) =>
        new(transform.Position.XY.WithZ(0), Turn(AngleOf(transform.Rotation)));

    public override void Place(Transform transform, Pose pose) =>
        transform.SetPositionAndRotation(
            pose.Position.XY.WithZ(transform.Position.Z),
            Turn(AngleOf(pose.Rotation) - AngleOf(transform.Rotation)) * transform.Rotation
        );

    protected override BodyBase? BodyOn(Transform transform) => transform.GetComponent<PhysicsBody2D>();

    protected override Solver StartSolver() => new PlanarSolver(Matrix);
}
