namespace Kiroa.Graphs;

/// <summary>A way from a node or graph to a node or graph.</summary>
public interface ITransition : IGraphObject
{
    INode? Source { get; }
    INode? Destination { get; }
    IGraph? SourceGraph { get; }

    /// <summary>When set, it wins over <see cref="Destination"/>.</summary>
    IGraph? DestinationGraph { get; }

    string FromSlot { get; }
    string ToSlot { get; }
    string UniqueName { get; }
    int UniqueNameHash { get; }

    /// <summary>A muted transition is never taken.</summary>
    bool Mute { get; }

    bool Solo { get; }

    /// <summary>Whether the transition may be taken now.</summary>
    bool Validate();

    /// <summary>Where the transition leads now. A peek tells none of the transitions on the way that it was taken.</summary>
    INode? GetNextNode(bool peek = false);

    void OnTransitioned();

    /// <summary>Copies the transition, with its ends moved into the tree of <paramref name="clonedGraph"/>.</summary>
    SerializedTransition Instantiate(IGraph sourceGraph, IGraph clonedGraph, HideFlags hiddenFlags);
}

/// <inheritdoc cref="ITransition"/>
public abstract class SerializedTransition : AbstractTaggedGraphObject, ITransition
{
    public override IGraphController? Controller => Source is null ? SourceGraph?.Controller : Source.Controller;
    public INode? Source { get; internal set; }
    public INode? Destination { get; internal set; }
    public IGraph? SourceGraph { get; internal set; }
    public IGraph? DestinationGraph { get; internal set; }

    [Authored]
    public string FromSlot { get; private set; } = "Out";

    [Authored]
    public string ToSlot { get; private set; } = "In";

    [Authored]
    public int UniqueNameHash { get; internal set; }

    [Authored]
    public bool Solo { get; private set; }

    [Authored]
    public bool Mute { get; private set; }

    public virtual bool Validate() => true;

    public virtual INode? GetNextNode(bool peek = false) =>
        DestinationGraph is null ? Destination : DestinationGraph.GetFirstValidNode(peek);

    public virtual void OnTransitioned() { }

    public virtual SerializedTransition Instantiate(IGraph sourceGraph, IGraph clonedGraph, HideFlags hiddenFlags)
    {
        var (root, rootCopy) = (sourceGraph.Root, clonedGraph.Root);
        var (nodes, nodeCopies) = (root.NodesRecursive, rootCopy.NodesRecursive);
        List<IGraph> graphs = [root, .. root.GraphsRecursive];
        List<IGraph> graphCopies = [rootCopy, .. rootCopy.GraphsRecursive];

        var copy = Copy(this, hiddenFlags);
        copy.Source = GraphUtilities.Counterpart(Source, nodes, nodeCopies);
        copy.Destination = GraphUtilities.Counterpart(Destination, nodes, nodeCopies);
        copy.SourceGraph = GraphUtilities.Counterpart(SourceGraph, graphs, graphCopies);
        copy.DestinationGraph = GraphUtilities.Counterpart(DestinationGraph, graphs, graphCopies);
        return copy;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FromSlot = string.IsNullOrEmpty(FromSlot) ? "Out" : FromSlot;
        ToSlot = string.IsNullOrEmpty(ToSlot) ? "In" : ToSlot;
    }
}
