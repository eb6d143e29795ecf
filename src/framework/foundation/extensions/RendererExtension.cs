/*
 * Gives renderers a sorting order from the height of their position, and switches or restarts
 * particle systems. The order is worked out once per call, so a renderer that moves needs another
 * call.
 */
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;

namespace Kiroa.Extensions;

/// <summary>Sorts renderers by height: the lower one is drawn in front.</summary>
public static class RendererExtension
{
    /// <summary>
    /// Each world starts at 1000 orders per unit.
    /// </summary>
    private static readonly PerWorld<float> ordersPerUnit = new(() => 1000);

    /// <summary>
    /// Returned by reference, so a caller can assign a new scale.
    /// </summary>
    public static ref float scale => ref ordersPerUnit.Value;

    /// <summary>
    /// At 1000, height 1.5 gives -1500; the cast drops fractions, so nearer heights can tie.
    /// </summary>
    public static void UpdateSortingOrderByPosition(this Renderer renderer) =>
        renderer.SortingOrder = (int)-(renderer.Transform.Position.Y * scale);

    public static void UpdateSortingOrderByPosition(this IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            renderer.UpdateSortingOrderByPosition();
    }
}

public static class ParticleSystemExtension
{
    public static void EnableEmission(this ParticleSystem system, bool enable) => system.EmissionEnabled = enable;

    /// <summary>Plays from the start, without the particles that were there.</summary>
    public static void PlayOneShot(this ParticleSystem system, bool withChildren = true)
    {
        system.Stop(withChildren);
        system.Time = 0;
        system.Clear(withChildren);
        system.Play(withChildren);
    }
}
