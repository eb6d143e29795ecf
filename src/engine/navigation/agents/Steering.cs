/*
 * Steers by the list of agents in the world's NavState: in each Advance, Desire gives the velocity
 * to accelerate towards, and MakeRoom a shift added to the step to undo overlap.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>Where an agent wants to go next, and how it keeps clear of the others.</summary>
internal static class Steering
{
    private const float SecondsAhead = 1.5f;

    public static Vector3 Desire(NavAgent agent, Walk walk)
    {
        var toGo = walk.Remaining - agent.StoppingDistance;
        if (toGo <= 0)
            return Vector3.Zero;
        // Braking from this speed takes half the way left: with acceleration 8 and 0.5 to go it is
        // 2, which stops within 0.25.
        var speed = agent.AutoBraking ? MathF.Min(agent.Speed, MathF.Sqrt(agent.Acceleration * toGo)) : agent.Speed;
        var heading = (walk.NextCorner - walk.Position).Normalized;
        var side = Vector3.Cross(Vector3.Up, heading);
        var swerve = 0f;
        foreach (var other in NavMesh.State.Agents)
        {
            if (!YieldsTo(agent, other))
                continue;
            var (offset, room) = (other.Position - walk.Position, agent.Radius + other.Radius);
            var (ahead, beside) = (Vector3.Dot(offset, heading), Vector3.Dot(offset, side));
            var lookout = MathF.Min(toGo, room + speed * SecondsAhead);
            // Side points right, so one on the right, or dead ahead, pushes left, and harder the
            // nearer it is.
            if (ahead > 0 && ahead < lookout && MathF.Abs(beside) < room)
                swerve -= Scalar.Sign(beside) * (1 - ahead / lookout);
        }
        return (heading + side * swerve).Normalized * speed;
    }

    /// <summary>The shift that takes an agent out of those that it has to make way for.</summary>
    public static Vector3 MakeRoom(NavAgent agent, float deltaTime)
    {
        var shift = Vector3.Zero;
        foreach (var other in NavMesh.State.Agents)
            if (YieldsTo(agent, other) && agent.Position - other.Position is var away)
                shift += away.Normalized * MathF.Max(0, agent.Radius + other.Radius - away.Length());
        // Capped at one frame's walk, so a deep overlap clears over several frames.
        return Vector3.ClampLength(shift, agent.Speed * deltaTime);
    }

    /// <summary>
    /// Equals yield to each other, so both move aside.
    /// </summary>
    private static bool YieldsTo(NavAgent agent, NavAgent other) =>
        other != agent && other.AvoidancePriority <= agent.AvoidancePriority;
}
