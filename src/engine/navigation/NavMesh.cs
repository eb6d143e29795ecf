namespace Kiroa.Engine.Navigation;

/// <summary>
/// The ground that agents walk on, made of every enabled <see cref="NavSurface"/>. It has one storey. An area mask has
/// one bit for each area that takes part.
/// </summary>
public static class NavMesh
{
    public const int AreaCount = 32;
    public const int AllAreas = -1;

    private static readonly PerWorld<NavState> state = new(() => new());

    internal static NavState State => state.Value;

    /// <summary>Finds the nearest point of the mesh. After a miss, the hit's position is the source.</summary>
    public static bool SamplePosition(
        Vector3 source,
        out NavHit hit,
        float maxDistance = float.PositiveInfinity,
        int areaMask = AllAreas
    )
    {
        hit = State.Ground.Nearest(source, maxDistance, areaMask) is { } spot
            ? spot.AsHit(source, spot.Cell.Plot.Up)
            : new(source, default, float.PositiveInfinity, 0, false);
        return hit.Hit;
    }

    /// <summary>How many times as much as plain distance a way through an area counts: 1 or more.</summary>
    public static float GetAreaCost(int area) => State.Costs[area];

    /// <summary>Sets the cost for all agents, in place of any that they had of their own.</summary>
    public static void SetAreaCost(int area, float cost)
    {
        foreach (var agent in State.Agents)
            agent.SetAreaCost(area, cost);
        State.Costs[area] = cost;
    }
}
