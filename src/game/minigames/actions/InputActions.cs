using Kiroa.Engine.Widgets;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Player;
using Wendrel.Input;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Input;

/// <summary>Gives the widget under the pointer, and the point on it.</summary>
public sealed class GetInputPosition : AbstractAction
{
    [Authored]
    private bool onSurface = true;

    [Authored, Output]
    private Vector3Parameter position = new();

    [Authored, Output]
    private SceneObjectParameter surface = new();

    public override void OnStateEnter()
    {
        if (!onSurface || ActivePointer.LastEvent is not { PointerEnter.Transform: RectTransform widget } pointer)
            return;
        surface.Value = widget.SceneObject;
        if (widget.ScreenPointToWorldPoint(pointer.Position, pointer.PressCamera, out var point))
            position.Value = point;
    }
}

/// <summary>Gives the pointer's latest movement, in pixels or as a share of the screen.</summary>
public sealed class GetInputPositionDelta : AbstractAction
{
    [Authored]
    private bool normalize = true;

    [Authored]
    private bool everyFrame;

    [Authored, Output]
    private Vector2Parameter result = new();

    public override void OnStateEnter()
    {
        if (ActivePointer.LastEvent is { } pointer)
            result.Value = normalize ? pointer.Delta / Screen.Size : pointer.Delta;
    }

    public override void OnStateUpdated()
    {
        if (everyFrame)
            OnStateEnter();
    }
}

/// <summary>Lets everything in the scene be tapped, or nothing.</summary>
public sealed class SetSceneInteractable : AbstractAction
{
    [Authored]
    private BoolParameter setInteractable = false;

    public override void OnStateEnter() => LocalPlayer.Instance.SetSceneInteractable(setInteractable.Value);
}
