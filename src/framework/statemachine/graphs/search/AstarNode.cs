/*
 * Wraps a node with links to its neighbours, which AstarUtility.CreateGraph fills in before
 * Astar.FindPath walks them.
 */
namespace Kiroa.Graphs.Astar;

/// <summary>A graph's node as the search sees it.</summary>
public sealed class AstarNode(INode node) : IHasNeighbours<AstarNode>
{
    private readonly OrderedDictionary<AstarNode, List<ITransition>> neighborTransition = [];

    public INode Node => node;
    public IEnumerable<AstarNode> Neighbors => neighborTransition.Keys;

    public void AddNeighbor(AstarNode neighbor, ITransition transition)
    {
        // Parallel transitions share one entry in order of arrival, so GetTransitionToNeighbor
        // gives the first added.
        neighborTransition.TryAdd(neighbor, []);
        neighborTransition[neighbor].Add(transition);
    }

    public ITransition? GetTransitionToNeighbor(AstarNode neighbor) =>
        neighborTransition.GetValueOrDefault(neighbor)?[0];
}
