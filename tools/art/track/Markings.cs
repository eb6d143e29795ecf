/*
 * Builds the flat pads and the striped arch from simple shapes. Both pads lay their signs on a
 * Mat, whose top is at 0.13, and raise them to 0.16 so that the surfaces do not flicker. The arch
 * borrows its sign from Breakables.
 */
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>The pads and the arch that every world's track has.</summary>
public static class Markings
{
    /// <summary>A flat arrowhead that points forward.</summary>
    public static Shape Chevron(Colour colour) =>
        Polygon([(0, 0.6f), (1, -0.2f), (1, -0.85f), (0, -0.05f), (-1, -0.85f), (-1, -0.2f)], colour)
            .InsideOut()
            .Turned(pitch: 90);

    /// <summary>
    /// The division by 2f gives the chevrons mixes of 0, 0.5 and 1; whole numbers would give 0, 0
    /// and 1.
    /// </summary>
    public static Shape BoostPad() =>
        (
            Mat(V(2.6f, 0.12f, 4.8f), 0x1f7fe8)
            + Many(3, i => Chevron(Colour.Mix(0xffc21f, 0xffffb0, i / 2f)).At(0, 0.16f, i * 1.35f - 1.2f))
        ).Made(Material.Glow);

    public static Shape ArrowPad()
    {
        var arrow = Polygon(
            [(1.1f, 0), (0, 1.4f), (0, 0.55f), (-1, 0.55f), (-1, -0.55f), (0, -0.55f), (0, -1.4f)],
            0xffffff
        );
        return (Mat(V(2.6f, 0.12f, 3.6f), 0x22b85a) + arrow.Turned(pitch: -90).At(0, 0.16f, 0)).Made(Material.Glow);
    }

    public static Shape SpeedArch()
    {
        // The power below 1 makes the legs steep and the top broad, from -0.4 at the feet to 8.8.
        // Abs keeps a sine that rounds to just below zero from giving NaN.
        static Vector3 Span(float t) =>
            V(5.5f * Cos(180 * t), 9.2f * MathF.Pow(MathF.Abs(Sin(180 * t)), 0.45f) - 0.4f, 0);
        const int stripes = 13;
        // Draws the points closer together near the feet, where the curve climbs fastest.
        static float Eased(float t) => float.Lerp(t, Ramp(t, 0, 1), 0.9f);
        var arch = Many(
            stripes,
            i =>
                Tube(
                    t => Span(Eased(Math.Clamp((i + t) / stripes, 0.0005f, 0.9995f))),
                    t => 0.42f + 0.1f * Sin(180 * t),
                    i % 2 == 0 ? Blue : Cream,
                    3,
                    8
                )
        );
        // BoltSign has already moved itself to Front, which must be undone before scaling or that
        // distance would grow 2.4 times as well.
        var sign = Breakables.BoltSign(0).At(0, 0, -Breakables.Front).Scaled(2.4f).At(0, 9.2f, -0.1f);
        return arch + sign + Ball(V(5.5f, 0.2f, 0), 0.85f, Gold).BothSides();
    }

    /// <summary>
    /// The white box is 0.12 wider on each side but its top is at 0.09, so it shows only as a
    /// border.
    /// </summary>
    private static Shape Mat(Vector3 size, Colour colour) =>
        Box(V(0, 0.07f, 0), size, colour, 0.05f) + Box(V(0, 0.04f, 0), size + V(0.24f, -0.02f, 0.24f), 0xffffff, 0.05f);
}
