/*
 * Mixes short one-shot sounds for the interface from knocks, bubbles, whooshes and brief phrases.
 * Each entry hands Effect a function that builds its wave, in which + lays sounds over each other
 * and After delays one of them. Phrase takes seconds per symbol, so a dot at the front of its text
 * works as a delay too.
 */
using static Wendrel.Art.Sounds.Instruments;
using static Wendrel.Art.Sounds.Notation;
using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>What buttons, dialogs and counters sound like.</summary>
public static class InterfaceSounds
{
    public static IEnumerable<Sound> All =>
        [
            Effect("click", () => Bubble(520) + Knock(784) * 0.5f, softer: 7),
            Effect("back", () => Tone(0.14f, [700, 330]).Struck() + Knock(392).After(0.05f) * 0.5f, softer: 4),
            Effect("denied", () => Phrase(Bass, 0.13f, "A3 F3 -") + Knock(220) * 0.3f, softer: 2),
            Effect("toggle", () => Knock(660) + Knock(990).After(0.06f), softer: 6),
            Effect(
                "dialog-open",
                () => Whoosh(0.2f, [500, 1600]) * 0.3f + Phrase(Marimba, 0.06f, ". G4 D5"),
                softer: 4
            ),
            Effect("dialog-close", () => Whoosh(0.2f, [1400, 450]) * 0.3f + Phrase(Marimba, 0.06f, "D5 G4"), softer: 5),
            Effect("shutter", () => Whoosh(0.55f, [600, 1800, 900]) + Rustle(), softer: 5),
            Effect("countdown-tick", () => Phrase(Marimba, 0.2f, "G4") + Knock(784) * 0.3f),
            Effect(
                "countdown-go",
                () => (Phrase(Marimba, 0.02f, "C5 E5 G5 C6") + Phrase(Horn, 0.4f, "C5")).InRoom(0.3f)
            ),
            Effect("tally-tick", () => Knock(1319), softer: 13),
            Effect("fact", () => Phrase(Bell, 0.13f, "E5 A5 B5 E6").InRoom(0.4f), softer: 1),
            Effect("splash-screen", () => Phrase(Kalimba, 0.14f, "G4 D5 - B4 G5").InRoom(0.5f, 1.2f)),
        ];

    /// <summary>
    /// Scatter gives each puff a luck, which sets its pitch: 0.5 makes 2200 + 2000 * 0.5 = 3200.
    /// The shape swells in the middle and leaves little at the end.
    /// </summary>
    private static Wave Rustle() =>
        Wave.Scatter(22, 0.45f, luck => Air(0.06f, 2200 + 2000 * luck, 2).Struck()).Shaped([0.2f, 0.7f, 0.1f]);
}
