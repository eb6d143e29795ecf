/*
 * Ties the shared physics step to 3D: whole poses pass between transforms and bodies unchanged,
 * PhysicsBody is the body component, and the solver filters by this space's layer matrix.
 */
namespace Kiroa.Engine.Physics;

/// <summary>The space of the 3D colliders and bodies.</summary>
internal sealed class SolidSpace : PhysicsSpace
{
    public override Pose PoseOf(Transform transform) => new(transform.Position, transform.Rotation);

    public override void Place(Transform transform, Pose pose) =>
        transform.SetPositionAndRotation(pose.Position, pose.Rotation);

    protected override BodyBase? BodyOn(Transform transform) => transform.GetComponent<PhysicsBody>();

    protected override Solver StartSolver() => new SolidSolver(Matrix);
}
