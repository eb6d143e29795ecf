namespace Kiroa.StateMachine.Conditions.Component;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of one of the program's own components, which holds when <c>component</c> names none.</summary>
public abstract class AbstractComponentCondition() : TargetCondition<Component>(whenMissing: true)
{
    [Authored]
    private ObjectParameter component = new();

    protected sealed override Component? Target => component.Value.AsScript();
}
