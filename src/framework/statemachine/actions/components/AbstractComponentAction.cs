namespace Kiroa.StateMachine.Actions.Component;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the object in <c>component</c>, when that is one of the program's own components.</summary>
public abstract class AbstractComponentAction : TargetAction<Component>
{
    [Authored]
    private ObjectParameter component = new();

    protected Component? Component => component.Value.AsScript();
    protected sealed override Component? Target => Component;
}
