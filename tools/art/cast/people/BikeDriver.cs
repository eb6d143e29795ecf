namespace Wendrel.Art.Cast;

/// <summary>A girl in a red motocross helmet, with goggles above its peak and pigtails below its rim.</summary>
public sealed class BikeDriver() : Person("bike-driver")
{
    private static readonly Colour Red = 0xf5443c, White = 0xfffaf0, Navy = 0x3556b0, Gold = 0xffcf3a;

    protected override Head Head { get; } = new(Skin: 0xeeb07c, Hair: 0x6b3a22);

    protected override Outfit Outfit { get; } = new(Shirt: Red, Forearms: Red, Hands: Gold, Shorts: Navy, Shins: Navy, Boots: White);

    protected override Shape Features() => Head.Face + Head.Fringe(33) + Helmet() + Goggles() + Pigtail().BothSides();

    protected override Shape Dress(Shape skin, Clay body) =>
        skin + body.Spot(V(0, 0.7f, 0.2f), 0.07f, White, lift: 0.004f) + body.Spot(V(0, 0.7f, -0.2f), 0.09f, White, lift: 0.004f) + Neckerchief(Gold);

    private Shape Helmet() =>
        Head.Shell(1.19f, Head.Opening(52, 122, 125), Red).Painted(White, v => MathF.Abs(v.X) < 0.06f) + Head.Peak(0.2f, 0.17f, 14, White);

    private static Shape Goggles() =>
        (Ring(default, Vector3.UnitZ, 0.062f, 0.022f, Gold, 8, 4) + Disc(V(0, 0, 0.01f), Vector3.UnitZ, 0.06f, 0x8fe3ff, 8))
            .At(0, 0, 0.34f).Turned(yaw: 13).Turned(pitch: -54).BothSides();

    private Shape Pigtail() => Taper(V(0.3f, -0.2f, -0.1f), 0.075f, V(0.41f, -0.27f, -0.16f), 0.025f, Head.Hair, 7);
}
