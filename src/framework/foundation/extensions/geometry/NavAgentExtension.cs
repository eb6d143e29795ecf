using Kiroa.Engine.Navigation;

namespace Kiroa.Extensions;

/// <summary>How sharply an agent wants to turn.</summary>
public static class NavAgentExtension
{
    /// <summary>The radians from the agent's heading to its desired velocity; positive to its right, 0 when it stands.</summary>
    public static float GetAnglularVelocity(this NavAgent agent) =>
        agent.DesiredVelocity.Approximately(Vector3.Zero)
            ? 0
            : Vector3.SignedAngle(agent.Transform.Forward, agent.DesiredVelocity, agent.Transform.Up)
                * Scalar.DegreesToRadians;

    public static float GetWeightedAngularVelocity(this NavAgent agent, float responseTime) =>
        agent.GetAnglularVelocity() / responseTime;
}
