/*
 * Mixes the sounds of a run, from swapping lanes to crashing, out of thumps, knocks, noise and
 * gliding tones. Simple ones are written in place, and the layered ones have a method of their own
 * that returns a finished wave. Boing, Rattle and ChainBreak are each used by more than one sound,
 * so a change to them is heard in several places.
 */
using static Wendrel.Art.Sounds.Instruments;
using static Wendrel.Art.Sounds.Notation;
using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>What happens on the track. Nobody is hurt, so a crash is comic rather than violent.</summary>
public static class RunSounds
{
    /// <summary>
    /// The three chain breaks climb C5, E5, G5, and cage-open ends the chord on C6, so their
    /// pitches have to change together. The enemy horn plays F3 and A3 in the same rhythm, which
    /// sounds as one two-note honk.
    /// </summary>
    public static IEnumerable<Sound> All =>
        [
            Effect("lane-swap", () => Whoosh(0.24f, [600, 1700, 900]), softer: 6),
            Effect("boost", () => Whoosh(0.9f, [350, 1500, 2400, 1400]) + Rev(0.8f, [90, 200, 260]) * 0.6f),
            Effect("speed-up", () => Whoosh(0.8f, [400, 2800]) * 0.7f + Phrase(Marimba, 0.06f, "C5 D5 E5 G5 A5 C6")),
            Effect(
                "jump",
                () => Tone(0.32f, [190, 420, 560], [1, 0.3f, 0.1f]).Fluttering(26, 0.4f).Faded(0.01f, 0.25f),
                softer: 3
            ),
            Effect("land", () => Thump(105, 0.25f) + Air(0.2f, [900, 400]).Struck() * 0.5f, softer: 2),
            Effect("hit", () => Thump(120, 0.25f) + Knock(440) + Drum('S') + Boing(0.45f).After(0.03f) * 0.7f),
            Effect("crash", Tumble),
            Effect("splash", Splash),
            Effect("fall", () => Tone(1, [1200, 800, 300], [1, 0.1f], vibrato: 0.02f).Faded(0.04f, 0.4f), softer: 3),
            Effect("barricade-burst", () => Thump(100, 0.3f) + Air(0.25f, [2200, 700]).Struck() + Planks()),
            Effect(
                "enemy-horn",
                () => Phrase(Horn, 0.08f, "F3 . F3 - -") + Phrase(Horn, 0.08f, "A3 . A3 - -"),
                softer: 2
            ),
            Effect("chain-break-1", () => ChainBreak("C5")),
            Effect("chain-break-2", () => ChainBreak("E5")),
            Effect("chain-break-3", () => ChainBreak("G5")),
            Effect(
                "cage-open",
                () => ChainBreak("C6") + Creak().After(0.1f) + (Thump(110, 0.25f) + Knock(260)).After(0.5f)
            ),
        ];

    private static Wave Rev(float seconds, Contour pitch) =>
        Tone(seconds, pitch, [1, 0.7f, 0.5f, 0.3f, 0.2f, 0.1f]).Fluttering(34, 0.4f).Shaped([0, 1, 0.6f, 0]);

    /// <summary>
    /// The pitch swings up and down like a spring coming to rest: its peaks sink from 300 to 210
    /// while its dips stay between 190 and 170.
    /// </summary>
    private static Wave Boing(float seconds) =>
        Tone(seconds, [300, 190, 270, 180, 240, 175, 210, 170], [1, 0.4f, 0.2f])
            .Shaped([0, 1, 0.7f, 0.5f, 0.3f, 0.1f, 0]);

    private static Wave Tumble()
    {
        // Each bounce is lower and weaker than the one before: the thumps fall from 130 to 94 and
        // the level from 1 to 0.5. The divisor must stay a float, as whole-number division would
        // leave each hit at full level.
        var bounces = Wave.Series(
            4,
            0.19f,
            hit => (Thump(130 - 12 * hit, 0.2f) + Knock(420 - 60 * hit)) * (1 - hit / 6f)
        );
        var dust = Air(0.5f, [1400, 400]).Struck() * 0.7f;
        return bounces + dust + Rattle(6, 0.6f) * 0.4f + Boing(0.6f).After(0.7f) * 0.6f;
    }

    private static Wave Splash() =>
        Bubble(140, 0.2f)
        + Air(0.9f, [900, 2600, 1800, 1200], 0.8f).Struck() * 1.4f
        + Wave.Scatter(12, 0.6f, luck => Bubble(450 + 700 * luck, 0.07f)).After(0.1f).Shaped([0.5f, 0.4f, 0.1f]);

    private static Wave Planks() => Wave.Scatter(11, 0.5f, luck => Knock(280 + 520 * luck)).Shaped([1, 0.5f, 0.15f]);

    /// <summary>
    /// One luck sets both pitch and level, so the higher links are also the louder ones.
    /// </summary>
    private static Wave Rattle(int links, float seconds) =>
        Wave.Scatter(links, seconds, luck => Clink(750 + 600 * luck, 0.13f) * (0.25f + luck / 4));

    /// <summary>
    /// The pitch is a note name that Key can read. The clink rings an octave above the marimba: C5
    /// is key 72, about 523 hertz, and the clink gets about 1047.
    /// </summary>
    private static Wave ChainBreak(string pitch) =>
        Clink(Hertz(Key(pitch)) * 2) * 0.5f
        + Phrase(Marimba, 0.2f, pitch)
        + Air(0.05f, 2600).Struck() * 0.6f
        + Rattle(4, 0.2f).After(0.05f) * 0.5f;

    private static Wave Creak() =>
        Tone(0.4f, [260, 330, 480], [1, 0.5f, 0.6f, 0.3f]).Fluttering(42, 0.9f).Shaped([0, 0.3f, 0.3f, 0]);
}
