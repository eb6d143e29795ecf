using Kiroa.Graphs;

namespace Kiroa.StateMachine;

/// <summary>A piece of work that a state does while it is current.</summary>
public interface IAction : IGraphObject
{
    IState? Parent { get; }

    void OnStateEnter();
    void OnStateExit();

    /// <summary>Every frame, the frame of entry included.</summary>
    void OnStateUpdated();

    void OnStateLateUpdated();
    void OnStateFixedUpdated();
    void OnAnimatorIK(int layer);

    /// <summary>Never called: hosts do not pass root motion on.</summary>
    void OnAnimatorMove();
}

/// <summary>Marks the actions of the general library, which every kind of state accepts.</summary>
public interface IStateMachineAction;

/// <summary>The base of every action. Each running machine has its own copy, so fields may hold working state.</summary>
public abstract class SerializedAction : AbstractStep, IAction
{
    public IState? Parent { get; internal set; }
    public override IGraphController? Controller => Parent?.Controller;

    public virtual SerializedAction Instantiate(SerializedState parent, HideFlags hiddenFlags)
    {
        var copy = Copy(this, hiddenFlags);
        copy.Parent = parent;
        return copy;
    }

    public virtual void OnStateEnter() { }

    public virtual void OnStateExit() { }

    public virtual void OnStateUpdated() { }

    public virtual void OnStateFixedUpdated() { }

    public virtual void OnStateLateUpdated() { }

    public virtual void OnAnimatorIK(int layer) { }

    public virtual void OnAnimatorMove() { }
}
