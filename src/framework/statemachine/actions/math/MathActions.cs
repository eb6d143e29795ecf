/*
 * Offers scalar maths as actions, many of them just a function handed to a base class that reads
 * the parameters and calls it. Function serves one input, BinaryOperation two, and Interpolation
 * and BoundedStep three; the remaining result actions override Compute to read parameters of their
 * own. PostIncrement stands apart, changing its parameter in place. The everyFrame argument
 * differs even between close relatives, such as Lerp and LerpUnclamped, so check it when moving an
 * action to another base.
 */
namespace Kiroa.StateMachine.Actions.Math;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class Abs() : Function<float, float>(MathF.Abs);

/// <summary>
/// Gives radians from 0 to pi; a value outside -1 to 1 gives NaN, as it does for Asin.
/// </summary>
public sealed class Acos() : Function<float, float>(MathF.Acos);

public sealed class Asin() : Function<float, float>(MathF.Asin);

/// <summary>
/// A single ratio cannot tell opposite quadrants apart, so the result stays between -pi/2 and pi/2;
/// Atan2 covers the full circle.
/// </summary>
public sealed class Atan() : Function<float, float>(MathF.Atan);

public sealed class Ceil() : Function<float, float>(MathF.Ceiling);

public sealed class Clamp01() : Function<float, float>(Scalar.Clamp01);

/// <summary>
/// Reads its value as radians, as Sin and Tan do, so an angle in degrees must go through DegToRad
/// first.
/// </summary>
public sealed class Cos() : Function<float, float>(MathF.Cos);

public sealed class DegToRad() : Function<float, float>(float.DegreesToRadians);

public sealed class Floor() : Function<float, float>(MathF.Floor);

/// <summary>
/// Zero gives negative infinity and a negative value gives NaN; neither throws.
/// </summary>
public sealed class Log10() : Function<float, float>(MathF.Log10);

public sealed class RadToDeg() : Function<float, float>(float.RadiansToDegrees);

/// <summary>
/// Halves go to the even neighbour: 1.5 and 2.5 both give 2.
/// </summary>
public sealed class Round() : Function<float, float>(MathF.Round);

/// <summary>
/// Scalar.Sign fits the float result here; MathF.Sign returns an int and would not.
/// </summary>
public sealed class Sign() : Function<float, float>(Scalar.Sign);

public sealed class Sin() : Function<float, float>(MathF.Sin);

public sealed class Sqrt() : Function<float, float>(MathF.Sqrt);

public sealed class Tan() : Function<float, float>(MathF.Tan);

public sealed class CeilToInt() : Function<float, int>(Scalar.CeilToInt);

public sealed class FloorToInt() : Function<float, int>(Scalar.FloorToInt);

public sealed class RoundToInt() : Function<float, int>(Scalar.RoundToInt);

public sealed class ClosestPowerOfTwo() : Function<int, int>(Scalar.ClosestPowerOfTwo);

public sealed class NextPowerOfTwo() : Function<int, int>(Scalar.NextPowerOfTwo);

public sealed class Add() : BinaryOperation<float, float>((a, b) => a + b);

public sealed class Subtract() : BinaryOperation<float, float>((a, b) => a - b);

public sealed class Multiply() : BinaryOperation<float, float>((a, b) => a * b);

/// <summary>
/// Float division does not throw: 1 / 0 gives infinity and 0 / 0 gives NaN.
/// </summary>
public sealed class Divide() : BinaryOperation<float, float>((a, b) => a / b);

public sealed class Max() : BinaryOperation<float, float>(MathF.Max);

public sealed class Min() : BinaryOperation<float, float>(MathF.Min);

public sealed class Exp : ResultAction<float>
{
    [Authored]
    private FloatParameter power = new();

    protected override float Compute() => MathF.Exp(power.Value);
}

public sealed class Atan2 : ResultAction<float>
{
    [Authored]
    private FloatParameter x = new();

    [Authored]
    private FloatParameter y = new();

    /// <summary>
    /// MathF.Atan2 takes y first, the reverse of the field order. The two signs pick the quadrant:
    /// x = -1 and y = 1 give 3pi/4, where Atan of y / x would give -pi/4.
    /// </summary>
    protected override float Compute() => MathF.Atan2(y.Value, x.Value);
}

public sealed class Pow : ResultAction<float>
{
    [Authored]
    private FloatParameter value = new();

    [Authored]
    private FloatParameter power = new();

    /// <summary>
    /// A negative value with a fractional power gives NaN, while a power of 0 gives 1.
    /// </summary>
    protected override float Compute() => MathF.Pow(value.Value, power.Value);
}

public sealed class Log : ResultAction<float>
{
    [Authored]
    private FloatParameter value = new();

    [Authored]
    private FloatParameter @base = new();

    /// <summary>
    /// Changes base by dividing two natural logarithms in double, narrowing only at the end: value
    /// 8 with base 2 gives 3. Base 1 makes the divisor 0, so the result is then infinite or NaN.
    /// </summary>
    protected override float Compute() => (float)(double.Log(value.Value) / double.Log(@base.Value));
}

public sealed class Repeat : ResultAction<float>
{
    [Authored]
    private FloatParameter t = new();

    [Authored]
    private FloatParameter length = new();

    protected override float Compute() => Scalar.Repeat(t.Value, length.Value);
}

public sealed class PingPong() : ResultAction<float>(everyFrame: true)
{
    [Authored]
    private FloatParameter t = new();

    [Authored]
    private FloatParameter length = new();

    protected override float Compute() => Scalar.PingPong(t.Value, length.Value);
}

public sealed class DeltaAngle : ResultAction<float>
{
    [Authored]
    private FloatParameter current = new();

    [Authored]
    private FloatParameter target = new();

    protected override float Compute() => Scalar.DeltaAngle(current.Value, target.Value);
}

/// <summary>Keeps <c>value</c> between <c>min</c> and <c>max</c>; where they cross, <c>max</c> wins.</summary>
public sealed class Clamp : ResultAction<float>
{
    [Authored]
    private FloatParameter value = new();

    [Authored]
    private FloatParameter min = new();

    [Authored]
    private FloatParameter max = new();

    /// <summary>
    /// The order of the calls is what lets max win: value 5, min 8 and max 3 give 8 from the inner
    /// call, then 3 from the outer. Math.Clamp would throw on such limits.
    /// </summary>
    protected override float Compute() => MathF.Min(MathF.Max(value.Value, min.Value), max.Value);
}

public sealed class InverseLerp() : ResultAction<float>(everyFrame: true)
{
    [Authored]
    private FloatParameter a = new();

    [Authored]
    private FloatParameter b = new();

    [Authored]
    private FloatParameter value = new();

    /// <summary>
    /// The two ends go first and the value last, so swapping arguments would still compile but give
    /// another number.
    /// </summary>
    protected override float Compute() => Scalar.InverseLerp(a.Value, b.Value, value.Value);
}

/// <summary>The number a share <c>t</c> of the way from <c>a</c> to <c>b</c>.</summary>
public abstract class Interpolation(Func<float, float, float, float> blend, bool everyFrame)
    : ResultAction<float>(everyFrame)
{
    [Authored]
    private FloatParameter a = new();

    [Authored]
    private FloatParameter b = new();

    [Authored]
    private FloatParameter t = new();

    /// <summary>
    /// Passes t on as it is; whether a share outside 0 to 1 is limited depends on the function
    /// given to the constructor.
    /// </summary>
    protected sealed override float Compute() => blend(a.Value, b.Value, t.Value);
}

public sealed class Lerp() : Interpolation(Scalar.Lerp, everyFrame: true);

public sealed class LerpUnclamped() : Interpolation(Scalar.LerpUnclamped, everyFrame: false);

public sealed class LerpAngle() : Interpolation(Scalar.LerpAngle, everyFrame: true);

/// <summary>A step of at most <c>maxDelta</c> from <c>current</c> to <c>target</c>.</summary>
public abstract class BoundedStep(Func<float, float, float, float> step) : ResultAction<float>(everyFrame: true)
{
    [Authored]
    private FloatParameter current = new();

    [Authored]
    private FloatParameter target = new();

    [Authored]
    private FloatParameter maxDelta = new();

    /// <summary>
    /// No progress is kept between runs. To travel over several frames, the result must be fed back
    /// into current; with current fixed at 0, target 10 and maxDelta 2, each frame gives 2 again.
    /// </summary>
    protected sealed override float Compute() => step(current.Value, target.Value, maxDelta.Value);
}

public sealed class MoveTowards() : BoundedStep(Scalar.MoveTowards);

public sealed class MoveTowardsAngle() : BoundedStep(Scalar.MoveTowardsAngle);

/// <summary>
/// Turns everyFrame off, while SmoothDampAngle keeps the base's default of true.
/// </summary>
public sealed class SmoothDamp() : Smoothing<float>(Scalar.SmoothDamp, defaultSmoothTime: 1, everyFrame: false);

public sealed class SmoothDampAngle() : Smoothing<float>(Scalar.SmoothDampAngle, defaultSmoothTime: 1);

/// <summary>Adds 1 to the parameter in <c>value</c>.</summary>
public sealed class PostIncrement : RepeatableAction
{
    [Authored]
    private IntParameter value = new();

    /// <summary>
    /// Reads and writes the same parameter, so each run adds another 1.
    /// </summary>
    protected override void Act() => value.Value++;
}
