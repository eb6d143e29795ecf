using Kiroa.StateMachine;

namespace Wendrel.GameLogic.Shared.StateMachine.Actions;

/// <summary>An action that the condition <c>WaitForFinish</c> waits for.</summary>
public interface IBlockingAction
{
    bool IsFinished { get; }
}

/// <summary>The base of the game's actions. One that starts nothing lasting is always finished.</summary>
public abstract class AbstractBlockingAction : SerializedAction, IBlockingAction
{
    public virtual bool IsFinished { get; set; } = true;

    /// <summary>Holds the state up, if it is to wait, until the returned callback is called.</summary>
    protected Action Block(bool wait = true)
    {
        IsFinished = !wait;
        return () => IsFinished = true;
    }
}

/// <summary>Marks the game's actions that minigames and scene objects' graphs both accept.</summary>
public interface ISharedAction : Kiroa.SceneObjectStateMachine.Actions.IAction;

/// <summary>An action for any graph of the game.</summary>
public abstract class AbstractSharedAction : AbstractBlockingAction, ISharedAction;
