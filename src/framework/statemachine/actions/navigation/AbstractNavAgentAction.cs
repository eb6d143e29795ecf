namespace Kiroa.StateMachine.Actions.NavAgent;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.Engine.Navigation;
using Kiroa.Extensions;

/// <summary>An action on the first navigation agent on or below an object.</summary>
public abstract class AbstractNavAgentAction : ChildComponentAction<NavAgent>
{
    /// <summary>The agent found at the last entry.</summary>
    public NavAgent? Agent => Target;

    /// <summary>The part of the desired velocity that lies along the agent's heading.</summary>
    protected static Vector3 ProjectedVelocity(NavAgent agent) =>
        Vector3.Project(agent.DesiredVelocity, agent.Transform.Forward);

    /// <summary>The radians a second that would turn the agent to where it wants to go; 0 when it is given no time.</summary>
    protected static float TurnRate(NavAgent agent, float responseTime) =>
        responseTime == 0 ? 0 : agent.GetWeightedAngularVelocity(responseTime);
}

/// <summary>An agent action with an <c>everyFrame</c> flag.</summary>
public abstract class RepeatableAgentAction(bool everyFrame = false) : AbstractNavAgentAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; } = everyFrame;
}
