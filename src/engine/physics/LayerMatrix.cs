namespace Kiroa.Engine.Physics;

/// <summary>Which layers make contact with which. It is always mutual.</summary>
public sealed class LayerMatrix
{
    private readonly LayerMask[] masks = [.. Enumerable.Repeat(LayerMask.Everything, Layers.Count)];

    /// <summary>The layers that one layer touches.</summary>
    public LayerMask this[int layer]
    {
        get => masks[layer];
        set
        {
            for (var other = 0; other < Layers.Count; other++)
                masks[other] = value.Contains(other) ? masks[other] | 1 << layer : masks[other] & ~(1 << layer);
            masks[layer] = value;
        }
    }

    internal bool Allows(ColliderBase one, ColliderBase other) =>
        masks[one.SceneObject.Layer].Contains(other.SceneObject.Layer);
}
