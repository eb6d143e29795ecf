namespace Wendrel.Art.Track;

/// <summary>The swirling hole of a whirlpool or a whirlwind.</summary>
public static class Funnel
{
    private const int Arms = 8;

    /// <summary>Spiral arms of two colours that wind down from an oval which fills a cell.</summary>
    public static Shape Swirl(Colour arm, Colour streak, Colour depths, float depth) =>
        Many(
                Arms,
                i =>
                    Sheet(
                        2,
                        6,
                        (u, v) =>
                            Heading(360 * (i + u) / Arms + 135 * (1 - v)) * V(1.45f, 0, 2.9f) * v
                            - V(0, depth * MathF.Pow(1 - v, 2.5f), 0),
                        i % 2 == 0 ? arm : streak
                    )
            )
            .Faded(depths, 0, -depth * 0.4f)
            .Made(Material.Swirl);
}
