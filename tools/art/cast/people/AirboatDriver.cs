/*
 * Dresses a Person as a boy in a hat and life jacket. The colours and Outfit cover the body, while
 * Features adds to the head and Dress adds the jacket to the finished skin.
 */
namespace Wendrel.Art.Cast;

/// <summary>A freckled, ginger boy in a fisherman's hat, a life jacket and rubber boots.</summary>
public sealed class AirboatDriver() : Person("airboat-driver")
{
    private static readonly Colour Skin = 0xffcfae,
        Teal = 0x22c1b2,
        Orange = 0xff8a26,
        White = 0xfffaf0;

    protected override Colour Complexion => Skin;
    protected override Colour Hair => 0xe8702a;

    protected override Outfit Outfit { get; } =
        new(Shirt: White, Forearms: Skin, Hands: Skin, Shorts: Teal, Shins: Skin, Boots: 0xffcf3a);

    protected override Shape Features(Head head) =>
        head.Face + Freckles(head) + head.Shell(1.07f, Head.Opening(50, 88, 125), Hair) + head.Fringe(32) + Hat(head);

    /// <summary>
    /// The front panels span x from 0.01 to 0.16, so mirroring leaves a gap of 0.02 down the
    /// middle. The strap stands 0.0075 proud of them. Only the jacket is tied to the chest, not the
    /// skin passed in.
    /// </summary>
    protected override Shape Dress(Shape skin, Clay body, Detail detail) =>
        skin
        + (
            Box(V(0.085f, 0.69f, 0.13f), V(0.15f, 0.28f, 0.13f), Orange, 0.05f, detail.Steps(1)).BothSides()
            + Box(V(0, 0.7f, -0.13f), V(0.31f, 0.3f, 0.13f), Orange, 0.05f, detail.Steps(1))
            + Ring(V(0, 0.86f, -0.01f), V(0, 1, 0.2f), 0.125f, 0.05f, Orange, detail.Sides(8), detail.Sides(4))
            + Box(V(0, 0.67f, 0.19f), V(0.2f, 0.035f, 0.025f), 0x35507a)
        ).On("Chest");

    /// <summary>
    /// Steps sideways by 0.028 and drops every second freckle by 0.02, for a zigzag.
    /// </summary>
    private Shape Freckles(Head head) =>
        Many(3, i => head.Mark(0.15f + 0.028f * i, -0.085f - i % 2 * 0.02f, 0.007f, Hair, 0.006f));

    /// <summary>
    /// The band's limits lie 0.001 outside the outline's heights of 0.18 and 0.23, so both rings
    /// are included. Banding goes by height and so must come before the hat is tipped.
    /// </summary>
    private static Shape Hat(Head head) =>
        Lathe(
                [
                    (0.24f, 0.13f),
                    (0.38f, 0.09f),
                    (0.39f, 0.11f),
                    (0.29f, 0.18f),
                    (0.275f, 0.23f),
                    (0.24f, 0.33f),
                    (0.17f, 0.36f),
                    (0, 0.365f),
                ],
                Teal,
                head.Sides(14)
            )
            .Banded(White, v => v.Y, 0.179f, 0.231f)
            .Turned(pitch: -15);
}
