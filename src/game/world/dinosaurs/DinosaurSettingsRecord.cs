/*
 * Stores per player whether a kind of dinosaur is unlocked, apart from the shared asset. A record
 * starts from the asset's default, and the database creates one through Create when a kind is
 * first needed.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Serialization;
using Wendrel.Database;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>Whether the player has unlocked one kind of dinosaur.</summary>
[Serializable]
public sealed class DinosaurSettingsRecord(DinosaurSettings kind) : SerializedUnique, ISettingsRecord<DinosaurSettings>
{
    private readonly AssetRef<DinosaurSettings> dinosaurSettings = new(kind);
    /// <summary>
    /// Copied once, at creation; after that the record's own value counts, whatever the asset says.
    /// </summary>
    private bool unlocked = kind.Unlocked;

    public DinosaurSettings? Settings => dinosaurSettings?.Asset;

    public bool Unlocked
    {
        get => unlocked;
        set => unlocked = value;
    }
}

/// <summary>The unlock records of the kinds that the game has asked about.</summary>
[Serializable]
public sealed class DinosaurSettingsRuntimeDatabase : SettingsRecordDatabase<DinosaurSettingsRecord, DinosaurSettings>
{
    public DinosaurSettingsRuntimeDatabase() { }

    public DinosaurSettingsRuntimeDatabase(DinosaurSettingsRuntimeDatabase other)
        : base(other) { }

    protected override string OrphanError => DinosaurRuntimeDatabase.UnknownDinosaur;

    public bool TryGetByDinosaurSettings(
        DinosaurSettings settings,
        [NotNullWhen(true)] out DinosaurSettingsRecord? record
    ) => TryFind(settings, out record);

    /// <summary>
    /// Goes through LoadOrCreate, so the question alone can add a record. TryGetByDinosaurSettings
    /// only looks for one.
    /// </summary>
    public bool IsUnlocked(DinosaurSettings settings) => LoadOrCreate(settings).Unlocked;

    protected override DinosaurSettingsRecord Create(DinosaurSettings settings) => new(settings);
}
