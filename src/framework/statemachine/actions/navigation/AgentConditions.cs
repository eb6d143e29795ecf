/*
 * Answers yes-or-no questions about a navigation agent or a 2D collider for the state machine. Two
 * abstract bases name the object to look at through a slot and pass its component to Holds, where
 * a derived class compares one fact with an authored expectation. Turning the expectation round
 * inverts the test, but not the answer for a missing component, which stays false either way.
 */
namespace Kiroa.StateMachine.Conditions.NavAgent;

using Kiroa.Engine;
using Kiroa.Engine.Navigation;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the navigation agent on the object in <c>agent</c> itself. Without one it is false.</summary>
public abstract class AbstractNavAgentCondition() : EnteredComponentCondition<NavAgent>(whenMissing: false)
{
    [Authored]
    private SceneObjectParameter agent = new();

    /// <summary>
    /// Exposes the component that the base class holds, and is null when there is none.
    /// </summary>
    public NavAgent? CachedNavAgent => Target;

    /// <summary>
    /// Sealed so that derived tests look at the object in the slot and cannot redirect the lookup.
    /// </summary>
    protected sealed override SceneObject? Owner => agent.Value;
}

public sealed class HasPath : AbstractNavAgentCondition
{
    [Authored]
    private bool hasPath = true;

    protected override bool Holds(NavAgent agent) => agent.HasPath == hasPath;
}

/// <summary>Without <c>equals</c> set, it holds while the agent is still on its way. Off the mesh it never holds.</summary>
public sealed class HasReachedTarget : AbstractNavAgentCondition
{
    [Authored]
    private bool equals;

    /// <summary>
    /// Reads as on-mesh &amp;&amp; ((remaining &lt;= stopping) == equals). With 3 left, a stopping
    /// distance of 0.5 and equals off, false == false holds; at exactly 0.5 left the agent counts
    /// as arrived. The mesh test comes first, so the distance is not read off the mesh.
    /// </summary>
    protected override bool Holds(NavAgent agent) =>
        agent.IsOnNavMesh && agent.RemainingDistance <= agent.StoppingDistance == equals;
}

public sealed class IsOnNavMesh : AbstractNavAgentCondition
{
    [Authored]
    private bool isOnNavMesh = true;

    protected override bool Holds(NavAgent agent) => agent.IsOnNavMesh == isOnNavMesh;
}

public sealed class IsOnOffMeshLink : AbstractNavAgentCondition
{
    [Authored]
    private bool isOnOffMeshLink = true;

    protected override bool Holds(NavAgent agent) => agent.IsOnOffMeshLink == isOnOffMeshLink;
}

public sealed class IsPathPending : AbstractNavAgentCondition
{
    [Authored]
    private bool pathPending = true;

    protected override bool Holds(NavAgent agent) => agent.PathPending == pathPending;
}

public sealed class IsPathStale : AbstractNavAgentCondition
{
    [Authored]
    private bool isPathStale = true;

    protected override bool Holds(NavAgent agent) => agent.IsPathStale == isPathStale;
}

public sealed class IsStopped : AbstractNavAgentCondition
{
    [Authored]
    private bool isStopped = true;

    protected override bool Holds(NavAgent agent) => agent.IsStopped == isStopped;
}

/// <summary>
/// Matches exactly one status. To accept either of two, use two conditions.
/// </summary>
public sealed class PathStatus : AbstractNavAgentCondition
{
    [Authored]
    private NavPathStatus pathStatus;

    protected override bool Holds(NavAgent agent) => agent.PathStatus == pathStatus;
}

/// <summary>A test of the 2D collider on the object in <c>colliderA</c>. Without one it is false.</summary>
public abstract class TouchCondition() : EnteredComponentCondition<Collider2D>(whenMissing: false)
{
    [Authored]
    private SceneObjectParameter colliderA = new();

    protected sealed override SceneObject? Owner => colliderA.Value;
}

public sealed class IsTouching : TouchCondition
{
    [Authored]
    private SceneObjectParameter colliderB = new();

    [Authored]
    private bool isTouching = true;

    /// <summary>
    /// Looked up on state entry and kept until the next one, so a different object put into
    /// colliderB meanwhile goes unnoticed. It is null when the slot is empty or its object has no
    /// 2D collider.
    /// </summary>
    private Collider2D? other;

    public override void OnStateEntered()
    {
        base.OnStateEntered();
        other = colliderB.Value.OrNull()?.GetComponent<Collider2D>();
    }

    /// <summary>
    /// A missing second collider gives false even with isTouching off, so "not touching" holds only
    /// between two colliders that exist. Existence is tested on each evaluation because the
    /// collider may vanish after the lookup.
    /// </summary>
    protected override bool Holds(Collider2D collider) => other.Exists() && collider.IsTouching(other) == isTouching;
}

public sealed class IsTouchingLayers : TouchCondition
{
    [Authored]
    private LayerMask layerMask;

    [Authored]
    private bool isTouchingLayers = true;

    /// <summary>
    /// With isTouchingLayers off, this holds while the collider touches nothing in the mask.
    /// </summary>
    protected override bool Holds(Collider2D collider) => collider.IsTouchingLayers(layerMask) == isTouchingLayers;
}
