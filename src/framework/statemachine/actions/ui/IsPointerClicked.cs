namespace Kiroa.StateMachine.Conditions.UI;

using Kiroa.Engine;
using Kiroa.StateMachine.Conditions.SceneObject;
using Kiroa.UI.Widgets;

/// <summary>Holds from a click on the object until the state is entered again.</summary>
public sealed class IsPointerClicked : SceneObjectEventCondition
{
    protected override Action Subscribe(SceneObject target, Action happened)
    {
        var listener = WidgetsEventListener.Get(target);
        WidgetsEventListener.VoidDelegate handler = _ => happened();
        listener.onPointerClick += handler;
        return () => listener.onPointerClick -= handler;
    }
}
