/*
 * Searches the canvases from the front one to the back and stops at the first hit. Within a
 * canvas, Find goes through the tree depth first, last child before first and each node after its
 * children. Group state is handed down with the recursion, and a miss everywhere gives the default
 * hit.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>Finds the topmost graphic at a screen point, on any canvas.</summary>
internal static class WidgetRaycaster
{
    public static PointerHit Cast(Vector2 point)
    {
        var canvases = Canvases.BackToFront();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var (canvas, camera) = (canvases[i], canvases[i].WorldCamera);
            if (Find(canvas.Transform, CanvasGroup.Over(canvas.Transform.Parent), point, camera) is not { } graphic)
                continue;
            graphic.RectTransform.ScreenPointToWorldPoint(point, camera, out var position);
            return new(graphic.SceneObject, camera, 0, position);
        }
        return default;
    }

    private static Graphic? Find(Transform node, GroupState groups, Vector2 point, Camera? camera)
    {
        // A point outside an enabled mask rules out the whole subtree, the mask's own graphic
        // included.
        if (
            node.GetComponent<Mask>() is { Enabled: true } mask
            && !mask.RectTransform.ContainsScreenPoint(point, camera)
        )
            return null;
        groups = groups.Enter(node.SceneObject);
        for (var i = node.ChildCount - 1; i >= 0; i--)
            if (Canvas.Continues(node.Children[i]) && Find(node.Children[i], groups, point, camera) is { } found)
                return found;
        // Tested for this node alone: each child has already been judged by the group state it
        // entered itself.
        return
            groups.StopsPointer
            && node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic
            && graphic.RectTransform.ContainsScreenPoint(point, camera)
            ? graphic
            : null;
    }
}
