/*
 * Supplies three-dimensional vector maths as actions, mostly by passing a function to a generic
 * base that reads the parameters and calls it from Compute. ClampMagnitude, Set and RotateTowards
 * override Compute because their parameters fit none of those bases. Smoothing keeps a velocity
 * between runs, while the blends and steps work from their current inputs alone. The using
 * directives sit inside the namespace so that Vector3 means the type and not the namespace part.
 */
namespace Kiroa.StateMachine.Actions.Vector3;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class Add() : BinaryOperation<Vector3, Vector3>(Vector3.Add);

public sealed class Subtract() : BinaryOperation<Vector3, Vector3>(Vector3.Subtract);

public sealed class Max() : BinaryOperation<Vector3, Vector3>(Vector3.Max);

public sealed class Min() : BinaryOperation<Vector3, Vector3>(Vector3.Min);

/// <summary>
/// Order matters: (1, 0, 0) with (0, 1, 0) gives (0, 0, 1), and swapping them flips the sign.
/// Parallel vectors give zero.
/// </summary>
public sealed class Cross() : BinaryOperation<Vector3, Vector3>(Vector3.Cross);

/// <summary>
/// Works component by component and, unlike the other binary operations here, passes everyFrame as
/// true.
/// </summary>
public sealed class Scale() : BinaryOperation<Vector3, Vector3>(Vector3.Multiply, everyFrame: true);

public sealed class Dot() : BinaryOperation<Vector3, float>(Vector3.Dot);

public sealed class Distance() : BinaryOperation<Vector3, float>(Vector3.Distance);

public sealed class GetMagnitude() : VectorFunction<Vector3, float>(vector => vector.Length());

/// <summary>The squared length.</summary>
public sealed class SqrtMagnitude() : VectorFunction<Vector3, float>(vector => vector.LengthSquared());

public sealed class Normalize() : VectorFunction<Vector3, Vector3>(vector => vector.Normalized);

/// <summary>Despite its name it drops z, as <see cref="FromVector2"/> does.</summary>
public sealed class ToVector3() : VectorFunction<Vector3, Vector2>(vector => vector.XY);

/// <summary>
/// Takes a Vector3 in spite of its name, and (1, 2, 3) gives (1, 2).
/// </summary>
public sealed class FromVector2() : VectorFunction<Vector3, Vector2>(vector => vector.XY);

/// <summary>In degrees; 90 when either vector is too short to have a direction.</summary>
public sealed class Angle()
    : Measurement<Vector3, float>(
        (from, to) =>
            from.Normalized.Equals(Vector3.Zero) || to.Normalized.Equals(Vector3.Zero) ? 90 : Vector3.Angle(from, to)
    );

public sealed class Reflect() : SurfaceOperation<Vector3>(Vector3.Reflect);

/// <summary>
/// Here normal is the line projected onto: (2, 3, 0) along (1, 0, 0) gives (2, 0, 0).
/// </summary>
public sealed class Project() : SurfaceOperation<Vector3>(Vector3.Project);

/// <summary>
/// Keeps what Project leaves out: (2, 3, 0) with normal (1, 0, 0) gives (0, 3, 0), and the two
/// results add up to the input.
/// </summary>
public sealed class ProjectOnPlane() : SurfaceOperation<Vector3>(Vector3.ProjectOnPlane);

public sealed class Lerp() : VectorBlend<Vector3>(Vector3.LerpClamped);

public sealed class LerpUnclamped() : VectorBlend<Vector3>(Vector3.LerpUnclamped);

/// <summary>
/// Hands over plain Vector3.Slerp, whereas Lerp above and the quaternion Slerp name a clamped
/// function explicitly; do not assume one naming rule for all types.
/// </summary>
public sealed class Slerp() : VectorBlend<Vector3>(Vector3.Slerp);

public sealed class SlerpUnclamped() : VectorBlend<Vector3>(Vector3.SlerpUnclamped);

public sealed class SmoothDamp() : Smoothing<Vector3>(Vector3.SmoothDamp);

public sealed class Up() : Constant<Vector3>(Vector3.Up);

public sealed class Down() : Constant<Vector3>(Vector3.Down);

public sealed class Left() : Constant<Vector3>(Vector3.Left);

public sealed class Right() : Constant<Vector3>(Vector3.Right);

public sealed class Forward() : Constant<Vector3>(Vector3.Forward);

public sealed class Back() : Constant<Vector3>(Vector3.Back);

public sealed class Multiply() : VectorProduct<Vector3>(Vector3.Multiply);

public sealed class Divide() : VectorQuotient<Vector3>(Vector3.Divide);

public sealed class ClampMagnitude : ResultAction<Vector3>
{
    [Authored]
    private Vector3Parameter vector = new();

    [Authored]
    private FloatParameter maxLength = new();

    protected override Vector3 Compute() => Vector3.ClampLength(vector.Value, maxLength.Value);
}

/// <summary>
/// Starts from the from parameter at each run, so the result must be fed back into it to cover more
/// than one step.
/// </summary>
public sealed class MoveTowards() : VectorStep<Vector3>(Vector3.MoveTowards);

/// <summary>Makes a vector of its components; <c>vector</c> takes no part.</summary>
public sealed class Set : ResultAction<Vector3>
{
    [Authored]
    private Vector3Parameter vector = new();

    [Authored]
    private FloatParameter x = new();

    [Authored]
    private FloatParameter y = new();

    [Authored]
    private FloatParameter z = new();

    protected override Vector3 Compute() => new(x.Value, y.Value, z.Value);
}

public sealed class RotateTowards() : ResultAction<Vector3>(everyFrame: true)
{
    [Authored]
    private Vector3Parameter from = new();

    [Authored]
    private Vector3Parameter to = new();

    [Authored]
    private FloatParameter maxRadiansDelta = new();

    [Authored]
    private FloatParameter maxMagnitudeDelta = new();

    /// <summary>
    /// The angle is authored in radians but handed over in degrees, so pi / 2 arrives as 90;
    /// without the factor, turns would be about 57 times smaller. The length limit is separate and
    /// passes through unscaled.
    /// </summary>
    protected override Vector3 Compute() =>
        Vector3.RotateTowards(
            from.Value,
            to.Value,
            maxRadiansDelta.Value * Scalar.RadiansToDegrees,
            maxMagnitudeDelta.Value
        );
}
