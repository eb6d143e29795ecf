using Kiroa.Attributes;
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Shared.StateMachine.Actions;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.UI;

/// <summary>Stores the open window of a name.</summary>
public sealed class GetWindow : AbstractAction
{
    [Authored, WindowField]
    private string windowName = "";

    [Authored, Output]
    private SceneObjectParameter result = new();

    public override void OnStateEnter()
    {
        var windows = MenuManager.Instance.GetComponentsInChildren<IWindow>().OfType<Component>();
        if (windows.FirstOrDefault(window => window.Name == windowName) is { } found)
            result.Value = found.SceneObject;
    }
}

/// <summary>Opens the dialog that offers the camp's next level.</summary>
public sealed class ShowBaseUpgradeDialog : AbstractSharedAction
{
    public override void OnStateEnter()
    {
        if (!BaseUpgradeDialog.Instance.IsActive)
            BaseUpgradeDialog.Instance.Show();
    }
}

/// <summary>Counts down so many seconds.</summary>
public sealed class ShowCountdownDialog : AbstractSharedAction
{
    [Authored]
    private IntParameter countdownLength = new();

    [Authored]
    private bool waitTillFinished;

    public override void OnStateEnter()
    {
        IsFinished = !waitTillFinished;
        CountdownDialog.Instance.Show(() => IsFinished = true, countdownLength);
    }
}

/// <summary>Closes the shutter over the screen, or opens it.</summary>
public sealed class ShowShutter : AbstractAction
{
    [Authored]
    private bool show = true;

    [Authored]
    private bool waitForFinish = true;

    public override void OnStateEnter()
    {
        IsFinished = !waitForFinish;
        if (show)
            ShutterMask.Instance.Show(() => IsFinished = true);
        else
            ShutterMask.Instance.Hide(() => IsFinished = true);
    }
}
