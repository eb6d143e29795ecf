namespace Kiroa.Playback;

/// <summary>How a player chooses among the clips of a sound or the entries of an effect.</summary>
public enum PickType
{
    Disabled,
    Sequence,

    /// <summary>By probability, which is not normalised: give each of three entries a third.</summary>
    Random,
    RandomNotTwice,
    LoopStartingWithFirst,
}

/// <summary>One of the things that a player can choose.</summary>
public interface IPlaylistEntry
{
    float Probability { get; }
}

/// <summary>An entry's turn to play. An opening turn fades in; a lasting one is the final, looping one.</summary>
public readonly record struct Turn<TEntry>(TEntry Entry, bool IsOpening = true, bool IsLasting = false);

/// <summary>The orders in which a player can go through entries. It remembers the place of the sequence pick.</summary>
/// <param name="noun">What the log calls an entry.</param>
public sealed class Playlist<TEntry>(string noun)
    where TEntry : IPlaylistEntry
{
    private int lastSequenceIndex;

    public IEnumerable<Turn<TEntry>> Once(TEntry[] entries, PickType pick, bool lasting = false) =>
        [new(Pick(entries, pick), IsLasting: lasting)];

    public IEnumerable<Turn<TEntry>> PlayRandom(TEntry[] entries, PickType pick)
    {
        for (var isFirst = true; ; isFirst = false)
            yield return new(Pick(entries, pick), isFirst);
    }

    public IEnumerable<Turn<TEntry>> PlaySequence(
        TEntry[] entries,
        PickType pick,
        bool loopLast = false,
        bool random = false,
        bool loopSequence = true
    )
    {
        var count = entries.Length;
        var index = pick == PickType.Random ? Draw(entries, MathF.Max(entries.Sum(e => e.Probability), 1)) ?? 0 : 0;
        do
        {
            index %= count;
            yield return new(entries[index], index == 0);
            index += random ? Rng.Range(0, count) : 1;
        } while (loopLast ? index < count - 2 : loopSequence || index < count);

        if (loopLast)
            yield return new(entries[^1], index == 0, IsLasting: true);
    }

    private TEntry Pick(TEntry[] entries, PickType pick)
    {
        if (pick is PickType.RandomNotTwice or PickType.LoopStartingWithFirst)
            Log.Warning($"The {noun} pick type is not implemented yet: {pick}");
        var index = pick switch
        {
            PickType.Disabled => 0,
            PickType.Sequence => lastSequenceIndex % entries.Length,
            PickType.Random when Draw(entries, 1) is { } drawn => drawn,
            _ => Rng.Range(0, entries.Length),
        };
        if (pick == PickType.Sequence)
            lastSequenceIndex = (index + 1) % entries.Length;
        return entries[index];
    }

    private static int? Draw(TEntry[] entries, float total)
    {
        var (chance, sum) = (Rng.Value, 0f);
        for (var i = 0; i < entries.Length; i++)
            if (chance < (sum += entries[i].Probability / total))
                return i;
        return null;
    }
}
