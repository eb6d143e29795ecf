/*
 * Actions that ask the 2D physics scene, or one collider, what overlaps or touches, and write the
 * answer to an output parameter. The volume queries build a Volume2D from their parameters
 * whenever Act runs and pass it to PhysicsScene2D with the layer and depth filter of their base
 * class. The collider queries instead look their collider up once in OnStateEnter, and Act then
 * works on that one. Distance looks up both of its colliders again on each run.
 */
namespace Kiroa.StateMachine.Actions.Physics2D;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A question about the upright rectangle between two opposite corners.</summary>
public abstract class AreaQuery : VolumeQuery
{
    [Authored]
    private Vector2Parameter pointA = new();

    [Authored]
    private Vector2Parameter pointB = new();

    /// <summary>
    /// Built anew at every read, so a corner that moves between two runs is followed.
    /// </summary>
    protected sealed override Volume2D Volume => Volume2D.Area(pointA.Value, pointB.Value);
}

/// <summary>A question about a disc, which its <c>angle</c> does not change.</summary>
public abstract class CircleQuery : VolumeQuery
{
    [Authored]
    private Vector2Parameter point = new();

    [Authored]
    private FloatParameter radius = new();

    [Authored]
    private FloatParameter angle = new();

    protected sealed override Volume2D Volume => Volume2D.Circle(point.Value, radius.Value);
}

public sealed class OverlapArea : AreaQuery
{
    /// <summary>
    /// Declared as an InstanceParameter, while OverlapCircle writes its single collider to an
    /// ObjectParameter, so the two outputs are not interchangeable by type.
    /// </summary>
    [Authored, Output]
    private InstanceParameter collider = new();

    /// <summary>
    /// The result is assigned without a test, so it replaces the output of an earlier run whatever
    /// the query returns.
    /// </summary>
    protected override void Act() => collider.Value = PhysicsScene2D.Overlap(Volume, Filter);
}

public sealed class OverlapAreaAll : AreaQuery
{
    [Authored, Output]
    private InstanceParameter colliders = new();

    protected override void Act() => colliders.Value = PhysicsScene2D.OverlapAll(Volume, Filter);
}

public sealed class OverlapCircle : CircleQuery
{
    [Authored, Output]
    private ObjectParameter collider = new();

    protected override void Act() => collider.Value = PhysicsScene2D.Overlap(Volume, Filter);
}

public sealed class OverlapCircleAll : CircleQuery
{
    /// <summary>
    /// Holds the whole result of OverlapAll, not a single hit.
    /// </summary>
    [Authored, Output]
    private InstanceParameter hit = new();

    protected override void Act() => hit.Value = PhysicsScene2D.OverlapAll(Volume, Filter);
}

/// <summary>Unlike the others, it writes the scene object of the collider that it finds.</summary>
public sealed class OverlapBox : VolumeQuery
{
    [Authored]
    private Vector2Parameter point = new();

    [Authored]
    private Vector2Parameter size = new();

    [Authored]
    private FloatParameter angle = new();

    [Authored, Output]
    private ObjectParameter collider = new();

    protected override Volume2D Volume => Volume2D.Box(point.Value, size.Value, angle.Value);

    /// <summary>
    /// The null-conditional step turns an empty result into null, and that null is written too, so
    /// the object of an earlier run does not linger.
    /// </summary>
    protected override void Act() => collider.Value = PhysicsScene2D.Overlap(Volume, Filter)?.SceneObject;
}

public sealed class OverlapCapsule : VolumeQuery
{
    [Authored]
    private Vector2Parameter point = new();

    [Authored]
    private Vector2Parameter size = new();

    [Authored]
    private CapsuleAxis2D capsuleDirection;

    [Authored]
    private FloatParameter angle = new();

    [Authored, Output]
    private ObjectParameter collider = new();

    /// <summary>Takes no part: in 2D the physics settings alone say whether triggers are found.</summary>
    [Authored]
    public TriggerInteraction QueryTrigger { get; private set; }

    /// <summary>
    /// The axis is a plain authored value, while the point, size and angle are parameters and are
    /// read again for each query.
    /// </summary>
    protected override Volume2D Volume => Volume2D.Capsule(point.Value, size.Value, capsuleDirection, angle.Value);

    protected override void Act() => collider.Value = PhysicsScene2D.Overlap(Volume, Filter);
}

public sealed class OverlapPointAll : VolumeQuery
{
    [Authored]
    private Vector2Parameter point = new();

    [Authored, Output]
    private InstanceParameter colliders = new();

    protected override Volume2D Volume => Volume2D.Point(point.Value);

    protected override void Act() => colliders.Value = PhysicsScene2D.OverlapAll(Volume, Filter);
}

/// <summary>
/// Derives from RepeatableAction directly, so it has no layer mask or depth fields: contactFilter
/// alone narrows the search.
/// </summary>
public sealed class OverlapPoint : RepeatableAction
{
    [Authored]
    private Vector2Parameter point = new();

    [Authored]
    private QueryFilter2D contactFilter;

    [Authored, Output]
    private InstanceParameter colliders = new();

    protected override void Act() =>
        colliders.Value = PhysicsScene2D.OverlapAll(Volume2D.Point(point.Value), contactFilter);
}

/// <summary>A question about the 2D collider that the object in <c>collider</c> has at entry. Without one it writes nothing.</summary>
public abstract class ColliderQuery : TargetAction<Collider2D>
{
    [Authored]
    private SceneObjectParameter collider = new();

    /// <summary>
    /// Replaced at every entry, with null if the object or its collider is missing, so nothing is
    /// carried over from an earlier entry. Between entries it stays the same, even if the parameter
    /// comes to name another object.
    /// </summary>
    private Collider2D? cachedCollider;

    [Authored]
    protected sealed override bool EveryFrame { get; set; }

    protected sealed override Collider2D? Target => cachedCollider;

    public override void OnStateEnter()
    {
        // The lookup has to come before the base call, so that Target already gives this entry's
        // collider to whatever the base runs.
        cachedCollider = collider.Value.OrNull()?.GetComponent<Collider2D>();
        base.OnStateEnter();
    }
}

public sealed class OverlapCollider : ColliderQuery
{
    [Authored]
    private QueryFilter2D contactFilter;

    [Authored, Output]
    private InstanceParameter colliders = new();

    /// <summary>
    /// ResultArray lends a room of 64 entries and cuts it to the returned count: 3 overlaps give an
    /// array of 3, none gives an empty array rather than null. No more than 64 can come back.
    /// </summary>
    protected override void Act(Collider2D own) =>
        colliders.Value = ResultArray.Of<Collider2D>(room => own.Overlap(contactFilter, room));
}

public sealed class GetContacts : ColliderQuery
{
    [Authored, Output]
    private InstanceParameter contacts = new();

    /// <summary>
    /// The method itself is passed as the filler, bound to this collider. The limit of 64 entries
    /// in ResultArray holds for contacts too.
    /// </summary>
    protected override void Act(Collider2D own) => contacts.Value = ResultArray.Of<ContactPoint2D>(own.GetContacts);
}

/// <summary>Writes nothing unless both objects have a 2D collider.</summary>
public sealed class Distance : RepeatableAction
{
    [Authored]
    private SceneObjectParameter colliderA = new();

    [Authored]
    private SceneObjectParameter colliderB = new();

    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act()
    {
        // The second object is looked up only once the first has given a collider. If either
        // lookup fails, result keeps the value of an earlier run, so a reader cannot tell from it
        // alone that a collider was missing.
        if (
            colliderA.Value.OrNull()?.GetComponent<Collider2D>() is { } a
            && colliderB.Value.OrNull()?.GetComponent<Collider2D>() is { } b
        )
            result.Value = a.Distance(b);
    }
}
