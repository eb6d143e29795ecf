namespace Kiroa.Engine.Widgets;

/// <summary>The base of the interface's components.</summary>
public abstract class Widget : Component
{
    /// <summary>The object's rectangle. An object with a plain transform is given one.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>A canvas group on this object or above it has changed, or the widget has come under other groups.</summary>
    protected internal virtual void OnCanvasGroupChanged() { }

    protected override void OnEnable() => OnCanvasGroupChanged();

    protected override void OnParentChanged() => OnCanvasGroupChanged();

    /// <summary>Has the layout that this widget takes part in worked out again before the next picture.</summary>
    public void InvalidateLayout()
    {
        if (IsCreated)
            Layout.Invalidate(Transform as RectTransform);
    }

    /// <summary>Stores a setting on which the layout depends.</summary>
    protected void SetLayout<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            InvalidateLayout();
    }

    private protected static bool Change<T>(ref T setting, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }
}
