namespace Kiroa.Graphs;

/// <summary>Nodes, nested graphs, and the transitions that leave those nested graphs.</summary>
public interface IGraph : ITaggedGraphObject
{
    INode? DefaultNode { get; }
    string UniqueName { get; set; }
    int NodeCount { get; }
    IEnumerable<INode> Nodes { get; }

    /// <summary>The graph's own nodes, then those of each child, depth first.</summary>
    List<INode> NodesRecursive { get; }

    IGraph? Parent { get; }
    IGraph Root { get; }
    IEnumerable<IGraph> Graphs { get; }

    /// <summary>All children, then the descendants of each; not the graph itself.</summary>
    List<IGraph> GraphsRecursive { get; }

    INode? FindNodeByName(string uniqueName);
    INode? FindNode(string guid);
    INode? FindNode(int guidHash);
    IGraph? FindGraph(string guid);
    IGraph GetGraph(int index);
    INode GetNode(int index);

    /// <summary>Where an entry into this graph lands now. A peek tells no transition that it was taken.</summary>
    INode? GetFirstValidNode(bool peek = false);

    IGraph? FindParent(IGraph graph);

    /// <summary>Appends the transitions that leave the child <paramref name="sourceGraph"/>.</summary>
    void GetGraphTransitions(IList<ITransition> result, IGraph sourceGraph);

    /// <summary>The first pass of a copy: graphs and nodes, without transitions.</summary>
    SerializedGraph Instantiate(HideFlags hiddenFlags);

    /// <summary>The second pass: copies the transitions into <paramref name="target"/>, which the first made.</summary>
    void InstantiateTransitions(IGraph target, HideFlags hiddenFlags);

    void GetOrderedNodesBreadthFirst(Queue<INode> result, INode startNode);
}
