using Kiroa.Graphs;

namespace Kiroa.StateMachine.Conditions;

/// <summary>A test on a transition. Only those on a state's own transitions get that state's three hooks.</summary>
public interface ICondition : IGraphObject
{
    void OnStateEntered();

    /// <summary>Every frame, after that frame's <see cref="Validate"/>.</summary>
    void OnStateUpdated();

    void OnStateExit();
    bool Validate();

    /// <summary>The transition has fired. A disabled condition is told too.</summary>
    void OnTransitioned();
}

/// <summary>Marks the conditions of the general library, which every kind of transition accepts.</summary>
public interface IStateMachineCondition;

/// <summary>The base of every condition. Each running machine has its own copy, so fields may hold working state.</summary>
public abstract class SerializedCondition : AbstractStep, ICondition
{
    public IConditionalObject? Parent { get; internal set; }
    public override IGraphController? Controller => Parent?.Controller;

    public virtual void OnStateEntered() { }

    public virtual void OnStateUpdated() { }

    public virtual void OnStateExit() { }

    public virtual bool Validate() => true;

    public virtual void OnTransitioned() { }

    public virtual SerializedCondition Instantiate(EngineObject parent, HideFlags hiddenFlags)
    {
        var copy = Copy(this, hiddenFlags);
        copy.Parent = parent as IConditionalObject;
        return copy;
    }
}
