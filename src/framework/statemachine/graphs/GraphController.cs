using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;
using Kiroa.Exceptions;

namespace Kiroa.Graphs;

/// <summary>The asset that owns a tree of graphs.</summary>
public interface IGraphController : IIdAsset
{
    IGraph Graph { get; }
    string Name { get; }

    /// <summary>Copies the whole tree. Assets outside it stay shared.</summary>
    IGraphController Instantiate(HideFlags hiddenFlags);

    void FindAllNodes(IList<INode> result, Predicate<INode> predicate);
}

/// <inheritdoc cref="IGraphController"/>
public abstract class GraphController : DataAsset, IGraphController
{
    [VerifyNotNull]
    private SerializedGraph rootGraph = null!;

    public abstract string Id { get; }

    [Authored]
    public string[] Tags { get; private set; } = [];

    public IGraph Graph
    {
        get => rootGraph;
        set => throw new EditorOnlyException("The root graph should only modified in edit mode.");
    }

    public virtual IGraphController Instantiate(HideFlags hiddenFlags)
    {
        var copy = Clone(this);
        copy.HideFlags = hiddenFlags;
        copy.Adopt(rootGraph.Instantiate(hiddenFlags));
        // A transition can lead anywhere, so they wait until the whole tree is there.
        rootGraph.InstantiateTransitions(copy.rootGraph, hiddenFlags);
        return copy;
    }

    public void FindAllNodes(IList<INode> result, Predicate<INode> predicate) =>
        rootGraph.NodesRecursive.FindAll(predicate).ForEach(result.Add);

    internal void Adopt(SerializedGraph root)
    {
        rootGraph = root;
        root.SetController(this);
    }

    protected override void OnDestroy() => rootGraph?.DestroyNow();
}
