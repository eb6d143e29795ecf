/*
 * Merges loads of the same key that overlap, and hands the one result to each waiting reference.
 * LoadAssetAsync queues a listener: the first for a key starts LoadAssetAsyncInternal, later ones
 * only wait, and a cached key is answered at once. On completion the result is cached first, and
 * then the listeners copy it into their references. Both dictionaries go by the Key of the
 * reference, so an entry belongs to the asset and not to the reference that asked first.
 */
namespace AssetSystem;

/// <summary>Shares one load among all references to an asset, and remembers the result, even an empty one, until it is unloaded.</summary>
public abstract class AbstractAssetCache : IAssetCache
{
    private readonly Dictionary<object, LoadDelegate> loadDelegates = [];
    private readonly Dictionary<object, EngineObject?> cachedAssets = [];

    protected delegate void LoadDelegate(object key);

    public virtual bool IsAssetLoading(IAsset asset) => loadDelegates.ContainsKey(KeyOf(asset));

    public virtual bool IsAssetCached(IAsset asset) => cachedAssets.ContainsKey(KeyOf(asset));

    public int GetNumLoadingRequests(IAsset asset) =>
        loadDelegates.GetValueOrDefault(KeyOf(asset))?.GetInvocationList().Length ?? 0;

    public virtual void LoadAssetAsync(IAsset asset, Action? onCompleted)
    {
        LoadDelegate listener = key =>
        {
            // The reference is set before the callback, which can then use it. If an earlier
            // listener has unloaded the key, the reference is left as it is and the callback still
            // runs.
            if (cachedAssets.TryGetValue(key, out var loaded))
                asset.SetAsset(loaded);
            onCompleted?.Invoke();
        };
        AddLoadListener(asset, listener);
        // The listener is queued even for a cached key, so that both ways end in
        // OnCompletedLoadingAsset. A count of 1 means this call came first; a second call before
        // completion counts 2 and starts nothing.
        if (IsAssetCached(asset))
            OnCompletedLoadingAsset(asset);
        else if (GetNumLoadingRequests(asset) == 1)
            StartLoading(asset, listener);
    }

    public virtual void UnloadAsset(IAsset asset)
    {
        // The entry is shared, so after one unload a further one for the same key does nothing
        // until the asset is loaded again.
        if (cachedAssets.Remove(KeyOf(asset)))
            UnloadAssetInternal(asset);
    }

    public virtual bool TryGetAsset<U>(IAsset asset, out U? obj)
        where U : EngineObject
    {
        // True with a null obj means that the load ended without an asset, or with one that is not
        // a U.
        var isCached = cachedAssets.TryGetValue(KeyOf(asset), out var cached);
        obj = cached as U;
        return isCached;
    }

    /// <summary>Must call <paramref name="completed"/> once, with null when there is no such asset.</summary>
    protected abstract void LoadAssetAsyncInternal(IAsset asset, Action<EngineObject?> completed);

    protected abstract void UnloadAssetInternal(IAsset asset);

    protected void CacheAsset(IAsset asset, EngineObject? obj) => cachedAssets[KeyOf(asset)] = obj;

    protected void AddLoadListener(IAsset asset, LoadDelegate listener) =>
        loadDelegates[KeyOf(asset)] = loadDelegates.GetValueOrDefault(KeyOf(asset)) + listener;

    protected void RemoveLoadListener(IAsset asset, LoadDelegate listener)
    {
        // Subtracting the last listener gives null, and the entry then stays away, so
        // IsAssetLoading turns false.
        if (loadDelegates.Remove(KeyOf(asset), out var listeners) && listeners - listener is { } rest)
            loadDelegates[KeyOf(asset)] = rest;
    }

    /// <summary>A listener that fails is logged, and does not keep the others waiting.</summary>
    protected void OnCompletedLoadingAsset(IAsset asset)
    {
        var key = KeyOf(asset);
        // Taken out before the listeners run, so that one which loads the same key again queues a
        // new list and the old ones are not called twice.
        loadDelegates.Remove(key, out var listeners);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(() => listener(key));
    }

    protected static void LogOutcome(string? name, EngineObject? loaded, double startTime) =>
        Log.Info(
            $"{name} {(loaded is null ? "was not" : "was")} loaded successfully in {(float)(Time.RealElapsed - startTime)} seconds"
        );

    // References that name nothing share one entry, which holds nothing.
    private object KeyOf(IAsset asset) => asset.Key ?? this;

    private void StartLoading(IAsset asset, LoadDelegate listener)
    {
        try
        {
            LoadAssetAsyncInternal(
                asset,
                loaded =>
                {
                    CacheAsset(asset, loaded);
                    OnCompletedLoadingAsset(asset);
                }
            );
        }
        catch
        {
            // If the listener stayed, the next load of this key would count 2 and wait for a load
            // that never started.
            RemoveLoadListener(asset, listener);
            throw;
        }
    }
}
