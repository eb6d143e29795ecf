/*
 * Holds the camp's levels in a list whose order is the order of purchase, and looks them up by
 * index or id. The static members go through the registered database, and without one they answer
 * with null, zero or an empty sequence.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;
using Wendrel.Database;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>The levels of the camp, in the order in which they are bought.</summary>
public sealed class BaseUpgradeReorderableList : SubAsset
{
    [Authored, VerifyContiguous]
    private List<BaseUpgradeSettings> upgrades = [];

    [Authored]
    public string? Id { get; private set; }

    public int Count => upgrades.Count;

    public BaseUpgradeSettings this[int index] => upgrades[index];

    protected override void OnEnable()
    {
        base.OnEnable();
        // Turns a null list into an empty one, so that Count gives 0 instead of throwing.
        upgrades ??= [];
    }
}

/// <summary>The catalogue of the camp's levels.</summary>
public sealed class BaseUpgradeDatabase : AbstractGenericObjectDatabase<BaseUpgradeSettings>
{
    [Authored, VerifyNotNull]
    public BaseUpgradeReorderableList? UpgradeList { get; private set; }

    /// <summary>Lowest first.</summary>
    public static IEnumerable<BaseUpgradeSettings> Levels =>
        Enumerable.Range(0, GetBaseUpgradeSettingsCount()).Select(GetBaseUpgradeSettings).OfType<BaseUpgradeSettings>();

    private static BaseUpgradeDatabase? Registered =>
        RuntimeDatabaseManager.TryGetDatabase<BaseUpgradeSettings>(out var found) ? found as BaseUpgradeDatabase : null;

    public static BaseUpgradeSettings? FindById(string id) =>
        Registered?.FindFirst((BaseUpgradeSettings level) => level.Id == id);

    /// <summary>
    /// A count above zero proves that both the database and its list exist, which is what the two !
    /// rely on. With three levels, -1 and 3 give null.
    /// </summary>
    public static BaseUpgradeSettings? GetBaseUpgradeSettings(int index) =>
        index >= 0 && index < GetBaseUpgradeSettingsCount() ? Registered!.UpgradeList![index] : null;

    /// <summary>
    /// Empty entries are counted here, though Levels leaves them out.
    /// </summary>
    public static int GetBaseUpgradeSettingsCount() => Registered?.UpgradeList?.Count ?? 0;
}
