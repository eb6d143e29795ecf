/*
 * Checks that a CharacterJoint stops a limb at its limits and breaks under load. Limb hangs a box
 * on a joint at (0, 5, 0), and each test turns or loads it and looks at the body.
 */
using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

public sealed class JointTests : TestWorld
{
    /// <summary>
    /// Twist is about x, with its own limit for each direction; swing1 is about y and swing2 about
    /// z.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 50)]
    [InlineData(-1, 0, 0, 10)]
    [InlineData(0, 1, 0, 20)]
    [InlineData(0, 0, -1, 70)]
    public void A_limb_turns_as_far_as_the_limit_about_that_axis(float x, float y, float z, float limit)
    {
        var limb = Limb(
            "lowTwistLimit: { limit: -10 }, highTwistLimit: { limit: 50 }, swing1Limit: { limit: 20 }, swing2Limit: { limit: 70 }"
        );
        limb.UseGravity = false;

        for (var i = 0; i < 240; i++)
        {
            limb.AddTorque(new Vector3(x, y, z) * 0.5f);
            Step();
        }

        Assert.Equal(limit, Quaternion.Angle(Quaternion.Identity, limb.Rotation), tolerance: 2f);
        // Turning must not pull the limb off its joint.
        Assert.Near(new(0, 5, 0), limb.Position, 0.01f);
    }

    [Theory]
    [InlineData("breakForce: 100, breakTorque: 100", true)]
    [InlineData("breakForce: 5", false)]
    [InlineData("breakTorque: 2", false)]
    public void A_joint_breaks_when_it_has_to_bear_too_much(string strength, bool holds)
    {
        // The box sticks out sideways and may sag by only 5°, so its weight loads the joint with
        // both force and torque.
        var limb = Limb($"swing2Limit: {{ limit: 5 }}, {strength}");

        Run(2);

        Assert.Equal(holds, limb.GetComponent<CharacterJoint>().Exists());
        // The body's origin lies at the joint, so it stays at 5 until the joint breaks and the
        // limb falls.
        Assert.Equal(holds, limb.Position.Y > 4.9f);
    }

    private PhysicsBody Limb(string joint) =>
        Spawn(
                $$"""
                position: [0, 5, 0]
                BoxCollider: { center: [0.5, 0, 0], size: [1, 0.5, 0.5] }
                PhysicsBody: { angularDrag: 2, sleepThreshold: 0 }
                CharacterJoint: { {{joint}} }
                """
            )
            .GetComponent<PhysicsBody>()!;
}
