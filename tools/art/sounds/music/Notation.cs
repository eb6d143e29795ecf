namespace Wendrel.Art.Sounds;

/// <summary>A written symbol, with its start and length in bars.</summary>
public readonly record struct Note(string Symbol, float Start, float Length);

/// <summary>
/// Reads music. Bars end at <c>|</c> or at the end of a line, and the symbols of a bar share it evenly; <c>-</c> holds
/// the symbol before it and <c>.</c> is a rest. Pitches are written <c>F#5</c>, chords <c>Bb</c> or <c>Dm</c>.
/// </summary>
public static class Notation
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static string[] Bars(string text) => text.Split(['|', '\n'], Tidy);

    /// <summary>Lists the notes of <paramref name="barCount"/> bars, starting the text again as often as needed.</summary>
    public static List<Note> Read(string text, int barCount)
    {
        var bars = Bars(text);
        if (barCount % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not fit into {barCount}: {bars[0]} | ...");
        List<Note> notes = [];
        for (var bar = 0; bar < barCount; bar++)
        {
            var symbols = bars[bar % bars.Length].Split(' ', Tidy);
            var step = 1f / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
                if (symbol == "-")
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + step };
                else
                    notes.Add(new(symbol, bar + index * step, step));
        }
        return notes.FindAll(note => note.Symbol != ".");
    }

    /// <summary>Plays one bar of pitches, as a jingle, with <paramref name="step"/> seconds for each symbol.</summary>
    public static Wave Phrase(Instrument instrument, float step, string bar)
    {
        var seconds = step * bar.Split(' ', Tidy).Length;
        return Wave.Mix(
            Read(bar, 1)
                .Select(note => (note.Start * seconds, instrument(Hertz(Key(note.Symbol)), note.Length * seconds)))
        );
    }

    /// <summary>The number of a pitch's key, in semitones, with middle C at 60.</summary>
    public static int Key(string pitch) => Semitone(pitch) + 12 * (pitch[^1] - '0' + 1);

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>The keys that a figure takes from a chord: a degree (1, 3, 5, 8, 10, 12), or <c>x</c> for the triad.</summary>
    public static int[] Keys(string chord, string figure, int lowest)
    {
        var root = Above(Semitone(chord));
        var third = chord.EndsWith('m') ? 3 : 4;
        return figure switch
        {
            "1" => [root],
            "3" => [root + third],
            "5" => [root + 7],
            "8" => [root + 12],
            "10" => [root + 12 + third],
            "12" => [root + 19],
            "x" => [.. new[] { root, Above(root + third), Above(root + 7) }.Order()],
            _ => throw new FormatException($"\"{figure}\" is not a figure."),
        };

        int Above(int key) => lowest + (key - lowest + 120) % 12;
    }

    private static int Semitone(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0]) + (name.Contains('#') ? 1 : 0) - (name.Contains('b') ? 1 : 0);
}
