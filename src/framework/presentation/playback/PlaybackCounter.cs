namespace Kiroa.Playback;

/// <summary>Counts and lists the players of each asset until they are stopped, recycled or destroyed.</summary>
internal sealed class PlaybackCounter<TPlayer>
    where TPlayer : AbstractPlayer<TPlayer>
{
    private readonly Dictionary<DataAsset, int> counts = [];
    private readonly Dictionary<TPlayer, (DataAsset Asset, List<TPlayer> List)> counted = [];
    private readonly Action<TPlayer> remove;

    public PlaybackCounter() => remove = Remove;

    public bool HasReached(DataAsset asset, int limit) => limit > 0 && counts.GetValueOrDefault(asset) >= limit;

    public void Add(TPlayer player, DataAsset asset, List<TPlayer> list)
    {
        counts[asset] = counts.GetValueOrDefault(asset) + 1;
        counted[player] = (asset, list);
        list.Add(player);
        player.OnRecycled += remove;
        player.OnDestroyed += remove;
        // This subscription outlasts the player's stay in the pool.
        player.OnStopped -= remove;
        player.OnStopped += remove;
    }

    public void Remove(TPlayer player)
    {
        if (!counted.Remove(player, out var entry))
            return;
        counts[entry.Asset]--;
        entry.List.Remove(player);
    }
}
