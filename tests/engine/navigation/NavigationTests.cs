/*
 * Builds small walkable grounds from text, puts agents on them and checks queries, paths and
 * actual walking. AgentOn makes the ground first and then an agent at a given place.
 * SetDestination yields a path that can be examined at once, before RunUntil or Run lets the agent
 * walk it. Most distances follow from simple geometry on the two shared layouts, so changing
 * either layout changes the expected numbers.
 */
using Kiroa.Engine.Navigation;

namespace Kiroa.Engine.Tests.Navigation;

public sealed class NavigationTests : TestWorld
{
    /// <summary>
    /// The ground reaches 10 each way, and the hole spans x from -1 to 1 and z from -4 to 4.
    /// </summary>
    private const string Paddock = "{ walkable: [{ size: 20 }], holes: [{ size: [2, 8] }] }";
    /// <summary>
    /// The islands span x from -8 to -2 and from 2 to 8, which leaves a gap of 4.
    /// </summary>
    private const string Islands = "walkable: [{ center: [-5, 0], size: 6 }, { center: [5, 0], size: 6 }]";

    [Fact]
    public void A_path_is_pulled_tight_round_a_hole_and_the_agent_walks_it_to_the_end_without_allocating()
    {
        var agent = AgentOn(Paddock, new(-4, 0, 1));

        Assert.True(agent.SetDestination(new(4, 0, 1)));

        Assert.Near([new(-4, 0, 1), new(-1, 0, 4), new(1, 0, 4), new(4, 0, 1)], agent.Path.Corners);
        // Two diagonals of 3√2 lead to and from the hole's corners, with its width of 2 between
        // them.
        Assert.Equal(2 + 6 * MathF.Sqrt(2), agent.RemainingDistance, 1e-3f);
        // This has to be measured while the agent is still on its way, since an idle agent would
        // prove nothing.
        Assert.Equal(0, Allocated(() => Step(30)));
        RunUntil(() => !agent.HasPath, 3);
        Run(0.5f);
        Assert.Near([new(4, 0, 1)], [agent.Transform.Position], 0.05f);
        Assert.Equal((0, NavPathStatus.Complete), (agent.RemainingDistance, agent.PathStatus));
    }

    [Fact]
    public void Samples_rays_and_edges_find_the_rim_of_the_ground()
    {
        var agent = AgentOn(Paddock, new(-4, 0, 1));

        // The point is 3 beyond the rim and 4 above it, so the nearest ground is exactly 5 away,
        // between the two limits tried.
        Assert.True(NavMesh.SamplePosition(new(13, 4, 2), out var hit, 5.1f));
        Assert.Near([new(10, 0, 2)], [hit.Position]);
        Assert.Equal(5, hit.Distance, 1e-3f);
        Assert.False(NavMesh.SamplePosition(new(13, 4, 2), out _, 4.9f));
        // Mask 2 admits area 1 alone, and this ground has none.
        Assert.False(NavMesh.SamplePosition(default, out _, areaMask: 2));

        Assert.True(agent.Raycast(new(2, 0, -1), out hit));
        // From (-4, 1) to (2, -1) the ray falls 1 for each 3 it advances, so it meets the hole's
        // side at z = 0. The normal points back towards the agent.
        Assert.Near([new(-1, 0, 0), Vector3.Left], [hit.Position, hit.Normal]);
        // This ray is already at z = 7 when it reaches x = -1, well past the hole, and a clear way
        // gives false.
        Assert.False(agent.Raycast(new(0, 0, 9), out _));
        Assert.True(agent.FindClosestEdge(out hit));
        Assert.Near([new(-1, 0, 1)], [hit.Position]);

        agent.Move(new(5, 0, -2));
        // The hole stops the move at x = -1, but the part along its edge is still carried out.
        Assert.Near([new(-1, 0, -1)], [agent.Transform.Position]);
    }

    [Fact]
    public void Costs_and_masks_steer_a_path_round_an_area()
    {
        var agent = AgentOn("walkable: [{ size: 20 }, { size: [2, 8], area: 3 }]", new(-4, 0, 1));
        var goal = new Vector3(4, 0, 1);
        agent.SetDestination(goal);
        Assert.Equal(8, agent.RemainingDistance, 1e-3f);
        // The mask is one bit per area, so ~8 leaves out area 3. That strip begins 3 ahead, within
        // a reach of 5 but not within the reach of 2 tried next.
        Assert.True(agent.SamplePathPosition(~8, 5, out var hit));
        Assert.Equal((3, 8), (MathF.Round(hit.Distance, 3), hit.Mask));
        Assert.False(agent.SamplePathPosition(~8, 2, out hit));
        Assert.Near([new(-2, 0, 1)], [hit.Position]);

        // The way round is 2.49 longer, so two units of mud are worth it up to a cost of 2.24.
        NavMesh.SetAreaCost(3, 2.1f);
        Assert.True(agent.IsPathStale);
        Assert.Equal(2, Corners());
        agent.SetAreaCost(3, 4);
        Assert.Equal(4, Corners());
        // The cost goes back to 1 so that the mask alone can be what sends the path round.
        agent.SetAreaCost(3, 1);
        agent.AreaMask = ~8;
        Assert.Equal(4, Corners());

        int Corners()
        {
            var path = new NavPath();
            agent.CalculatePath(goal, path);
            return path.Corners.Count;
        }
    }

    [Fact]
    public void Without_a_link_the_path_to_an_island_is_partial_and_with_one_it_is_crossed()
    {
        var agent = AgentOn(Islands, new(-6, 0, 1));
        agent.SetDestination(new(6, 0, 1));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The destination is moved to the reachable point nearest to the goal, on the rim of the
        // first island.
        Assert.Near([new(-2, 0, 1)], [agent.Destination]);

        Spawn("NavLink: { start: [-2, 0, 0], end: [2, 0, 0], type: JumpAcross, bidirectional: false }");
        agent.AutoTraverseOffMeshLink = false;
        RunUntil(() => agent.IsOnOffMeshLink);
        // With automatic crossing off, the agent must still be at the link's start after a whole
        // second.
        Run(1);
        var link = agent.CurrentOffMeshLinkData;
        Assert.Equal(NavLinkType.JumpAcross, link.Type);
        Assert.Near([new(-2, 0, 0), new(2, 0, 0)], [agent.Transform.Position, link.End], 0.1f);

        agent.CompleteOffMeshLink();
        RunUntil(() => !agent.HasPath);
        Assert.Near([new(6, 0, 1)], [agent.Transform.Position], 0.1f);
        // The link runs one way, so the way back ends at the rim again.
        agent.SetDestination(new(-6, 0, 1));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        Assert.True(agent.Warp(new(-6, 1, 0)));
        agent.AutoTraverseOffMeshLink = true;
        agent.SetDestination(new(6, 0, 0));
        RunUntil(() => agent.IsOnOffMeshLink);
        // Closing the link under an agent that is already on it lets that crossing finish, but the
        // same trip afterwards is partial.
        agent.ActivateCurrentOffMeshLink(false);
        RunUntil(() => !agent.HasPath);
        Assert.Near([new(6, 0, 0)], [agent.Transform.Position], 0.1f);
        agent.Warp(new(-6, 0, 0));
        agent.SetDestination(new(6, 0, 0));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
    }

    [Fact]
    public void An_agent_waits_while_stopped_halts_at_its_stopping_distance_and_is_lost_off_the_mesh()
    {
        var agent = AgentOn(Paddock, new(-8, 0, 8), "stoppingDistance: 2");
        agent.SetDestination(new(8, 0, 8));
        agent.IsStopped = true;
        Run(1);
        // The path exists while the agent is stopped, so the full 16 remain.
        Assert.Equal(16, agent.RemainingDistance, 1e-3f);

        agent.IsStopped = false;
        Run(8);
        Assert.InRange(agent.RemainingDistance, 1.8f, 2);
        Assert.Near([Vector3.Right], [agent.Transform.Forward]);

        agent.Transform.Position = new(50, 0, 0);
        Assert.False(agent.IsOnNavMesh || agent.SetDestination(default));
    }

    [Fact]
    public void Two_agents_that_meet_head_on_pass_each_other()
    {
        var one = AgentOn(Paddock, new(-6, 0, 7));
        var other = Spawn("{ position: [6, 0, 7], NavAgent: {} }").GetComponent<NavAgent>()!;
        // No frame runs between the two calls, so each agent heads for the other's starting place
        // along the same line.
        one.SetDestination(other.Position);
        other.SetDestination(one.Position);

        RunUntil(() =>
        {
            // Checking inside the condition covers the moment of passing, which the final places
            // would not show.
            Assert.True(Vector3.Distance(one.Position, other.Position) > 0.85f);
            return !one.HasPath && !other.HasPath;
        });
    }

    [Fact]
    public void A_tilted_surface_is_a_ramp_and_a_rock_brings_its_own_hole()
    {
        // A pitch of -45 lifts the far side, so the ground's height is 1 + z and the point (0, 3,
        // 2) lies on it.
        Spawn("{ position: [0, 1, 0], rotation: [-45, 0, 0], NavSurface: { walkable: [{ radius: 9 }] } }");
        Assert.True(NavMesh.SamplePosition(new(0, 3, 2), out _, 0.01f));

        var rock = Spawn("{ position: [0, 0, 2], NavSurface: { holes: [{ radius: 1 }] } }");
        // The rock stands 3 below the ramp yet cuts it, and the nearest rim is 1 to the side, just
        // out of reach.
        Assert.False(NavMesh.SamplePosition(new(0, 3, 2), out _, 0.99f));
        rock.Transform.Position = new(5, 0, 0);
        Assert.True(NavMesh.SamplePosition(new(0, 3, 2), out _, 0.01f));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Among_overlapping_rocks_an_agent_arrives_and_never_sets_foot_in_one(int seed, bool byRootMotion)
    {
        var random = new Random(seed);
        // The list must be made here, because a lazy query would draw new random rocks each time
        // it is read.
        var rocks = Enumerable
            .Range(0, 14)
            .Select(_ => (Place: Anywhere(), Radius: 0.5f + random.NextSingle() * 2))
            .ToList();
        foreach (var (place, radius) in rocks)
            Load<SceneObject>($"{{ rotation: [0, {random.Next(90)}, 0], NavSurface: {{ holes: [{{ radius: 1 }}] }} }}")
                .Clone(null, place)
                .Transform.LocalScale = new(radius);
        // The start lies outside the disc of radius 13, on the outlined ground alone, so trips
        // also cross from one area to the other.
        var agent = AgentOn(
            "walkable: [{ radius: 13 }, { outline: [[0, 0], [20, 3], [18, 9], [-3, 6]], area: 1 }]",
            new(17, 0, 5),
            "stoppingDistance: 0.3"
        );
        // Plod turns the body itself in these cases, and the agent must not turn it as well.
        agent.UpdateRotation = !byRootMotion;

        for (var trip = 0; trip < 25; trip++)
        {
            // The place may be inside a rock or off the ground, and the call must still succeed.
            Assert.True(agent.SetDestination(Anywhere()));
            RunUntil(
                () =>
                {
                    if (byRootMotion)
                        Plod(agent);
                    var position = agent.Transform.Position;
                    Assert.DoesNotContain(rocks, rock => Vector3.Distance(rock.Place, position) < rock.Radius - 0.02f);
                    return agent.RemainingDistance <= agent.StoppingDistance;
                },
                limit: 4 + agent.RemainingDistance
            );
        }

        Vector3 Anywhere() => new(random.NextSingle() * 26 - 13, 0, random.NextSingle() * 26 - 13);
    }

    /// <summary>Moves as an animation does: only forwards, and turning slowly to where the agent wants to go.</summary>
    private static void Plod(NavAgent agent)
    {
        var (body, wish) = (agent.Transform, agent.DesiredVelocity);
        // The turn is a share of the angle still left: at 60 frames a second, 90 degrees off gives
        // 2.5 degrees in one frame.
        body.Rotate(Vector3.Up * Vector3.SignedAngle(body.Forward, wish, Vector3.Up) / 0.6f * Time.DeltaTime);
        agent.Velocity = body.Forward * MathF.Min(2, MathF.Abs(Vector3.Dot(wish, body.Forward)));
    }

    /// <summary>
    /// The settings go into the agent's own text, and the agent is cloned straight to its place
    /// after the ground has been spawned.
    /// </summary>
    private NavAgent AgentOn(string surface, Vector3 position, string settings = "")
    {
        Spawn($"NavSurface:\n  {surface}");
        return Load<SceneObject>($"NavAgent: {{ {settings} }}").Clone(null, position).GetComponent<NavAgent>()!;
    }
}
