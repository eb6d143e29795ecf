/*
 * Runs the life of the saved game: Load reads the stored record, Initialize puts a copy of it into
 * play and subscribes to scene, pause and quit events, and Shutdown undoes that. The camp's
 * managers are started whenever the camp scene is active or gets loaded, and cleared when another
 * scene starts to load. Many changes go through the base class first, and are then saved and
 * announced. IsInitialized guards both ends, so Initialize and Shutdown have to alternate, and a
 * repeated call does nothing.
 */
using Kiroa.EventSystems;
using Kiroa.Extensions;
using Kiroa.Platform;
using Kiroa.Utilities;
using Wendrel.Camera;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.Facts.Events;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.ShowRoom;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.UI.Dialogs;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.Player;

using World = Kiroa.Engine.World;

/// <summary>The one player: loads and saves the record, and builds the camp from it whenever its scene is there.</summary>
public sealed class LocalPlayer : AbstractPlayer
{
    /// <summary>
    /// Loading and saving share this key, so a new value would leave existing saves unread.
    /// </summary>
    public const string RecordKey = "PlayerRecord";
    public const string CampScene = "Main";

    /// <summary>
    /// These static handlers outlive a Shutdown, unlike those of OnCurrencyChanged, so a subscriber
    /// has to remove itself.
    /// </summary>
    private static readonly PerWorld<Action?> onShutdown = new();
    private static readonly PerWorld<Action?> onInitialized = new();
    private static readonly PerWorld<Action<bool>?> onSceneInteractable = new();
    private static readonly PerWorld<LocalPlayer> instance = new(() => new());

    public static event Action? OnShutdown
    {
        add => onShutdown.Value += value;
        remove => onShutdown.Value -= value;
    }

    /// <summary>Its handlers still see <see cref="IsInitialized"/> false.</summary>
    public static event Action? OnInitialized
    {
        add => onInitialized.Value += value;
        remove => onInitialized.Value -= value;
    }

    public static event Action<bool>? OnSceneInteractable
    {
        add => onSceneInteractable.Value += value;
        remove => onSceneInteractable.Value -= value;
    }

    /// <summary>With the new balance. A shutdown drops every subscriber.</summary>
    public event Action<Currency, int> OnCurrencyChanged = delegate { };

    public static LocalPlayer Instance => instance.Value;

    /// <summary>
    /// Also decides whether the base upgrade methods work on the record in play or on the stored
    /// one.
    /// </summary>
    public bool IsInitialized { get; set; }

    /// <summary>
    /// The stored record, else the one stored before it, else a new one. A record that cannot be read is kept under a
    /// backup key.
    /// </summary>
    public static PlayerRecord LoadRecord() => StoredPrefsManager.GetObject(RecordKey, new PlayerRecord());

    /// <summary>Writes without flushing.</summary>
    public static void SaveRecord(PlayerRecord record) => StoredPrefsManager.SetObject(RecordKey, record);

    public void Save() => SaveAndFlush(Record);

    public void Load()
    {
        // Without this, Initialize would return early and keep the old record. Shutdown has no
        // save of its own, so call Save first if recent changes matter.
        Shutdown();
        Initialize(LoadRecord());
    }

    /// <summary>Starts playing on a copy of the record, and returns the record in use.</summary>
    public PlayerRecord Initialize(PlayerRecord record)
    {
        // A second call ignores its argument and hands back the record already in play.
        if (IsInitialized)
            return Record;
        // Because of the copy, later play doesn't alter the caller's object. The managers started
        // below are given this player, so the record has to be in place before them.
        Record = record.Clone()!;
        QuestManager.Initialize(this);
        Scenes.SceneLoaded += HandleSceneLoadedEvent;
        SceneUtility.OnStartLoadLevel += HandleStartLoadSceneEvent;
        World.Current.PauseChanged += HandlePauseEvent;
        Application.Quitting += Save;
        // The camp scene may have been loaded before the subscription above, in which case no
        // event will come for it. Later loads are handled by HandleSceneLoadedEvent.
        if (Scenes.Active.Name == CampScene)
            InitializeWorld();
        onInitialized.Value?.Invoke();
        IsInitialized = true;
        return Record;
    }

    public void Shutdown()
    {
        if (!IsInitialized)
            return;
        // Cleared first, so a handler that calls Shutdown again during the teardown returns at
        // once.
        IsInitialized = false;
        // An empty delegate instead of null lets the event be raised without a null check.
        OnCurrencyChanged = delegate { };
        // Each subscription made in Initialize is removed here. One left behind would be doubled
        // by the next Initialize, and the camp would be built twice for one scene load.
        Scenes.SceneLoaded -= HandleSceneLoadedEvent;
        SceneUtility.OnStartLoadLevel -= HandleStartLoadSceneEvent;
        World.Current.PauseChanged -= HandlePauseEvent;
        Application.Quitting -= Save;
        QuestManager.Shutdown();
        MinigameRuntimeManager.StopAllMinigames();
        ShutdownWorld();
        // Raised last, when the managers are down. Record still holds the last record, so handlers
        // can read it.
        onShutdown.Value?.Invoke();
    }

    public void InitializeWorld()
    {
        EnclosureManager.Initialize(this);
        DinosaurManager.Initialize(this);
        CameraController.Initialize(this);
        BaseUpgradeManager.Initialize(this);
        CollectiblesManager.Initialize(this);
    }

    /// <summary>Enclosures are left alone: they let go of their records when their scene goes.</summary>
    public void ClearWorld()
    {
        DinosaurManager.Clear();
        CameraController.Clear();
        BaseUpgradeManager.Clear();
        CollectiblesManager.Clear();
    }

    public void ShutdownWorld()
    {
        DinosaurManager.Shutdown();
        EnclosureManager.Shutdown();
        CollectiblesManager.Shutdown();
    }

    /// <summary>Switches every tappable thing in the scene on or off, along with its prompt.</summary>
    public void SetSceneInteractable(bool interactable)
    {
        onSceneInteractable.Value?.Invoke(interactable);
        if (!interactable)
            HUDMenu.Instance.OrNull()?.CleanUpInteractionPrompts();
    }

    public override void AddCredits(Currency currency, int credits)
    {
        // Has to come first: it creates a missing entry, which the look-up on the next step needs.
        base.AddCredits(currency, credits);
        OnCurrencyChanged(currency, Record.Credits[currency]);
        Save();
    }

    public void AddCredits(IReadOnlyDictionary<Currency, int> credits)
    {
        foreach (var (currency, amount) in credits)
            AddCredits(currency, amount);
        Save();
    }

    public override bool RemoveCredits(Currency currency, int credits)
    {
        // A refused payment is neither saved nor announced. After a successful one the entry
        // surely exists, so the look-up below cannot fail.
        if (!SaveIf(base.RemoveCredits(currency, credits)))
            return false;
        OnCurrencyChanged(currency, Record.Credits[currency]);
        return true;
    }

    /// <summary>Pays all of the costs, or none of them.</summary>
    public bool RemoveCredits(IReadOnlyList<(Currency Currency, int Amount)> costs)
    {
        // Costs are added up per currency, because each could be affordable alone: with 100 coins,
        // two costs of 60 pass one by one, but their sum of 120 is refused. The sum is a long, as
        // two costs of 2,000,000,000 would not fit an int. An empty list passes and costs nothing.
        var sums = costs.GroupBy(cost => cost.Currency, cost => (long)cost.Amount);
        if (!sums.All(sum => Record.CanAfford(sum.Key, sum.Sum())))
            return false;
        // Each entry is paid separately, so a currency listed twice is saved and announced twice.
        foreach (var (currency, amount) in costs)
            RemoveCredits(currency, amount);
        return true;
    }

    /// <summary>Announces a balance that includes credits which are not in the record yet.</summary>
    public void ShowIntermediateCurrency(Currency currency, int additionalCredits) =>
        OnCurrencyChanged(currency, Record.Credits.GetValueOrDefault(currency) + additionalCredits);

    /// <summary>
    /// Unlike the base version, this works before Initialize, when Record is still null.
    /// </summary>
    public override bool UnlockNextBaseUpgrade() =>
        WithAnyRecord(record => record.UnlockBaseUpgrade(record.NextBaseUpgrade?.Settings));

    public override BaseUpgradeSettingsRecord? GetNextBaseUpgrade() => WithAnyRecord(record => record.NextBaseUpgrade);

    public override bool AddCollectible(CollectibleRecord collectibleRecord) =>
        SaveIf(base.AddCollectible(collectibleRecord));

    public override bool RemoveCollectible(CollectibleRecord collectibleRecord) =>
        SaveIf(base.RemoveCollectible(collectibleRecord));

    /// <summary>While the camp is not built, the dinosaur appears with the next build.</summary>
    public override bool AddDinosaur(DinosaurRecord dinosaurRecord)
    {
        if (!base.AddDinosaur(dinosaurRecord))
            return false;
        // The dinosaur is in the record by now, whatever is returned. No controller or no free
        // spawnpoint still counts as success; otherwise the result tells whether it was spawned.
        return dinosaurRecord.Enclosure?.Controller is not { } enclosure
            || enclosure.GetRandomFreeSpawnpoint() is not { } spawnpoint
            || DinosaurManager.SpawnDinosaur(enclosure, dinosaurRecord, spawnpoint) is not null;
    }

    public override bool RemoveDinosaur(DinosaurRecord dinosaurRecord)
    {
        // Checked by GUID up front, so a dinosaur that isn't in this record keeps its controller
        // in the scene.
        if (Record.Dinosaurs.GetByGUID(dinosaurRecord.Guid) is null)
            return false;
        var wasRemoved = base.RemoveDinosaur(dinosaurRecord);
        if (dinosaurRecord.Controller is { } controller)
            DinosaurManager.DestroyDinosaur(controller);
        return wasRemoved;
    }

    public override void UnlockDinosaurs(DinosaurSettings[] dinosaurs)
    {
        base.UnlockDinosaurs(dinosaurs);
        Save();
    }

    public override void UnlockFacts(FactSettings[] facts)
    {
        base.UnlockFacts(facts);
        // One event goes out for each fact passed in, even if it was unlocked before. The base
        // call has already made the records, so this look-up finds them.
        foreach (var fact in facts)
            EventSystem.Instance.SendEvent<UnlockFactEvent>(unlock => unlock.Record = Record.Facts.LoadOrCreate(fact));
    }

    private static void SaveAndFlush(PlayerRecord record)
    {
        SaveRecord(record);
        StoredPrefsManager.Save();
    }

    private bool SaveIf(bool hasChanged)
    {
        if (hasChanged)
            Save();
        return hasChanged;
    }

    /// <summary>Works on the stored record while none is in use. Even a look-up can add records, so it always saves.</summary>
    private T WithAnyRecord<T>(Func<PlayerRecord, T> work)
    {
        // A record loaded here is never assigned to Record, so writing it back below is what makes
        // the change last.
        var record = IsInitialized ? Record : LoadRecord();
        var result = work(record);
        SaveAndFlush(record);
        return result;
    }

    /// <summary>
    /// Saves when the pause begins; resuming writes nothing.
    /// </summary>
    private void HandlePauseEvent(bool paused) => SaveIf(paused);

    private void HandleSceneLoadedEvent(Scene scene, SceneLoadMode loadSceneMode)
    {
        if (scene.Name == CampScene)
            InitializeWorld();
    }

    private void HandleStartLoadSceneEvent(string sceneName)
    {
        // The camp is cleared only when the next scene is a different one, while the toysets and
        // prompts below are cleaned up before every load.
        if (sceneName != CampScene)
        {
            ClearWorld();
            CurrencyDialog.Instance.OrNull()?.Hide();
        }
        ShowRoomManager.Instance.OrNull()?.CleanUpToysets();
        HUDMenu.Instance.OrNull()?.InteractionPromptContainer.OrNull()?.CleanUpAll();
    }
}
