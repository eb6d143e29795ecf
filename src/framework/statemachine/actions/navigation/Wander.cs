/*
 * Sends an agent on one random leg after another. Act sets the speeds, enables the agent and picks
 * the first destination; from then on OnStateUpdated picks the next one whenever the remaining
 * distance falls below the threshold. Both go through ChooseDestination, which adds a leg to the
 * agent's current position.
 */
namespace Kiroa.StateMachine.Actions.NavAgent;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine.Parameters;

/// <summary>Keeps the agent walking to random places: to and fro past <c>startPosition</c> if that is bound, otherwise onwards.</summary>
public sealed class Wander : AbstractNavAgentAction
{
    [Authored]
    private Vector3Parameter startPosition = new();

    [Authored]
    private FloatParameter speed = 3.5f;

    [Authored]
    private FloatParameter angularSpeed = 120;

    [Authored]
    private FloatParameter threshold = 0.5f;

    [Authored]
    private FloatParameter wanderDistance = 20;

    [Authored]
    private FloatParameter turnRate = 2;

    public override void OnStateUpdated()
    {
        if (Target.OrNull() is { } agent && agent.RemainingDistance < threshold.Value)
            ChooseDestination(agent);
    }

    protected override void Act(NavAgent agent)
    {
        (agent.Speed, agent.AngularSpeed, agent.Enabled) = (speed.Value, angularSpeed.Value, true);
        ChooseDestination(agent);
    }

    private void ChooseDestination(NavAgent agent) =>
        agent.SetDestination(
            agent.Transform.Position + (startPosition.IsBound ? LegPastStart(agent) : LegOnwards(agent))
        );

    /// <summary>
    /// Normalizing before scaling makes the leg exactly wanderDistance long. turnRate weighs the
    /// random part against the forward direction: 0 walks straight ahead, while at 2 chance can
    /// outweigh it and turn the agent round.
    /// </summary>
    private Vector3 LegOnwards(NavAgent agent) =>
        (agent.Transform.Forward + Rng.PointInBall * turnRate.Value).Normalized * wanderDistance.Value;

    private Vector3 LegPastStart(NavAgent agent)
    {
        var leg = startPosition.Value + Rng.PointInBall * Rng.Range(1, agent.Radius) - agent.Transform.Position;
        // A short leg is stretched, which carries the agent past the start: from 5 away with a
        // wanderDistance of 20 it ends about 15 beyond. A leg of 30 stays as it is and ends near
        // the start.
        return leg.Length() < wanderDistance.Value ? leg.Normalized * wanderDistance.Value : leg;
    }
}
