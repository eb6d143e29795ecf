using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Kiroa.Engine.Physics;

/// <summary>The library's constraints for one <see cref="CharacterJoint"/>.</summary>
internal sealed class JointTwin
{
    // The library's cone can be neither shut nor wide open.
    private const float NarrowestSwing = 0.5f;
    private const float WidestSwing = 177;

    private readonly BallSocket socket;
    private readonly TwistAngle twist;
    private readonly EllipticalConeLimit swing;

    public JointTwin(JointPlan plan)
    {
        Plan = plan;
        var (holder, limb) = (plan.Holder, plan.Limb);
        var held = new Pose(holder.Position, holder.Orientation);
        var rest = new Pose(held.Place(plan.Rest.Position), held.Rotation * plan.Rest.Rotation);
        var axis = rest.Rotation * plan.Axis;
        var swingAxis = rest.Rotation * plan.SwingAxis;

        // Constraints take the bodies' present poses as their zero, so the limb is put at rest for a moment.
        var (position, orientation) = (limb.Position, limb.Orientation);
        (limb.Position, limb.Orientation) = (rest.Place(plan.LimbCenter), rest.Rotation);
        socket = limb.World.CreateConstraint<BallSocket>(holder, limb);
        socket.Initialize(rest.Place(plan.Anchor));
        twist = limb.World.CreateConstraint<TwistAngle>(holder, limb);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(plan.LowTwist.Limit, plan.HighTwist.Limit));
        twist.Bias = BiasFor(plan.LowTwist, plan.HighTwist);
        swing = limb.World.CreateConstraint<EllipticalConeLimit>(holder, limb);
        swing.Initialize(axis, Vector3.Cross(axis, swingAxis), Cone(plan.Swing1), Cone(plan.Swing2));
        swing.Bias = BiasFor(plan.Swing1, plan.Swing2);
        (limb.Position, limb.Orientation) = (position, orientation);
    }

    public JointPlan Plan { get; }

    public float Force => socket.Impulse.Length() / Time.PhysicsStep;

    public float Torque => new Vector2(twist.Impulse, swing.Impulse).Length() / Time.PhysicsStep;

    public void Remove()
    {
        // The library removes a body's constraints along with it.
        foreach (var constraint in (ReadOnlySpan<Constraint>)[socket, twist, swing])
            if (constraint.IsValid)
                Plan.Limb.World.Remove(constraint);
    }

    private static AngularLimit Cone(SoftJointLimit limit) =>
        AngularLimit.FromDegree(0, Math.Clamp(limit.Limit, NarrowestSwing, WidestSwing));

    private static float BiasFor(SoftJointLimit one, SoftJointLimit other) =>
        Scalar.Lerp(Constraint.DefaultAngularLimitBias, 1, MathF.Max(one.Bounciness, other.Bounciness));
}

/// <summary>All that a joint's constraints are made from. When any of it changes, they are made anew.</summary>
/// <param name="Rest">The limb's object at rest, seen from the holder's centre of mass.</param>
internal readonly record struct JointPlan(RigidBody Holder, RigidBody Limb, Pose Rest, Vector3 LimbCenter)
{
    public Vector3 Anchor { get; init; }
    public Vector3 Axis { get; init; }
    public Vector3 SwingAxis { get; init; }
    public SoftJointLimit LowTwist { get; init; }
    public SoftJointLimit HighTwist { get; init; }
    public SoftJointLimit Swing1 { get; init; }
    public SoftJointLimit Swing2 { get; init; }
}
