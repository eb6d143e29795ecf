/*
 * Holds one graph's entry transitions, which pick the node where the machine starts, and its
 * any-state transitions, beside the nodes and nested graphs that its base class provides. Copying
 * and destroying handle these two arrays here and call the base class for the rest. The parameter
 * searches go through this machine first and then into each nested one, appending to one list that
 * the caller supplies.
 */
using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>A graph of states and nested machines, with transitions that choose its first state or apply in any.</summary>
public interface IStateMachine : IGraph
{
    IState? DefaultState { get; }
    ITransition[] EntryTransitions { get; }

    /// <summary>This machine's, then each child's: all are tested in every tick, wherever the current state is.</summary>
    List<ITransition> AnyStateTransitionsRecursive { get; }

    ITransition[] AnyStateTransitions { get; }

    IState? FindStateByName(string uniqueName);

    /// <summary>The state with that guid hash.</summary>
    IState? FindState(int uniqueNameHash);

    bool IsAnyStateTransition(ITransition transition);
    bool IsEntryTransition(ITransition transition);
}

/// <inheritdoc cref="IStateMachine"/>
public class SerializedStateMachine : SerializedGraph, IStateMachine
{
    private SerializedTransition[] entryTransitions = [];
    private SerializedTransition[] anyStateTransitions = [];

    // Where a graph editor would draw the three markers.
    [Authored]
    public Vector3 AnyStatePosition { get; private set; }

    [Authored]
    public Vector3 EntryPosition { get; private set; }

    [Authored]
    public Vector3 ExitPosition { get; private set; }

    public IState? DefaultState => DefaultNode as IState;
    /// <summary>
    /// This is the stored array itself, seen as an array of the interface, so storing a transition
    /// of an unrelated class in it throws.
    /// </summary>
    public ITransition[] EntryTransitions => entryTransitions;
    public ITransition[] AnyStateTransitions => anyStateTransitions;

    /// <summary>
    /// The list is built anew on each read, own transitions first and children depth first: with a
    /// here, b in a child and c in that child's child, it is a, b, c.
    /// </summary>
    public List<ITransition> AnyStateTransitionsRecursive =>
        [.. anyStateTransitions, .. Machines.SelectMany(child => child.AnyStateTransitionsRecursive)];

    private IEnumerable<SerializedStateMachine> Machines => Graphs.OfType<SerializedStateMachine>();

    /// <summary>
    /// GraphTransitions adds the ways out of nested machines. Transitions that start at a state are
    /// left out, since each state gathers its own.
    /// </summary>
    private IEnumerable<SerializedTransition> OwnTransitions =>
        [.. anyStateTransitions, .. entryTransitions, .. GraphTransitions.OfType<SerializedTransition>()];

    /// <summary>
    /// A node of that name that is not a state gives null, just as a missing one does.
    /// </summary>
    public IState? FindStateByName(string uniqueName) => FindNodeByName(uniqueName) as IState;

    public IState? FindState(int uniqueNameHash) => FindNode(uniqueNameHash) as IState;

    /// <summary>
    /// Only this machine's own array is searched, so an any-state transition of a nested machine
    /// gives false.
    /// </summary>
    public bool IsAnyStateTransition(ITransition transition) => Array.IndexOf(AnyStateTransitions, transition) >= 0;

    public bool IsEntryTransition(ITransition transition) => Array.IndexOf(EntryTransitions, transition) >= 0;

    /// <summary>
    /// Entry transitions go before the default node, which is used when they yield no node, as when
    /// there are none.
    /// </summary>
    public override INode? GetFirstValidNode(bool peek = false) =>
        GraphUtilities.ValidateTransitions(entryTransitions, peek) ?? DefaultNode;

    /// <summary>
    /// The target must be a SerializedStateMachine, since the copies of both arrays go into it
    /// through SetTransitions, in the same order.
    /// </summary>
    public override void InstantiateTransitions(IGraph target, HideFlags hiddenFlags)
    {
        base.InstantiateTransitions(target, hiddenFlags);
        ((SerializedStateMachine)target).SetTransitions(
            entryTransitions.Select(CopyOf),
            anyStateTransitions.Select(CopyOf)
        );

        SerializedTransition CopyOf(SerializedTransition transition) =>
            transition.Instantiate(this, target, hiddenFlags);
    }

    public void CollectObjectsUsingParameters(List<AbstractParameter> list)
    {
        foreach (var transition in OwnTransitions)
            transition.CollectObjectsUsingParameters(list);
        foreach (var state in Nodes.OfType<SerializedState>())
            state.CollectObjectsUsingParameters(list);
        foreach (var child in Machines)
            child.CollectObjectsUsingParameters(list);
    }

    /// <summary>
    /// Appends the transitions and states that use the parameter. The ways out of a nested machine are not among them.
    /// </summary>
    public void CollectObjectsUsingParameter(string name, List<EngineObject> list)
    {
        list.AddRange(
            anyStateTransitions.Concat(entryTransitions).Where(transition => transition.IsUsingParameter(name))
        );
        foreach (var state in Nodes.OfType<SerializedState>())
        {
            state.CollectObjectsUsingParameter(name, list);
            // The state follows its own matching transitions: if its one transition tests "speed",
            // the list gains that transition and then the state. A use in an action adds the state
            // alone.
            if (state.IsUsingParameter(name))
                list.Add(state);
        }
        foreach (var child in Machines)
            child.CollectObjectsUsingParameter(name, list);
    }

    internal void SetTransitions(IEnumerable<SerializedTransition> entry, IEnumerable<SerializedTransition> anyState)
    {
        // Spreading into an array runs a caller's lazy query here, once, so the copies are made
        // now and not again at each later read.
        entryTransitions = [.. entry];
        anyStateTransitions = [.. anyState];
    }

    protected override void OnDestroy()
    {
        DestroyAll(entryTransitions);
        DestroyAll(anyStateTransitions);
        base.OnDestroy();
    }
}
