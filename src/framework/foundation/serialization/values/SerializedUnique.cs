using System.Diagnostics.CodeAnalysis;

namespace Kiroa.Serialization;

/// <summary>A saved record that other records can name.</summary>
public interface ISerializedUnique
{
    string Guid { get; }
}

/// <summary>The base of every saved record. A record that is read back keeps the GUID that it was made with.</summary>
[Serializable]
public class SerializedUnique : ISerializedUnique
{
    public const string? InvalidGuid = null;

    private string guid = System.Guid.NewGuid().ToString();

    public virtual string Guid => guid;

    public virtual void OnPlayerInitialized() { }

    public void SetGuid(string guid) => this.guid = guid;

    public static implicit operator bool([NotNullWhen(true)] SerializedUnique? record) => record is not null;

    public static bool operator true([NotNullWhen(true)] SerializedUnique? record) => record is not null;

    public static bool operator false([NotNullWhen(false)] SerializedUnique? record) => record is null;
}
