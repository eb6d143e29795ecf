/*
 * Writes out the game's music as text and hands it to Song, which synthesizes it. Each piece lists
 * its chords, then chains Tune, Backing and Drums calls that each add a part, and Mix finally
 * renders the left and right channels. The chords set the number of bars, and the bars of every
 * part must divide that number evenly, or Notation.Read throws. Melodies are therefore padded with
 * Rest, while short backing and drum patterns simply repeat. The order of the parts matters a
 * little, since a part's number seeds the small variations in its loudness.
 */
using static Wendrel.Art.Sounds.Instruments;
using static Wendrel.Art.Sounds.Song;

namespace Wendrel.Art.Sounds;

/// <summary>The game's six pieces of music, each a verse and a bridge of eight bars.</summary>
public static class Soundtrack
{
    /// <summary>
    /// Sixteen symbols make sixteenth notes in a bar of four beats, with the hard shake on each
    /// beat.
    /// </summary>
    private const string Shaker = "X x x x X x x x X x x x X x x x";

    /// <summary>
    /// Each call builds a new Song, because a Song gathers its parts as it goes and adding them
    /// twice would double them.
    /// </summary>
    public static IEnumerable<Sound> All =>
        [
            new("music/title", () => Title().Mix()),
            new("music/camp", () => Camp().Mix()),
            new("music/jungle", () => Jungle().Mix()),
            new("music/air", () => Air().Mix()),
            new("music/water", () => Water().Mix()),
            new("music/tally", () => Tally().Mix()),
        ];

    private static Song Title()
    {
        // Kept apart from the bridge chords because the verse returns after the bridge and needs
        // the same eight bars under it again.
        const string verseChords = "C | F | C | G | C | F | G | C";
        // A line end closes a bar just as | does, so these two lines hold eight bars. Extra spaces
        // only align the columns, but the number of symbols matters: eight to a bar makes each an
        // eighth note.
        const string verse = """
            G4 C5 -  E5 -  G5 E5 -  | A5 -  -  G5 F5 -  A5 -  | G5 -  -  E5 C5 -  E5 -  | D5 -  E5 D5 -  B4 G4 -
            G4 C5 -  E5 -  G5 E5 -  | A5 -  -  G5 F5 -  C6 -  | B5 -  A5 G5 -  F5 D5 -  | C5 -  -  -  .  .  .  .
            """;
        const string bridge = """
            A5 -  -  -  A5 G5 F5 A5 | G5 -  -  D5 -  -  .  .  | G5 -  -  -  G5 F5 E5 G5 | E5 -  -  C5 -  -  .  .
            F5 -  E5 F5 -  A5 -  F5 | D5 -  C5 D5 -  G5 -  F5 | E5 -  G5 -  C6 -  A5 -  | F5 -  D5 -  B4 -  .  .
            """;
        // The verse, bridge and verse make 24 bars, which last 24 * 4 * 60 / 116, or about 50
        // seconds. "C Am" puts two chords into one bar, half a bar each. The horn joins for the
        // last verse only, an octave below the marimba.
        return new Song(116, $"{verseChords} | F | G | Em | Am | Dm | G | C Am | Dm G | {verseChords}")
            .Tune(Marimba, $"{verse} | {Rest(8)} | {verse}", pan: -0.1f)
            .Tune(Flute, $"{Rest(8)} | {bridge} | {Rest(8)}", level: -1, pan: 0.1f)
            .Tune(Horn, $"{Rest(16)} | {verse}", level: -5, pan: 0.25f, octave: -1)
            .Backing(Ukulele, "G3", "x - x x - x x -", level: -7, pan: 0.45f)
            .Backing(Bass, "F2", "1 - - 5 8 - 5 -", level: -4)
            .Drums("B . H L B . H H | B . H L B S . L", level: -7, pan: -0.2f)
            .Drums(Shaker, level: -21, pan: -0.5f);
    }

    private static Song Camp()
    {
        const string verseChords = "F | Dm | Bb | C | F | Dm | Gm C | F";
        const string verse = """
            A4 -  C5 -  F5 -  -  E5 | D5 -  -  -  A4 -  .  .  | Bb4 - D5 -  F5 -  G5 F5 | E5 -  C5 -  -  -  .  .
            A4 -  C5 -  F5 -  -  G5 | A5 -  -  F5 D5 -  .  .  | Bb5 - G5 -  E5 -  G5 -  | F5 -  -  -  -  -  .  .
            """;
        // A bar may begin with a rest, as here, or with a hold, which lengthens the last note of
        // the bar before. A hold cannot open the whole text, as there is no note for it to extend.
        const string bridge = """
            .  D5 F5 G5 -  F5 D5 -  | E5 -  -  -  G5 -  -  -  | .  C5 E5 G5 -  E5 C5 -  | D5 -  -  -  F5 -  -  -
            . Bb4 D5 F5 -  D5 G5 -  | G5 -  E5 -  C5 -  Bb4 - | A4 -  C5 A4 -  F4 A4 -  | G4 -  -  -  -  -  .  .
            """;
        // The swing delays each off-beat eighth by 0.28 / 2 = 0.14 of a beat, which at 96 beats a
        // minute is about 0.09 seconds. The strings play two triads a bar, so they also follow the
        // change inside "Gm C".
        return new Song(96, $"{verseChords} | Bb | C | Am | Dm | Gm | C | F | C | {verseChords}", swing: 0.28f)
            .Tune(Kalimba, $"{verse} | {Rest(16)}", pan: -0.1f)
            .Tune(Marimba, $"{Rest(8)} | {bridge} | {Rest(8)}", pan: -0.2f)
            .Tune(Flute, $"{Rest(16)} | {verse}", level: -2, pan: 0.1f)
            .Backing(Ukulele, "G3", ". . x - . x x -", level: -8, pan: 0.4f)
            .Backing(Strings, "F3", "x x", level: -16, pan: -0.4f)
            .Backing(Bass, "F2", "1 - - . 1 - 5 -", level: -5)
            .Drums("L . W . L H W . | L . W . . H W H", level: -12, pan: -0.3f)
            .Drums("X x X x X x X x", level: -24, pan: 0.5f);
    }

    private static Song Jungle()
    {
        const string verse = """
            D5 .  D5 F5 .  A5 .  G5 | F5 D5 .  D5 -  .  A4 C5 | E5 .  E5 G5 .  E5 C5 .  | D5 -  B4 G4 -  .  A4 C5
            D5 .  D5 F5 .  A5 .  G5 | A5 C6 .  A5 -  .  F5 A5 | G5 .  E5 C5 .  E5 G5 E5 | D5 -  .  D5 D5 .  .  .
            """;
        const string bridge = """
            F5 -  -  D5 -  -  F5 G5 | A5 -  -  -  -  -  C6 A5 | G5 -  -  E5 -  -  C5 E5 | F5 -  E5 -  D5 -  .  .
            F5 -  -  D5 -  -  F5 G5 | A5 -  -  C6 -  -  D6 -  | C6 -  -  G5 -  -  E5 -  | G5 -  -  -  .  .  .  .
            """;
        // Sixteen bars, verse then bridge, which the song plays twice. The flute has the bridge
        // the first time round, the marimba and horn the second.
        const string chords = "Dm | Dm | C | G | Dm | F | C | Dm | Bb | F | C | Dm | Bb | F | C | C";
        // The conga pattern is four bars long and so fits eight times into the 32. Its last bar
        // has sixteen symbols instead of eight and therefore runs twice as fast, as a fill.
        return new Song(140, $"{chords} | {chords}")
            .Tune(Marimba, $"{verse} | {Rest(8)} | {verse} | {bridge}", pan: -0.15f)
            .Tune(Flute, $"{Rest(8)} | {bridge} | {Rest(16)}", level: -1, pan: 0.15f)
            .Tune(Horn, $"{Rest(16)} | {verse} | {bridge}", level: -4, pan: 0.2f, octave: -1)
            .Backing(Marimba, "F3", "1 5 8 1 5 8 5 8", level: -9, pan: -0.5f)
            .Backing(Ukulele, "A3", ". x . x . x x .", level: -9, pan: 0.5f)
            .Backing(Bass, "F2", "1 - . 1 - . 5 8", level: -3)
            .Drums("B . S B B . S .", level: -6)
            .Drums(
                "H . H L . H L . | H H . L . H L L | H . H L . H L . | H . H . L . L . H H H H L L L L",
                level: -9,
                pan: 0.3f
            )
            .Drums(Shaker, level: -19, pan: -0.4f);
    }

    /// <summary>
    /// The only piece with two beats to a bar. Its parts mostly write six symbols a bar, three to
    /// each beat, which gives it a rolling lilt.
    /// </summary>
    private static Song Air()
    {
        const string verse = """
            D5 -  -   G5 -  A5 | A5  -  -   -  F#5 D5  | E5 -   -  G5 -  B5 | C6 -  -  -  B5 A5
            B5 -  -   D6 -  B5 | C#6 -  -   A5 -   E5  | G5 -   E5 G5 -  C6 | A5 -  -  -  -  .
            """;
        // The three notes that end the last bar lead back into the verse, and also across the seam
        // when the piece loops.
        const string bridge = """
            E5 G5 C6  C6 -  B5 | A5  -  F#5 D5 -   .   | D5 F#5 B5 B5 -  A5 | G5 -  E5 B4 -  .
            C5 E5 A5  C6 -  A5 | F#5 -  G5  A5 -   F#5 | G5 -   -  -  -  -  | .  .  .  G4 A4 B4
            """;
        const string chords = "G | D | Em | C | G | A | C | D | C | D | Bm | Em | Am | D | G | G";
        // The flute plays the melody alone for 16 bars, then horn and bell take it over together,
        // the horn an octave lower.
        return new Song(88, $"{chords} | {chords}", beatsPerBar: 2)
            .Tune(Flute, $"{verse} | {bridge} | {Rest(16)}", level: -1)
            .Tune(Horn, $"{Rest(16)} | {verse} | {bridge}", level: -2, pan: 0.1f, octave: -1)
            .Tune(Bell, $"{Rest(16)} | {verse} | {bridge}", level: -5, pan: -0.3f)
            .Backing(Harp, "E3", "1 5 8 10 8 5", level: -6, pan: 0.5f)
            .Backing(Strings, "A3", "x", level: -10, pan: -0.45f)
            .Backing(Bass, "F2", "1 - - 1 - 5", level: -4)
            .Drums("B . H L . H | B . H S H L", level: -8, pan: -0.15f)
            .Drums("X x x X x x", level: -21, pan: 0.4f);
    }

    private static Song Water()
    {
        const string verse = """
            F5 F5  . D5  .  Bb4 D5 F5 | G5 - . Eb5 - . G5  . | A5 A5  .  F5  .  C5 Eb5 G5  | F5 -   .  D5  -  . . .
            F5 F5  . D5  .  Bb4 D5 F5 | G5 - . Bb5 - . G5  . | F5 .   A5 .   C6 A5 F5  Eb5 | D5 Bb4 .  Bb4 -  . . .
            """;
        const string bridge = """
            .  G5  . G5  Bb5 -  G5  - | A5 - - F5  - - D5  - | .  Eb5 .  Eb5 G5 -  Bb5 -   | F5 -   -  -   -  - . .
            .  Eb5 . Eb5 G5  -  Eb5 - | D5 - - F5  - - Bb5 - | G5 -   E5 G5  -  C6 -   Bb5 | A5 -   F5 -   C5 - . .
            """;
        // Chord names ending in m get a minor third and the others a major one, so the figure 3 in
        // the bass takes D over Bb but Bb over Gm.
        const string chords = "Bb | Eb | F | Bb | Bb | Eb | F | Bb | Gm | Dm | Eb | Bb | Cm | Bb | C | F";
        // The kalimba's pattern is two bars long: one silent, then one whose last three eighths
        // step down through the chord. It answers the tune instead of playing along with it.
        return new Song(130, $"{chords} | {chords}", swing: 0.1f)
            .Tune(SteelPan, $"{verse} | {bridge} | {verse} | {Rest(8)}", pan: 0.1f)
            .Tune(Marimba, $"{Rest(16)} | {verse} | {bridge}", level: -4, pan: -0.35f, octave: -1)
            .Tune(Flute, $"{Rest(24)} | {bridge}", level: -2, pan: 0.1f)
            .Backing(Ukulele, "A3", ". x . x . x . x", level: -7, pan: -0.5f)
            .Backing(Kalimba, "F4", ". | . . . . . 8 5 3", level: -13, pan: 0.6f)
            .Backing(Bass, "F2", "1 - - 3 - - 5 -", level: -3)
            .Drums("B . . S B . S .", level: -7)
            .Drums("W . H W . H L L | . H W . W H L .", level: -12, pan: 0.4f)
            .Drums(Shaker, level: -20, pan: -0.3f);
    }

    /// <summary>
    /// The shortest piece, with 16 bars at 120 beats a minute: 16 * 4 * 0.5 = 32 seconds. Verse and
    /// bridge are heard once each.
    /// </summary>
    private static Song Tally()
    {
        const string verse = """
            C5 .  C5 D5 E5 -  G5 -  | A5 -  F5 A5 G5 -  E5 -  | F5 .  F5 E5 D5 -  A5 -  | G5 -  -  -  .  G4 A4 B4
            C5 .  C5 D5 E5 -  G5 -  | A5 -  F5 A5 C6 -  A5 -  | G5 -  E5 G5 F5 -  D5 -  | C5 -  G4 -  C5 -  .  .
            """;
        const string bridge = """
            E5 -  A5 -  -  E5 C5 E5 | G5 -  -  -  E5 -  .  .  | C5 -  F5 -  -  C5 A4 C5 | E5 -  -  -  C5 -  .  .
            D5 E5 F5 -  F5 G5 A5 -  | F#5 G5 A5 - D6 -  C6 -  | B5 -  G5 -  A5 -  B5 -  | G5 -  -  -  .  G4 A4 B4
            """;
        // The D after Dm is meant to be major, since the bridge has an F#5 in that bar and a minor
        // chord would clash with it. Horn and bell share the verse an octave apart, and the
        // marimba has the bridge to itself.
        return new Song(120, "C | F C | Dm | G | C | F | C G | C | Am | Em | F | C | Dm | D | G | G", swing: 0.25f)
            .Tune(Horn, $"{verse} | {Rest(8)}", level: -2, pan: 0.15f, octave: -1)
            .Tune(Bell, $"{verse} | {Rest(8)}", level: -4, pan: -0.3f)
            .Tune(Marimba, $"{Rest(8)} | {bridge}", pan: -0.1f)
            .Backing(Ukulele, "G3", ". . x x . . x -", level: -7, pan: 0.45f)
            .Backing(Bass, "F2", "1 - . . 5 - . .", level: -4)
            .Drums("B . S . B . S S | B . S . B H L L", level: -8, pan: -0.15f)
            .Drums("X x X x X x X x", level: -21, pan: -0.5f);
    }
}
