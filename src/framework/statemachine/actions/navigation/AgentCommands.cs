/*
 * Passes authored values to a navigation agent, one property write or method call to an action.
 * The work sits in the Act overrides, which get the agent as an argument and read their slots at
 * that moment, so a run sees the slot's current value. Actions built on RepeatableAgentAction can
 * also run every frame and follow a slot that changes during the state. The actions share no state
 * except the agent itself: a setting written by one stays there for the next until something
 * writes it again.
 */
namespace Kiroa.StateMachine.Actions.NavAgent;

using Kiroa.Attributes;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine.Parameters;

public sealed class ActivateCurrentOffMeshLink : AbstractNavAgentAction
{
    [Authored]
    private BoolParameter activate = new();

    protected override void Act(NavAgent agent) => agent.ActivateCurrentOffMeshLink(activate.Value);
}

public sealed class CompleteOffMeshLink : AbstractNavAgentAction
{
    protected override void Act(NavAgent agent) => agent.CompleteOffMeshLink();
}

public sealed class Move : AbstractNavAgentAction
{
    /// <summary>
    /// The offset is passed on without any scaling by frame time, so it is the amount for one call
    /// of Act.
    /// </summary>
    [Authored]
    private Vector3Parameter offset = new();

    protected override void Act(NavAgent agent) => agent.Move(offset.Value);
}

public sealed class ResetPath : AbstractNavAgentAction
{
    protected override void Act(NavAgent agent) => agent.ResetPath();
}

/// <summary>
/// Clears the flag that Stop sets. It chooses no destination, so the agent needs one from
/// elsewhere.
/// </summary>
public sealed class Resume : AbstractNavAgentAction
{
    protected override void Act(NavAgent agent) => agent.IsStopped = false;
}

public sealed class SetAngularSpeed : RepeatableAgentAction
{
    [Authored]
    private FloatParameter angularSpeed = new();

    protected override void Act(NavAgent agent) => agent.AngularSpeed = angularSpeed.Value;
}

/// <summary>
/// Changes the cost for this one agent, whereas the action of the same name in the Navigation
/// namespace goes through NavMesh and sets it for all.
/// </summary>
public sealed class SetAreaCosts : AbstractNavAgentAction
{
    [Authored, NavArea]
    private int areaIndex;

    [Authored]
    private FloatParameter costs = new();

    protected override void Act(NavAgent agent) => agent.SetAreaCost(areaIndex, costs.Value);
}

public sealed class SetAreaMask : AbstractNavAgentAction
{
    /// <summary>
    /// Holds a set of areas, not the single index that SetAreaCosts takes. The assignment replaces
    /// the agent's whole mask, so areas left out here are dropped rather than merged.
    /// </summary>
    [Authored, AreaMask]
    private int areaMask;

    protected override void Act(NavAgent agent) => agent.AreaMask = areaMask;
}

public sealed class SetAutoBraking : AbstractNavAgentAction
{
    [Authored]
    private BoolParameter autoBraking = new();

    protected override void Act(NavAgent agent) => agent.AutoBraking = autoBraking.Value;
}

public sealed class SetAutoRepath : AbstractNavAgentAction
{
    [Authored]
    private BoolParameter autoRepath = new();

    protected override void Act(NavAgent agent) => agent.AutoRepath = autoRepath.Value;
}

public sealed class SetAutotraverseOffMeshLink : AbstractNavAgentAction
{
    [Authored]
    private BoolParameter autoTraverseOffMeshLink = new();

    protected override void Act(NavAgent agent) => agent.AutoTraverseOffMeshLink = autoTraverseOffMeshLink.Value;
}

public sealed class SetAvoidancePriority : AbstractNavAgentAction
{
    [Authored]
    private IntParameter avoidancePriority = new();

    protected override void Act(NavAgent agent) => agent.AvoidancePriority = avoidancePriority.Value;
}

/// <summary>Heads for the object in <c>target</c> or, without one, for <c>destination</c>.</summary>
public sealed class SetDestination : RepeatableAgentAction
{
    [Authored]
    private Vector3Parameter destination = new();

    /// <summary>
    /// Takes precedence over the destination slot. Its position is read when Act runs, so following
    /// a moving object needs the action to repeat.
    /// </summary>
    [Authored]
    private SceneObjectParameter target = new();

    protected override void Act(NavAgent agent)
    {
        // Off the mesh the call is skipped silently, and a repeating action gets another chance
        // once the agent is back on it. OrNull() turns a missing object into a real null, so that
        // ?. and ?? fall through to the destination slot.
        if (agent.IsOnNavMesh)
            agent.SetDestination(target.Value.OrNull()?.Transform.Position ?? destination.Value);
    }
}

/// <summary>Has the agent walk a path that code has given the action; a graph cannot author one.</summary>
public sealed class SetPath : AbstractNavAgentAction
{
    /// <summary>
    /// Must be set before Act runs, because a null path makes the action do nothing and leaves the
    /// agent's current path alone.
    /// </summary>
    public NavPath? Path { get; set; }

    protected override void Act(NavAgent agent)
    {
        if (Path is not null)
            agent.SetPath(Path);
    }
}

public sealed class SetSpeed : RepeatableAgentAction
{
    [Authored]
    private FloatParameter speed = new();

    protected override void Act(NavAgent agent) => agent.Speed = speed.Value;
}

/// <summary>
/// Also moves the point at which HasReachedTarget flips: with 1.5 left to go, a stopping distance
/// of 2 counts as arrived and one of 1 does not.
/// </summary>
public sealed class SetStoppingDistance : RepeatableAgentAction
{
    [Authored]
    private FloatParameter distance = new();

    protected override void Act(NavAgent agent) => agent.StoppingDistance = distance.Value;
}

public sealed class SetUpdatePosition : RepeatableAgentAction
{
    [Authored]
    private BoolParameter update = new();

    protected override void Act(NavAgent agent) => agent.UpdatePosition = update.Value;
}

public sealed class SetUpdateRotation : RepeatableAgentAction
{
    [Authored]
    private BoolParameter update = new();

    protected override void Act(NavAgent agent) => agent.UpdateRotation = update.Value;
}

/// <summary>
/// Only raises the stop flag. When repeated it raises the flag again each time, which overrides a
/// Resume made in between.
/// </summary>
public sealed class Stop : RepeatableAgentAction
{
    protected override void Act(NavAgent agent) => agent.IsStopped = true;
}

/// <summary>
/// Makes its call without the on-mesh test of SetDestination, so it is also tried for an agent that
/// is off the mesh.
/// </summary>
public sealed class Warp : AbstractNavAgentAction
{
    [Authored]
    private Vector3Parameter position = new();

    protected override void Act(NavAgent agent) => agent.Warp(position.Value);
}
