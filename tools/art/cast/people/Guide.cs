/*
 * Dresses the shared figure as an older, slightly stouter explorer. Dress paints the belt onto the
 * skin and then adds the scarf and rucksack, while Features layers hair, spectacles and helmet
 * around a head at the origin. Person binds those head parts to "Head" afterwards, so the
 * spectacles stay still when the eyes blink.
 */
namespace Wendrel.Art.Cast;

/// <summary>The camp's guide: a silver-haired explorer with round spectacles, a sun helmet and a rucksack.</summary>
public sealed class Guide() : Person("guide")
{
    /// <summary>
    /// Static, because the initializer of Outfit cannot read instance properties such as
    /// Complexion.
    /// </summary>
    private static readonly Colour Skin = 0xdc9a68,
        Khaki = 0xf3d692,
        Green = 0x4c9f52,
        Leather = 0x99592f;

    protected override Colour Complexion => Skin;
    protected override Colour Hair => 0xf1eef8;

    protected override Outfit Outfit { get; } =
        new(Shirt: Khaki, Forearms: Skin, Hands: Skin, Shorts: Green, Shins: Skin, Boots: Leather);

    protected override float Girth => 0.205f;

    protected override Shape Features(Head head) => head.Face + Locks(head) + Spectacles(head) + SunHelmet(head);

    /// <summary>
    /// The rucksack is a solid outside the clay and gets no bone from it, so it is tied to "Chest"
    /// by hand.
    /// </summary>
    protected override Shape Dress(Shape skin, Clay body, Detail detail) =>
        Hoops(skin, Leather, 0.065f, 0.48f)
        + Neckerchief(0xf5443c, detail)
        + Box(V(0, 0.69f, -0.21f), V(0.28f, 0.3f, 0.17f), Green, 0.06f, detail.Steps(1)).On("Chest");

    private Shape Locks(Head head) =>
        (
            head.Shell(1.08f, Head.Opening(52, 92, 125), Hair)
            + Ball(V(0, -0.1f, -0.3f), 0.1f, Hair, head.Sides(8))
            + Egg(V(0.245f, 0.06f, 0.08f), V(0.075f, 0.09f, 0.1f), Hair, head.Sides(7)).BothSides()
        ).Sunlit(0.9f);

    private static Shape Spectacles(Head head) =>
        Ring(V(0.105f, Head.EyeLevel, 0.272f), Heading(17), 0.087f, 0.011f, 0xc2372f, head.Sides(14), head.Sides(3))
            .BothSides() + Box(V(0, 0.01f, 0.295f), V(0.045f, 0.016f, 0.016f), 0xc2372f);

    /// <summary>
    /// The profile is pairs of radius and height, from inside the head out to the brim and up to a
    /// closed top. The band's limits lie just beyond the points at 0.18 and 0.23 so as to take in
    /// both. It is painted before the tilt, while height still runs along the helmet's axis.
    /// </summary>
    private static Shape SunHelmet(Head head) =>
        Lathe(
                [
                    (0.23f, 0.14f),
                    (0.42f, 0.1f),
                    (0.42f, 0.125f),
                    (0.29f, 0.18f),
                    (0.28f, 0.23f),
                    (0.235f, 0.33f),
                    (0.13f, 0.395f),
                    (0, 0.41f),
                ],
                Khaki,
                head.Sides(16)
            )
            .Banded(Green, v => v.Y, 0.179f, 0.231f)
            .Sunlit(0.7f)
            .Turned(pitch: -14);
}
