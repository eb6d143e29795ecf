namespace Kiroa.Engine.Widgets;

/// <summary>A widget that needs a rectangle, and whose coming and going changes the layout around it.</summary>
public abstract class LayoutWidget : Widget
{
    internal override void OnAdded() => _ = RectTransform;

    protected override void OnEnable()
    {
        base.OnEnable();
        InvalidateLayout();
    }

    protected override void OnDisable() => InvalidateLayout();
}
