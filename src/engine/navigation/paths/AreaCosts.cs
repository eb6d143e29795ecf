namespace Kiroa.Engine.Navigation;

/// <summary>What each area costs to cross. An area without a cost of its own has that of the fallback, or 1.</summary>
internal sealed class AreaCosts(Func<int, float>? fallback)
{
    private readonly Dictionary<int, float> costs = [];

    public float this[int area]
    {
        get => costs.TryGetValue(area, out var cost) ? cost : fallback?.Invoke(area) ?? 1;
        // Below 1, a straight line would no longer be the least that a way can cost, and the planner relies on that.
        set => costs[area] = value > 1 ? MathF.Min(value, 1e9f) : 1;
    }
}
