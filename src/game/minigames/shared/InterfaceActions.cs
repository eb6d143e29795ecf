using Kiroa.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine.Actions.UI;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;
using Wendrel.Extensions;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Shared.StateMachine.Actions;

/// <summary>Switches one button on or off, and perhaps the whole window around it.</summary>
public sealed class SetButtonInteractable : AbstractSharedAction
{
    [Authored]
    private SceneObjectParameter button = new();

    [Authored]
    private BoolParameter forceWindowInteractable = false;

    [Authored]
    private bool interactable = true;

    public override void OnStateEnter()
    {
        if (button.Value.OrNull() is not { } target)
            return;
        if (forceWindowInteractable.Value && target.GetComponentInParent<IWindow>(includeInactive: true) is { } window)
            window.Object.GetComponent<CanvasGroup>()?.Interactable = interactable;
        WidgetsEventListener.Get(target).Interactable = interactable;
    }
}

/// <summary>Switches a menu's buttons on or off.</summary>
public sealed class SetMenuInteractable : AbstractMenuAction
{
    [Authored]
    private BoolParameter interactable = false;

    protected override void Act(MenuManager manager) => manager.GetMenu(menuName)?.SetInteractable(interactable.Value);
}

/// <summary>An action on the open menu or dialog of a name.</summary>
public abstract class AbstractWindowAction : AbstractSharedAction
{
    [Authored]
    protected bool interactable = true;

    [Authored, WindowField]
    private string? windowName;

    protected IWindow? Window => FindOpen(windowName);

    internal static IWindow? FindOpen(string? windowName) =>
        MenuManager.Instance.OrNull()?.GetComponentsInChildren<IWindow>().Find(open => open.Object.Name == windowName);
}

/// <summary>Switches a window's buttons on or off.</summary>
public sealed class SetWindowInteractable : AbstractWindowAction
{
    public override void OnStateEnter() => Window?.SetInteractable(interactable);
}

/// <summary>Switches all but one of a window's buttons on or off.</summary>
public sealed class SetWindowInteractableExcluding : AbstractWindowAction
{
    [Authored]
    private SceneObjectParameter excluding = new();

    public override void OnStateEnter() => Window?.SetInteractableExcluding(interactable, excluding.Value);
}

/// <summary>Shows an introduction, unless the player has seen it.</summary>
public sealed class ShowIntroDialog : AbstractSharedAction
{
    [Authored]
    private IntroDialog.IntroDialogType introType = IntroDialog.IntroDialogType.BaseIntro;

    public override void OnStateEnter() => IntroDialog.Instance.OrNull()?.Show(introType);
}

/// <summary>Has no effect: the game has no progress dialog.</summary>
public sealed class ShowProgressDialog : AbstractSharedAction
{
    [Authored]
    private ObjectParameter image = new();

    [Authored]
    private FloatParameter progress = new();

    [Authored]
    private FloatParameter target = new();

    [Authored]
    private TriggerParameter backButtonTrigger = new();

    [Authored]
    public bool EnableBackButton { get; private set; } = true;

    [Authored]
    public bool HideMenu { get; private set; }
}

/// <inheritdoc cref="ShowProgressDialog"/>
public sealed class HideProgressDialog : AbstractSharedAction;
