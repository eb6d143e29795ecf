namespace Kiroa.StateMachine;

/// <summary>The classes that a graph file's machines, transitions and, unless they name a kind, states become.</summary>
public sealed record GraphKinds(Type Machine, Type State, Type Transition)
{
    public static GraphKinds Of<TMachine, TState, TTransition>()
        where TMachine : SerializedStateMachine
        where TState : SerializedState
        where TTransition : SerializedTransition => new(typeof(TMachine), typeof(TState), typeof(TTransition));
}
