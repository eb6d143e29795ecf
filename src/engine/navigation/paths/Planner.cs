/*
 * Search grows a list of steps, each pointing back to the one before, and returns the index of the
 * last. Plan follows these links back to the start, reverses them and feeds the edges to the
 * funnel, which writes the waypoints. The lists are shared between calls, so one plan must end
 * before the next begins.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>Searches the cells for the cheapest way (A*), then pulls it tight. It reuses its lists from path to path.</summary>
internal sealed class Planner
{
    private readonly List<Step> steps = [];
    private readonly PriorityQueue<int, float> frontier = new();
    /// <summary>
    /// Edges and crossings are records that compare by value, so they are told apart by reference
    /// here.
    /// </summary>
    private readonly HashSet<object> passed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Step> route = [];
    private readonly Funnel funnel = new();

    public void Plan(Spot start, Spot goal, int areaMask, AreaCosts costs, NavPath path)
    {
        var last = Search(start, goal, areaMask, costs);
        var end = steps[last].Entry.Cell.SpotNear(goal.Position.XZ);
        path.Clear(end.Cell == goal.Cell ? NavPathStatus.Complete : NavPathStatus.Partial);

        route.Clear();
        for (var step = last; step > 0; step = steps[step].Previous)
            route.Add(steps[step]);
        route.Reverse();
        var legStart = start.Position;
        foreach (var step in route)
            if (step.Way is Edge edge)
                funnel.Add(edge);
            else if (step.Way is Crossing crossing)
            {
                // A crossing ends the leg with a waypoint that carries the link, and the next leg
                // starts at its far end. Walk relies on these two being neighbours.
                funnel.Pull(legStart, new(crossing.From.Position, crossing.Link), path.Waypoints);
                legStart = crossing.To.Position;
            }
        funnel.Pull(legStart, new(end.Position), path.Waypoints);
    }

    /// <summary>Gives the step that arrives, or else the one into the cell that comes nearest.</summary>
    private int Search(Spot start, Spot goal, int areaMask, AreaCosts costs)
    {
        steps.Clear();
        frontier.Clear();
        passed.Clear();
        var target = goal.Position.XZ;
        var (nearest, leastMiss) = (0, float.PositiveInfinity);
        Offer(new(start, start.Cell, 0, -1));
        while (frontier.TryDequeue(out var index, out _))
        {
            var ((cell, position), way, cost, previous) = steps[index];
            // The goal is a step of its own, so it is accepted only when no cheaper way is left in
            // the queue. Its previous step is the one into the goal's cell.
            if (way is null)
                return previous;
            // Ways are closed, not cells, so a cell can be entered again through another edge.
            if (!passed.Add(way))
                continue;
            if (Vector2.Distance(cell.Nearest(target), target) is var miss && miss < leastMiss)
                (nearest, leastMiss) = (index, miss);

            if (cell == goal.Cell)
                Offer(new(goal, null, CostTo(goal.Position), index));
            foreach (var edge in cell.Edges)
                if (edge.IsOpenTo(areaMask) && (previous < 0 || edge.Neighbour != steps[previous].Entry.Cell))
                {
                    // The entry is a guess at where the final path will cross the edge; the funnel
                    // settles the real corners later.
                    var entry = cell.Plot.Lift(edge.Line.BestCrossing(position.XZ, target));
                    Offer(new(new(edge.Neighbour!, entry), edge, CostTo(entry), index));
                }
            foreach (var crossing in cell.Crossings)
                if (
                    crossing is var (link, from, to)
                    && link.Activated
                    && (1 << link.Area & areaMask) != 0
                    && (to.Cell.Mask & areaMask) != 0
                )
                    Offer(
                        new(
                            to,
                            crossing,
                            CostTo(from.Position) + Vector3.Distance(from.Position, to.Position) * costs[link.Area],
                            index
                        )
                    );

            // With a cost of 2 so far, 3 units through an area that costs 2 give 8.
            float CostTo(Vector3 point) => cost + Vector3.Distance(position, point) * costs[cell.Plot.Area];
        }
        return nearest;

        void Offer(Step step)
        {
            // Costs are at least 1, so the straight distance never exceeds what the rest will
            // cost. The count is read before adding, which makes it the new step's index.
            frontier.Enqueue(steps.Count, step.Cost + Vector3.Distance(step.Entry.Position, goal.Position));
            steps.Add(step);
        }
    }

    /// <summary>The way into a cell is an edge or a crossing. The first step has its cell there, and the last nothing.</summary>
    private readonly record struct Step(Spot Entry, object? Way, float Cost, int Previous);
}
