/*
 * Stores per player whether a fact has been told, and looks up the text of the fact through its
 * settings. The database adds a record through Create when one is first needed.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Extensions;
using Kiroa.Serialization;
using Wendrel.Database;

namespace Wendrel.GameLogic.Facts.Records;

/// <summary>Whether the player has been told one fact.</summary>
[Serializable]
public sealed class FactRecord(FactSettings settings) : SerializedUnique, ISettingsRecord<FactSettings>
{
    private readonly AssetRef<FactSettings> fact = new(settings);
    /// <summary>
    /// Starts false for each new record, as the settings hold no default for it.
    /// </summary>
    private bool isUnlocked;

    public FactSettings? Settings => fact?.Asset;

    /// <summary>
    /// The setter only stores the value; it sends no UnlockFactEvent.
    /// </summary>
    public bool IsUnlocked
    {
        get => isUnlocked;
        set => isUnlocked = value;
    }

    /// <summary>
    /// Empty text, never null, when the settings or their description are missing.
    /// </summary>
    public string GetLocalizedDescription() => Settings?.Description?.GetLocalized() ?? "";
}

/// <summary>The records of the facts that the game has asked about.</summary>
[Serializable]
public sealed class FactRuntimeDatabase : SettingsRecordDatabase<FactRecord, FactSettings>
{
    public FactRuntimeDatabase() { }

    public FactRuntimeDatabase(FactRuntimeDatabase other)
        : base(other) { }

    public bool TryGetByFactSettings(FactSettings factSetting, [NotNullWhen(true)] out FactRecord? factRecord) =>
        TryFind(factSetting, out factRecord);

    protected override FactRecord Create(FactSettings settings) => new(settings);
}
