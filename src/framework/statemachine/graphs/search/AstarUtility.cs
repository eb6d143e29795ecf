/*
 * Wraps the nodes of a graph tree and links them by where their transitions lead at this moment,
 * ready for Astar.FindPath.
 */
namespace Kiroa.Graphs.Astar;

/// <summary>Turns a tree of graphs into something that can be searched.</summary>
public static class AstarUtility
{
    public static List<AstarNode> CreateGraph(
        IGraph graph,
        out Dictionary<INode, AstarNode> nodesDictionary,
        Predicate<INode>? nodeValidator = null,
        Predicate<ITransition>? transitionValidator = null
    )
    {
        // All wrappers exist before any linking, because a transition may lead to a node that
        // comes later in the list.
        var places = graph.NodesRecursive.FindAll(nodeValidator ?? (_ => true)).ConvertAll(node => new AstarNode(node));
        nodesDictionary = places.ToDictionary(place => place.Node);
        foreach (var place in places)
        {
            List<ITransition> transitions = [];
            place.Node.GetTransitions(transitions);
            foreach (var transition in transitions)
            {
                // Peeking resolves an entry into a graph without consuming triggers. Mute and
                // Validate are not consulted here, so only the given validator filters
                // transitions.
                if (
                    transitionValidator?.Invoke(transition) == false
                    || transition.GetNextNode(peek: true) is not { } next
                )
                    continue;
                // A target that nodeValidator left out also misses here, gets logged and adds no
                // link.
                if (nodesDictionary.TryGetValue(next, out var neighbor))
                    place.AddNeighbor(neighbor, transition);
                else
                    Log.Error(
                        $"target node was not found in the list of valid nodes, broken transition: {transition.UniqueName}"
                    );
            }
        }
        return places;
    }
}
