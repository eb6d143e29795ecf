/*
 * Gives typed access to the marker states of a graph, which MinigameRuntime uses to jump to the
 * finish or cancel state. Each read searches the nodes afresh, takes the first match and gives
 * null without one.
 */
using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames.StateMachine.States;

namespace Wendrel.GameLogic.Minigames.StateMachine;

/// <summary>A machine in a minigame's graph.</summary>
public sealed class MinigameStateMachine : SerializedStateMachine
{
    public StartState? StartState => FindFirstState<StartState>();
    public FinishState? FinishState => FindFirstState<FinishState>();
    public CancelState? CancelState => FindFirstState<CancelState>();
    public MinigameSettings? MinigameSettings => Controller as MinigameSettings;
    public MinigameRuntime? Runtime => MinigameSettings?.Runtime as MinigameRuntime;

    /// <summary>Does not look into nested machines.</summary>
    public T? FindFirstState<T>()
        where T : AbstractMinigameState => Nodes.OfType<T>().FirstOrDefault();
}
