namespace Wendrel.Art.Cast;

/// <summary>A girl in a violet flying suit and a white helmet with earphones, a microphone and a raised visor.</summary>
public sealed class HelicopterDriver() : Person("helicopter-driver")
{
    private static readonly Colour Violet = 0x9a62ee, White = 0xfffaf0, Pink = 0xff6fa8;

    protected override Head Head { get; } = new(Skin: 0xffd6ab, Hair: 0x2f2740);

    protected override Outfit Outfit { get; } = new(Shirt: Violet, Forearms: Violet, Hands: White, Shorts: Violet, Shins: Violet, Boots: 0x4a3d78);

    protected override Shape Features() => Head.Face + Head.Fringe(33) + Helmet() + Headset();

    protected override Shape Dress(Shape skin, Clay body) =>
        Belt(skin, White) + body.Spot(V(0.09f, 0.72f, 0.2f), 0.035f, 0xffcf3a) + Neckerchief(Pink);

    private Shape Helmet() =>
        Head.Shell(1.18f, Head.Opening(52, 112, 122), White).Sunlit(0.5f).Painted(Pink, v => MathF.Abs(v.X) < 0.05f)
        + Egg(V(0, 0, 0.28f), V(0.21f, 0.085f, 0.085f), 0x37b6f5).Warped(p => p - V(0, 0, 1.2f * p.X * p.X)).Turned(pitch: -50);

    private static Shape Headset() =>
        Cylinder(V(0.3f, -0.03f, 0), V(0.39f, -0.03f, 0), 0.095f, Pink, 8, 0.03f).BothSides()
        + Tube(Through(V(0.34f, -0.07f, 0.05f), V(0.27f, -0.16f, 0.2f), V(0.14f, -0.17f, 0.26f)), 0.011f, Head.Ink, 4, 4)
        + Ball(V(0.14f, -0.17f, 0.26f), 0.028f, Head.Ink, 6);
}
