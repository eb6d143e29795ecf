/*
 * When a drag ends, takes the active child that the scroll view reports as closest and tweens the
 * view's normalized position to it; OnSnapped fires once that tween completes.
 */
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Kiroa.UI.Widgets.Components;

/// <summary>Lets the scroll view beside it glide to its nearest child after a drag.</summary>
public class ScrollSnap : CachedComponent, IEndDragHandler
{
    [Authored]
    private float snapTime = 0.3f;

    private ScrollRect? cachedScrollRect;

    public event Action<Transform>? OnSnapped;

    public void OnEndDrag(PointerEventData data)
    {
        using var children = CachedList<RectTransform>.Get();
        cachedScrollRect?.Content?.GetActivateChilds(children);
        if (cachedScrollRect?.GetClosestTransform(children) is { } nearest)
            Snap(cachedScrollRect, children, nearest);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedScrollRect = GetComponent<ScrollRect>();
    }

    private void Snap(ScrollRect view, List<RectTransform> children, RectTransform nearest)
    {
        // The index becomes a position from 0 to 1 as if the children were evenly spaced: the
        // third of five gives 2 / 4 = 0.5, a lone child 0 / 1 = 0.
        var normalized = children.IndexOf(nearest) / MathF.Max(children.Count - 1, 1);
        var property = view.Horizontal ? "horizontalNormalizedPosition" : "verticalNormalizedPosition";
        // An earlier glide or leftover scroll velocity would pull against the new tween.
        Tweens.Kill(view);
        view.Velocity = Vector2.Zero;
        new Tween(view, snapTime, new() { OnComplete = () => OnSnapped?.Invoke(nearest) })
            .Add(TweenProperty.Named(property, normalized))
            .Play();
    }
}
