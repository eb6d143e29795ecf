namespace Kiroa.StateMachine.Actions.Input;

using Kiroa.Engine;
using Kiroa.Engine.Widgets;
using Kiroa.Input;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on what the input module last saw of the first finger or the mouse, whichever was last used.</summary>
public abstract class PointerAction : LibraryAction
{
    protected sealed override void Act()
    {
        if (
            AdvancedInputModule.Current?.GetLastPointerEventDataPublic(
                Input.IsUsingTouch ? 0 : PointerEventData.MouseId
            ) is
            { } pointer
        )
            Act(pointer);
    }

    protected abstract void Act(PointerEventData pointer);
}

/// <summary>Writes the widget under the pointer, and the pointer's place on it in the world.</summary>
public sealed class GetPointerInputPosition : PointerAction
{
    [Authored]
    private BoolParameter onSurface = true;

    [Authored, Output]
    private Vector3Parameter position = new();

    [Authored, Output]
    private SceneObjectParameter surface = new();

    protected override void Act(PointerEventData pointer)
    {
        if (!onSurface.Value || pointer.PointerEnter.OrNull()?.Transform is not RectTransform rect)
            return;
        surface.Value = rect.SceneObject;
        if (rect.ScreenPointToWorldPoint(pointer.Position, pointer.PressCamera, out var point))
            position.Value = point;
    }
}

public sealed class GetPointerInputPositionDelta : PointerAction
{
    [Authored]
    private BoolParameter normalizeToScreenSize = true;

    [Authored, Output]
    private Vector2Parameter result = new();

    protected override void Act(PointerEventData pointer) =>
        result.Value = normalizeToScreenSize.Value ? pointer.Delta / Screen.Size : pointer.Delta;
}
