/*
 * Reads facts from a navigation agent, or has it compute one, and stores the answers in output
 * slots for other parts of the machine. Act does the whole job in one pass: read the inputs, ask
 * the agent, write the slot. Actions built on RepeatableAgentAction can refresh their slot every
 * frame, while the others leave a snapshot that ages until the action runs again. The searches
 * differ on a miss: FindClosestEdge and Raycast leave the slot as it was, but SamplePathPosition
 * overwrites it regardless.
 */
namespace Kiroa.StateMachine.Actions.NavAgent;

using Kiroa.Attributes;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine.Parameters;

/// <summary>Plans a path into <c>path</c>, without walking it.</summary>
public sealed class CalculatePath : AbstractNavAgentAction
{
    [Authored]
    private Vector3Parameter target = new();

    [Authored, Output]
    private InstanceParameter path = new();

    protected override void Act(NavAgent agent)
    {
        // Each run puts a new path into the slot, so an earlier result is not refilled. The path
        // is then read back, so what gets planned is the object the slot really holds; if the slot
        // does not return a NavPath, no planning is done.
        path.Value = new NavPath();
        if (path.Value is NavPath planned)
            agent.CalculatePath(target.Value, planned);
    }
}

/// <summary>Writes nothing when it finds none.</summary>
public sealed class FindClosestEdge : AbstractNavAgentAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act(NavAgent agent)
    {
        // After a miss the slot still holds the hit of an earlier run, so a reader that must tell
        // the two apart has to clear it beforehand.
        if (agent.FindClosestEdge(out var hit))
            result.Value = hit;
    }
}

public sealed class GetAcceleration : AbstractNavAgentAction
{
    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.Acceleration;
}

/// <summary>
/// Starts with everyFrame on, unlike the other repeatable queries here, which pass no value to the
/// base constructor.
/// </summary>
public sealed class GetAngularVelocity() : RepeatableAgentAction(everyFrame: true)
{
    /// <summary>
    /// Handed to the TurnRate helper, which UpdateAnimator also uses with a response time of its
    /// own, 0.6 by default.
    /// </summary>
    [Authored]
    private FloatParameter responseTime = new();

    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = TurnRate(agent, responseTime.Value);
}

/// <summary>
/// Reads the cost that this agent uses, the counterpart of the agent action SetAreaCosts. It takes
/// an area index, not a mask.
/// </summary>
public sealed class GetAreaCosts : AbstractNavAgentAction
{
    [Authored, NavArea]
    private int areaIndex;

    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.GetAreaCost(areaIndex);
}

public sealed class GetAutotraverseOffMeshLink : AbstractNavAgentAction
{
    [Authored, Output]
    private BoolParameter autoTraverseOffMeshLink = new();

    protected override void Act(NavAgent agent) => autoTraverseOffMeshLink.Value = agent.AutoTraverseOffMeshLink;
}

/// <summary>
/// Does not test whether the agent is on a link and stores whatever it reports. Use the
/// IsOnOffMeshLink condition where that matters.
/// </summary>
public sealed class GetCurrentOffMeshLinkData : RepeatableAgentAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.CurrentOffMeshLinkData;
}

public sealed class GetDesiredVelocity : RepeatableAgentAction
{
    [Authored, Output]
    private Vector3Parameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.DesiredVelocity;
}

public sealed class GetDestination : RepeatableAgentAction
{
    [Authored, Output]
    private Vector3Parameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.Destination;
}

/// <summary>
/// Runs without a repeat flag, so a path the agent takes up later shows only after another run.
/// </summary>
public sealed class GetPath : AbstractNavAgentAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.Path;
}

public sealed class GetProjectedVelocity : RepeatableAgentAction
{
    [Authored, Output]
    private Vector3Parameter result = new();

    [Authored, Output]
    private FloatParameter magnitude = new();

    protected override void Act(NavAgent agent)
    {
        // Taken once so that both outputs describe the same moment. A velocity of (3, 0, 4) gives
        // a magnitude of 5. UpdateAnimator feeds the same length to the animator as forward speed.
        var velocity = ProjectedVelocity(agent);
        (result.Value, magnitude.Value) = (velocity, velocity.Length());
    }
}

/// <summary>
/// Delivers the figure that HasReachedTarget compares with the stopping distance and Wander with
/// its threshold, but without the on-mesh test that HasReachedTarget makes first.
/// </summary>
public sealed class GetRemainingDistance : RepeatableAgentAction
{
    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.RemainingDistance;
}

public sealed class GetSpeed : RepeatableAgentAction
{
    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.Speed;
}

public sealed class GetStoppingDistance : RepeatableAgentAction
{
    [Authored, Output]
    private FloatParameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.StoppingDistance;
}

public sealed class GetVelocity : RepeatableAgentAction
{
    [Authored, Output]
    private Vector3Parameter result = new();

    protected override void Act(NavAgent agent) => result.Value = agent.Velocity;
}

/// <summary>Writes where the mesh's edge stops a straight walk, and nothing when the way is free.</summary>
public sealed class Raycast : AbstractNavAgentAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    [Authored]
    private Vector3Parameter targetPosition = new();

    protected override void Act(NavAgent agent)
    {
        // True means the way is blocked. A free way keeps the hit of an earlier run in the slot,
        // so an old hit does not prove that this walk is blocked.
        if (agent.Raycast(targetPosition.Value, out var hit))
            result.Value = hit;
    }
}

public sealed class SamplePathPosition : AbstractNavAgentAction
{
    [Authored, AreaMask]
    private int areaMask = NavMesh.AllAreas;

    /// <summary>
    /// Infinite by default, so the distance sets no limit until one is authored.
    /// </summary>
    [Authored]
    private FloatParameter maxDistance = float.PositiveInfinity;

    [Authored, Output]
    private InstanceParameter result = new();

    [Authored, Output]
    private Vector3Parameter sampledPosition = new();

    protected override void Act(NavAgent agent)
    {
        // The call's outcome is not tested: both slots are written from the same hit on each run,
        // so they agree with each other and no earlier result survives.
        agent.SamplePathPosition(areaMask, maxDistance.Value, out var hit);
        (result.Value, sampledPosition.Value) = (hit, hit.Position);
    }
}
