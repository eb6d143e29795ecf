/*
 * Builds a looping noise for each vehicle by mixing a beat of puffs with rotor and wind layers.
 * Engine takes the mix as a function and names the loop, while Firing, Rotor and Wind each fill
 * the same Seconds. A new layer has to fill that length too, or it breaks off before the loop
 * comes round.
 */
using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>Engines are rows of soft puffs. Each fires a whole number of times a loop, so the beat never stumbles.</summary>
public static class EngineSounds
{
    private const int Seconds = 2;

    public static IEnumerable<Sound> All =>
        [
            Engine("bike", () => Firing(perSecond: 58, exhaust: 260, rasp: 0.25f, limp: 0.25f)),
            Engine("buggy", () => Firing(perSecond: 40, exhaust: 165, rasp: 0.2f, limp: 0.45f) + Wind(400) * 0.05f),
            Engine("truck", () => Firing(perSecond: 24, exhaust: 115, rasp: 0.3f, limp: 0.35f) + Wind(220) * 0.1f),
            Engine(
                "helicopter",
                () => Rotor() + Firing(perSecond: 96, exhaust: 380, rasp: 0.1f, limp: 0) * 0.1f + Wind(800) * 0.06f
            ),
            Engine("airboat", () => Firing(perSecond: 84, exhaust: 200, rasp: 0.2f, limp: 0.12f) + Wind(1300) * 0.17f),
        ];

    private static Sound Engine(string vehicle, Func<Wave> make) => Loop($"engine-{vehicle}", Seconds, make, softer: 8);

    /// <param name="limp">How much weaker every second stroke is.</param>
    private static Wave Firing(int perSecond, float exhaust, float rasp, float limp)
    {
        // Seeded with the rate, so an engine gets the same run of random pitches every time it is
        // made.
        var random = new Random(perSecond);
        // Odd strokes are weakened: with the buggy's limp of 0.45 they play at 0.55. Two seconds
        // always give an even count, so strong and weak still alternate across the seam.
        return Wave.Series(perSecond * Seconds, 1f / perSecond, stroke => Puff() * (1 - stroke % 2 * limp));

        Wave Puff() =>
            Ring(
                exhaust * (0.97f + 0.06f * random.NextSingle()),
                (1, 1, 0.05f),
                (2.1f, 0.5f, 0.03f),
                (3.4f, 0.2f, 0.02f)
            )
            + Air(0.03f, exhaust * 3 + random.Next(200)).Struck() * rasp;
    }

    private static Wave Rotor() =>
        Wave.Series(12 * Seconds, 1f / 12, blade => Air(0.11f, [620 + blade, 260]).Struck() + Thump(95, 0.09f) * 0.7f);

    private static Wave Wind(float pitch) => Ambience.Bed(Seconds, pitch);
}
