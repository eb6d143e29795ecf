namespace Kiroa.StateMachine.Actions.UI;

using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Transition;
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;

/// <summary>An action on the user interface.</summary>
public abstract class AbstractUIAction : LibraryAction;

/// <summary>An action on the menu registered as <c>menuName</c>. Without a menu manager it does nothing.</summary>
public abstract class AbstractMenuAction : AbstractUIAction
{
    [Authored, WindowField(typeof(Menu))]
    protected string menuName = "";

    protected sealed override void Act()
    {
        if (MenuManager.Instance.OrNull() is { } manager)
            Act(manager);
    }

    protected abstract void Act(MenuManager manager);
}

/// <summary>Switches a menu, by its transitions unless <c>immediately</c> is set, and then fires <c>finishedTrigger</c>.</summary>
public abstract class MenuSwitch : AbstractMenuAction
{
    [Authored]
    protected bool immediately;

    [Authored, Output(Optional = ParameterAttribute.OptionalType.Optional)]
    private TriggerParameter finishedTrigger = new();

    protected void Finish() => finishedTrigger.Value = true;
}

public sealed class ActivateMenu : MenuSwitch
{
    protected override void Act(MenuManager manager)
    {
        if (immediately)
        {
            manager.ActivateMenuImmediately(menuName);
            Finish();
        }
        else
            manager.ActivateMenu(menuName, Finish);
    }
}

/// <summary>Without a name it means the current menu.</summary>
public sealed class DeactivateMenu : MenuSwitch
{
    protected override void Act(MenuManager manager)
    {
        var menu = menuName is "" ? manager.CurrentMenu : manager.GetMenu(menuName);
        if (immediately)
        {
            manager.DeactivateMenuImmediately(menu, updateCurrentMenu: false);
            Finish();
        }
        else
            manager.DeactivateMenu(menu, Finish);
    }
}

/// <summary>Finds an active window below the menu manager by its name; without one it writes nothing.</summary>
public sealed class GetWindow : AbstractMenuAction
{
    [Authored, WindowField]
    private string windowName = "";

    [Authored, Output]
    private SceneObjectParameter result = new();

    protected override void Act(MenuManager manager)
    {
        if (manager.GetComponentsInChildren<IWindow>().Find(window => window.Object.Name == windowName) is { } found)
            result.Value = found.Object;
    }
}

/// <summary>Switches the menu's object off. Here <c>immediately</c> means the opposite: only its transitions tween out.</summary>
public sealed class HideMenu : AbstractMenuAction
{
    [Authored]
    private bool immediately;

    protected override void Act(MenuManager manager)
    {
        if (immediately)
            manager.GetMenu(menuName)?.TweenOut(null);
        else
            manager.GetMenu(menuName)?.Hide();
    }
}

/// <summary>Switches the menu's object on. Here <c>immediately</c> means the opposite: only its transitions tween in.</summary>
public sealed class ShowMenu : AbstractMenuAction
{
    [Authored]
    private bool immediately;

    protected override void Act(MenuManager manager)
    {
        if (immediately)
            manager.GetMenu(menuName)?.TweenIn(null);
        else
            manager.GetMenu(menuName)?.Show(skipTransitions: false);
    }
}

/// <summary>Lets one button answer the pointer, or not.</summary>
public sealed class SetInteractable : AbstractUIAction
{
    [Authored]
    private SceneObjectParameter button = new();

    [Authored]
    private BoolParameter interactable = false;

    protected override void Act()
    {
        if (button.Value.OrNull() is { } target)
            WidgetsEventListener.Get(target).Interactable = interactable.Value;
    }
}
