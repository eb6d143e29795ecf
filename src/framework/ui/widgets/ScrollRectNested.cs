using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Components;

/// <summary>A scroll view that hands a drag across its own direction to the scroll view around it.</summary>
public class ScrollRectNested : ScrollRect
{
    /// <summary>The nearest one above, unless set.</summary>
    [Authored]
    private ScrollRect? parentScrollRect;

    private bool routeToParent;

    public override void OnPotentialDrag(PointerEventData data)
    {
        parentScrollRect.OrNull()?.OnPotentialDrag(data);
        base.OnPotentialDrag(data);
    }

    public override void OnBeginDrag(PointerEventData data)
    {
        var delta = Vector2.Abs(data.Delta);
        // A drag across the view is never its own, even when there is nobody to hand it to.
        routeToParent = !Horizontal && delta.X > delta.Y || !Vertical && delta.X < delta.Y;
        if (routeToParent)
            parentScrollRect.OrNull()?.OnBeginDrag(data);
        else
            base.OnBeginDrag(data);
    }

    public override void OnDrag(PointerEventData data)
    {
        if (routeToParent)
            parentScrollRect.OrNull()?.OnDrag(data);
        else
            base.OnDrag(data);
    }

    public override void OnEndDrag(PointerEventData data)
    {
        if (routeToParent)
            parentScrollRect.OrNull()?.OnEndDrag(data);
        else
            base.OnEndDrag(data);
        routeToParent = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        parentScrollRect ??= Transform.Parent?.GetComponentInParent<ScrollRect>();
    }
}
