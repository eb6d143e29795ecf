/*
 * Runs quaternion actions from their written form in a state of the machine that GraphWorld
 * builds, then compares the parameter they fill with expected text or an exact value. The theory
 * covers one entry into the state; the facts call Do first and Step afterwards to see what later
 * frames change.
 */
namespace Kiroa.Tests.StateMachines;

public sealed class QuaternionActionTests : GraphWorld
{
    /// <summary>
    /// A quaternion and its negative are the same turn, so w: -1 measures 0. A negative step turns
    /// away from the target: -30 reads as 330. The Lerp row blends by one frame of 1/60 s and
    /// normalises, hence 0.654 and not 40/60 = 0.667.
    /// </summary>
    [Theory]
    [InlineData("Quaternion.Angle: { result: $Float }", "0")]
    [InlineData(
        "Quaternion.Set: { w: -1, result: $Quaternion }, Quaternion.Angle: { to: $Quaternion, result: $Float }",
        "0"
    )]
    [InlineData(
        "Quaternion.Set: { w: 2, result: $Quaternion }, Quaternion.Angle: { to: $Quaternion, result: $Float }",
        "0"
    )]
    [InlineData(
        "AngleAxis: { angle: 180, axis: [1, 1, 0], result: $Quaternion }, Quaternion.Angle: { from: $Quaternion, result: $Float }",
        "180"
    )]
    [InlineData(
        "Quaternion.RotateTowards: { from: [0, 20, 0], to: [0, 20, 0], maxDegressDelta: 5, result: $Quaternion }",
        "0, 20, 0"
    )]
    [InlineData("Quaternion.RotateTowards: { to: [0, 90, 0], maxDegressDelta: 90, result: $Quaternion }", "0, 90, 0")]
    [InlineData("Quaternion.RotateTowards: { to: [0, 90, 0], maxDegressDelta: -30, result: $Quaternion }", "0, 330, 0")]
    [InlineData("LookRotation: { result: $Quaternion }", "0, 0, 0")]
    [InlineData("Quaternion.Lerp: { to: [0, 40, 0], smooth: 0, unscaled: true, result: $Quaternion }", "0, 0.654, 0")]
    public void Rotations_are_measured_and_turned(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions));

    [Fact]
    public void A_quaternion_is_stored_as_it_is_written()
    {
        var machine = Do("Quaternion.Set: { w: 2, result: $Quaternion }");
        Assert.Equal(new Quaternion(0, 0, 0, 2), machine.GetParameter("Quaternion")!.QuaternionValue);
    }

    [Fact]
    public void The_identity_is_written_once_on_entry()
    {
        var machine = Do("Quaternion.Identity: { result: $Quaternion }");
        // Overwrites the result after entry; an action that ran again in either frame would put
        // the identity back.
        machine.GetParameter("Quaternion")!.QuaternionValue = new(0, 1, 0, 0);
        Step(2);
        Assert.Equal(new Quaternion(0, 1, 0, 0), machine.GetParameter("Quaternion")!.QuaternionValue);
    }

    [Fact]
    public void A_blend_in_scaled_time_stands_still_while_time_does()
    {
        // The clock must stop before Do, because entering the state already blends once.
        Time.Scale = 0;
        var machine = Do("Quaternion.Slerp: { from: [0, 10, 0], to: [0, 40, 0], smooth: 5, result: $Quaternion }");
        Step(2);
        Assert.Equal("0, 10, 0", TextOf(machine, "Quaternion"));
    }
}
