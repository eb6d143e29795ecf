using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Kiroa.Serialization;

namespace Kiroa.Database;

/// <summary>
/// A saved store of records. They are visited in the order in which they were added, except that a new one takes the
/// place that was freed last.
/// </summary>
[Serializable]
public class RuntimeDatabase<RecordType> : IRuntimeDatabase<RecordType>, IEnumerable<RecordType>
    where RecordType : class, ISerializedUnique
{
    protected Dictionary<string, RecordType> records;

    public RuntimeDatabase() => records = [];

    /// <summary>A second store of the same record objects.</summary>
    public RuntimeDatabase(RuntimeDatabase<RecordType> other) => records = new(other.records);

    public delegate void RecordDelegate(RecordType record);

    public int Count => records.Count;
    public bool IsEmpty => Count == 0;

    public RecordType[] ToArray() => [.. records.Values];

    /// <summary>False when a record with that GUID is there already.</summary>
    public virtual bool Add(RecordType record) => records.TryAdd(record.Guid, record);

    public virtual bool Remove(RecordType record) => Remove(record.Guid);

    public bool Remove(string guid) => records.Remove(guid);

    public bool TryGetByGUID(string? guid, [NotNullWhen(true)] out RecordType? record) =>
        (record = GetByGUID(guid)) is not null;

    public RecordType? GetByGUID(string? guid) => guid is null ? null : records.GetValueOrDefault(guid);

    public virtual int CountAll(Predicate<RecordType> predicate)
    {
        var count = 0;
        foreach (var record in this)
            if (predicate(record))
                count++;
        return count;
    }

    public void Clear() => records.Clear();

    public RecordType? FindFirst(Predicate<RecordType> predicate)
    {
        foreach (var record in this)
            if (predicate(record))
                return record;
        return null;
    }

    public List<RecordType> FindAll(Predicate<RecordType> predicate)
    {
        List<RecordType> found = [];
        FindAll(found, predicate);
        return found;
    }

    public void FindAll(List<RecordType> list, Predicate<RecordType> predicate)
    {
        foreach (var record in this)
            if (predicate(record))
                list.Add(record);
    }

    /// <summary>Visits a copy, so the callback may add and remove records.</summary>
    public void ForEach(RecordDelegate callback) => Array.ForEach(ToArray(), callback.Invoke);

    public Dictionary<string, RecordType>.ValueCollection.Enumerator GetEnumerator() => records.Values.GetEnumerator();

    IEnumerator<RecordType> IEnumerable<RecordType>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [OnDeserialized]
    private void RejectGaps(StreamingContext context)
    {
        if (records is null || records.ContainsValue(null!))
            throw new SerializationException($"The stored {GetType().Name} has lost records.");
    }
}
