/*
 * Supplies two-dimensional vector maths as actions, nearly all of them a function passed to a
 * generic base that owns the parameters and calls it from Compute. ClampMagnitude and Set read
 * their own parameters instead. The using directives sit inside the namespace so that Vector2
 * means the type and not the namespace part.
 */
namespace Kiroa.StateMachine.Actions.Vector2;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class Add() : BinaryOperation<Vector2, Vector2>(Vector2.Add);

public sealed class Subtract() : BinaryOperation<Vector2, Vector2>(Vector2.Subtract);

public sealed class Max() : BinaryOperation<Vector2, Vector2>(Vector2.Max);

public sealed class Min() : BinaryOperation<Vector2, Vector2>(Vector2.Min);

/// <summary>
/// Multiplies component by component, so (2, 3) and (4, 5) give (8, 15). It passes everyFrame as
/// true, unlike the other binary operations here.
/// </summary>
public sealed class Scale() : BinaryOperation<Vector2, Vector2>(Vector2.Multiply, everyFrame: true);

public sealed class Dot() : BinaryOperation<Vector2, float>(Vector2.Dot);

public sealed class Distance() : BinaryOperation<Vector2, float>(Vector2.Distance);

public sealed class GetMagnitude() : VectorFunction<Vector2, float>(vector => vector.Length());

/// <summary>The squared length.</summary>
public sealed class SqrtMagnitude() : VectorFunction<Vector2, float>(vector => vector.LengthSquared());

public sealed class Normalize() : VectorFunction<Vector2, Vector2>(vector => vector.Normalized);

public sealed class ToVector3() : VectorFunction<Vector2, Vector3>(vector => vector.WithZ(0));

public sealed class FromVector3() : VectorFunction<Vector3, Vector2>(vector => vector.XY);

/// <summary>In degrees; 90 when either vector is too short to have a direction.</summary>
public sealed class Angle()
    : Measurement<Vector2, float>(
        (from, to) =>
            from.Normalized.Equals(Vector2.Zero) || to.Normalized.Equals(Vector2.Zero) ? 90 : Vector2.Angle(from, to)
    );

/// <summary>
/// The normal must have length 1 for a true mirror image: (1, -1) on (0, 1) gives (1, 1).
/// </summary>
public sealed class Reflect() : SurfaceOperation<Vector2>(Vector2.Reflect);

/// <summary>
/// VectorBlend supplies the share from frame time, so with fixed ends the result does not advance
/// from frame to frame; feed it back into a for movement.
/// </summary>
public sealed class Lerp() : VectorBlend<Vector2>(Vector2.LerpClamped);

public sealed class LerpUnclamped() : VectorBlend<Vector2>(Vector2.LerpUnclamped);

/// <summary>
/// Keeps the base's defaults: smoothTime starts at 0 and the action repeats, both unlike the scalar
/// SmoothDamp.
/// </summary>
public sealed class SmoothDamp() : Smoothing<Vector2>(Vector2.SmoothDamp);

public sealed class Up() : Constant<Vector2>(Vector2.Up);

public sealed class Down() : Constant<Vector2>(Vector2.Down);

public sealed class Left() : Constant<Vector2>(Vector2.Left);

public sealed class Right() : Constant<Vector2>(Vector2.Right);

public sealed class Multiply() : VectorProduct<Vector2>(Vector2.Multiply);

/// <summary>
/// A divisor of 0 gives infinite or NaN components, not an exception.
/// </summary>
public sealed class Divide() : VectorQuotient<Vector2>(Vector2.Divide);

public sealed class ClampMagnitude : ResultAction<Vector2>
{
    [Authored]
    private Vector2Parameter from = new();

    [Authored]
    private FloatParameter maxLength = new();

    /// <summary>
    /// Shortens without turning: (3, 4) with maxLength 2.5 becomes (1.5, 2).
    /// </summary>
    protected override Vector2 Compute() => Vector2.ClampLength(from.Value, maxLength.Value);
}

public sealed class MoveTowards() : VectorStep<Vector2>(Vector2.MoveTowards);

/// <summary>Makes a vector of its components; <c>vector</c> takes no part.</summary>
public sealed class Set : ResultAction<Vector2>
{
    [Authored]
    private Vector2Parameter vector = new();

    [Authored]
    private FloatParameter x = new();

    [Authored]
    private FloatParameter y = new();

    protected override Vector2 Compute() => new(x.Value, y.Value);
}
