/*
 * Checks the sign and size of the turn an agent wants to make towards its destination.
 */
using Kiroa.Engine.Navigation;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class NavAgentExtensionTests : TestWorld
{
    [Theory]
    [InlineData(5, 0, 0.5)]
    [InlineData(-5, 0, -0.5)]
    [InlineData(0, -5, 1)]
    public void An_agent_wants_to_turn_towards_its_goal(float x, float z, double halfTurns)
    {
        Spawn("NavSurface: { walkable: [{ size: 20 }] }");
        var agent = Spawn("NavAgent:").GetComponent<NavAgent>()!;
        Assert.Equal(0, agent.GetAnglularVelocity());

        agent.SetDestination(new(x, 0, z));
        // A goal at +x is a quarter turn, π/2, and the weight 2 divides it to π/4.
        Assert.Equal(halfTurns * double.Pi / 2, agent.GetWeightedAngularVelocity(2), 0.001);
    }
}
