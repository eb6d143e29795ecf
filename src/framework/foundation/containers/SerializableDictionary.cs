/*
 * Serves look-ups, changes and enumeration from a plain dictionary, and uses a list of pairs only
 * as the stored form. Serialization callbacks convert between the two before writing and after
 * reading, and the authored property does the same in its getter and setter. Between those moments
 * the dictionary is the one that counts, and the list may be out of date.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Kiroa.General;

/// <summary>Marks a <see cref="SerializableDictionary{TKey, TValue}"/> of any types.</summary>
public interface ISerializableDictionary;

/// <summary>A dictionary that content files and saved games hold as a list of pairs.</summary>
[Serializable]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>, ISerializableDictionary
    where TKey : notnull
{
    /// <summary>One entry of the stored form.</summary>
    [Serializable]
    public struct Pair(TKey key, TValue value)
    {
        [Authored]
        private TKey key = key;

        [Authored]
        private TValue value = value;

        public readonly TKey Key => key;
        public readonly TValue Value => value;
    }

    private List<Pair> serializedDictionary = [];

    /// <summary>
    /// Not stored, so it has to be rebuilt from the pairs after loading, before the first look-up.
    /// </summary>
    [NonSerialized]
    private Dictionary<TKey, TValue> dictionary = [];

    public Dictionary<TKey, TValue>.KeyCollection Keys => dictionary.Keys;
    public Dictionary<TKey, TValue>.ValueCollection Values => dictionary.Values;
    public int Count => dictionary.Count;

    [Authored]
    private List<Pair> SerializedDictionary
    {
        get
        {
            // Makes a fresh list, so the reader gets the present entries. Editing that list does
            // not change the dictionary until it is assigned back.
            OnBeforeSerialize();
            return serializedDictionary;
        }
        set
        {
            serializedDictionary = value;
            OnAfterDeserialize();
        }
    }

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        dictionary.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    /// <summary>
    /// Throws on a key that is already there, where the indexer overwrites.
    /// </summary>
    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public bool Remove(TKey key) => dictionary.Remove(key);

    public void Clear() => dictionary.Clear();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize() =>
        serializedDictionary = [.. dictionary.Select(entry => new Pair(entry.Key, entry.Value))];

    /// <summary>Of two pairs with one key, the later wins.</summary>
    public void OnAfterDeserialize()
    {
        // Starts empty, so entries that the pairs lack are dropped.
        dictionary = [];
        // Uses the indexer because Add would throw on a repeated key: the pairs (a, 1) and (a, 2)
        // leave a with 2.
        foreach (var pair in serializedDictionary)
            dictionary[pair.Key] = pair.Value;
    }

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    /// <summary>
    /// Has to run after reading, because it needs the pairs to be filled.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();
}
