/*
 * Runs a state machine on its own copy of a controller, holding one current state and driving it
 * once per frame or physics step. Start or Play must come first, because the per-frame methods do
 * nothing until the runtime is running. Each Update tests the current transitions, moves to the
 * state they give, then updates it. State changes go through SetState, which replaces the state,
 * its clock and its transition list together. Pause keeps the current state, while Stop exits it.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <inheritdoc cref="IStateMachineRuntime"/>
public class StateMachineRuntime : IStateMachineRuntime
{
    private const float ReportedStateLength = 10;

    private readonly List<Graphs.ITransition> currentTransitions = [];
    private IState? currentStateDoNotUseDirectly;
    /// <summary>
    /// Unscaled seconds since entry. It stands still while paused, because Update returns before
    /// adding to it.
    /// </summary>
    private float time;
    private PlayState playState;
    /// <summary>
    /// Counts nested pauses: from zero, two calls to Pause make 2, so the first Continue leaves 1
    /// and only the second resumes.
    /// </summary>
    private int pauseSemaphore;

    public StateMachineRuntime(IStateMachineController controller)
    {
        Controller = (IStateMachineController)controller.Instantiate(HideFlags.HiddenCopy);
        Controller.Runtime = this;
    }

    public event Action<IStateMachineRuntime, IState, IState?> OnStateEnter = delegate { };
    public event Action<IStateMachineRuntime, IState, IState?> OnStateExit = delegate { };

    public enum PlayState
    {
        None,
        Running,
        Paused,
    }

    public IStateMachineController Controller { get; }
    public IStateMachine? StateMachine => Controller.StateMachine;
    public IState? State => currentStateDoNotUseDirectly;

    /// <summary>What each tick tests: all any-state transitions, then the current state's own.</summary>
    public IReadOnlyList<Graphs.ITransition> Transitions => currentTransitions;

    public bool IsRunning => playState == PlayState.Running;
    public bool IsPaused => playState == PlayState.Paused;

    private IState? RunningState => IsRunning ? State : null;

    public static implicit operator bool([NotNullWhen(true)] StateMachineRuntime? runtime) => runtime is not null;

    /// <summary>Destroys the copy at the end of the frame. The current state is not exited.</summary>
    public virtual void Dispose() => (Controller as StateMachineController)?.Destroy();

    public virtual void Update()
    {
        if (!IsRunning)
            return;
        // A transition that leads back to the current state is ignored, so it neither exits nor
        // restarts that state.
        if (ValidateTransitions() is { } next && next != State)
            SetState(next);
        // State is read again here, so a state entered just above gets its first update in the
        // same frame, with its clock still at 0.
        State?.OnUpdate();
        time += Time.UnscaledDeltaTime;
    }

    public virtual void FixedUpdate() => RunningState?.OnFixedUpdate();

    public virtual void LateUpdate() => RunningState?.OnLateUpdate();

    public virtual void OnAnimatorIK(int layer) => RunningState?.OnAnimatorIK(layer);

    public StateRuntimeInfo GetCurrentStateRuntimeInfo() => new(State, time, ReportedStateLength, Loop: true);

    public virtual TransitionRuntimeInfo GetCurrentTransitionRuntimeInfo() => default;

    public virtual void Start(IState? initialState = null)
    {
        initialState ??= StateMachine?.GetFirstValidNode() as IState;
        if (initialState is null)
            Log.Error("No first valid state found.", Controller as EngineObject);
        SetState(initialState);
        playState = PlayState.Running;
    }

    public virtual void Play(string stateName)
    {
        if (StateMachine?.FindStateByName(stateName) is not { } state)
            return;
        // Set before the entry, so that OnEnter already finds the runtime running. An unknown name
        // has returned above and changed nothing.
        playState = PlayState.Running;
        SetState(state);
    }

    public virtual void Pause()
    {
        playState = PlayState.Paused;
        pauseSemaphore++;
    }

    public virtual void Continue()
    {
        if (IsPaused && --pauseSemaphore == 0)
            playState = PlayState.Running;
    }

    public virtual void Stop()
    {
        playState = PlayState.None;
        SetState(null);
    }

    public virtual void SetState(IState? state)
    {
        var previous = State;
        if (state == previous)
            return;
        // The old state exits while State still returns it; the new one enters only once State,
        // clock and transitions are its own.
        ExitState(previous, state);
        time = 0;
        currentStateDoNotUseDirectly = state;
        // Emptied even when the new state is null, so a stopped machine keeps no transitions to
        // test.
        currentTransitions.Clear();
        if (state?.Controller?.Graph is IStateMachine root)
            currentTransitions.AddRange(root.AnyStateTransitionsRecursive);
        state?.GetTransitions(currentTransitions);
        EnterState(state, previous);
    }

    /// <summary>
    /// Disabled entries, and names the controller lacks, are skipped.
    /// </summary>
    public void ApplyParameterOverrides(IEnumerable<ParameterOverride> overrides)
    {
        foreach (var values in overrides)
            if (values.Enabled && Controller.GetParameter(values.ParameterName) is { } parameter)
                values.ApplyTo(parameter);
    }

    protected virtual void ExitState(IState? state, IState? nextState)
    {
        if (state is null)
            return;
        state.OnExit();
        OnStateExit(this, state, nextState);
    }

    protected virtual void EnterState(IState? state, IState? lastState)
    {
        if (state is null)
            return;
        state.OnEnter();
        OnStateEnter(this, state, lastState);
    }

    protected virtual IState? ValidateTransitions() => GraphUtilities.ValidateTransitions(currentTransitions) as IState;
}
