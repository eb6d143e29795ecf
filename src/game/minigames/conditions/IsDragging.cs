/*
 * Compares the drag flag shared by all drag-and-drop widgets with the authored value, so with
 * isDragging off it holds while nothing is dragged.
 */
using Kiroa.SceneObjectStateMachine.Conditions;
using Kiroa.UI.Widgets;

namespace Wendrel.GameLogic.Minigames.Statemachine.Conditions.Input;

/// <summary>Asks whether any widget is being dragged.</summary>
public sealed class IsDragging : AbstractCondition
{
    [Authored]
    private bool isDragging;

    public override bool Validate() => AbstractDragDropItem.IsAnyDrag == isDragging;
}
