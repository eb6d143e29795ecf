namespace Wendrel.Art.Cast;

/// <summary>A boy whose curls burst out from under a yellow cap, in blue dungarees.</summary>
public sealed class BuggyDriver() : Person("buggy-driver")
{
    private static readonly Colour Skin = 0xa9693f, Yellow = 0xffcb2e, Denim = 0x3b8be8;

    protected override Head Head { get; } = new(Skin, Hair: 0x38242a);

    protected override Outfit Outfit { get; } = new(Shirt: Yellow, Forearms: Skin, Hands: Skin, Shorts: Denim, Shins: Skin, Boots: 0xf5443c);

    protected override Shape Features() => Head.Face + Curls() + Cap();

    protected override Shape Dress(Shape skin, Clay body) =>
        skin.Painted(Denim, v => IsTrunk(v) && v.Y > 0.5f && v.Y < 0.62f + 0.12f * Ramp(MathF.Abs(v.X), 0.15f, 0.1f))
        + body.Stroke(Through(V(0.08f, 0.7f, 0.15f), V(0.11f, 0.86f, 0.08f), V(0.11f, 0.86f, -0.08f), V(0.07f, 0.7f, -0.15f)), _ => 0.045f, Denim, 6, 0.004f).BothSides()
        + body.Spot(V(0.08f, 0.71f, 0.15f), 0.02f, 0xffffff, 6).BothSides();

    private Shape Curls() =>
        Many(9, i => Ball(Heading(72 + 27 * i) * 0.255f + V(0, 0.05f - 0.1f * Sin(22.5f * i), 0), 0.09f + 0.02f * Sin(22.5f * i), Head.Hair, 7));

    private Shape Cap() =>
        Head.Shell(1.14f, Head.Opening(58, 70, 84), Yellow)
        + Head.Peak(0.165f, 0.19f, 12, Denim)
        + Ball(V(0, 0.315f, 0), 0.03f, Denim, 6)
        + Disc(V(0, 0, 0.317f), Vector3.UnitZ, 0.05f, 0xffffff).Turned(pitch: -50);
}
