using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Components;

/// <summary>Keeps a rectangle anchored to the safe area, which is the whole screen.</summary>
public class FixCanvasBoundsForIOS : CachedComponent
{
    /// <summary>This object's own rectangle, unless set.</summary>
    [Authored]
    private RectTransform? target;

    private Rect lastSafeArea;

    protected override void OnCreate()
    {
        base.OnCreate();
        target ??= cachedRectTransform;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var safeArea = new Rect(Vector2.Zero, Screen.Size);
        if (safeArea == lastSafeArea || !target.Exists())
            return;
        (target.AnchorMin, target.AnchorMax) = (safeArea.Min / Screen.Size, safeArea.Max / Screen.Size);
        lastSafeArea = safeArea;
    }
}
