/*
 * These tests pose a two-bone limb in a spawned hierarchy, run a step, and compare the bones with
 * a pose worked out by hand. The first covers ordinary, unreachable and degenerate targets; the
 * second sweeps the target across both limits of the limb's reach. At rest the limb is straight
 * and points along +Z, because the upper arm is turned by 90 degrees and its children lie on its
 * negative X axis.
 */
namespace Kiroa.Tests.Presentation;

public sealed class InverseKinematicLimbTests : TestWorld
{
    /// <summary>
    /// With bones 1 and 1 and distance 1.414, the elbow's inner angle has cosine (1 + 1 - 2) / 2 =
    /// 0, which is a bend of 90. At distance 5 the limb is straight and reaches 2; bones 3 and 1
    /// cannot come nearer than 2, so they fold to 180. With the tool 1 beyond the wrist, 2.414
    /// leaves 1.414 for the wrist. A zero distance or a zero bone keeps the straight rest pose.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1.4142135f, "", 90, 1.414f, 0.707f)]
    [InlineData(1, 1, 5, "", 0, 2, 0)]
    [InlineData(3, 1, 1, "", 180, 2, 0)]
    [InlineData(1, 1, 2.4142135f, "offset: //Tool", 90, 1.414f, 0.707f)]
    [InlineData(0.1f, 0.7f, 0.8f, "", 0, 0.8f, 0)]
    [InlineData(1, 1, 0, "", 0, 2, 0)]
    [InlineData(0, 1, 1, "", 0, 1, 0)]
    public void A_limb_bends_by_the_law_of_cosines_and_keeps_its_pose_when_it_cannot(
        float upper,
        float fore,
        float distance,
        string more,
        float bend,
        float reach,
        float elbowHeight
    )
    {
        // Invariant formatting writes a decimal point under any culture; a decimal comma would
        // split one number into two list items.
        var body = Spawn(
            FormattableString.Invariant(
                $$"""
                InverseKinematicLimb: { target: //Target, upperArm: //Upper, forearm: //Fore, wrist: //Wrist, elbowWeight: //Hint, {{more}} }
                children:
                  Target: { position: [0, 0, {{distance}}] }
                  Hint: { position: [0, 4, 0] }
                  Upper:
                    rotation: [0, 90, 0]
                    children:
                      Fore:
                        position: [{{-upper}}, 0, 0]
                        children: { Wrist: { position: [{{-fore}}, 0, 0], children: { Tool: { position: [-1, 0, 0] } } } }
                """
            )
        ).Transform;
        Step();

        var elbow = body.Find("Upper/Fore")!;
        Assert.Equal(0, Scalar.DeltaAngle(bend, elbow.LocalEulerAngles.Z), 0.2f);
        Assert.Equal(elbowHeight, elbow.Position.Y, 2e-3f);
        Assert.Near(new(0, 0, reach), elbow.Children[0].Position, 2e-3f);
    }

    [Theory]
    [InlineData(1.1f, 0.3f)]
    [InlineData(1.7f, 0.4f)]
    public void At_the_edges_of_its_reach_a_limb_still_lands_on_its_target(float upper, float fore)
    {
        var body = Spawn(
            FormattableString.Invariant(
                $$"""
                InverseKinematicLimb: { target: //Target, upperArm: //Upper, forearm: //Fore, wrist: //Wrist, elbowWeight: //Hint }
                children:
                  Target: {}
                  Hint: { position: [0, 4, 0] }
                  Upper:
                    rotation: [0, 90, 0]
                    children: { Fore: { position: [{{-upper}}, 0, 0], children: { Wrist: { position: [{{-fore}}, 0, 0] } } } }
                """
            )
        ).Transform;
        var (target, wrist) = (body.Find("Target")!, body.Find("Upper/Fore/Wrist")!);
        foreach (var edge in (float[])[upper + fore, MathF.Abs(upper - fore)])
            for (var step = -40; step <= 40; step++)
            {
                // The steps are about as fine as floats of this size allow, so the cosine can
                // round to just past 1, where an arc cosine gives NaN and the comparison would
                // fail.
                target.Position = new(0, 0, edge + step * 1e-7f);
                Step();
                Assert.Near(target.Position, wrist.Position, 2e-3f);
            }
    }
}
