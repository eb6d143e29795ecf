/*
 * Reads the transform and stores what it finds in an output slot. Most classes go through
 * TransformQuery, which seals Act and leaves only Answer to the subclass, so an answer is written
 * at each run. GetAngularVelocity derives from RepeatableTransformAction directly: it finds its
 * goal when the state is entered, uses it in Act, can leave result untouched, and has everyFrame
 * on from the start.
 */
namespace Kiroa.StateMachine.Actions.Transform;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>Writes something about the transform to <c>result</c>.</summary>
public abstract class TransformQuery<T> : RepeatableTransformAction
{
    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    /// <summary>
    /// A null answer is written too, so GetParent on an object without a parent clears result and
    /// no earlier parent lingers there.
    /// </summary>
    protected sealed override void Act(Transform transform) => result.Value = Answer(transform);

    protected abstract T Answer(Transform transform);
}

public sealed class GetChildCount : TransformQuery<int>
{
    protected override int Answer(Transform transform) => transform.ChildCount;
}

public sealed class GetEulerAngles : TransformQuery<Vector3>
{
    protected override Vector3 Answer(Transform transform) => transform.EulerAngles;
}

public sealed class GetLocalEulerAngles : TransformQuery<Vector3>
{
    protected override Vector3 Answer(Transform transform) => transform.LocalEulerAngles;
}

/// <summary>
/// The SceneObject namespace also has a GetPosition and a GetRotation, so code that imports both
/// namespaces must qualify these names.
/// </summary>
public sealed class GetPosition : TransformQuery<Vector3>
{
    protected override Vector3 Answer(Transform transform) => transform.Position;
}

public sealed class GetLocalPosition : TransformQuery<Vector3>
{
    protected override Vector3 Answer(Transform transform) => transform.LocalPosition;
}

public sealed class GetRotation : TransformQuery<Quaternion>
{
    protected override Quaternion Answer(Transform transform) => transform.Rotation;
}

public sealed class GetLocalRotation : TransformQuery<Quaternion>
{
    protected override Quaternion Answer(Transform transform) => transform.LocalRotation;
}

/// <summary>Like the other two directions, it keeps only x and y.</summary>
public sealed class GetForward : TransformQuery<Vector2>
{
    /// <summary>
    /// Dropping z does not rescale the rest, so the result can be shorter than the direction: (0.6,
    /// 0, 0.8) gives (0.6, 0), and (0, 0, 1) gives (0, 0).
    /// </summary>
    protected override Vector2 Answer(Transform transform) => transform.Forward.XY;
}

public sealed class GetRight : TransformQuery<Vector2>
{
    protected override Vector2 Answer(Transform transform) => transform.Right.XY;
}

public sealed class GetUp : TransformQuery<Vector2>
{
    protected override Vector2 Answer(Transform transform) => transform.Up.XY;
}

public sealed class GetParent : TransformQuery<EngineObject?>
{
    protected override EngineObject? Answer(Transform transform) => transform.Parent;
}

public sealed class GetRoot : TransformQuery<EngineObject?>
{
    protected override EngineObject? Answer(Transform transform) => transform.Root;
}

public sealed class TransformDirection : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter direction = new();

    protected override Vector3 Answer(Transform transform) => transform.TransformDirection(direction.Value);
}

public sealed class TransformPoint : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter point = new();

    protected override Vector3 Answer(Transform transform) => transform.TransformPoint(point.Value);
}

public sealed class TransformVector : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter vector = new();

    protected override Vector3 Answer(Transform transform) => transform.TransformVector(vector.Value);
}

public sealed class InverseTransformDirection : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter direction = new();

    protected override Vector3 Answer(Transform transform) => transform.InverseTransformDirection(direction.Value);
}

public sealed class InverseTransformPoint : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter point = new();

    protected override Vector3 Answer(Transform transform) => transform.InverseTransformPoint(point.Value);
}

public sealed class InverseTransformVector : TransformQuery<Vector3>
{
    [Authored]
    private Vector3Parameter vector = new();

    protected override Vector3 Answer(Transform transform) => transform.InverseTransformVector(vector.Value);
}

/// <summary>The radians a second, positive to the right, that would turn the object to <c>target</c> in <c>responseTime</c>.</summary>
public sealed class GetAngularVelocity() : RepeatableTransformAction(everyFrame: true)
{
    [Authored]
    private SceneObjectParameter target = new();

    [Authored]
    private FloatParameter angleOffset = 0;

    [Authored]
    private FloatParameter responseTime = new();

    [Authored, Output]
    private FloatParameter result = new();

    /// <summary>
    /// Taken from target at each entry and kept until the next one, so a change to the target slot
    /// within the state has no effect until the state is entered again. The goal's position is
    /// still read anew at each run.
    /// </summary>
    private Transform? goal;

    /// <summary>
    /// SignedAngle gives degrees, hence the conversion: 90 becomes about 1.571. A zero vector has
    /// no direction to measure and counts as an angle of 0. Act meets that case when the goal is at
    /// the object's position or straight above or below it.
    /// </summary>
    public static float GetAngleInRadians(Vector3 from, Vector3 to, Vector3 up) =>
        to.Approximately(Vector3.Zero) ? 0 : Vector3.SignedAngle(from, to, up) * Scalar.DegreesToRadians;

    public override void OnStateEnter()
    {
        // Set before the base call, so that whatever the base entry runs already sees this entry's
        // goal and not the previous one.
        goal = target.Value.OrNull()?.Transform;
        base.OnStateEnter();
    }

    protected override void Act(Transform transform)
    {
        // Without a goal, result keeps its last value and is not reset to 0.
        if (!goal.Exists())
            return;
        // Clearing Y ignores the difference in height. Only the direction to the goal is
        // flattened, while Forward and Up keep any tilt that the object has.
        var angle = GetAngleInRadians(
            transform.Forward,
            (goal.Position - transform.Position) with
            {
                Y = 0,
            },
            transform.Up
        );
        // The offset is in degrees, unlike the angle, and is converted before the two are added. A
        // goal 90 degrees to the right with no offset and a responseTime of 0.5 gives 1.571 / 0.5,
        // about 3.14 radians a second. A responseTime of 0 gives 0, where the division would give
        // infinity or NaN.
        result.Value =
            responseTime.Value == 0 ? 0 : (angle + angleOffset.Value * Scalar.DegreesToRadians) / responseTime.Value;
    }
}
