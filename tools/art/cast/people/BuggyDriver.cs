/*
 * Builds a character whose dungarees are mostly paint on the body's skin, with straps and buttons
 * laid over it as decals. Person calls Dress with the trunk and legs only and adds the arms
 * afterwards, so painting by height cannot reach the hands. Curls and cap are shaped around the
 * origin and bound to the head by Person.
 */
namespace Wendrel.Art.Cast;

/// <summary>A boy whose curls burst out from under a yellow cap, in blue dungarees.</summary>
public sealed class BuggyDriver() : Person("buggy-driver")
{
    private static readonly Colour Skin = 0xa9693f,
        Yellow = 0xffcb2e,
        Denim = 0x3b8be8;

    protected override Colour Complexion => Skin;
    protected override Colour Hair => 0x38242a;

    protected override Outfit Outfit { get; } =
        new(Shirt: Yellow, Forearms: Skin, Hands: Skin, Shorts: Denim, Shins: Skin, Boots: 0xf5443c);

    protected override Shape Features(Head head) => head.Face + Curls(head) + Cap(head);

    /// <summary>
    /// The ramp runs backwards, from 0 at 0.15 to 1 at 0.1, so the bib reaches 0.74 in the middle
    /// but only 0.62 at the sides. The buttons' lift of 0.015 clears the straps at 0.009.
    /// </summary>
    protected override Shape Dress(Shape skin, Clay body, Detail detail) =>
        skin.Painted(Denim, v => v.Y > 0.5f && v.Y < 0.62f + 0.12f * Ramp(MathF.Abs(v.X), 0.15f, 0.1f))
        + body.Stroke(
                Through(V(0.08f, 0.7f, 0.15f), V(0.11f, 0.86f, 0.08f), V(0.11f, 0.86f, -0.08f), V(0.07f, 0.7f, -0.15f)),
                _ => 0.045f,
                Denim,
                detail.Sides(6),
                0.009f
            )
            .BothSides()
        + body.Spot(V(0.08f, 0.71f, 0.15f), 0.02f, 0xffffff, detail.Sides(6), 0.014f).BothSides();

    /// <summary>
    /// Headings run from 72 round the back to 288, which leaves the face free. The sine is 0 at
    /// both ends and 1 at the nape, where the curls are lowest and largest.
    /// </summary>
    private Shape Curls(Head head) =>
        Many(
            9,
            i =>
                Ball(
                    Heading(72 + 27 * i) * 0.255f + V(0, 0.05f - 0.1f * Sin(22.5f * i), 0),
                    0.09f + 0.02f * Sin(22.5f * i),
                    Hair,
                    head.Sides(7)
                )
        );

    /// <summary>
    /// The shell's top is at 1.14 * 0.275 = 0.3135, so the button is half sunk and the badge, 0.322
    /// out, just clears the surface.
    /// </summary>
    private Shape Cap(Head head) =>
        head.Shell(1.14f, Head.Opening(58, 70, 84), Yellow)
        + head.Peak(0.165f, 0.19f, 12, Denim)
        + Ball(V(0, 0.315f, 0), 0.03f, Denim, head.Sides(6))
        + Disc(V(0, 0, 0.322f), Vector3.UnitZ, 0.05f, 0xffffff, head.Sides(10)).Turned(pitch: -50);
}
