/*
 * Pins down the numeric results of the math, vector and rotation actions. Most tests are tables: a
 * row's text becomes an action, ResultOf runs it and returns the written parameter as text, and
 * that text is compared. The last two tests drive SmoothDamp on a live machine instead, since its
 * speed carries over from frame to frame and a single result cannot show that.
 */
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>
/// Results are compared as text with at most three decimals and no trailing zeros, so pi reads
/// "3.142" and ten reads "10". Rotations read as Euler angles in degrees from 0 up, which is why
/// turning back by 30 appears as 330.
/// </summary>
public sealed class MathActionTests : GraphWorld
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Clamp lets max win when the
    /// bounds are crossed: 0 is raised to 5, then cut to 1. Angles take the short way, so 10 to 350
    /// is -20, yet LerpAngle does not wrap its result: 350 + 20 * 0.5 = 360. A negative maxDelta
    /// moves away from the target, 1 to 0. Equal ends give InverseLerp 0 instead of a division by
    /// zero. SmoothDamp stands still unless maxSpeed is given.
    /// </summary>
    [Theory]
    [InlineData("Abs", "value: -2.5", "2.5")]
    [InlineData("Acos", "value: 0", "1.571")]
    [InlineData("Asin", "value: 0.5", "0.524")]
    [InlineData("Atan", "value: 1", "0.785")]
    [InlineData("Atan2", "x: -1, y: 1", "2.356")]
    [InlineData("Ceil", "value: 1.2", "2")]
    [InlineData("Floor", "value: -1.2", "-2")]
    [InlineData("Round", "value: 2.5", "2")]
    [InlineData("Round", "value: 3.5", "4")]
    [InlineData("Round", "value: -2.5", "-2")]
    [InlineData("Round", "value: 2.6", "3")]
    [InlineData("Clamp01", "value: 3", "1")]
    [InlineData("Clamp", "value: 0, min: 5, max: 1", "1")]
    [InlineData("Clamp", "value: 0, min: 2, max: 4", "2")]
    [InlineData("Cos", "value: 1", "0.54")]
    [InlineData("Sin", "value: 1", "0.841")]
    [InlineData("Tan", "value: 1", "1.557")]
    [InlineData("DegToRad", "value: 180", "3.142")]
    [InlineData("RadToDeg", "value: 1", "57.296")]
    [InlineData("Exp", "power: 1", "2.718")]
    [InlineData("Log", "value: 8, base: 2", "3")]
    [InlineData("Log10", "value: 100", "2")]
    [InlineData("Pow", "value: 2, power: 3", "8")]
    [InlineData("Sqrt", "value: 9", "3")]
    [InlineData("Sign", "value: 0", "1")]
    [InlineData("Add", "a: 6, b: 4", "10")]
    [InlineData("Subtract", "a: 6, b: 4", "2")]
    [InlineData("Multiply", "a: 6, b: 4", "24")]
    [InlineData("Divide", "a: 6, b: 4", "1.5")]
    [InlineData("Max", "a: 6, b: 4", "6")]
    [InlineData("Min", "a: 6, b: 4", "4")]
    [InlineData("Repeat", "t: -1, length: 3", "2")]
    [InlineData("PingPong", "t: 4, length: 3", "2")]
    [InlineData("DeltaAngle", "current: 10, target: 350", "-20")]
    [InlineData("DeltaAngle", "current: 0, target: 180", "180")]
    [InlineData("InverseLerp", "a: 2, b: 6, value: 3", "0.25")]
    [InlineData("InverseLerp", "a: 2, b: 2, value: 3", "0")]
    [InlineData("Lerp", "a: 2, b: 6, t: 2", "6")]
    [InlineData("LerpUnclamped", "a: 2, b: 6, t: 2", "10")]
    [InlineData("LerpAngle", "a: 350, b: 10, t: 0.5", "360")]
    [InlineData("MoveTowards", "current: 1, target: 5, maxDelta: -1", "0")]
    [InlineData("MoveTowardsAngle", "current: 350, target: 10, maxDelta: 30", "10")]
    [InlineData("MoveTowardsAngle", "current: 350, target: 10, maxDelta: 5", "355")]
    [InlineData("SmoothDamp", "target: 10, deltaTime: 0.5", "0")]
    // 10 - (10 + 10) / (1 + 1 + 0.48 + 0.235)
    [InlineData("SmoothDamp", "target: 10, deltaTime: 0.5, maxSpeed: 99", "2.634")]
    [InlineData("SmoothDampAngle", "target: 350, deltaTime: 0.5, maxSpeed: 99", "-2.634")]
    public void Numbers_give_a_number(string action, string inputs, string result) =>
        Assert.Equal(result, ResultOf($"Math.{action}: {{ {inputs}, result: $Float }}"));

    /// <summary>
    /// ClosestPowerOfTwo goes by distance: 11 is 3 from 8 and 5 from 16, while 13 is 5 from 8 and 3
    /// from 16. The smallest int still gives 1, and NextPowerOfTwo leaves an exact power as it is.
    /// The values are formatted invariantly so that -0.5 keeps its point under any culture.
    /// </summary>
    [Theory]
    [InlineData("CeilToInt", -0.5, "0")]
    [InlineData("FloorToInt", -0.5, "-1")]
    [InlineData("RoundToInt", -3.5, "-4")]
    [InlineData("ClosestPowerOfTwo", 11, "8")]
    [InlineData("ClosestPowerOfTwo", 13, "16")]
    [InlineData("ClosestPowerOfTwo", int.MinValue, "1")]
    [InlineData("NextPowerOfTwo", 9, "16")]
    [InlineData("NextPowerOfTwo", 8, "8")]
    public void A_number_gives_a_whole_one(string action, double value, string result) =>
        Assert.Equal(result, ResultOf(FormattableString.Invariant($"{action}: {{ value: {value}, result: $Int }}")));

    /// <summary>
    /// Int is -5 before the action runs and Float is still 0. Whole results lose their fraction
    /// instead of being rounded: -5 / 2 gives -2 and the larger of -5 and 7.6 gives 7. In the last
    /// row source and target differ in type, and Int keeps its -5.
    /// </summary>
    [Theory]
    [InlineData("PostIncrement: { value: $Int }", "-4")]
    [InlineData("MathAction: { source: $Int, operation: Divide, argument: 2, target: $Int }", "-2")]
    [InlineData("MathAction: { source: $Int, operation: Max, argument: 7.6, target: $Int }", "7")]
    [InlineData("MathAction: { source: $Float, operation: Subtract, argument: 1.5, target: $Float }", "-1.5")]
    [InlineData("MathAction: { source: $Float, argument: 1, target: $Int }", "-5")]
    public void A_parameter_is_changed_in_place(string action, string result) =>
        Assert.Equal(result, ResultOf(action, prepare: machine => machine.SetInt("Int", -5)));

    /// <summary>
    /// The Lerp rows show the frame time: LerpUnclamped reaches 12 on the way to 6, so its factor
    /// is 2, which is smooth 120 times 1/60 of a second; Lerp caps that factor at 1. SqrtMagnitude
    /// gives the squared length, 9 + 16 = 25. Normalize turns a vector as short as 0.000001 into
    /// zero, and an angle to a zero vector counts as 90.
    /// </summary>
    [Theory]
    [InlineData("Add: { a: [1, 2], b: [3, 5], result: $V }", "4, 7", "4, 7, 0")]
    [InlineData("Subtract: { a: [1, 2], b: [3, 5], result: $V }", "-2, -3", "-2, -3, 0")]
    [InlineData("Scale: { a: [1, 2], b: [3, 5], result: $V }", "3, 10", "3, 10, 0")]
    [InlineData("Max: { a: [4, 2], b: [3, 5], result: $V }", "4, 5", "4, 5, 0")]
    [InlineData("Min: { a: [4, 2], b: [3, 5], result: $V }", "3, 2", "3, 2, 0")]
    [InlineData("Multiply: { a: [1, 2], multiplier: 3, result: $V }", "3, 6", "3, 6, 0")]
    [InlineData("Divide: { a: [1, 2], b: 4, result: $V }", "0.25, 0.5", "0.25, 0.5, 0")]
    [InlineData("Dot: { a: [1, 2], b: [3, 5], result: $Float }", "13", "13")]
    [InlineData("Distance: { a: [1, 2], b: [4, 6], result: $Float }", "5", "5")]
    [InlineData("GetMagnitude: { vector: [3, 4], result: $Float }", "5", "5")]
    [InlineData("SqrtMagnitude: { vector: [3, 4], result: $Float }", "25", "25")]
    [InlineData("Angle: { from: [1, 0], to: [-1, 1], result: $Float }", "135", "135")]
    [InlineData("Angle: { from: [1, 0], result: $Float }", "90", "90")]
    [InlineData("Normalize: { vector: [0.000001, 0], result: $V }", "0, 0", "0, 0, 0")]
    [InlineData("Reflect: { direction: [1, -1], normal: [0, 1], result: $V }", "1, 1", "1, 1, 0")]
    [InlineData("MoveTowards: { to: [3, 4], maxDistanceDelta: 1, result: $V }", "0.6, 0.8", "0.6, 0.8, 0")]
    [InlineData("Lerp: { b: [6, 0], smooth: 120, result: $V }", "6, 0", "6, 0, 0")]
    [InlineData("Lerp: { b: [6, 0], smooth: 120, unscaled: true, result: $V }", "0.1, 0", "0.1, 0, 0")]
    [InlineData("LerpUnclamped: { b: [6, 0], smooth: 120, result: $V }", "12, 0", "12, 0, 0")]
    [InlineData(
        "SmoothDamp: { target: [0, 10], smoothTime: 1, deltaTime: 0.5, maxSpeed: 99, result: $V }",
        "0, 2.634",
        "0, 2.634, 0"
    )]
    [InlineData("Set: { vector: [9, 9], x: 1, y: 2, result: $V }", "1, 2", "1, 2, 0")]
    [InlineData("Left: { result: $V }", "-1, 0", "-1, 0, 0")]
    public void Vectors_work_alike_in_the_plane_and_in_space(string action, string planar, string spatial)
    {
        Assert.Equal(planar, ResultOf($"Vector2.{action.Replace("$V", "$Vector2")}"));
        // Each closing bracket gains a third component, so [1, 2] becomes [1, 2, 0]. Rows must
        // therefore use brackets for nothing but vectors.
        Assert.Equal(spatial, ResultOf($"Vector3.{action.Replace("$V", "$Vector3").Replace("]", ", 0]")}"));
    }

    /// <summary>
    /// Slerp blends length and direction apart. With smooth 30 the factor is 0.5, so length 2 at 45
    /// degrees gives 1.414 twice; unclamped with factor 2 it is length 1 + 2 * 2 = 5 at 180
    /// degrees, hence -5. RotateTowards turns by 1 radian and grows to length 2: 2 * cos 1 = 1.081
    /// and 2 * sin 1 = 1.683. The length of the normal does not matter to Project, and
    /// Quaternion.Angle takes the short way, 90 for 270.
    /// </summary>
    [Theory]
    [InlineData("Vector2.ClampMagnitude: { from: [3, 4], maxLength: 1, result: $Vector2 }", "0.6, 0.8")]
    [InlineData("Vector3.ClampMagnitude: { vector: [3, 0, 4], maxLength: 1, result: $Vector3 }", "0.6, 0, 0.8")]
    [InlineData("Vector2.ToVector3: { vector: [1, 2], result: $Vector3 }", "1, 2, 0")]
    [InlineData("Vector3.ToVector3: { vector: [1, 2, 3], result: $Vector2 }", "1, 2")]
    [InlineData("Vector3.FromVector2: { vector: [1, 2, 3], result: $Vector2 }", "1, 2")]
    [InlineData("Vector2.FromVector3: { vector: [1, 2, 3], result: $Vector2 }", "1, 2")]
    [InlineData("Cross: { a: [0, 0, 1], b: [1, 0, 0], result: $Vector3 }", "0, 1, 0")]
    [InlineData("Project: { direction: [1, 1, 0], normal: [0, 2, 0], result: $Vector3 }", "0, 1, 0")]
    [InlineData("ProjectOnPlane: { direction: [1, 1, 0], normal: [0, 2, 0], result: $Vector3 }", "1, 0, 0")]
    [InlineData(
        "Vector3.RotateTowards: { from: [1, 0, 0], to: [0, 5, 0], maxRadiansDelta: 1, maxMagnitudeDelta: 1, result: $Vector3 }",
        "1.081, 1.683, 0"
    )]
    [InlineData("Vector3.Slerp: { a: [1, 0, 0], b: [0, 3, 0], smooth: 30, result: $Vector3 }", "1.414, 1.414, 0")]
    [InlineData("Vector3.SlerpUnclamped: { a: [1, 0, 0], b: [0, 3, 0], smooth: 120, result: $Vector3 }", "-5, 0, 0")]
    [InlineData("Quaternion.Angle: { to: [0, 270, 0], result: $Float }", "90")]
    [InlineData(
        "Quaternion.Set: { w: 2, result: $Quaternion }, Quaternion.Dot: { a: $Quaternion, result: $Float }",
        "2"
    )]
    [InlineData("Quaternion.Multiply: { a: [1, 2, 3], multiplier: 2, result: $Vector3 }", "2, 4, 6")]
    [InlineData("AngleAxis: { angle: 30, axis: [0, 0, 5], result: $Quaternion }", "0, 0, 30")]
    [InlineData("Euler: { euler: [10, 20, 30], result: $Quaternion }", "10, 20, 30")]
    [InlineData(
        "FromToRotation: { fromDirection: [0, 0, 1], toDirection: [1, 0, 1], result: $Quaternion }",
        "0, 45, 0"
    )]
    [InlineData("LookRotation: { forward: [-1, 0, 0], result: $Quaternion }", "0, 270, 0")]
    [InlineData("Inverse: { rotation: [0, 30, 0], result: $Quaternion }", "0, 330, 0")]
    [InlineData("Quaternion.RotateTowards: { to: [0, 90, 0], maxDegressDelta: 30, result: $Quaternion }", "0, 30, 0")]
    [InlineData("Quaternion.Lerp: { to: [0, 40, 0], smooth: 120, result: $Quaternion }", "0, 40, 0")]
    [InlineData("Quaternion.Slerp: { to: [0, 40, 0], smooth: 15, result: $Quaternion }", "0, 10, 0")]
    [InlineData("Quaternion.SlerpUnclamped: { to: [0, 40, 0], smooth: 120, result: $Quaternion }", "0, 80, 0")]
    public void Directions_and_rotations_are_worked_out(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions));

    /// <summary>
    /// Zero is not a power of two, and with isPowerOfTwo: false the condition holds for a number
    /// such as 6 that is none.
    /// </summary>
    [Theory]
    [InlineData("value: 8", true)]
    [InlineData("value: 0", false)]
    [InlineData("value: 6, isPowerOfTwo: false", true)]
    public void Powers_of_two_are_told_apart(string fields, bool holds) =>
        Assert.Equal(holds, Holds($"IsPowerOfTwo: {{ {fields} }}"));

    [Fact]
    public void A_falling_value_that_is_put_on_its_target_stays_there()
    {
        var machine = Do(
            "Math.SmoothDamp: { current: $Float, target: -10, maxSpeed: 99, deltaTime: 0.1, everyFrame: true, result: $Float }"
        );
        // Entering the state has already given the value a downward speed. Put on the target with
        // that speed left, it would slide below -10 unless the action stops it there. The
        // comparison has no tolerance, so even a slight overshoot fails.
        machine.SetFloat("Float", -10);
        Step(2);
        Assert.Equal(-10, machine.GetFloat("Float"));
    }

    [Fact]
    public void A_smoothed_value_gathers_speed_arrives_and_allocates_nothing()
    {
        var machine = Do(
            "Math.SmoothDamp: { current: $Float, target: 10, smoothTime: 0.2, maxSpeed: 99, deltaTime: 0.02, everyFrame: true, result: $Float }"
        );
        // The action has already run once on entry, so this is the result of the first frame.
        var first = machine.GetFloat("Float");
        Step();
        // Tells whether speed is carried over. The first frame gives about 0.17 and the second
        // about 0.61, well over three times as much; if each frame began at rest, the second would
        // only reach about 0.34.
        Assert.True(machine.GetFloat("Float") > 3 * first);

        // Measured after the action has run twice, so the cost of its first run is left out. The
        // frames stepped here also bring the value to its target for the check below.
        Assert.Equal(0, Allocated(() => Step(30)));
        Assert.Equal(10, machine.GetFloat("Float"), 0.001);
    }
}
