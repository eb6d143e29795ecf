namespace Kiroa.Graphs.Astar;

/// <summary>A place from which a search can go on.</summary>
public interface IHasNeighbours<out N>
{
    IEnumerable<N> Neighbors { get; }
}

/// <summary>The A* search.</summary>
public static class Astar
{
    /// <summary>The cheapest path, and among equals the one found first; null when there is none.</summary>
    public static Path<N>? FindPath<N>(N start, N destination, Func<N, N, double> distance, Func<N, double> estimate)
        where N : IHasNeighbours<N>
    {
        HashSet<N> closed = [];
        var open = new PriorityQueue<double, Path<N>>();
        open.Enqueue(0, new(start));
        while (!open.IsEmpty)
        {
            var path = open.Dequeue();
            if (!closed.Add(path.LastStep))
                continue;
            if (path.LastStep.Equals(destination))
                return path;
            foreach (var neighbor in path.LastStep.Neighbors)
            {
                var longer = path.AddStep(neighbor, distance(path.LastStep, neighbor));
                open.Enqueue(longer.TotalCost + estimate(neighbor), longer);
            }
        }
        return null;
    }
}
