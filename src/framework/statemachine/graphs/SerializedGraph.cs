/*
 * Holds one level of a graph tree: its nodes, its child graphs and the transitions that leave
 * those children. Searches build flat lists of the subtree on demand, while Parent links lead up
 * to the root. A copy takes two passes: Instantiate builds graphs and nodes bottom-up, then
 * InstantiateTransitions, started at the root, fills in the transitions. Originals and copies are
 * matched by position, so both trees must keep the same order between the passes.
 */
using Kiroa.AssetVerifier.Attributes;

namespace Kiroa.Graphs;

/// <inheritdoc cref="IGraph"/>
public abstract class SerializedGraph : AbstractTaggedGraphObject, IGraph
{
    [VerifyContiguous]
    private readonly List<SerializedNode> nodes = [];
    private readonly List<SerializedGraph> childGraphs = [];

    [VerifyContiguous]
    private readonly List<SerializedTransition> graphTransitions = [];

    /// <summary>
    /// SetController gives the same value to this graph and its descendants; nodes read only the
    /// root's.
    /// </summary>
    [VerifyNotNull]
    private GraphController? controller;

    // For a graph editor; the running game reads none of them.
    public Action? OnGraphDirty { get; set; }

    [Authored]
    public Vector3 Position { get; private set; }

    [Authored]
    public Vector2 ScrollPosition { get; private set; }

    [Authored]
    public Vector3 ParentPosition { get; private set; }

    [Authored]
    public Vector3[] ChildGraphPositions { get; private set; } = [];

    public override IGraphController? Controller => controller;
    public INode? DefaultNode { get; internal set; }
    public IGraph? Parent { get; private set; }
    public IGraph Root => Parent?.Root ?? this;
    public int NodeCount => nodes.Count;
    public int GraphCount => childGraphs.Count;
    /// <summary>
    /// A snapshot, so a caller can enumerate it while the graph gains nodes.
    /// </summary>
    public IEnumerable<INode> Nodes => nodes.ToArray();
    public IEnumerable<IGraph> Graphs => childGraphs.ToArray();
    /// <summary>
    /// Builds new lists at every level on each call, so hold on to the result in a loop. With own
    /// nodes A, B and children holding C and D, the order is A, B, C, D; copying relies on these
    /// indexes.
    /// </summary>
    public List<INode> NodesRecursive => [.. nodes, .. childGraphs.SelectMany(child => child.NodesRecursive)];
    public List<IGraph> GraphsRecursive => [.. childGraphs, .. childGraphs.SelectMany(child => child.GraphsRecursive)];

    /// <summary>The transitions of all nodes, here and below; not those that leave graphs.</summary>
    public virtual int TransitionCount =>
        nodes.Sum(node => node.NumTransitions) + childGraphs.Sum(child => child.TransitionCount);

    internal IReadOnlyList<SerializedTransition> GraphTransitions => graphTransitions;

    public INode GetNode(int index) => nodes[index];

    public IGraph GetGraph(int index) => childGraphs[index];

    public INode? FindNodeByName(string uniqueName) => NodesRecursive.Find(node => node.UniqueName == uniqueName);

    public INode? FindNode(string guid) => NodesRecursive.Find(node => node.Guid == guid);

    /// <summary>
    /// If two hashes collide, the first node in NodesRecursive order wins.
    /// </summary>
    public INode? FindNode(int guidHash) => NodesRecursive.Find(node => node.GuidHash == guidHash);

    public IGraph? FindGraph(string guid) => GraphsRecursive.Find(graph => graph.Guid == guid);

    /// <summary>
    /// Null for this graph itself and for a graph outside its subtree.
    /// </summary>
    public IGraph? FindParent(IGraph graph) => GraphsRecursive.Contains(graph) ? graph.Parent : null;

    /// <summary>
    /// With no default node this gives null, and ValidateTransitions then passes over a transition
    /// leading here.
    /// </summary>
    public virtual INode? GetFirstValidNode(bool peek = false) => DefaultNode;

    public void GetGraphTransitions(IList<ITransition> result, IGraph sourceGraph)
    {
        foreach (var transition in graphTransitions)
            if (transition.SourceGraph == sourceGraph)
                result.Add(transition);
    }

    public void GetOrderedNodesBreadthFirst(Queue<INode> result, INode startNode)
    {
        // The list is both the queue and the record of what was seen: it grows while the index
        // moves on, so cycles end. With A to B, A to C, B to D and C to A, the result is A, B, C,
        // D. Only Destination is followed, not DestinationGraph.
        List<INode> visited = [startNode];
        for (var next = 0; next < visited.Count; next++)
        {
            var node = visited[next];
            result.Enqueue(node);
            for (var i = 0; i < node.NumTransitions; i++)
                if (node.GetTransitionAt(i).Destination is { } destination && !visited.Contains(destination))
                    visited.Add(destination);
        }
    }

    public void SetController(IGraphController? controller)
    {
        // A controller that is not a GraphController is stored as null.
        this.controller = controller as GraphController;
        foreach (var child in childGraphs)
            child.SetController(controller);
    }

    public virtual SerializedGraph Instantiate(HideFlags hiddenFlags)
    {
        var copy = Copy(this, hiddenFlags);
        foreach (var node in nodes)
            copy.Add(node.Instantiate(copy, hiddenFlags));
        foreach (var child in childGraphs)
            copy.Add(child.Instantiate(hiddenFlags));
        // Needs both loops done, since the default node may lie in a child: index 2 among the
        // originals picks index 2 among the copies. A default node outside this subtree becomes
        // null.
        copy.DefaultNode = GraphUtilities.Counterpart(DefaultNode, NodesRecursive, copy.NodesRecursive);
        return copy;
    }

    public virtual void InstantiateTransitions(IGraph target, HideFlags hiddenFlags)
    {
        // Run this once per copy, because graph transitions are appended. Each transition looks up
        // its ends from the root, so the copied tree must already be linked to its top.
        var copy = (SerializedGraph)target;
        foreach (var (node, nodeCopy) in nodes.Zip(copy.nodes))
            node.InstantiateTransitions(this, copy, nodeCopy, hiddenFlags);
        foreach (var transition in graphTransitions)
            copy.Add(transition.Instantiate(this, copy, hiddenFlags));
        foreach (var (child, childCopy) in childGraphs.Zip(copy.childGraphs))
            child.InstantiateTransitions(childCopy, hiddenFlags);
    }

    internal void Add(SerializedNode node)
    {
        // A node finds its controller through its parent, so the link is set together with the
        // membership.
        node.Parent = this;
        nodes.Add(node);
    }

    internal void Add(SerializedGraph child)
    {
        child.Parent = this;
        childGraphs.Add(child);
    }

    internal void Add(SerializedTransition graphTransition) => graphTransitions.Add(graphTransition);

    protected override void OnDestroy()
    {
        // Nodes destroy their own transitions and child graphs their own contents, so only direct
        // parts are listed here.
        DestroyAll(nodes);
        DestroyAll(graphTransitions);
        DestroyAll(childGraphs);
    }
}
