/*
 * Drives a navigation agent through graph actions and checks its path, settings and position. The
 * constructor lays out the field, writes an animation controller and spawns walker, whose NavAgent
 * is kept in agent so that tests can look past the graph at the component itself. Several actions
 * in one string run in the order written, so a row can first set a destination and then ask about
 * it. Tests of movement let simulated time pass between the action and the check.
 */
using Kiroa.Engine.Animation;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Actions.NavAgent;

namespace Kiroa.Tests.StateMachines;

/// <summary>An agent in the middle of a field of 40 by 60 metres, looking along +z.</summary>
public sealed class NavigationActionTests : GraphWorld
{
    private const string Self = "sceneObject: $Self";
    /// <summary>
    /// The target lies 45 degrees to the right of the agent's view, at a distance of 11.314. At a
    /// speed of 2 the wanted velocity is 1.414 along both x and z, and many expected values follow
    /// from these numbers.
    /// </summary>
    private const string Go = $"SetDestination: {{ {Self}, destination: [8, 0, 8] }}";

    private readonly SceneObject walker;
    private readonly NavAgent agent;

    public NavigationActionTests()
    {
        // The field reaches from -20 to 20 in x and from -30 to 30 in z.
        Spawn("NavSurface: { walkable: [{ center: [0, 0], size: [40, 60] }] }");
        // The controller has to be written before the walker is spawned, because the walker's
        // Animator refers to it by name.
        Write(
            "gait.yaml",
            "{ is: AnimationController, parameters: { Forward: float, Angle: float }, states: { Idle: {} } }"
        );
        walker = Spawn("{ NavAgent: { speed: 2 }, Animator: { controller: gait } }");
        agent = walker.GetComponent<NavAgent>()!;
    }

    /// <summary>
    /// The sampled point at x = 25 is pulled back to the edge at 20. The projected velocity is the
    /// share along the agent's view, 2 * cos 45 = 1.414, and the angular velocity is 0.785 / 0.5 =
    /// 1.571, or 0 without a response time. Warp replaces the destination with the place it goes
    /// to. A ray that meets no edge leaves an empty result.
    /// </summary>
    [Theory]
    [InlineData("SamplePosition: { sourcePosition: [25, 0, 1], sampledPosition: $Vector3 }", "20, 0, 1")]
    [InlineData($"{Go}, GetDestination: {{ {Self}, result: $Vector3 }}", "8, 0, 8")]
    [InlineData($"{Go}, GetRemainingDistance: {{ {Self}, result: $Float }}", "11.314")]
    [InlineData($"{Go}, ResetPath: {{ {Self} }}, GetRemainingDistance: {{ {Self}, result: $Float }}", "0")]
    [InlineData($"{Go}, GetDesiredVelocity: {{ {Self}, result: $Vector3 }}", "1.414, 0, 1.414")]
    [InlineData($"{Go}, GetProjectedVelocity: {{ {Self}, magnitude: $Float }}", "1.414")]
    [InlineData($"{Go}, NavAgent.GetAngularVelocity: {{ {Self}, responseTime: 0.5, result: $Float }}", "1.571")]
    [InlineData($"{Go}, NavAgent.GetAngularVelocity: {{ {Self}, result: $Float }}", "0")]
    [InlineData(
        $"{Go}, SamplePathPosition: {{ {Self}, maxDistance: 2, sampledPosition: $Vector3 }}",
        "1.414, 0, 1.414"
    )]
    [InlineData($"NavAgent.SetSpeed: {{ {Self}, speed: 5 }}, NavAgent.GetSpeed: {{ {Self}, result: $Float }}", "5")]
    [InlineData(
        $"Navigation.SetAreaCosts: {{ areaIndex: 3, costs: 4 }}, GetAreaCosts: {{ {Self}, areaIndex: 3, result: $Float }}",
        "4"
    )]
    [InlineData(
        $"Move: {{ {Self}, offset: [1, 0, 99] }}, Warp: {{ {Self}, position: [3, 0, 4] }}, GetDestination: {{ {Self}, result: $Vector3 }}",
        "3, 0, 4"
    )]
    [InlineData($"NavAgent.Raycast: {{ {Self}, targetPosition: [5, 0, 0], result: $Instance }}", "")]
    public void An_agent_is_steered_and_asked(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions, walker));

    /// <summary>
    /// From the centre the nearest edge is 20 away at the side, and the ray along +z leaves the
    /// field at 30, well short of its target at 99.
    /// </summary>
    [Theory]
    [InlineData($"FindClosestEdge: {{ {Self}, result: $Instance }}", 20)]
    [InlineData($"NavAgent.Raycast: {{ {Self}, targetPosition: [0, 0, 99], result: $Instance }}", 30)]
    public void The_edge_of_the_field_is_found(string action, float distance) =>
        Assert.Equal(distance, ((NavHit)Do(action, walker).GetInstance("Instance")!).Distance, 0.01);

    /// <summary>
    /// The value serves twice, as text in the graph and as the expected text of the property, so it
    /// must be spelled as .NET prints it, such as False with a capital.
    /// </summary>
    [Theory]
    [InlineData("SetAngularSpeed", "angularSpeed", "45", nameof(NavAgent.AngularSpeed))]
    [InlineData("SetAreaMask", "areaMask", "5", nameof(NavAgent.AreaMask))]
    [InlineData("SetAutoBraking", "autoBraking", "False", nameof(NavAgent.AutoBraking))]
    [InlineData("SetAutoRepath", "autoRepath", "False", nameof(NavAgent.AutoRepath))]
    [InlineData("SetAvoidancePriority", "avoidancePriority", "7", nameof(NavAgent.AvoidancePriority))]
    [InlineData("SetStoppingDistance", "distance", "3", nameof(NavAgent.StoppingDistance))]
    [InlineData("SetUpdatePosition", "update", "False", nameof(NavAgent.UpdatePosition))]
    [InlineData("SetUpdateRotation", "update", "False", nameof(NavAgent.UpdateRotation))]
    public void A_setting_reaches_the_agent(string action, string slot, string value, string property)
    {
        Do($"{action}: {{ {Self}, {slot}: {value} }}", walker);
        Assert.Equal(value, $"{typeof(NavAgent).GetProperty(property)!.GetValue(agent)}");
    }

    [Fact]
    public void A_graph_takes_the_agent_across_a_link_and_closes_it_behind()
    {
        // This second field starts at x = 25, which leaves a gap from 20 to 25 that only the link
        // bridges.
        Spawn("NavSurface: { walkable: [{ center: [30, 0], size: [10, 10] }] }");
        Spawn("NavLink: { start: [20, 0, 0], end: [25, 0, 0], type: JumpAcross }");
        // SetAutotraverseOffMeshLink without a value turns the automatic crossing off, so the
        // agent will wait at the link for the graph.
        Do(
            $"Warp: {{ {Self}, position: [18, 0, 0] }}, SetAutotraverseOffMeshLink: {{ {Self} }}, SetDestination: {{ {Self}, destination: [27, 0, 0] }}",
            walker
        );
        // This second graph only watches: it reaches Passed once the agent stands on the link.
        var lookout = Await("IsOnOffMeshLink: { agent: $Self }", walker);
        RunUntil(() => StateOf(lookout) == "Passed");
        // Five seconds would be ample for the last metres at a speed of 2, so still being at x =
        // 20 proves that the agent waits.
        Run(5);
        Assert.Equal(20, agent.Position.X, 0.1);

        // The order matters: the link's data are read and the link is closed while the agent is
        // still on it, and completing the crossing comes last.
        var crossing = Do(
            $"GetCurrentOffMeshLinkData: {{ {Self}, result: $Instance }}, ActivateCurrentOffMeshLink: {{ {Self}, activate: false }}, CompleteOffMeshLink: {{ {Self} }}",
            walker
        );
        Assert.Equal(25, ((NavLinkData)crossing.GetInstance("Instance")!).End.X, 0.1);
        RunUntil(() => !agent.HasPath);
        Assert.Equal(27, agent.Position.X, 0.1);

        // The target is back on the first field. With the link closed the agent can only get part
        // of the way, so the path is partial.
        Do(Go, walker);
        Assert.True(Holds("PathStatus: { agent: $Self, pathStatus: Partial }", walker));
    }

    [Fact]
    public void A_calculated_path_is_not_walked_until_it_is_set()
    {
        var path = (NavPath)
            Do($"CalculatePath: {{ {Self}, target: [3, 0, 4], path: $Instance }}", walker).GetInstance("Instance")!;
        // The path ends at the target, yet the agent has none of its own, so calculating it did
        // not set it.
        Assert.Equal((new Vector3(3, 0, 4), false), (path.Corners[^1], agent.HasPath));

        // The state is first entered with no path. The calculated one is then put on the action in
        // code, and entering the state again by hand makes the action hand it to the agent.
        var state = (SerializedState)Do($"SetPath: {{ {Self} }}", walker).Runtime!.State!;
        state.GetAction<SetPath>()!.Path = path;
        state.OnEnter();
        // The target is 5 m away, which takes about 2.5 s at a speed of 2.
        Run(5);
        Assert.Near(new(3, 0, 4), agent.Position, 0.1f);
    }

    /// <summary>
    /// Without equals, HasReachedTarget holds while the target is not reached, as the row with a
    /// fresh destination shows. An agent that was given no destination counts as having arrived.
    /// </summary>
    [Theory]
    [InlineData("", "IsOnNavMesh", "", true)]
    [InlineData("", "HasPath", "", false)]
    [InlineData("", "HasReachedTarget", "equals: true", true)]
    [InlineData(Go, "HasReachedTarget", "", true)]
    [InlineData(Go, "PathStatus", "", true)]
    [InlineData($"NavAgent.Stop: {{ {Self} }}", "IsStopped", "", true)]
    [InlineData($"NavAgent.Stop: {{ {Self} }}, Resume: {{ {Self} }}", "IsStopped", "", false)]
    [InlineData($"Warp: {{ {Self}, position: [99, 0, 0] }}, {Go}", "HasReachedTarget", "equals: true", false)]
    public void A_condition_sees_the_agents_state(string actions, string condition, string fields, bool holds)
    {
        Do(actions, walker);
        Assert.Equal(holds, Holds($"{condition}: {{ agent: $Self, {fields} }}", walker));
    }

    /// <summary>
    /// A turn rate of 0 keeps the heading, so the destination is 10 m straight ahead. A start
    /// written as a plain value changes nothing. Bound to a variable it counts, and since it is 15
    /// m off, more than the wander distance, it becomes the destination.
    /// </summary>
    [Theory]
    [InlineData("turnRate: 0", 0, 10)]
    [InlineData("turnRate: 0, startPosition: [-15, 0, 0]", 0, 10)]
    [InlineData("startPosition: $Vector3", -15, 0)]
    public void A_wanderer_heads_for_its_start_only_when_that_is_bound(string fields, float x, float z)
    {
        Do(
            $"Wander: {{ {Self}, wanderDistance: 10, {fields} }}",
            walker,
            machine => machine.SetVector3("Vector3", new(-15, 0, 0))
        );
        Assert.Near(new(x, 0, z), agent.Destination, 1);
    }

    [Fact]
    public void A_wanderer_never_runs_out_of_places()
    {
        // The variable is bound but never set, so the start is the origin, which is what the range
        // check below measures from.
        Do($"Wander: {{ {Self}, wanderDistance: 3, startPosition: $Vector3 }}", walker);
        var walked = 0f;
        for (var second = 0; second < 30; second++)
        {
            var before = agent.Position;
            Run(1);
            // Adding up the way second by second tells steady walking from standing still, which
            // the final position alone could not.
            walked += Vector3.Distance(before, agent.Position);
        }
        Assert.True(walked > 15, $"It walked {walked} m.");
        Assert.InRange(agent.Position.Length(), 0, 5);
    }

    /// <summary>
    /// Damping times of 0 let the parameters take their values at once. The angle of 0.785 over a
    /// default response time of 0.6 gives 1.309, and a response time of 0 gives 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData("", 1.309)]
    [InlineData("angleResponseTime: 0", 0)]
    public void The_animator_is_told_of_the_walk_and_brought_to_rest(string fields, float angle)
    {
        var animator = walker.GetComponent<Animator>()!;
        Do($"{Go}, UpdateAnimator: {{ {Self}, forwardDampTime: 0, angleDampTime: 0, {fields} }}", walker);
        Assert.Equal(1.414, animator.GetFloat("Forward"), 0.001);
        Assert.Equal(angle, animator.GetFloat("Angle"), 0.001);

        Do($"StopAnimator: {{ {Self} }}", walker);
        Assert.Equal(0, animator.GetFloat("Forward"), 0.01);
    }
}
