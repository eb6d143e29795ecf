namespace Kiroa.Engine.Widgets;

/// <summary>A widget whose coming and going changes the layout around it.</summary>
public abstract class LayoutWidget : Widget
{
    protected override void OnCreate() => _ = RectTransform;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetLayoutDirty();
    }

    protected override void OnDisable() => SetLayoutDirty();
}
