/*
 * Runs one state by handing each hook to its actions in list order and then, for enter, update and
 * exit, to its outgoing transitions. TellActions and TellTransitions do the passing, and the first
 * skips actions that are missing or disabled. Empty slots may stand in the action list; they keep
 * their index and are passed over. Parameter searches cover the actions and transitions, and
 * Instantiate gives a copy of the state its own actions.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>A node of a state machine, which passes its hooks to its actions and then to its own transitions.</summary>
public interface IState : INode
{
    IStateMachine? ParentStateMachine { get; }
    int NumActions { get; }

    void OnEnter();
    void OnExit();
    void OnUpdate();
    void OnFixedUpdate();
    void OnLateUpdate();
    void OnAnimatorIK(int layer);
    IAction? GetActionAt(int i);
    T? GetAction<T>()
        where T : class;
    void GetActions<T>(IList<T> list)
        where T : class;
}

/// <inheritdoc cref="IState"/>
public class SerializedState : SerializedNode, IState
{
    [VerifyContiguous]
    private readonly List<SerializedAction?> actions = [];

    /// <summary>The families of action that a graph may put into this kind of state.</summary>
    public virtual Type[] ActionTypes => [typeof(SerializedAction)];

    public IStateMachine? ParentStateMachine => Parent as IStateMachine;
    public int NumActions => actions.Count;

    /// <summary>
    /// Disabled actions are included, so lookups and parameter searches find them although the
    /// hooks do not reach them.
    /// </summary>
    private IEnumerable<SerializedAction> PresentActions => actions.Where(action => action.Exists())!;
    private IEnumerable<SerializedTransition> Transitions => Enumerable.Range(0, NumTransitions).Select(Transition);

    public virtual void OnEnter()
    {
        TellActions(static (action, _) => action.OnStateEnter());
        TellTransitions(static transition => transition.OnStateEntered());
    }

    public virtual void OnExit()
    {
        TellActions(static (action, _) => action.OnStateExit());
        // Release follows the exit hooks, so no action is released before its own OnStateExit.
        // Disabled actions are released too.
        foreach (var action in actions)
            action?.Release();
        TellTransitions(static transition => transition.OnStateExit());
    }

    public virtual void OnUpdate()
    {
        TellActions(static (action, _) => action.OnStateUpdated());
        TellTransitions(static transition => transition.OnStateUpdated());
    }

    public virtual void OnLateUpdate() => TellActions(static (action, _) => action.OnStateLateUpdated());

    public virtual void OnFixedUpdate() => TellActions(static (action, _) => action.OnStateFixedUpdated());

    public virtual void OnAnimatorIK(int layer) =>
        TellActions(static (action, layer) => action.OnAnimatorIK(layer), layer);

    /// <summary>
    /// An empty slot gives null just as an index out of range does, so a loop up to NumActions must
    /// allow for it.
    /// </summary>
    public IAction? GetActionAt(int i) => i >= 0 && i < actions.Count ? actions[i].OrNull() : null;

    public T? GetAction<T>()
        where T : class => PresentActions.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Matches are appended in list order to whatever the caller's list already holds.
    /// </summary>
    public void GetActions<T>(IList<T> list)
        where T : class
    {
        foreach (var action in actions)
            if (action.OrNull() is T wanted)
                list.Add(wanted);
    }

    /// <summary>
    /// Disabled actions count here as well, because the controller's copy must point each of these
    /// slots at its own parameters.
    /// </summary>
    public virtual void CollectObjectsUsingParameters(List<AbstractParameter> list)
    {
        foreach (var action in PresentActions)
            action.CollectObjectsUsingParameters(list);
        foreach (var transition in Transitions)
            transition.CollectObjectsUsingParameters(list);
    }

    /// <summary>Appends the state's transitions that use the parameter.</summary>
    public virtual void CollectObjectsUsingParameter(string name, List<EngineObject> list) =>
        list.AddRange(Transitions.Where(transition => transition.IsUsingParameter(name)));

    /// <summary>
    /// A use in a transition alone is enough, so a search of the machine can list both that
    /// transition and this state.
    /// </summary>
    public virtual bool IsUsingParameter(string name) =>
        PresentActions.Any(action => action.IsUsingParameter(name))
        || Transitions.Any(transition => transition.IsUsingParameter(name));

    public override SerializedNode Instantiate(IGraph parent, HideFlags hiddenFlags)
    {
        var copy = (SerializedState)base.Instantiate(parent, hiddenFlags);
        foreach (var (index, action) in actions.Index())
        {
            if (!action.Exists())
                Log.Error($"Trying to instantiate a empty action at index {index} : {UniqueName}", this);
            // An empty slot is copied as null after the error is logged, so the indices stay the
            // same: in [A, none, B], the copy of B is still at 2.
            copy.actions.Add(action.OrNull()?.Instantiate(copy, hiddenFlags));
        }
        return copy;
    }

    internal void Add(SerializedAction action)
    {
        action.Parent = this;
        actions.Add(action);
    }

    protected override void OnDestroy()
    {
        DestroyAll(actions);
        base.OnDestroy();
    }

    /// <summary>
    /// The cast throws for a transition of another class, so this state's transitions must derive
    /// from SerializedTransition.
    /// </summary>
    private SerializedTransition Transition(int index) => (SerializedTransition)GetTransitionAt(index);

    /// <summary>
    /// Passing the layer as an argument lets the hooks be static lambdas that capture nothing. Only
    /// OnAnimatorIK uses it.
    /// </summary>
    private void TellActions(Action<SerializedAction, int> hook, int layer = 0)
    {
        foreach (var action in actions)
            if (action.Exists() && action.Enabled)
                hook(action, layer);
    }

    /// <summary>
    /// Transitions are told whether or not they hold at the moment; each one then leaves out its
    /// own disabled conditions.
    /// </summary>
    private void TellTransitions(Action<SerializedTransition> hook)
    {
        for (var i = 0; i < NumTransitions; i++)
            hook(Transition(i));
    }
}
