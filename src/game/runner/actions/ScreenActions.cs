/*
 * Lets a minigame's graph look up a window and open the upgrade dialog, the countdown and the
 * shutter. Each action does its work on entering its state; the countdown and the shutter also
 * pass their wait flag through Block and hand the result to the screen element they call.
 */
using Kiroa.Attributes;
using Kiroa.StateMachine.Parameters;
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
        // With no such window open, the result parameter keeps its earlier value, so a graph that
        // reuses it can still see a previous window.
        if (AbstractWindowAction.FindOpen(windowName) is { } window)
            result.Value = window.Object;
    }
}

/// <summary>Opens the dialog that offers the camp's next level.</summary>
public sealed class ShowBaseUpgradeDialog : AbstractSharedAction
{
    public override void OnStateEnter()
    {
        // Entering the state again while the dialog is up leaves it untouched.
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

    public override void OnStateEnter() => CountdownDialog.Instance.Show(Block(waitTillFinished), countdownLength);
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
        if (show)
            ShutterMask.Instance.Show(Block(waitForFinish));
        else
            ShutterMask.Instance.Hide(Block(waitForFinish));
    }
}
