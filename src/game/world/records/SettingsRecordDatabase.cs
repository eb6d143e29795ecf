using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Serialization;

namespace Wendrel.Database;

/// <summary>A record that holds the player's state of one settings asset.</summary>
public interface ISettingsRecord<out TSettings>
{
    /// <summary>Null when no catalogue knows the saved id any more.</summary>
    TSettings? Settings { get; }
}

/// <summary>A store that is searched by settings asset, and makes an asset's record when it is first asked for.</summary>
[Serializable]
public abstract class SettingsRecordDatabase<TRecord, TSettings> : RuntimeDatabase<TRecord>
    where TRecord : SerializedUnique, ISettingsRecord<TSettings>
    where TSettings : IdAsset
{
    protected SettingsRecordDatabase() { }

    protected SettingsRecordDatabase(RuntimeDatabase<TRecord> other)
        : base(other) { }

    /// <summary>The error that a search logs for each record whose asset is gone, if any.</summary>
    protected virtual string? OrphanError => null;

    public TRecord LoadOrCreate(TSettings settings)
    {
        if (!TryFind(settings, out var record))
            Add(record = Create(settings));
        return record;
    }

    protected abstract TRecord Create(TSettings settings);

    protected bool TryFind(TSettings settings, [NotNullWhen(true)] out TRecord? found)
    {
        foreach (var record in this)
            if (record.Settings is null)
            {
                if (OrphanError is { } error)
                    Log.Error(error);
            }
            else if (record.Settings == settings)
            {
                found = record;
                return true;
            }
        found = null;
        return false;
    }
}
