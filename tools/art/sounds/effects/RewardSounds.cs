/*
 * Makes pickup and celebration sounds out of struck tones and phrases written as notes. Single
 * pickups mix a few short waves, while the bigger moments go through Celebration, which sets a
 * lead melody against a chord of the band. Sparkle is shared by both kinds and takes its delay as
 * an argument, so that it can follow the main sound.
 */
using static Wendrel.Art.Sounds.Instruments;
using static Wendrel.Art.Sounds.Notation;
using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>Pickups and celebrations. They keep to C major, so that any two sound well together.</summary>
public static class RewardSounds
{
    /// <summary>
    /// The "at" of a Celebration counts symbols from zero, holds included: in mission-complete the
    /// long C6 is symbol 6. Adding or removing a symbol before that note means changing "at" as
    /// well, or the band misses it.
    /// </summary>
    public static IEnumerable<Sound> All =>
        [
            Effect("coin", () => Chink(1568) * 0.7f + Chink(2093).After(0.055f), softer: 5),
            Effect(
                "blueprint",
                () => Whoosh(0.14f, [1800, 3200]) * 0.3f + Phrase(Kalimba, 0.06f, "D5 G5 D6"),
                softer: 2
            ),
            Effect("fruit", () => Wave.Series(3, 0.06f, step => Bubble(330 + 130 * step)) + Sparkle(0.15f), softer: 2),
            Effect("heart", () => Phrase(Kalimba, 0.08f, "C5 E5 A5 G5").InRoom(0.3f), softer: 1),
            Effect("collectible-appear", () => Bubble(300, 0.2f) + Sparkle(0.08f), softer: 5),
            Effect("collectible-arrive", () => Chink(1319), softer: 7),
            Effect("mission-start", () => Phrase(Marimba, 0.1f, "G4 C5 D5 - G5").InRoom(0.3f)),
            Effect("mission-complete", () => Celebration(0.09f, "C5 E5 G5 E5 G5 - C6 - - -", at: 6)),
            Effect("rescue-fanfare", () => Celebration(0.11f, "G4 C5 - E5 - G5 E5 - A5 - B5 - C6 - - - - -", at: 12)),
            Effect("unboxing-reveal", () => Celebration(0.12f, "G5 C6 - - - - -", at: 1)),
            Effect("upgrade-build", () => Hammering() + Celebration(0.1f, "E5 G5 C6 - - -", at: 2).After(1) * 0.45f),
            Effect("unlock", () => Clink(700, 0.1f) + Phrase(Harp, 0.05f, ". . C5 D5 E5 G5 A5 C6") + Sparkle(0.4f)),
            Effect(
                "toy-jingle",
                () => Winding() + Phrase(Bell, 0.13f, ". . . G5 C6 - E6 - G6 E6 - D6 - C6").InRoom(0.3f),
                softer: 2
            ),
        ];

    private static Wave Chink(float pitch) => Ring(pitch, (1, 1, 0.4f), (2, 0.15f, 0.2f), (2.76f, 0.08f, 0.08f));

    private static Wave Sparkle(float after) => Phrase(Bell, 0.05f, "G6 C7 E6 A6 C7").After(after) * 0.15f;

    /// <summary>A call on horn and marimba, which the whole band joins <paramref name="at"/> one of its steps.</summary>
    private static Wave Celebration(float step, string call, int at)
    {
        // Harp ignores the length it is given, so steps of 0.015 seconds make a quick strum whose
        // notes ring on together.
        var band = Phrase(Harp, 0.015f, "C3 G3 C4 E4 G4 E5") * 0.6f + Drum('B') + Air(0.9f, 4500).Struck() * 0.15f;
        var lead = Phrase((pitch, seconds) => Horn(pitch / 2, seconds) * 0.6f + Marimba(pitch, seconds), step, call);
        // Phrase gives each symbol the same step, so at * step is when the chosen note starts: 6 *
        // 0.09 = 0.54 seconds for mission-complete.
        return (lead + (band + Sparkle(0.1f)).After(at * step)).InRoom(0.35f, 1);
    }

    /// <summary>
    /// The last of the five blows starts at 4 * 0.18 = 0.72 seconds, ahead of the celebration,
    /// which upgrade-build holds back for a second.
    /// </summary>
    private static Wave Hammering() =>
        Wave.Series(5, 0.18f, hit => Knock(330 + hit % 2 * 70) + Thump(120, 0.1f) + Clink(1400, 0.08f) * 0.3f);

    private static Wave Winding() => Wave.Series(6, 0.05f, tooth => Knock(1200 + 60 * tooth) * 0.4f);
}
