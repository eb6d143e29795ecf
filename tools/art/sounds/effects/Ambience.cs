using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>The quiet loops that make a place of the camp and of each world.</summary>
public static class Ambience
{
    private const int Seconds = 32;

    public static IEnumerable<Sound> All =>
        [
            Loop("birds", Seconds, () => Birds() + Bed(Seconds, 1100) * 0.025f, softer: 10),
            Loop("shore", Seconds, () => Wave.Series(5, Seconds / 5f, Breaker) + Bed(Seconds, 350) * 0.2f, softer: 11),
        ];

    /// <summary>Even noise for a loop: it runs over by as long as it fades in, and the two fades keep the power level.</summary>
    public static Wave Bed(float seconds, float pitch)
    {
        var overlap = Wave.Count(0.5f);
        var noise = Air(seconds + 0.5f, pitch, 0.7f).Samples;
        return new([
            .. noise.Select(
                (sample, i) => sample * MathF.Sqrt(Math.Min(1, (float)Math.Min(i, noise.Length - i) / overlap))
            ),
        ]);
    }

    private static Wave Breaker(int index) =>
        Air(9, [300, 700 + 90 * (index % 3), 1500, 1100, 700, 500], 0.6f).Shaped([0, 0.7f, 1, 0.45f, 0.2f, 0])
        * (1 - index % 2 * 0.25f);

    private static Wave Birds() =>
        (
            Wave.Scatter(9, Seconds, luck => Call(2 + (int)(luck * 3), 0.17f, [2300, 3300, 2900], 0.9f + luck / 4))
            + Wave.Scatter(5, Seconds, luck => Call(9, 0.06f, [3400, 2700], 0.85f + luck / 5) * 0.45f)
            + Wave.Scatter(4, Seconds, luck => Call(2, 0.45f, [1500, 2100, 2000, 1600], 0.9f + luck / 5) * 0.6f)
                .After(2)
            + Wave.Scatter(3, Seconds, luck => Call(3, 0.36f, [520, 610, 540], 1 + luck / 10) * 0.4f).After(4)
        ).InRoom(0.5f, 1.2f);

    private static Wave Call(int chirps, float interval, Contour pitch, float height) =>
        Wave.Series(
            chirps,
            interval,
            chirp => Tone(interval * 0.7f, pitch * (height - chirp * 0.012f)).Shaped([0, 1, 0.6f, 0])
        );
}
