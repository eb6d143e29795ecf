/*
 * Copies the enclosing canvas's sorting order, plus an offset, to the renderers at creation and
 * when the parent changes; after other changes, such as a new canvas order or added renderers,
 * UpdateSortingOrder must be called again.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.UI;

/// <summary>Has particles drawn just above the canvas that they are in.</summary>
public class UIParticleSystem : CachedComponent
{
    [Authored]
    private bool includeChildren = true;

    [Authored]
    private int offset = 1;

    public void UpdateSortingOrder()
    {
        if (GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas)
            return;
        using var renderers = CachedList<Renderer>.Get();
        _ = includeChildren
            ? SceneObject.GetComponentsInChildren(renderers, includeInactive: true)
            : SceneObject.GetComponents(renderers);
        // A canvas at order 10 with offset 1 puts them all at 11, replacing differences between
        // them.
        foreach (var renderer in renderers)
            renderer.SortingOrder = canvas.SortingOrder + offset;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateSortingOrder();
    }

    protected override void OnParentChanged() => UpdateSortingOrder();
}
