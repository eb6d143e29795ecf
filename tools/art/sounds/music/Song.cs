namespace Wendrel.Art.Sounds;

/// <summary>
/// A looping piece over a row of chords, written in <see cref="Notation"/>. Each part has a level in decibels against
/// the tune and a place from -1 (left) to 1 (right).
/// </summary>
/// <param name="swing">How late the off-beat eighths come, as a share of an eighth.</param>
public sealed class Song(float tempo, string chords, int beatsPerBar = 4, float swing = 0)
{
    private const float StrumSeconds = 0.011f;

    private readonly int barCount = Notation.Bars(chords).Length;
    private readonly List<(Wave Wave, float Pan)> parts = [];

    private float BeatSeconds => 60 / tempo;

    public static string Rest(int bars) => string.Join(" | ", Enumerable.Repeat('.', bars));

    public Song Tune(Instrument instrument, string notes, float level = 0, float pan = 0, int octave = 0) =>
        Pitched(instrument, notes, level, pan, note => [Notation.Key(note.Symbol) + 12 * octave]);

    /// <summary>Plays figures of whichever chord is due, with its root at or above the pitch <paramref name="lowest"/>.</summary>
    public Song Backing(Instrument instrument, string lowest, string figures, float level, float pan = 0)
    {
        var changes = Notation.Read(chords, barCount);
        return Pitched(
            instrument,
            figures,
            level,
            pan,
            note => Notation.Keys(ChordAt(note), note.Symbol, Notation.Key(lowest))
        );

        string ChordAt(Note note) => changes.FindLast(change => change.Start < note.Start + 0.001f).Symbol;
    }

    public Song Drums(string letters, float level, float pan = 0) =>
        Add(letters, level, pan, note => note.Symbol, note => Instruments.Drum(note.Symbol[0]));

    public Wave[] Mix() => Level.Set(Sound.Loudness - 1, Side(-1), Side(1));

    private Wave Side(int side) =>
        Wave.Mix(parts.Select(part => (0f, part.Wave * MathF.Sqrt((1 + side * part.Pan) / 2))))
            .InRoom(0.3f, seconds: 1.3f, size: 1.2f + side * 0.05f)
            .HighPass(35)
            .Looped(barCount * beatsPerBar * BeatSeconds);

    private Song Pitched(Instrument instrument, string text, float level, float pan, Func<Note, int[]> keysOf)
    {
        return Add(text, level, pan, note => (string.Join(' ', keysOf(note)), note.Length), Strum);

        Wave Strum(Note note)
        {
            var keys = keysOf(note);
            var seconds = note.Length * beatsPerBar * BeatSeconds * 0.92f;
            return Wave.Series(keys.Length, StrumSeconds, index => instrument(Notation.Hertz(keys[index]), seconds));
        }
    }

    // Notes of the same identity sound the same, so each is synthesized only once.
    private Song Add(string text, float level, float pan, Func<Note, object> identity, Func<Note, Wave> play)
    {
        var notes = Notation.Read(text, barCount);
        var waves = notes.DistinctBy(identity).ToDictionary(identity, play);
        var touch = new Random(parts.Count);
        var part = Wave.Mix(notes.Select(Perform));
        parts.Add((Level.Set(-30 + level, part)[0], pan));
        return this;

        (float, Wave) Perform(Note note)
        {
            var beat = note.Start * beatsPerBar;
            var offBeat = 1 - Math.Abs(beat % 1 * 2 - 1);
            var force = 1 - 0.15f * offBeat - 0.12f * touch.NextSingle();
            return ((beat + offBeat * swing / 2) * BeatSeconds, waves[identity(note)] * force);
        }
    }
}
