namespace Kiroa.Engine.Widgets;

/// <summary>Finds what the pointer is over in the world. It is asked only where no widget is in the way.</summary>
public abstract class Raycaster : Component
{
    private static readonly PerWorld<List<Raycaster>> enabled = new(() => []);

    /// <summary>The nearest thing at a screen point, or the default hit.</summary>
    public abstract PointerHit Cast(Vector2 screenPoint);

    internal static PointerHit CastAll(Vector2 screenPoint)
    {
        PointerHit nearest = default;
        foreach (var raycaster in enabled.Value)
            if (
                raycaster.Cast(screenPoint) is { Target: not null } hit
                && (nearest.Target is null || hit.Distance < nearest.Distance)
            )
                nearest = hit;
        return nearest;
    }

    protected override void OnEnable() => enabled.Value.Add(this);

    protected override void OnDisable() => enabled.Value.Remove(this);
}
