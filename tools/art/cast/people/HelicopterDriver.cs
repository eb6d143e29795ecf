/*
 * Gives the shared figure a one-coloured suit, with a belt, badge and scarf added in Dress and a
 * helmet and headset in Features. Both are called by Person once for each level of detail, so the
 * rounded parts take their side counts from the detail they are given.
 */
namespace Wendrel.Art.Cast;

/// <summary>A girl in a violet flying suit and a white helmet with earphones, a microphone and a raised visor.</summary>
public sealed class HelicopterDriver() : Person("helicopter-driver")
{
    private static readonly Colour Violet = 0x9a62ee,
        White = 0xfffaf0,
        Pink = 0xff6fa8;

    protected override Colour Complexion => 0xffd6ab;
    protected override Colour Hair => 0x2f2740;

    protected override Outfit Outfit { get; } =
        new(Shirt: Violet, Forearms: Violet, Hands: White, Shorts: Violet, Shins: Violet, Boots: 0x4a3d78);

    protected override Shape Features(Head head) => head.Face + head.Fringe(33) + Helmet(head) + Headset(head);

    protected override Shape Dress(Shape skin, Clay body, Detail detail) =>
        Hoops(skin, White, 0.065f, 0.48f)
        + body.Spot(V(0.09f, 0.72f, 0.2f), 0.035f, 0xffcf3a)
        + Neckerchief(Pink, detail);

    /// <summary>
    /// Only the shell is banded, since the visor joins after that call. The warp bends the visor's
    /// sides back around the helmet, by 0.06 at x = 0.2, and must come before the tilt, while z
    /// still points out of it.
    /// </summary>
    private Shape Helmet(Head head) =>
        head.Shell(1.18f, Head.Opening(52, 112, 122), White).Sunlit(0.2f).Banded(Pink, v => v.X, -0.05f, 0.05f)
        + Egg(V(0, 0, 0.315f), V(0.22f, 0.09f, 0.065f), 0x37b6f5, head.Sides(12))
            .Warped(p => p - V(0, 0, 1.5f * p.X * p.X))
            .Turned(pitch: -50);

    /// <summary>
    /// Only the earphones are mirrored; the microphone's arm stays on the right. It starts within
    /// the earphone and ends at the centre of the ball, so no gap shows.
    /// </summary>
    private static Shape Headset(Head head) =>
        Cylinder(V(0.3f, -0.03f, 0), V(0.39f, -0.03f, 0), 0.095f, Pink, head.Sides(8), 0.03f).BothSides()
        + Tube(
            Through(V(0.34f, -0.07f, 0.05f), V(0.27f, -0.16f, 0.2f), V(0.14f, -0.17f, 0.26f)),
            0.011f,
            Head.Ink,
            head.Sides(4),
            head.Sides(4)
        )
        + Ball(V(0.14f, -0.17f, 0.26f), 0.028f, Head.Ink, head.Sides(6));
}
