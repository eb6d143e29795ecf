/*
 * Describes the dinosaurs' sounds as recipes that are synthesized only when made. Each dinosaur
 * has a Voice of four numbers and a roar written as one or more cries, and Calls turns these into
 * a roar and a murmur. Cry and Murmur both end in Utter, which shapes a buzzing, fluttering throat
 * with a moving mouth. Bites and steps are built from thumps and bursts of air instead.
 */
using static Wendrel.Art.Sounds.Sound;
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>A roar and a murmur for each dinosaur, in a voice of its own, and the sounds of their bodies.</summary>
public static class DinosaurSounds
{
    public static IEnumerable<Sound> All =>
        [
            .. Calls(
                "tyrannosaurus-rex",
                new(Pitch: 92, Mouth: 620, Growl: 27, Rough: 0.7f),
                voice => voice.Cry(1.5f, [0.8f, 1.35f, 1.3f, 1.1f, 0.7f])
            ),
            .. Calls(
                "triceratops",
                new(Pitch: 147, Mouth: 640, Growl: 33, Rough: 0.3f),
                voice => voice.Cry(0.35f, [0.85f, 1, 0.95f]) + voice.Cry(0.85f, [1, 1.35f, 1.33f, 1]).After(0.36f)
            ),
            .. Calls(
                "stegosaurus",
                new(Pitch: 116, Mouth: 430, Growl: 8, Rough: 0.3f),
                voice => voice.Cry(1.4f, [0.9f, 1, 1.5f, 1.45f, 1.1f])
            ),
            .. Calls(
                "baby-triceratops",
                new(Pitch: 440, Mouth: 1150, Growl: 14, Rough: 0.3f),
                voice => voice.Cry(0.2f, [0.9f, 1.2f, 1]) + voice.Cry(0.5f, [1, 1.5f, 1.4f, 1.1f]).After(0.24f)
            ),
            .. Calls(
                "velociraptor",
                new(Pitch: 350, Mouth: 1250, Growl: 44, Rough: 0.6f),
                voice =>
                    Wave.Series(3, 0.2f, yip => voice.Cry(0.16f + 0.05f * yip * yip, [0.9f, 1.4f + 0.15f * yip, 1]))
            ),
            .. Calls(
                "deinonychus",
                new(Pitch: 225, Mouth: 950, Growl: 22, Rough: 0.85f),
                voice => voice.Cry(0.65f, [0.8f, 1, 1.6f, 1.4f]) + voice.Cry(0.3f, [1.5f, 1.3f, 0.9f]).After(0.66f)
            ),
            .. Calls(
                "pterodactyl",
                new(Pitch: 560, Mouth: 1550, Growl: 60, Rough: 0.5f),
                voice => Wave.Series(2, 0.48f, caw => voice.Cry(0.44f, [1.1f, 1.45f - 0.15f * caw, 1.15f, 0.8f]))
            ),
            Effect(
                "eat",
                () =>
                    Wave.Series(3, 0.24f, Bite)
                    + Tone(0.2f, [260, 130, 330], [1, 0.3f]).Shaped([0, 0.7f, 0.5f, 0]).After(0.8f),
                softer: 1
            ),
            Effect("step-light", () => Thump(190, 0.09f) + Air(0.08f, 1500).Struck() * 0.35f, softer: 12),
            Effect("step-heavy", () => Thump(72, 0.36f) + Air(0.2f, [420, 200]).Struck() * 0.4f, softer: 7),
        ];

    /// <summary>
    /// The dinosaur's name becomes part of both file paths. Effect sets the loudness last, so
    /// factors inside a roar only balance its parts; the murmur ends 7 decibels below the roar, at
    /// -26.
    /// </summary>
    private static Sound[] Calls(string dinosaur, Voice voice, Func<Voice, Wave> roar) =>
        [
            Effect($"roar-{dinosaur}", () => roar(voice).InRoom(0.25f)),
            Effect($"murmur-{dinosaur}", () => voice.Murmur().InRoom(0.15f), softer: 7),
        ];

    /// <summary>
    /// Each further bite is 15 lower in pitch and has one more crackle, so that the chewing does
    /// not sound like one sample repeated.
    /// </summary>
    private static Wave Bite(int index) =>
        Thump(170 - 15 * index, 0.12f)
        + Wave.Scatter(5 + index, 0.1f, luck => Air(0.035f, 1100 + 1600 * luck, 2).Struck()) * 0.7f;

    /// <summary>A throat that buzzes at a pitch and flutters at the rate of its growl, behind a mouth that resonates.</summary>
    private sealed record Voice(float Pitch, float Mouth, float Growl, float Rough)
    {
        /// <summary>
        /// Strengths of 32 harmonics, falling as 1/n like those of a sawtooth wave. The many
        /// overtones give the mouth's filters something to pick out.
        /// </summary>
        private static readonly float[] Buzz = [.. Enumerable.Range(1, 32).Select(n => 1f / n)];

        /// <summary>The mouth opens and closes once, "oo-aa-oo", while the pitch follows the tune.</summary>
        public Wave Cry(float seconds, Contour tune) => Utter(seconds, tune, [0.55f, 1.15f, 1.1f, 0.85f, 0.5f]);

        /// <summary>A contented "hm-hm?" with the mouth nearly shut.</summary>
        public Wave Murmur()
        {
            // Deeper voices murmur longer: a pitch of 92 gives about 0.52 seconds and 560 about
            // 0.21. The second "hm" starts at 1.1 times this and lasts 1.3 times, so the pair
            // takes 2.4 times.
            var seconds = 5 / MathF.Sqrt(Pitch);
            Contour shut = [0.4f, 0.55f, 0.4f];
            return Utter(seconds, [0.95f, 1, 0.8f], shut)
                + Utter(seconds * 1.3f, [0.8f, 0.9f, 1.15f], shut).After(seconds * 1.1f);
        }

        /// <summary>
        /// The tune multiplies the voice's pitch and the opening its mouth frequency, so one
        /// contour suits every dinosaur.
        /// </summary>
        private Wave Utter(float seconds, Contour tune, Contour opening)
        {
            var throat =
                Tone(seconds, tune * Pitch, Buzz, vibrato: 0.015f) + Air(seconds, Mouth * 1.3f, 0.7f) * (Rough * 0.25f);
            // The second flutter is half as deep and 1.47 times as fast, so the two rarely
            // coincide and the growl does not sound like a regular tremolo.
            throat = throat.Fluttering(Growl, Rough).Fluttering(Growl * 1.47f, Rough / 2);
            // Two resonances move together as the mouth opens. For a mouth of 620 at an opening of
            // 1.15, they lie near 713 and 1355.
            var mouth = throat.BandPass(opening * Mouth, 3) + throat.BandPass(opening * (Mouth * 1.9f), 5) * 0.7f;
            // Some of the throat below twice the base pitch bypasses the mouth, which keeps the
            // body of the voice when the mouth is nearly shut. The fades scale with length: a cry
            // of 1.5 seconds fades in over 0.15 and out over 0.5.
            return (mouth + throat.LowPass(Pitch * 2) * 0.3f)
                .LowPass(3800)
                .Shaped([0.7f, 1, 0.9f, 0.5f])
                .Faded(seconds / 10, seconds / 3);
        }
    }
}
