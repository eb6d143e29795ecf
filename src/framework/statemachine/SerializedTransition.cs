/*
 * Decides whether a transition may be taken and to which node it leads. Validate asks the
 * conditions; GetNextNode finds the node, through Leave when the transition is an exit from its
 * machine. An exit can lead on to other transitions, and isResolving marks one whose search is
 * still under way. The hooks from the state are passed on to the enabled conditions.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Graphs;
using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Something that holds when all of its enabled conditions do.</summary>
public interface IConditionalObject : IGraphObject
{
    /// <summary>The families of condition that a graph may put here.</summary>
    Type[] ConditionTypes { get; }

    int NumConditions { get; }

    bool Validate();
}

/// <summary>A transition with conditions. One without a destination is an exit from its machine.</summary>
public interface ITransition : Graphs.ITransition, IConditionalObject
{
    bool IsExit { get; }
    bool IsEntryTransition { get; }
    bool IsAnyStateTransition { get; }

    new bool Validate();
    void OnStateEntered();
    void OnStateExit();
    void OnStateUpdated();
}

/// <inheritdoc cref="ITransition"/>
public class SerializedTransition : Graphs.SerializedTransition, ITransition
{
    [VerifyContiguous]
    private readonly List<SerializedCondition> conditions = [];
    private List<Graphs.ITransition>? onwards;
    private bool isResolving;

    public virtual Type[] ConditionTypes => [typeof(SerializedCondition)];
    public int NumConditions => conditions.Count;

    /// <summary>
    /// A transition with neither a destination nor a source is not connected to anything and does
    /// not count as an exit.
    /// </summary>
    public bool IsExit =>
        Destination is null && DestinationGraph is null && (Source is not null || SourceGraph is not null);
    public bool IsEntryTransition => SourceGraph is IStateMachine machine && machine.IsEntryTransition(this);
    public bool IsAnyStateTransition => SourceGraph is IStateMachine machine && machine.IsAnyStateTransition(this);

    public ICondition? GetConditionAt(int i) => conditions.ElementAtOrDefault(i);

    /// <summary>
    /// With no conditions, or none enabled, the result is true. Testing stops at the first enabled
    /// condition that fails, so later ones are not asked.
    /// </summary>
    public override bool Validate() =>
        conditions.TrueForAll(static condition => !condition.Enabled || condition.Validate());

    /// <summary>
    /// Disabled conditions are told as well, unlike in the state hooks below.
    /// </summary>
    public override void OnTransitioned() => conditions.ForEach(static condition => condition.OnTransitioned());

    public virtual void OnStateEntered() => TellConditions(static condition => condition.OnStateEntered());

    public virtual void OnStateUpdated() => TellConditions(static condition => condition.OnStateUpdated());

    public virtual void OnStateExit()
    {
        TellConditions(static condition => condition.OnStateExit());
        // Release comes after the exit hooks and reaches disabled conditions too.
        conditions.ForEach(static condition => condition.Release());
    }

    public override INode? GetNextNode(bool peek = false)
    {
        // Entries and exits can form a circle that never reaches a state.
        if (isResolving)
            return null;
        // If the search comes back to this transition before it has ended, the inner call sees the
        // flag and gives null.
        isResolving = true;
        try
        {
            return IsExit ? Leave(peek) : base.GetNextNode(peek);
        }
        finally
        {
            // This runs after an exception too; if the flag stayed set, the transition would give
            // null from then on.
            isResolving = false;
        }
    }

    public void CollectObjectsUsingParameters(List<AbstractParameter> list) =>
        conditions.ForEach(condition => condition.CollectObjectsUsingParameters(list));

    /// <summary>
    /// Conditions that are disabled still count as using the parameter.
    /// </summary>
    public bool IsUsingParameter(string name) => conditions.Exists(condition => condition.IsUsingParameter(name));

    public override SerializedTransition Instantiate(IGraph sourceGraph, IGraph clonedGraph, HideFlags hiddenFlags)
    {
        var copy = (SerializedTransition)base.Instantiate(sourceGraph, clonedGraph, hiddenFlags);
        foreach (var condition in conditions)
            copy.Add(condition.Instantiate(copy, hiddenFlags));
        return copy;
    }

    internal void Add(SerializedCondition condition)
    {
        condition.Parent = this;
        conditions.Add(condition);
    }

    protected override void OnDestroy() => DestroyAll(conditions);

    private void TellConditions(Action<SerializedCondition> hook)
    {
        foreach (var condition in conditions)
            if (condition.Enabled)
                hook(condition);
    }

    /// <summary>Goes on by the transitions that leave the machine or, failing those, starts its parent afresh.</summary>
    private INode? Leave(bool peek)
    {
        // What follows a nested machine stands in that machine's parent, just as a state's own transition does.
        var standsIn = Source?.Parent ?? (IsEntryTransition || IsAnyStateTransition ? null : SourceGraph?.Parent);
        // This is the machine being left. With C inside B inside A, it is B for an exit from a
        // state of B, for one that follows C, and for an entry or any-state exit of B, where
        // standsIn is null. The parent is then A.
        var left = standsIn ?? SourceGraph;
        // The root has no parent, so an exit from one of its states takes the root itself as
        // parent and starts it again, while an entry or any-state exit of the root gives null.
        if (left is null || (left.Parent ?? standsIn) is not { } parent)
            return null;
        // The parent's transitions are looked up on the first exit and kept, so they must be
        // complete by then.
        if (onwards is null)
            parent.GetGraphTransitions(onwards = [], left);
        return GraphUtilities.ValidateTransitions(onwards, peek) ?? parent.GetFirstValidNode(peek);
    }
}
