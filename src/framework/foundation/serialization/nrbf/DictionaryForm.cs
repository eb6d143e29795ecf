/*
 * Maps a dictionary to four stored members and rebuilds it from two of them, the comparer and the
 * pairs. GetValues and Fill rely on the order of Members, in which index 1 is the comparer and
 * index 3 the pairs. ClassForm creates the generic form by reflection for the key and value types
 * at hand.
 */
using System.Runtime.CompilerServices;

namespace Kiroa.Serialization.Nrbf;

/// <summary>What dictionaries of all types share.</summary>
internal static class DictionaryForm
{
    /// <summary>The names under which a dictionary's default comparer is stored. We write the first.</summary>
    public static readonly Type[] DefaultComparers =
    [
        Type.GetType("System.Collections.Generic.ObjectEqualityComparer`1", throwOnError: true)!,
        Type.GetType("System.Collections.Generic.GenericEqualityComparer`1", throwOnError: true)!,
    ];
}

/// <summary>A dictionary stored as its pairs, in order. The stored hash size is never trusted.</summary>
internal sealed class DictionaryForm<TKey, TValue>() : ClassForm(typeof(Dictionary<TKey, TValue>))
    where TKey : notnull
{
    /// <summary>
    /// Stored in place of a default comparer, so that the stored type is one that the binder lists.
    /// No constructor runs.
    /// </summary>
    private readonly object defaultComparer = RuntimeHelpers.GetUninitializedObject(
        DictionaryForm.DefaultComparers[0].MakeGenericType(typeof(TKey))
    );

    public override IReadOnlyList<Member> Members { get; } =
    [
        new("Version", typeof(int)),
        new("Comparer", typeof(IEqualityComparer<TKey>)),
        new("HashSize", typeof(int)),
        new("KeyValuePairs", typeof(KeyValuePair<TKey, TValue>[])),
    ];

    public override object?[] GetValues(object instance)
    {
        var map = (Dictionary<TKey, TValue>)instance;
        var isDefault =
            map.Comparer == EqualityComparer<TKey>.Default || ReferenceEquals(map.Comparer, StringComparer.Ordinal);
        return [map.Count, isDefault ? defaultComparer : map.Comparer, map.Capacity, map.ToArray()];
    }

    public override void Fill(object blank, object?[] values)
    {
        // Null makes the constructor choose the default comparer; a comparer from outside the core
        // library is kept.
        var ownComparer = values[1]?.GetType().Assembly == typeof(object).Assembly ? null : values[1];
        // Runs the constructor on the existing blank, so references already made to it stay valid.
        // Add needs the state this sets up, and throws on a duplicate key.
        Type.GetConstructor([typeof(IEqualityComparer<TKey>)])!.Invoke(blank, [ownComparer]);
        foreach (var (key, value) in (KeyValuePair<TKey, TValue>[]?)values[3] ?? [])
            ((Dictionary<TKey, TValue>)blank).Add(key, value);
    }
}
