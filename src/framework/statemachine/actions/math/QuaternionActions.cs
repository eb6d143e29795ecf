/*
 * Makes, measures and blends rotations. Simple cases hand a function to a shared base class, while
 * those with parameters of their own override Compute. The four blends pass through RotationBlend,
 * whose share comes from the frame's length in FrameBlend and not from an authored fraction. The
 * using directives must stay inside the namespace: there Quaternion is found as a type before the
 * namespace part of the same name.
 */
namespace Kiroa.StateMachine.Actions.Quaternion;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class Angle() : Measurement<Quaternion, float>(Quaternion.Angle);

/// <summary>
/// For unit rotations, 1 and -1 both mean the same orientation, because q and -q turn alike.
/// </summary>
public sealed class Dot() : BinaryOperation<Quaternion, float>(Quaternion.Dot);

public sealed class Identity() : Constant<Quaternion>(Quaternion.Identity);

public sealed class AngleAxis : ResultAction<Quaternion>
{
    [Authored]
    private FloatParameter angle = new();

    [Authored]
    private Vector3Parameter axis = new();

    protected override Quaternion Compute() => Quaternion.AngleAxis(angle.Value, axis.Value);
}

public sealed class Euler : ResultAction<Quaternion>
{
    [Authored]
    private Vector3Parameter euler = new();

    protected override Quaternion Compute() => Quaternion.Euler(euler.Value);
}

public sealed class FromToRotation : ResultAction<Quaternion>
{
    [Authored]
    private Vector3Parameter fromDirection = new();

    [Authored]
    private Vector3Parameter toDirection = new();

    protected override Quaternion Compute() => Quaternion.FromTo(fromDirection.Value, toDirection.Value);
}

public sealed class LookRotation : ResultAction<Quaternion>
{
    [Authored]
    private Vector3Parameter forward = Vector3.Forward;

    [Authored]
    private Vector3Parameter up = Vector3.Up;

    protected override Quaternion Compute() => Quaternion.LookRotation(forward.Value, up.Value);
}

public sealed class Inverse : ResultAction<Quaternion>
{
    [Authored]
    private QuaternionParameter rotation = new();

    protected override Quaternion Compute() => Quaternion.Inverse(rotation.Value);
}

public sealed class Set : ResultAction<Quaternion>
{
    [Authored]
    private FloatParameter x = new();

    [Authored]
    private FloatParameter y = new();

    [Authored]
    private FloatParameter z = new();

    [Authored]
    private FloatParameter w = new();

    /// <summary>
    /// The components are stored as given, without normalising; 0, 0, 0, 1 is the identity.
    /// </summary>
    protected override Quaternion Compute() => new(x.Value, y.Value, z.Value, w.Value);
}

public sealed class RotateTowards() : ResultAction<Quaternion>(everyFrame: true)
{
    [Authored]
    private QuaternionParameter from = new();

    [Authored]
    private QuaternionParameter to = new();

    [Authored]
    private FloatParameter maxDegressDelta = new();

    /// <summary>
    /// The limit is passed on unconverted, whereas the Vector3 action of this name takes radians
    /// and converts them.
    /// </summary>
    protected override Quaternion Compute() => Quaternion.RotateTowards(from.Value, to.Value, maxDegressDelta.Value);
}

/// <summary>Scales a vector; it is no product of rotations.</summary>
public sealed class Multiply() : VectorProduct<Vector3>(Vector3.Multiply);

/// <summary>A blend from <c>from</c> to <c>to</c>, by the shorter way.</summary>
public abstract class RotationBlend(Func<Quaternion, Quaternion, float, Quaternion> blend) : FrameBlend<Quaternion>
{
    [Authored]
    private QuaternionParameter from = new();

    [Authored]
    private QuaternionParameter to = new();

    /// <summary>
    /// Share may pass 1: smooth at 90 with a scaled frame of 1/60 second gives 1.5, which only the
    /// clamped blends hold at the target.
    /// </summary>
    protected sealed override Quaternion Compute() => blend(from.Value, to.Value, Share);
}

/// <summary>
/// The names cross over here: plain Quaternion.Lerp does not limit the share, so it serves
/// LerpUnclamped, and this action needs LerpClamped. The Slerp pair follows the same pattern.
/// </summary>
public sealed class Lerp() : RotationBlend(Quaternion.LerpClamped);

public sealed class LerpUnclamped() : RotationBlend(Quaternion.Lerp);

public sealed class Slerp() : RotationBlend(Quaternion.SlerpClamped);

public sealed class SlerpUnclamped() : RotationBlend(Quaternion.Slerp);
