/*
 * Keeps a node's outgoing transitions, whose list order is their priority, and answers which of
 * them lead where. GetNextNode hands the list to GraphUtilities.ValidateTransitions, while the
 * queries filter it through Collect. Copying follows the graph's two passes: Instantiate makes a
 * node without transitions, and InstantiateTransitions fills it once every node of the copied tree
 * exists.
 */
using Kiroa.AssetVerifier.Attributes;

namespace Kiroa.Graphs;

/// <summary>A place in a graph, with its outgoing transitions in order of priority.</summary>
public interface INode : ITaggedGraphObject
{
    IGraph? Parent { get; }
    string UniqueName { get; }
    int NumTransitions { get; }

    /// <summary>Takes the first transition that may be taken now, and tells where it leads.</summary>
    INode? GetNextNode();

    bool HasTransitionToNode(INode node);
    void GetTransitionsToNode(IList<ITransition> result, INode destinationNode);
    void GetTransitionsToGraph(IList<ITransition> result, IGraph destinationGraph);

    /// <summary>Appends the transitions out of one slot or, without a name, all of them.</summary>
    void GetTransitions(IList<ITransition> result, string? slotName = null);

    ITransition GetTransitionAt(int index);

    /// <summary>Copies the node, without its transitions, for the copied graph <paramref name="parent"/>.</summary>
    SerializedNode Instantiate(IGraph parent, HideFlags hiddenFlags);

    bool CompareTag(string tag);
}

/// <inheritdoc cref="INode"/>
public abstract class SerializedNode : AbstractTaggedGraphObject, INode
{
    [VerifyContiguous]
    private readonly List<SerializedTransition> transitions = [];

    /// <summary>Where a graph editor would draw the node.</summary>
    [Authored]
    public Vector3 Position { get; private set; }

    /// <summary>
    /// Looked up through the root on each read, so it is null while the node has no parent.
    /// </summary>
    public override IGraphController? Controller => Parent?.Root.Controller;
    public IGraph? Parent { get; internal set; }
    public int NumTransitions => transitions.Count;

    public ITransition GetTransitionAt(int index) => transitions[index];

    /// <summary>
    /// Not a mere query: the chosen transition gets OnTransitioned. If the first is muted, the
    /// second fails Validate and the third leads somewhere, the third is taken and later ones are
    /// not asked.
    /// </summary>
    public virtual INode? GetNextNode() => GraphUtilities.ValidateTransitions(transitions);

    /// <summary>
    /// Compares Destination only, so a transition that enters a graph through DestinationGraph is
    /// not resolved to the node where it would land.
    /// </summary>
    public bool HasTransitionToNode(INode node) => transitions.Exists(transition => transition.Destination == node);

    public void GetTransitionsToNode(IList<ITransition> result, INode destinationNode) =>
        Collect(result, transition => transition.Destination == destinationNode);

    public void GetTransitionsToGraph(IList<ITransition> result, IGraph destinationGraph) =>
        Collect(result, transition => transition.DestinationGraph == destinationGraph);

    public void GetTransitions(IList<ITransition> result, string? slotName = null) =>
        Collect(result, transition => string.IsNullOrEmpty(slotName) || transition.FromSlot == slotName);

    public virtual SerializedNode Instantiate(IGraph parent, HideFlags hiddenFlags)
    {
        var copy = Copy(this, hiddenFlags);
        // Set before the graph lists the node, so Parent is there as soon as the copy is returned.
        copy.Parent = parent;
        return copy;
    }

    public virtual void InstantiateTransitions(
        IGraph graph,
        IGraph targetGraph,
        SerializedNode target,
        HideFlags hiddenFlags
    )
    {
        // Starting empty makes a second run replace the list instead of doubling it.
        target.transitions.Clear();
        foreach (var transition in transitions)
            if (transition.Exists())
                target.Add(transition.Instantiate(graph, targetGraph, hiddenFlags));
    }

    internal void Add(SerializedTransition transition) => transitions.Add(transition);

    protected override void OnDestroy() => DestroyAll(transitions);

    private void Collect(IList<ITransition> result, Predicate<ITransition> isWanted)
    {
        // Adds to the result without clearing it. Missing entries are logged and kept from the
        // predicate, which reads members of the transition.
        foreach (var transition in transitions)
            if (!transition.Exists())
                Log.Error($"Transition is null{Name} {Controller?.Name}", this);
            else if (isWanted(transition))
                result.Add(transition);
    }
}
