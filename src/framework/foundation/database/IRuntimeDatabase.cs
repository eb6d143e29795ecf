/*
 * Sets the contract for a store that finds records by GUID or by predicate.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Serialization;

namespace Kiroa.Database;

/// <summary>Records of one kind, by their GUIDs.</summary>
public interface IRuntimeDatabase<RecordType>
    where RecordType : class, ISerializedUnique
{
    RecordType[] ToArray();
    /// <summary>
    /// RuntimeDatabase keeps the record already there and returns false on a repeated GUID.
    /// </summary>
    bool Add(RecordType record);
    bool Remove(RecordType record);
    bool Remove(string guid);
    bool TryGetByGUID(string? guid, [NotNullWhen(true)] out RecordType? record);
    RecordType? GetByGUID(string? guid);
    int CountAll(Predicate<RecordType> predicate);
    void Clear();
    RecordType? FindFirst(Predicate<RecordType> predicate);
    List<RecordType> FindAll(Predicate<RecordType> predicate);
    /// <summary>
    /// RuntimeDatabase appends to the given list without clearing it.
    /// </summary>
    void FindAll(List<RecordType> list, Predicate<RecordType> predicate);
}
