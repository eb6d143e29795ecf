using Kiroa.Graphs.Astar;

namespace Kiroa.Graphs;

/// <summary>Finds the way from one node to another by the fewest transitions.</summary>
public static class GraphControllerExtension
{
    /// <summary>Appends the nodes of the way, both ends included; nothing when there is none.</summary>
    public static void GetPath(this IGraph graph, IList<INode> list, INode from, INode to)
    {
        AstarUtility.CreateGraph(graph, out var places, ValidateNode, ValidateTransition);
        if (!places.TryGetValue(from, out var start))
            Log.Error("Start node not found");
        else if (!places.TryGetValue(to, out var end))
            Log.Error("End node not found");
        else if (Astar.Astar.FindPath(start, end, Distance, Estimate) is { } path)
            foreach (var step in path.Reverse())
                list.Add(step.Node);
    }

    public static double Distance(AstarNode a, AstarNode b) =>
        a.GetTransitionToNeighbor(b) is null ? float.MaxValue : 1;

    public static double Estimate(AstarNode node) => 1;

    public static bool ValidateNode(INode node) => true;

    public static bool ValidateTransition(ITransition transition) => true;
}
