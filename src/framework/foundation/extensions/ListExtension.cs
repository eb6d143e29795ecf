/*
 * Searches lists from either end, draws random items, shuffles, and tests whether one list holds
 * the items of another.
 */
namespace Kiroa.Extensions;

/// <summary>Searching, drawing from and shuffling lists.</summary>
public static class ListExtension
{
    /// <summary>
    /// For value types a miss looks like a match on the default, such as 0.
    /// </summary>
    public static T? FindFirstOrDefault<T>(this IReadOnlyList<T> list, Predicate<T> predicate)
    {
        for (var i = 0; i < list.Count; i++)
            if (predicate(list[i]))
                return list[i];
        return default;
    }

    public static T? FindLastOrDefault<T>(this IReadOnlyList<T> list, Predicate<T> predicate)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (predicate(list[i]))
                return list[i];
        return default;
    }

    /// <summary>The list must not be empty.</summary>
    public static T RandomElement<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static T? RandomElementOrNull<T>(this IReadOnlyList<T> list)
        where T : class => list.Count == 0 ? null : list.RandomElement();

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        // Places above last are settled. Place 0 needs no draw, as one item is left.
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The added one lets an item stay where it is, which an even shuffle needs.
            var drawn = Rng.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>
    /// Repeats are not counted: [1] contains all of [1, 1].
    /// </summary>
    public static bool ContainsAll<T>(this IReadOnlyList<T> list, IReadOnlyList<T> collection) =>
        collection.All(list.Contains);
}
