/*
 * Folds layer numbers into one bit mask, a bit for each layer; the overloads that take names turn
 * them into numbers first.
 */
namespace Kiroa.Utilities;

/// <summary>Builds and tests layer masks. An unknown layer name stands for layer 31.</summary>
public static class LayerMaskUtility
{
    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9; no layers give 0, and a repeated layer changes nothing.
    /// </summary>
    public static int CreateMask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    public static int CreateMask(params string[] layers) => CreateMask(Array.ConvertAll(layers, Layers.IndexOf));

    public static int OnlyIncluding(params int[] layers) => CreateMask(layers);

    public static int OnlyIncluding(params string[] layers) => CreateMask(layers);

    public static int EverythingBut(params int[] layers) => ~CreateMask(layers);

    public static bool ContainsLayer(LayerMask mask, int layer) => mask.Contains(layer);
}
