/*
 * Gives the shared figure of Person its colours, headgear and jersey patches. Person passes
 * Features a head centred on the origin and later moves the result into place, binding to "Head"
 * whatever has no bone yet. Dress gets no such binding, so its spots take their bones from the
 * clay and the scarf sets its own.
 */
namespace Wendrel.Art.Cast;

/// <summary>A girl in a red motocross helmet, with goggles above its peak and pigtails below its rim.</summary>
public sealed class BikeDriver() : Person("bike-driver")
{
    private static readonly Colour Red = 0xf5443c,
        White = 0xfffaf0,
        Navy = 0x3556b0,
        Gold = 0xffcf3a;

    protected override Colour Complexion => 0xeeb07c;
    protected override Colour Hair => 0x6b3a22;

    protected override Outfit Outfit { get; } =
        new(Shirt: Red, Forearms: Red, Hands: Gold, Shorts: Navy, Shins: Navy, Boots: White);

    /// <summary>
    /// The locks sit 27 to 31 degrees above level, just under the helmet's front edge at 90 - 52 =
    /// 38, so they show.
    /// </summary>
    protected override Shape Features(Head head) =>
        head.Face + head.Fringe(33) + Helmet(head) + Goggles(head) + Pigtail(head).BothSides();

    protected override Shape Dress(Shape skin, Clay body, Detail detail) =>
        skin
        + body.Spot(V(0, 0.7f, 0.2f), 0.07f, White, detail.Sides(10), 0.004f)
        + body.Spot(V(0, 0.7f, -0.2f), 0.09f, White, detail.Sides(10), 0.004f)
        + Neckerchief(Gold, detail);

    private Shape Helmet(Head head) =>
        head.Shell(1.19f, Head.Opening(52, 122, 125), Red).Banded(White, v => v.X, -0.06f, 0.06f)
        + head.Peak(0.19f, 0.15f, 2, White);

    /// <summary>
    /// Each lens is moved forward before it is turned, so the turns swing it around the head, out
    /// to the side and up, instead of spinning it in place.
    /// </summary>
    private static Shape Goggles(Head head) =>
        (
            Ring(default, Vector3.UnitZ, 0.062f, 0.022f, Gold, head.Sides(8), head.Sides(4))
            + Disc(V(0, 0, 0.01f), Vector3.UnitZ, 0.06f, 0x8fe3ff, head.Sides(8))
        )
            .At(0, 0, 0.35f)
            .Turned(yaw: 13)
            .Turned(pitch: -52)
            .BothSides();

    private Shape Pigtail(Head head) =>
        Taper(V(0.3f, -0.2f, -0.1f), 0.075f, V(0.41f, -0.27f, -0.16f), 0.025f, Hair, head.Sides(7));
}
