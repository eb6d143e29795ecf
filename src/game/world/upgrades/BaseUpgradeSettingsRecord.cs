/*
 * Keeps the player's unlocked state for camp levels apart from the settings assets that describe
 * them. The database pairs a level's settings with a record, which copies the asset's flag when it
 * is built and goes its own way from then on. Setting Unlocked on a record therefore leaves the
 * asset as it was.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Serialization;
using Wendrel.Database;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>Whether the player has one level of the camp.</summary>
[Serializable]
public sealed class BaseUpgradeSettingsRecord(BaseUpgradeSettings level)
    : SerializedUnique,
        ISettingsRecord<BaseUpgradeSettings>
{
    private readonly AssetRef<BaseUpgradeSettings> baseUpgradeSettings = new(level);
    private bool unlocked = level.Unlocked;

    /// <summary>
    /// Null when the reference yields no asset, so callers must check it.
    /// </summary>
    public BaseUpgradeSettings? Settings => baseUpgradeSettings?.Asset;

    public bool Unlocked
    {
        get => unlocked;
        set => unlocked = value;
    }

    public override string ToString() => $"Record of {Settings?.Name}";
}

/// <summary>The records of the levels that the game has asked about.</summary>
[Serializable]
public sealed class BaseUpgradeSettingsRuntimeDatabase
    : SettingsRecordDatabase<BaseUpgradeSettingsRecord, BaseUpgradeSettings>
{
    public BaseUpgradeSettingsRuntimeDatabase() { }

    public BaseUpgradeSettingsRuntimeDatabase(BaseUpgradeSettingsRuntimeDatabase other)
        : base(other) { }

    protected override string OrphanError =>
        "There is an BaseUpgrade inside the BaseUpgrade runtime database that does not map to an asset.";

    public bool TryGetByBaseUpgradeSettings(
        BaseUpgradeSettings settings,
        [NotNullWhen(true)] out BaseUpgradeSettingsRecord? record
    ) => TryFind(settings, out record);

    /// <summary>
    /// Goes through LoadOrCreate, so a level without a record gets its answer from the asset's own
    /// flag, by way of Create.
    /// </summary>
    public bool IsUnlocked(BaseUpgradeSettings settings) => LoadOrCreate(settings).Unlocked;

    protected override BaseUpgradeSettingsRecord Create(BaseUpgradeSettings settings) => new(settings);
}
