namespace Kiroa.Engine.Widgets;

/// <summary>
/// Turns the mouse and fingers into events for widgets and world objects, through the input module on its object.
/// Of several, the one that was enabled first is at work.
/// </summary>
public class PointerSystem : Component
{
    private static readonly PerWorld<List<PointerSystem>> systems = new(() =>
    {
        World.Current.Schedule(FramePhase.Pointer, static () => Current?.CurrentInputModule?.Process(Current));
        return [];
    });

    public static PointerSystem? Current => systems.Value is [var first, ..] ? first : null;

    /// <summary>How far a press moves before it becomes a drag.</summary>
    [Authored]
    public int PixelDragThreshold { get; set; } = 10;

    public PointerInputModule? CurrentInputModule =>
        GetComponent<PointerInputModule>() is { IsActiveAndEnabled: true } module ? module : null;

    public SceneObject? Selected
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>What a press at a screen point would land on: the topmost widget, or else something in the world.</summary>
    public static PointerHit Raycast(Vector2 screenPoint) =>
        WidgetRaycaster.Cast(screenPoint) is { Target: not null } hit ? hit : RaycastWorld(screenPoint);

    /// <summary>What a press at a screen point would land on in the world, were no widget in the way.</summary>
    public static PointerHit RaycastWorld(Vector2 screenPoint) => Raycaster.CastAll(screenPoint);

    public void Select(SceneObject? target, PointerEventData? data = null)
    {
        var previous = Selected;
        if (target == previous)
            return;
        Selected = target;
        PointerEvents.Send<IDeselectHandler>(previous, data, static (handler, e) => handler.OnDeselect(e));
        PointerEvents.Send<ISelectHandler>(target, data, static (handler, e) => handler.OnSelect(e));
    }

    protected override void OnEnable() => systems.Value.Add(this);

    protected override void OnDisable() => systems.Value.Remove(this);
}
