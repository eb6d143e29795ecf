/*
 * Turns a state machine into a graph of links and searches it for orders of steps. The constructor
 * cuts each state into short paths and stores their neighbouring pairs in a lookup, which Arrivals
 * then walks. Require and Leads both rest on that walk: one reports goals reached too early, the
 * other asks whether a goal can be reached at all. Conditions are places to pass through and are
 * not evaluated, so a way counts even if it could hardly be taken in play.
 */
using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;

namespace Wendrel.Playtest;

/// <summary>A kind of action or condition, with the words in which a complaint names it.</summary>
internal sealed record Step(string Words, Func<EngineObject, bool> Matches)
{
    /// <summary>
    /// The type test also accepts subclasses of T, and without a filter it is the whole test.
    /// </summary>
    public static Step Of<T>(string? words = null, Func<T, bool>? where = null) =>
        new(words ?? typeof(T).Name, step => step is T kind && (where?.Invoke(kind) ?? true));
}

/// <summary>Every order in which a graph can meet its states, actions and conditions, whichever of the conditions hold.</summary>
internal sealed class Flow
{
    private readonly ContentLibrary library;
    private readonly SerializedStateMachine machine;
    private readonly ILookup<EngineObject, EngineObject> next;

    public Flow(ContentLibrary library, SerializedStateMachine machine)
    {
        (this.library, this.machine) = (library, machine);
        // The path [S, A, B] gives the links S to A and A to B. A place with no way on has no key,
        // and the lookup then yields an empty sequence, so the walk simply ends there.
        next = States
            .SelectMany(Paths)
            .SelectMany(path => path.Zip(path.Skip(1)))
            .ToLookup(link => link.First, link => link.Second);
    }

    public SerializedState First => (SerializedState)machine.DefaultState!;
    public IEnumerable<SerializedState> States => machine.NodesRecursive.OfType<SerializedState>();

    public static IEnumerable<EngineObject> ActionsOf(SerializedState state) =>
        Enumerable
            .Range(0, state.NumActions)
            .Select(state.GetActionAt)
            .OfType<SerializedAction>()
            .Where(action => action.Enabled);

    public static IEnumerable<EngineObject> ConditionsOf(SerializedTransition way) =>
        Enumerable
            .Range(0, way.NumConditions)
            .Select(way.GetConditionAt)
            .OfType<SerializedCondition>()
            .Where(condition => condition.Enabled);

    /// <summary>
    /// An any-state transition is a way out of every state, so it is added to each state's own.
    /// </summary>
    public List<SerializedTransition> WaysFrom(SerializedState state) =>
        [
            .. machine.AnyStateTransitionsRecursive.OfType<SerializedTransition>(),
            .. Enumerable.Range(0, state.NumTransitions).Select(state.GetTransitionAt).OfType<SerializedTransition>(),
        ];

    public IEnumerable<EngineObject> All(Step kind) => States.SelectMany(ActionsOf).Where(kind.Matches);

    public bool Has<T>() => All(Step.Of<T>()).Any();

    public bool Leads(EngineObject start, Step to) => Arrivals(start, [], to).Any();

    /// <summary>Reports each place that some way from the start reaches without having taken the steps, in their order.</summary>
    public void Require(EngineObject start, Step[] steps, Step before)
    {
        // With steps a and b, a place reached with taken = 1 is reported as "without b after a".
        foreach (var (place, taken) in Arrivals(start, steps, before))
            if (taken < steps.Length)
                library.Report(
                    library.PlaceOf(place),
                    $"a way leads to {before.Words} without {steps[taken].Words}{(taken > 0 ? $" after {steps[taken - 1].Words}" : "")}"
                );
    }

    private IEnumerable<(EngineObject Place, int Taken)> Arrivals(EngineObject start, Step[] steps, Step goal)
    {
        // Progress is part of the key, so a place may be visited again with more steps taken,
        // while a loop that adds none ends. The start itself is not tested as a step or goal
        // unless a link leads back to it.
        HashSet<(EngineObject, int)> seen = [];
        Stack<(EngineObject Place, int Taken)> open = new([(start, 0)]);
        while (open.TryPop(out var at))
            foreach (var place in next[at.Place])
            {
                // Only the step whose turn it is counts: meeting the second before the first
                // leaves taken at 0.
                var taken = at.Taken < steps.Length && steps[at.Taken].Matches(place) ? at.Taken + 1 : at.Taken;
                if (!seen.Add((place, taken)))
                    continue;
                // The walk does not go on past a goal, so what follows it needs a search of its
                // own.
                if (goal.Matches(place))
                    yield return (place, taken);
                else
                    open.Push((place, taken));
            }
    }

    private IEnumerable<List<EngineObject>> Paths(SerializedState state)
    {
        List<EngineObject> entering = [state, .. ActionsOf(state)];
        yield return entering;
        // Ways hang from the last action, or from the state if it has none. State S with actions A
        // and B, and a way to T under condition C, yields [S, A, B] and [B, C, T].
        foreach (var way in WaysFrom(state))
            if (way.GetNextNode(peek: true) is SerializedState destination)
                yield return [entering[^1], .. ConditionsOf(way), destination];
    }
}
