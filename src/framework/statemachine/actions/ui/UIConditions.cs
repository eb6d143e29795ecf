namespace Kiroa.StateMachine.Conditions.UI;

using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Window;

/// <summary>A test of the user interface.</summary>
public abstract class AbstractUICondition : LibraryCondition
{
    protected static MenuManager? Manager => MenuManager.Instance.OrNull();
}

/// <summary>A test of the menu registered as <c>menuName</c>.</summary>
public abstract class AbstractMenuCondition : AbstractUICondition
{
    [Authored, WindowField(typeof(Menu))]
    protected string menuName = "";
}

/// <summary>A test of the dialog whose class is <c>fullTypeName</c>, which is looked up at each entry.</summary>
public abstract class AbstractDialogCondition : AbstractUICondition
{
    [Authored, WindowField(typeof(IModalDialog))]
    private string fullTypeName = "";

    protected SceneObject? dialogSceneObject;
    protected IModalDialog? dialogInstance;

    public override void OnStateEntered()
    {
        if (Manager is not { } manager || TypeNames.Find<object>(fullTypeName) is not { } type)
            return;
        dialogSceneObject = manager.GetModalDialog(type);
        dialogInstance = dialogSceneObject?.GetComponent<IModalDialog>();
    }
}

/// <summary>Never holds while the menu is coming or going, and always when there is no such menu.</summary>
public sealed class IsMenuActive : AbstractMenuCondition
{
    [Authored]
    private BoolParameter active = true;

    public override bool Validate() =>
        Manager?.GetMenu(menuName).OrNull() is not { } menu
        || !menu.IsPending && menu.SceneObject.IsActive == active.Value;
}

/// <summary>Never holds while the dialog is coming or going, and always when there is no such dialog.</summary>
public sealed class IsDialogActive : AbstractDialogCondition
{
    [Authored]
    private bool active = true;

    public override bool Validate() =>
        !dialogSceneObject.Exists()
        || (
            dialogInstance is { } dialog
                ? dialog is not IWindow { IsPending: true } && dialog.IsHiding != active
                : dialogSceneObject.IsActive == active
        );
}

/// <summary>Always holds when there is no menu manager.</summary>
public sealed class IsAnyDialogActive : AbstractUICondition
{
    [Authored]
    private bool active = true;

    public override bool Validate() => Manager is not { } manager || manager.IsAnyDialogActive == active;
}
