namespace Wendrel.Art.Scenery;

/// <summary>A meadow with a sandy path, and the fence that goes round it.</summary>
public static class Paddock
{
    /// <summary>One post, and rails that reach the next post two metres to the right.</summary>
    public static Shape Fence() =>
        Taper(V(0, -0.1f, 0), 0.15f, V(0, 1.3f, 0), 0.13f, 0xb9783f).Faded(0xdba15e, 0, 1.4f)
        + Many(2, i => Tube(Through(V(0, 0.5f + i * 0.5f, 0), V(2, 0.5f + i * 0.5f, 0)), 0.065f, 0xe0aa6a, steps: 1));

    /// <summary>Level within 25 metres of the origin, and rolling into hills beyond.</summary>
    public static Shape Ground()
    {
        static float Spread(float u) => (2 * u - 1) * (22 + 110 * MathF.Pow(2 * u - 1, 4));
        static Vector3 Roll(Vector3 point) =>
            point with
            {
                Y = Ramp(point.Length(), 25, 90) * (4 + 5 * Noise(point / 22)),
            };
        return Sheet(48, 48, (u, v) => Roll(V(Spread(u), 0, Spread(v))), 0x6cc63c)
            .Painted(v => Colour.Mix(0x62bf3c, 0xa2df4a, 0.5f + 0.6f * Noise(v.Position / 3)))
            .Painted(0xf8d488, v => MathF.Abs(v.Z + 4.5f - 1.2f * Sin(v.X * 16)) < 1.3f && MathF.Abs(v.X) < 40);
    }
}
