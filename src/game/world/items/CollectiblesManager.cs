/*
 * Spawns items at random intervals and keeps the models in the scene in step with the player's
 * records. Initialize shows the saved records and then sets the player, which lets OnFrame begin.
 * New items go through Place, which asks the player to take the record before a model appears.
 * Clear removes the models alone, while Shutdown also forgets the player and so stops the
 * spawning.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Extensions;
using Kiroa.General;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.World;

/// <summary>Leaves items about the camp as time passes, the time for which the game was closed included.</summary>
public sealed class CollectiblesManager : WeakComponentSingleton<CollectiblesManager>
{
    private readonly List<Collectible> collectibleInstances = [];

    /// <summary>Seconds between two items.</summary>
    [Authored, MinMaxRange(1, 3600)]
    private MinMaxFloat timeRange = new(30, 60);

    /// <summary>
    /// Null before Initialize and after Shutdown, which keeps OnFrame idle.
    /// </summary>
    private IPlayer? currentPlayer;

    [Authored, VerifyContiguous]
    public Spawnpoint[] Spawnpoints { get; private set; } = [];

    public static void Initialize(IPlayer player)
    {
        if (Instance.OrNull() is not { } manager)
            return;
        // Records that already have a model are passed over, so a second call does not show them
        // twice.
        foreach (var record in player.Record.Collectibles.Where(record => manager.InstanceOf(record) is null))
            if (manager.TryGetSpawnpoint(record.SpawnpointSettingsId, out var spawnpoint))
                SpawnCollectible(spawnpoint, record);
            else
                SpawnCollectible(record.Position, record.Rotation, record);
        manager.currentPlayer = player;
    }

    /// <summary>Takes the models away. Their records stay saved.</summary>
    public static void Clear()
    {
        // Remove takes the first model off the list each time, so the loop ends when the list is
        // empty.
        while (Instance.OrNull()?.collectibleInstances is [var first, ..])
            Instance.Remove(first);
    }

    public static void Shutdown()
    {
        Clear();
        Instance.OrNull()?.currentPlayer = null;
    }

    public static bool SpawnCollectible(IPlayer player, Spawnpoint spawnpoint, ItemSettings item, bool autoCollect) =>
        Place(player, new(spawnpoint, new(item), autoCollect));

    public static bool SpawnCollectible(
        IPlayer player,
        Vector3 position,
        Quaternion rotation,
        ItemSettings item,
        bool autoCollect
    ) => Place(player, new(position, rotation, new(item), autoCollect));

    public static void SpawnCollectible(Spawnpoint spawnpoint, CollectibleRecord record) =>
        SpawnCollectible(spawnpoint.position, spawnpoint.rotation, record);

    /// <summary>Shows a record, unless its item has no model.</summary>
    public static void SpawnCollectible(Vector3 position, Quaternion rotation, CollectibleRecord record)
    {
        var model = record.ItemRecord.ItemSettings?.GetComponent<ModelComponent>()?.Model;
        var shown = SceneObjectPool.Instantiate(model, null, position, rotation);
        // Also the way out when the item has no model. The record stays with the player either
        // way.
        if (shown?.GetComponent<Collectible>() is not { } collectible)
            return;
        // Without a manager the model goes unlisted, and Collectible.Collect then returns it to
        // the pool itself.
        Instance.OrNull()?.collectibleInstances.Add(collectible);
        collectible.UpdateData(record);
    }

    /// <summary>
    /// Stops at the first step that fails, so no item is drawn when no point is free.
    /// </summary>
    public bool SpawnRandomCollectible(IPlayer player, bool autoCollect) =>
        GetRandomFreeSpawnpoint(player) is { } spawnpoint
        && GameSettings.GetRandomItem() is { } item
        && SpawnCollectible(player, spawnpoint, item, autoCollect);

    public bool TryGetSpawnpoint(string? guid, [NotNullWhen(true)] out Spawnpoint? spawnpoint) =>
        (spawnpoint = Array.Find(Spawnpoints, point => point.Guid == guid)) is not null;

    public Spawnpoint? GetRandomFreeSpawnpoint(IPlayer player)
    {
        using var free = CachedList<Spawnpoint>.Get();
        // A point is taken when a saved record names it, whether or not a model is shown there.
        free.AddRange(Spawnpoints.Where(point => !player.Record.TryGetCollectible(point.Guid, out _)));
        return free.RandomElementOrNull();
    }

    public bool RemoveCollectible(CollectibleRecord record)
    {
        if (InstanceOf(record) is not { } collectible)
            return false;
        Remove(collectible);
        return true;
    }

    protected override void OnFrame()
    {
        // A camp that is full at the start of a frame leaves the next spawn time as it is.
        if (currentPlayer?.Record is not { CanAddCollectible: true } record)
            return;
        var now = Time.Now.LocalDateTime;
        // Catches up on missed time. If the next spawn is 100 seconds overdue and each interval
        // comes out as 40, it moves to 60 overdue, 20 overdue and then 20 ahead, which leaves
        // three items. The interval must be positive for the loop to advance.
        while (record.NextCollectibleSpawn < now)
        {
            // A full camp forgets the rest of what it was owed.
            var from = record.CanAddCollectible ? record.NextCollectibleSpawn : now;
            // Moved on before the attempt, so a spawn that fails uses up its turn and is not
            // retried in the next frame.
            record.NextCollectibleSpawn = from.AddSeconds(timeRange.RandomRange());
            if (!record.CanAddCollectible || !SpawnRandomCollectible(currentPlayer, autoCollect: false))
                return;
        }
    }

    private static bool Place(IPlayer player, CollectibleRecord record)
    {
        // The record comes first: if the player refuses it, no model may appear for it.
        if (!player.AddCollectible(record))
            return false;
        SpawnCollectible(record.Position, record.Rotation, record);
        return true;
    }

    private Collectible? InstanceOf(CollectibleRecord record) =>
        collectibleInstances.FindLast(collectible => collectible.CollectibleRecord == record);

    private void Remove(Collectible collectible)
    {
        // Done even for a model that has been destroyed, since Clear would otherwise meet the same
        // entry for ever.
        collectibleInstances.Remove(collectible);
        SceneObjectPool.ReturnToPool(collectible.OrNull()?.SceneObject);
    }
}
