/*
 * Builds the constraints of character joints before a physics step and destroys overloaded joints
 * after it. BeginStep compares a fresh plan of a joint with the plan its twin was made from, and
 * rebuilds on any difference. EndStep reads the impulses that the step has left, so it must run
 * after the simulation.
 */
using Jitter2.Dynamics;

namespace Kiroa.Engine.Physics;

/// <summary>Keeps the library's constraints in step with the joints, and breaks those that bear too much.</summary>
internal sealed class JointSolver(RigidBody ground, Func<PhysicsBody, RigidBody?> nativeOf)
{
    private readonly OrderedDictionary<CharacterJoint, JointTwin> twins = [];

    public void BeginStep()
    {
        // Runs backwards because RemoveAt shifts later entries. A null plan differs from the
        // twin's too, so a disabled joint loses its constraints here, while a changed one gets new
        // ones below.
        for (var i = twins.Count - 1; i >= 0; i--)
            if (twins.GetAt(i) is var (joint, twin) && PlanFor(joint) != twin.Plan)
            {
                twin.Remove();
                twins.RemoveAt(i);
            }
        foreach (var joint in CharacterJoint.All)
            if (!twins.ContainsKey(joint) && PlanFor(joint) is { } plan)
                twins[joint] = new(plan);
    }

    public void EndStep()
    {
        foreach (var (joint, twin) in twins)
            if (twin.Force > joint.BreakForce || twin.Torque > joint.BreakTorque)
                joint.DestroyNow();
    }

    private JointPlan? PlanFor(CharacterJoint joint)
    {
        if (joint is not { IsActiveAndEnabled: true, Body: { } body } || nativeOf(body) is not { } limb)
            return null;
        var connected = joint.ConnectedBody;
        if ((connected is null ? ground : nativeOf(connected)) is not { } holder || holder == limb)
            return null;

        // The holder's position is its centre of mass: a rest height of 2 over a centre at 0.5
        // becomes 1.5.
        var rest = joint.Rest with { Position = joint.Rest.Position - (connected?.CenterOfMass ?? Vector3.Zero) };
        var frame = Quaternion.LookRotation(joint.Axis, joint.SwingAxis);
        return new(holder, limb, rest, body.CenterOfMass)
        {
            Anchor = joint.Anchor * joint.Transform.WorldScale,
            Axis = frame * Vector3.Forward,
            SwingAxis = frame * Vector3.Up,
            LowTwist = joint.LowTwistLimit,
            HighTwist = joint.HighTwistLimit,
            Swing1 = joint.Swing1Limit,
            Swing2 = joint.Swing2Limit,
        };
    }
}
