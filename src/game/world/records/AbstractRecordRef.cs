using Kiroa.Serialization;

namespace Wendrel.Database;

/// <summary>
/// A saved reference from one record to another: a GUID, looked up on first use. Two references are never equal,
/// whatever they hold.
/// </summary>
[Serializable]
public abstract class AbstractRecordRef<T>
    where T : SerializedUnique
{
    private string? guid;

    [NonSerialized]
    private T? record;

    protected AbstractRecordRef() { }

    protected AbstractRecordRef(T? record) => Record = record;

    protected AbstractRecordRef(string? guid) => Guid = guid;

    /// <summary>Null while no record has the GUID.</summary>
    public T? Record
    {
        get => record ??= guid is null ? null : FindRecord(guid);
        set => (record, guid) = (value, value?.Guid);
    }

    public string? Guid
    {
        get => guid;
        set => (record, guid) = (null, value);
    }

    public bool Equals(AbstractRecordRef<T>? other) => ReferenceEquals(this, other);

    protected abstract T? FindRecord(string guid);
}
