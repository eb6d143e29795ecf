/*
 * Turns a pitch and a length into the wave of one note, for both the songs and the sound effects.
 * Struck instruments are rows of partials given to Ring, each with a multiple of the pitch, a
 * level and a ringing time. Plucked ones share Pluck, and Damped cuts them off where the note
 * should end. Blown and bowed ones hold a Tone slightly longer than asked, which leaves room for
 * the closing fade.
 */
using static Wendrel.Art.Sounds.Sources;

namespace Wendrel.Art.Sounds;

/// <summary>Plays one note of a pitch in hertz, held for some seconds. Struck instruments ring on regardless.</summary>
public delegate Wave Instrument(float pitch, float seconds);

/// <summary>The island's band.</summary>
public static class Instruments
{
    public static Wave Marimba(float pitch, float seconds) =>
        Ring(pitch, (1, 1, 0.85f), (2, 0.06f, 0.3f), (4, 0.32f, 0.2f), (9.9f, 0.08f, 0.05f));

    public static Wave Kalimba(float pitch, float seconds) =>
        Ring(pitch, (1, 1, 1.5f), (2, 0.16f, 0.7f), (3, 0.05f, 0.4f), (5.95f, 0.14f, 0.09f));

    public static Wave Bell(float pitch, float seconds) =>
        Ring(pitch, (1, 1, 1.2f), (2, 0.2f, 0.7f), (3, 0.08f, 0.4f), (5.4f, 0.05f, 0.12f));

    /// <summary>
    /// The partials at 2 and 2.008 are slightly apart and so beat against each other: for a note of
    /// 440 hertz, about 3.5 times a second.
    /// </summary>
    public static Wave SteelPan(float pitch, float seconds) =>
        Ring(pitch, (1, 1, 0.9f), (2, 0.6f, 0.8f), (2.008f, 0.25f, 0.7f), (3, 0.3f, 0.4f), (4.02f, 0.13f, 0.25f))
            .Faded(0.007f, 0.1f);

    public static Wave Ukulele(float pitch, float seconds) => Damped(Pluck(pitch, 1.4f, 1.25f), seconds);

    public static Wave Harp(float pitch, float seconds) => Pluck(pitch, 1.8f, 1.9f);

    public static Wave Bass(float pitch, float seconds) => Damped(Pluck(pitch, 2.2f, 1.35f), seconds);

    public static Wave Flute(float pitch, float seconds)
    {
        var length = seconds + 0.05f;
        var tone = Tone(length, pitch, [1, 0.22f, 0.14f, 0.03f], vibrato: 0.006f);
        // The noise is strongest at the start and drops to a third of that, so the breath is heard
        // mainly as the note is blown.
        var breath = Air(length, pitch * 2, 4).Shaped([0.12f, 0.04f, 0.04f, 0.03f]);
        return (tone + breath).Shaped([1, 0.9f, 0.7f]).Faded(0.035f, 0.08f);
    }

    /// <summary>
    /// The filter opens from 2 to 4.5 times the pitch and closes again, which makes the note swell
    /// in brightness. Its limits follow the pitch, so low and high notes keep the same character.
    /// </summary>
    public static Wave Horn(float pitch, float seconds) =>
        Tone(seconds + 0.04f, pitch, [1, 0.7f, 0.5f, 0.35f, 0.22f, 0.14f, 0.08f], vibrato: 0.004f)
            .LowPass([pitch * 2, pitch * 4.5f, pitch * 3.5f, pitch * 3, pitch * 2])
            .Faded(0.025f, 0.07f);

    public static Wave Strings(float pitch, float seconds)
    {
        float[] harmonics = [1, 0.4f, 0.22f, 0.1f, 0.05f];
        var length = seconds + 0.3f;
        // Two tones 0.4 percent apart drift against each other and sound like several players.
        // Only the second is halved, so they never cancel out completely.
        return (Tone(length, pitch * 0.998f, harmonics) + Tone(length, pitch * 1.002f, harmonics) * 0.5f).Faded(
            0.3f,
            0.4f
        );
    }

    /// <summary>The hand drums, by letter: Boom, low and high conga, slap, wood block, and a shaker hard and soft.</summary>
    public static Wave Drum(char letter) =>
        letter switch
        {
            'B' => Thump(68, 0.3f) * 1.2f,
            'L' => Conga(175),
            'H' => Conga(262) * 0.8f,
            'S' => Conga(330) * 0.35f + Air(0.09f, 1900).Struck() * 0.6f,
            'W' => Knock(880) * 0.4f,
            'X' => Air(0.08f, 5500, 1.5f).Shaped([0, 0.16f, 0.06f, 0.02f, 0]),
            'x' => Drum('X') * 0.5f,
            _ => throw new FormatException($"There is no drum '{letter}'."),
        };

    public static Wave Conga(float pitch) =>
        Ring(pitch, (1, 0.8f, 0.3f), (1.5f, 0.3f, 0.14f), (2.1f, 0.2f, 0.08f)) + Air(0.025f, 1400).Struck() * 0.2f;

    // The string is plucked near a fifth of its length, and its higher harmonics die sooner.
    private static Wave Pluck(float pitch, float seconds, float dullness) =>
        Ring(
            pitch,
            [
                .. Enumerable
                    .Range(1, 10)
                    .Select(n =>
                        ((float)n, MathF.Sin(n * 0.68f) / MathF.Pow(n, dullness), seconds / (0.6f + 0.4f * n))
                    ),
            ]
        );

    /// <summary>
    /// A pluck may ring for a shorter time than the note is held, and Min then keeps the whole wave
    /// instead of slicing past its end. The fade hides the click of the cut.
    /// </summary>
    private static Wave Damped(Wave wave, float seconds) =>
        new Wave(wave.Samples[..Math.Min(wave.Length, Wave.Count(seconds + 0.04f))]).Faded(0.003f, 0.06f);
}
