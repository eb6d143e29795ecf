/*
 * Holds the state of one saved game and the rules for changing it: balances, collectibles,
 * dinosaurs, enclosures, upgrades and facts. Most methods change only memory and report by a bool
 * whether anything happened, so that the player who owns the record can decide to save. Collecting
 * an item calls back to that player, who pays it in. The stores make a missing entry when it is
 * first asked for, so even reading the upgrades can change the record. After loading, RejectGaps
 * refuses a record with missing parts.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Kiroa.Serialization;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.Facts.Records;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Player;

/// <summary>The whole saved game. The names and the order of its fields are the format of the save.</summary>
[Serializable]
public sealed class PlayerRecord(Dictionary<Currency, int>? initialCredits = null) : SerializedUnique
{
    private readonly string name = "";
    /// <summary>
    /// A dictionary passed in is used as it is, not copied, so the caller's changes to it would
    /// show up here.
    /// </summary>
    private readonly Dictionary<Currency, int> credits = initialCredits ?? [];
    private readonly DateTime creationTime = Time.Now.LocalDateTime;
    private readonly DateTime timeStamp = Time.Now.LocalDateTime;
    private readonly List<CollectibleRecord> collectibles = [];
    private DateTime nextCollectibleSpawnTime = Time.Now.LocalDateTime;
    private readonly DinosaurRuntimeDatabase dinosaurs = new();
    private readonly DinosaurSettingsRuntimeDatabase dinosaurSettings = new();
    private readonly BaseUpgradeSettingsRuntimeDatabase baseUpgradeSettings = new();
    private readonly EnclosureRuntimeDatabase enclosures = new();
    private readonly FactRuntimeDatabase facts = new();
    private int runnerHighScore;
    private readonly int lastBaseUpgradeListIndex = -1;
    private IntroDialog.IntroDialogType shownTutorialIntros;

    /// <summary>
    /// Left out of the save. It stays null after loading until a player takes the record through
    /// its Record property, and until then collected items pay nothing.
    /// </summary>
    [NonSerialized]
    private IPlayer? player;

    public string Name => name;

    /// <summary>A currency without an entry has no balance at all, and cannot even pay 0.</summary>
    public Dictionary<Currency, int> Credits => credits;

    public DateTime CreationTime => creationTime;
    /// <summary>
    /// Counts by the clock since the record was made, including the time when the game was closed.
    /// </summary>
    public TimeSpan TotalPlaytime => Time.Now.LocalDateTime - creationTime;
    public List<CollectibleRecord> Collectibles => collectibles;
    public DinosaurRuntimeDatabase Dinosaurs => dinosaurs;
    public DinosaurSettingsRuntimeDatabase DinosaurSettingsRuntimeDatabase => dinosaurSettings;
    public BaseUpgradeSettingsRuntimeDatabase BaseUpgradeSettingsRuntimeDatabase => baseUpgradeSettings;
    public EnclosureRuntimeDatabase Enclosures => enclosures;
    public FactRuntimeDatabase Facts => facts;
    public int LastBaseUpgradesListIndex => lastBaseUpgradeListIndex;
    public bool CanAddCollectible => collectibles.Count < GameSettings.MaxCollectiblesSpawn;

    /// <summary>The record of each level of the camp, lowest first. Missing ones are made on the way.</summary>
    public IEnumerable<BaseUpgradeSettingsRecord> BaseUpgrades =>
        BaseUpgradeDatabase.Levels.Select(baseUpgradeSettings.LoadOrCreate);

    /// <summary>
    /// Stops at the first locked level, so missing records are made only up to there. Null when all
    /// levels are unlocked.
    /// </summary>
    public BaseUpgradeSettingsRecord? NextBaseUpgrade => BaseUpgrades.FirstOrDefault(level => !level.Unlocked);

    public DateTime NextCollectibleSpawn
    {
        get => nextCollectibleSpawnTime;
        set => nextCollectibleSpawnTime = value;
    }

    public int RunnerHighScore
    {
        get => runnerHighScore;
        set => runnerHighScore = value;
    }

    /// <summary>Setting it writes the record.</summary>
    public IntroDialog.IntroDialogType ShownTutorialIntros
    {
        get => shownTutorialIntros;
        set
        {
            shownTutorialIntros = value;
            // Written even if no player holds this record, but not flushed.
            LocalPlayer.SaveRecord(this);
        }
    }

    public IPlayer? Player
    {
        get => player;
        set => player = value;
    }

    public static implicit operator bool([NotNullWhen(true)] PlayerRecord? record) => record is not null;

    /// <summary>
    /// A missing entry counts as 0 and is created, so adding 0 is enough to give a currency a
    /// balance.
    /// </summary>
    public void AddCredits(Currency currency, int amount) =>
        credits[currency] = credits.GetValueOrDefault(currency) + amount;

    /// <summary>
    /// Takes a long so that summed costs fit. A balance of 100 affords 100 but not 101.
    /// </summary>
    public bool CanAfford(Currency currency, long costs) =>
        credits.TryGetValue(currency, out var balance) && balance >= costs;

    public bool TryRemoveCredits(Currency currency, int amount)
    {
        // Also makes sure that the entry exists, without which the subtraction below would throw.
        if (!CanAfford(currency, amount))
            return false;
        credits[currency] -= amount;
        return true;
    }

    public bool AddCollectible(CollectibleRecord collectible)
    {
        // Refuses a collectible when the list is full or already has it, so one object can't be
        // listed twice.
        if (!CanAddCollectible || collectibles.Contains(collectible))
            return false;
        collectibles.Add(collectible);
        return true;
    }

    public bool RemoveCollectible(CollectibleRecord collectible) => collectibles.Remove(collectible);

    /// <summary>Takes the collectible off the list and has the player credited with what it is worth.</summary>
    public bool OnCollectedItem(CollectibleRecord collectible)
    {
        // Removal comes before payment: a second call for the same collectible finds nothing and
        // pays nothing, and a save made while paying no longer contains it. An item with Count 5
        // and a currency of Coins leads to AddCredits(Coins, 5).
        if (!RemoveCollectible(collectible))
            return false;
        // The kind that the record resolves to says what it is worth, whatever count the record lies with.
        if (collectible.ItemRecord.ItemSettings is { } item && item.GetComponent<CurrencyComponent>() is { } worth)
            player?.AddCredits(worth.Currency, item.Count);
        // True means that the collectible was taken, even if it had no currency to pay.
        return true;
    }

    public bool TryGetCollectible(ItemRecord itemRecord, [NotNullWhen(true)] out CollectibleRecord? collectible) =>
        (collectible = collectibles.Find(lying => lying.ItemRecord == itemRecord)) is not null;

    /// <summary>
    /// Gives the first match in list order; the out value is null when there is none.
    /// </summary>
    public bool TryGetCollectible(string spawnpointGuid, [NotNullWhen(true)] out CollectibleRecord? collectible) =>
        (collectible = collectibles.Find(lying => lying.SpawnpointSettingsId == spawnpointGuid)) is not null;

    public bool AddDinosaur(DinosaurRecord dinosaur) => dinosaurs.Add(dinosaur);

    public bool RemoveDinosaur(DinosaurRecord dinosaur) => dinosaurs.Remove(dinosaur.Guid);

    /// <summary>
    /// A kind is unlocked either by its asset, for every player, or by this record. The asset is
    /// asked first.
    /// </summary>
    public bool IsDinosaurUnlocked(DinosaurSettings kind) => kind.Unlocked || dinosaurSettings.IsUnlocked(kind);

    public bool IsBaseUpgradeUnlocked(BaseUpgradeSettings level) =>
        level.Unlocked || baseUpgradeSettings.IsUnlocked(level);

    public DinosaurType GetUnlockedDinosaurTypes()
    {
        List<DinosaurSettings> kinds = [];
        DinosaurDatabase.FindAllDinosaurs(kinds, dinosaurSettings.IsUnlocked);
        // Joins the types bit by bit, so 1 and 4 become 5. With no kinds the result is the default
        // value.
        return kinds.Aggregate(default(DinosaurType), (types, kind) => types | kind.Type);
    }

    public void UnlockDinosaurs(DinosaurSettings[] kinds)
    {
        // Unlocking a kind again changes nothing, and the others keep their state.
        foreach (var kind in kinds)
            dinosaurSettings.LoadOrCreate(kind).Unlocked = true;
    }

    public void UnlockFacts(FactSettings[] learned)
    {
        foreach (var fact in learned)
            facts.LoadOrCreate(fact).IsUnlocked = true;
    }

    public bool UnlockBaseUpgrade(BaseUpgradeSettings? level)
    {
        // False for a missing level and for one that is already unlocked, so true means that the
        // level has just been opened. A level without a record gets one here.
        if (!level.Exists() || baseUpgradeSettings.LoadOrCreate(level) is not { Unlocked: false } record)
            return false;
        record.Unlocked = true;
        return true;
    }

    /// <summary>A record with holes counts as damaged when it is read, and not at some later step of the game.</summary>
    [OnDeserialized]
    private void RejectGaps(StreamingContext context)
    {
        object?[] parts = [credits, collectibles, dinosaurs, dinosaurSettings, baseUpgradeSettings, enclosures, facts];
        // The order matters: the list itself is checked for null before its entries are searched.
        // An entry that is null is refused just like one without an item record.
        if (parts.Contains(null) || collectibles.Exists(lying => lying?.ItemRecord is null))
            throw new SerializationException($"The stored record of {timeStamp:s} has lost some of its parts.");
    }
}
