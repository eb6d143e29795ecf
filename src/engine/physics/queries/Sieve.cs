namespace Kiroa.Engine.Physics;

/// <summary>Says which colliders take part in a query.</summary>
internal readonly record struct Sieve(LayerMask Layers, bool Triggers)
{
    public float MinDepth { get; init; } = float.NegativeInfinity;
    public float MaxDepth { get; init; } = float.PositiveInfinity;
    public bool OutsideDepth { get; init; }

    /// <summary>The collider that asks. It finds neither itself nor the rest of its body.</summary>
    public ColliderBase? Asker { get; init; }

    public bool Passes(ColliderBase collider) =>
        Layers.Contains(collider.SceneObject.Layer)
        && (Triggers || !collider.IsTrigger)
        && collider.HasShape
        && collider != Asker
        && (collider.Body is null || collider.Body != Asker?.Body)
        && PassesDepth(collider.Transform.Position.Z);

    private bool PassesDepth(float depth) => (depth >= MinDepth && depth <= MaxDepth) != OutsideDepth;
}
