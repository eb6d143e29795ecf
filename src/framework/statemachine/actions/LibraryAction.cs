using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>An action with one piece of work, done once for each visit of its state or, when it repeats, every frame.</summary>
public abstract class LibraryAction : SerializedAction, IStateMachineAction
{
    // Set from the start, so that an action enabled in the middle of a visit waits for the next.
    private bool wasExecuted = true;

    /// <summary>When an action first works after its state is entered.</summary>
    protected enum Moment
    {
        Enter,
        Frame,

        /// <summary>It then repeats in physics steps, not in frames.</summary>
        PhysicsStep,
    }

    protected virtual Moment ActsAt => Moment.Enter;

    /// <summary>A member that a graph may have repeat overrides this with an authored property.</summary>
    protected virtual bool EveryFrame { get; set; }

    public override void OnStateEnter()
    {
        wasExecuted = false;
        ActIf(ActsAt == Moment.Enter);
    }

    public override void OnStateUpdated() => ActIf(ActsAt != Moment.PhysicsStep);

    public override void OnStateFixedUpdated() => ActIf(ActsAt == Moment.PhysicsStep);

    protected abstract void Act();

    private void ActIf(bool isItsMoment)
    {
        if (!isItsMoment || wasExecuted && !EveryFrame)
            return;
        wasExecuted = true;
        Act();
    }
}

/// <summary>An action with an <c>everyFrame</c> flag. When that is set, it works twice in the frame of entry.</summary>
public abstract class RepeatableAction(bool everyFrame = false) : LibraryAction
{
    [Authored]
    protected sealed override bool EveryFrame { get; set; } = everyFrame;
}

/// <summary>A repeatable action that works out one value and writes it to <c>result</c>.</summary>
public abstract class ResultAction<T>(bool everyFrame = false) : RepeatableAction(everyFrame)
{
    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    protected sealed override void Act() => result.Value = Compute();

    protected abstract T Compute();
}

/// <summary>A repeatable action that works out one value and writes it to <c>store</c>.</summary>
public abstract class StoreAction<T> : RepeatableAction
{
    [Authored, Output]
    private Slot<T> store = Slot.Of<T>();

    protected sealed override void Act() => store.Value = Compute();

    protected abstract T Compute();
}
