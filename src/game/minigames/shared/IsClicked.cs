/*
 * Latches a click: entering the state clears isValid and subscribes to the object's listener, and
 * after the first click Validate stays true until the next entry.
 */
using Kiroa.StateMachine.Parameters;
using Kiroa.UI.Widgets;

namespace Wendrel.GameLogic.Shared.StateMachine.Conditions.UI;

/// <summary>Holds once an object has been clicked in this visit of the state.</summary>
public sealed class IsClicked : AbstractSharedCondition
{
    [Authored]
    private SceneObjectParameter sceneObject = new();

    private bool isValid;

    public override void OnStateEntered()
    {
        isValid = false;
        // Without an object nothing is subscribed, so the condition cannot hold in this visit.
        if (sceneObject.Value.OrNull() is not { } target)
            return;
        // Kept in a local, so that the handler is removed from the same listener it was added to.
        var listener = WidgetsEventListener.Get(target);
        listener.onPointerClick += HandleClick;
        WhenOver(() => listener.onPointerClick -= HandleClick);
    }

    public override bool Validate() => isValid;

    private void HandleClick(SceneObject sender) => isValid = true;
}
