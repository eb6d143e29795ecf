namespace Wendrel.Art.Scenery;

/// <summary>The plain fence of a paddock.</summary>
public static class Paddock
{
    /// <summary>One post, and rails that reach the next post two metres to the right.</summary>
    public static Shape Fence() =>
        Taper(V(0, -0.1f, 0), 0.15f, V(0, 1.3f, 0), 0.13f, 0xb9783f).Faded(0xdba15e, 0, 1.4f)
        + Many(2, i => Tube(Through(V(0, 0.5f + i * 0.5f, 0), V(2, 0.5f + i * 0.5f, 0)), 0.065f, 0xe0aa6a, steps: 1));
}
