using Kiroa.Engine.Widgets;

namespace Kiroa.Input;

/// <summary>A pointer system in which a press becomes a drag after the same physical distance on every screen.</summary>
public class AdvancedEventSystem : PointerSystem
{
    [Authored]
    private int referenceDPI = 100;

    [Authored]
    private float referencePixelDrag = 8;

    public void UpdatePixelDrag() =>
        PixelDragThreshold = Scalar.RoundToInt(referencePixelDrag * (Screen.Density / referenceDPI));

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdatePixelDrag();
    }
}
