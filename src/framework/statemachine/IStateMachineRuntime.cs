using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>The current state and the unscaled seconds spent in it.</summary>
public readonly record struct StateRuntimeInfo(INode? Node, float NormalizedTime, float Length, bool Loop);

/// <summary>One running instance of a state machine, ticked by its host.</summary>
public interface IStateMachineRuntime : IDisposable
{
    /// <summary>Raised after a state's enter hooks, with that state and the one before it.</summary>
    event Action<IStateMachineRuntime, IState, IState?> OnStateEnter;

    /// <summary>Raised after a state's exit hooks, with that state and the one after it.</summary>
    event Action<IStateMachineRuntime, IState, IState?> OnStateExit;

    IState? State { get; }

    /// <summary>The runtime's own copy of the controller, through which its parameters are set.</summary>
    IStateMachineController Controller { get; }

    bool IsRunning { get; }
    bool IsPaused { get; }

    StateRuntimeInfo GetCurrentStateRuntimeInfo();
    TransitionRuntimeInfo GetCurrentTransitionRuntimeInfo();

    /// <summary>Runs from a state, or from the machine's first valid one.</summary>
    void Start(IState? initialState = null);

    /// <summary>Jumps to the state of that name and runs; nothing happens when there is none.</summary>
    void Play(string stateName);

    /// <summary>Takes at most one transition, then updates the state that is current.</summary>
    void Update();

    void FixedUpdate();
    void LateUpdate();
    void OnAnimatorIK(int layer);

    /// <summary>Pauses are counted: each needs its own <see cref="Continue"/>.</summary>
    void Pause();

    void Stop();
    void Continue();
    void ApplyParameterOverrides(IEnumerable<ParameterOverride> overrides);

    /// <summary>Switches now, whether running or not. The current state is not entered again.</summary>
    void SetState(IState? state);
}
