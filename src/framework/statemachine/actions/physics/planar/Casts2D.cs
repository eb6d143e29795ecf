/*
 * Asks the 2D physics scene what lies along a swept shape, a line or a ray. For the shapes, a
 * concrete class supplies its `Volume`, `CastQuery` adds direction, distance and the inherited
 * `Filter`, and `FirstHit` or `AllHits` makes the call. Lines need no volume and pass two end
 * points to the scene. Ray intersections form a branch of their own: they return their answer from
 * `Compute` instead of writing a slot themselves, and use a layer mask in place of the filter.
 */
namespace Kiroa.StateMachine.Actions.Physics2D;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>Sweeps the volume along <c>direction</c>.</summary>
public abstract class CastQuery : VolumeQuery
{
    [Authored]
    private Vector2Parameter direction = new();

    [Authored]
    private FloatParameter maxDistance = float.PositiveInfinity;

    protected CastHit2D FirstHit() => PhysicsScene2D.Cast(Volume, direction.Value, maxDistance.Value, Filter);

    /// <summary>
    /// Passes the same arguments as `FirstHit`. Keep the two in step, or the single and the full
    /// cast of a shape will no longer describe the same sweep.
    /// </summary>
    protected CastHit2D[] AllHits() => PhysicsScene2D.CastAll(Volume, direction.Value, maxDistance.Value, Filter);
}

/// <summary>Writes the record of the sweep's first hit, which is empty after a miss.</summary>
public abstract class FirstHitQuery : CastQuery
{
    /// <summary>
    /// No separate flag is written as in the 3D casts, so a reader has to tell a miss from the
    /// record itself.
    /// </summary>
    [Authored, Output]
    private InstanceParameter hitInfo = new();

    protected sealed override void Act() => hitInfo.Value = FirstHit();
}

/// <summary>Writes a record for everything that the sweep meets.</summary>
public abstract class AllHitsQuery : CastQuery
{
    [Authored, Output]
    private InstanceParameter hits = new();

    protected sealed override void Act() => hits.Value = AllHits();
}

public sealed class Raycast : FirstHitQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    /// <summary>
    /// A swept point is a ray, so no size is needed.
    /// </summary>
    protected override Volume2D Volume => Volume2D.Point(origin.Value);
}

public sealed class RaycastAll : AllHitsQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    protected override Volume2D Volume => Volume2D.Point(origin.Value);
}

public sealed class CircleCast : FirstHitQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    /// <summary>
    /// Gives the sweep its width: a collider beside the line is met if it lies within this distance
    /// of it.
    /// </summary>
    [Authored]
    private FloatParameter radius = new();

    protected override Volume2D Volume => Volume2D.Circle(origin.Value, radius.Value);
}

public sealed class CircleCastAll : AllHitsQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    [Authored]
    private FloatParameter radius = new();

    protected override Volume2D Volume => Volume2D.Circle(origin.Value, radius.Value);
}

public sealed class BoxCast : FirstHitQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    [Authored]
    private Vector2Parameter size = new();

    /// <summary>
    /// A plain number fixed by authoring; `BoxCastAll` reads its angle from a parameter.
    /// </summary>
    [Authored]
    private float angle;

    protected override Volume2D Volume => Volume2D.Box(origin.Value, size.Value, angle);
}

public sealed class BoxCastAll : AllHitsQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    [Authored]
    private Vector2Parameter size = new();

    [Authored]
    private FloatParameter angle = new();

    protected override Volume2D Volume => Volume2D.Box(origin.Value, size.Value, angle.Value);
}

/// <summary>Sweeps a capsule, whose <c>size</c> says all: <c>radius</c> takes no part.</summary>
public abstract class CapsuleQuery : CastQuery
{
    [Authored]
    private Vector2Parameter origin = new();

    [Authored]
    private Vector2Parameter size = new();

    [Authored]
    private FloatParameter radius = new();

    [Authored]
    private CapsuleAxis2D capsuleDirection;

    [Authored]
    private FloatParameter angle = new();

    /// <summary>
    /// Holds one record after `CapsuleCast` and an array after `CapsuleCastAll`. It is declared
    /// here because a class with this base cannot also derive from `FirstHitQuery` or
    /// `AllHitsQuery`.
    /// </summary>
    [Authored, Output]
    protected InstanceParameter hitInfo = new();

    /// <summary>
    /// Sealed, so both capsule casts sweep the same shape and differ only in the hits they store.
    /// </summary>
    protected sealed override Volume2D Volume =>
        Volume2D.Capsule(origin.Value, size.Value, capsuleDirection, angle.Value);
}

public sealed class CapsuleCast : CapsuleQuery
{
    protected override void Act() => hitInfo.Value = FirstHit();
}

public sealed class CapsuleCastAll : CapsuleQuery
{
    protected override void Act() => hitInfo.Value = AllHits();
}

/// <summary>A question about the colliders between <c>start</c> and <c>end</c>.</summary>
public abstract class LineQuery : PlanarQuery
{
    [Authored]
    protected Vector2Parameter start = new();

    [Authored]
    protected Vector2Parameter end = new();

    /// <summary>
    /// Shared by both line queries, so its content depends on the class: the result of `Linecast`
    /// or that of `LinecastAll`.
    /// </summary>
    [Authored, Output]
    protected InstanceParameter hitInfo = new();
}

public sealed class Linecast : LineQuery
{
    protected override void Act() => hitInfo.Value = PhysicsScene2D.Linecast(start.Value, end.Value, Filter);
}

public sealed class LinecastAll : LineQuery
{
    protected override void Act() => hitInfo.Value = PhysicsScene2D.LinecastAll(start.Value, end.Value, Filter);
}

/// <summary>A question about the 2D colliders that a ray through space pierces.</summary>
public abstract class IntersectionQuery : ResultAction<object?>
{
    [Authored]
    private Vector3Parameter rayOrigin = new();

    [Authored]
    private Vector3Parameter rayDirection = new();

    [Authored]
    protected FloatParameter maxDistance = float.PositiveInfinity;

    [Authored]
    protected LayerMask layerMask = LayerMask.Everything;

    /// <summary>
    /// Built at each read from the current parameters. Origin and direction have three components,
    /// since the ray need not lie in the plane of the colliders.
    /// </summary>
    protected Ray Ray => new(rayOrigin.Value, rayDirection.Value);
}

public sealed class GetRayIntersection : IntersectionQuery
{
    /// <summary>
    /// Returned as a plain object, so that this answer and that of `GetRayIntersectionAll` fit the
    /// same base.
    /// </summary>
    protected override object Compute() => PhysicsScene2D.GetRayIntersection(Ray, maxDistance.Value, layerMask);
}

public sealed class GetRayIntersectionAll : IntersectionQuery
{
    protected override object Compute() => PhysicsScene2D.GetRayIntersectionAll(Ray, maxDistance.Value, layerMask);
}
