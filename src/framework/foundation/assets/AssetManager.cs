/*
 * Routes each load and unload to one of three caches, chosen by the AssetType of the reference.
 * The caches are created in OnAwake and keep the loading state themselves; the manager only picks
 * one and contains its errors. A load that throws ends in a cleared reference and the usual
 * callback, so callers have to check there whether the reference is loaded.
 */
using Kiroa;

namespace AssetSystem;

/// <summary>Loads and unloads asset references.</summary>
public interface IAssetManager
{
    void LoadAssetAsync(IAsset asset, Action? onCompleted);
    void UnloadAsset(IAsset asset);
}

/// <summary>Hands each asset reference to the cache that serves its kind.</summary>
public sealed class AssetManager : AutoCreatedComponentSingleton<AssetManager>, IAssetManager
{
    private ResourcesAssetCache? resourcesAssetCache;
    private DefaultAssetCache? defaultAssetCache;
    private AssetBundleAssetCache? assetBundleAssetCache;

    public bool IsAssetCacheInitialized => resourcesAssetCache is not null;

    public void InitializeAssetCaches()
    {
        // Caches that exist are kept, so a repeated call does not forget what they hold.
        assetBundleAssetCache ??= new([]);
        resourcesAssetCache ??= new();
        defaultAssetCache ??= new();
    }

    /// <summary>
    /// Throws for WWW, which has no cache, and for the other types while their cache is not yet
    /// created.
    /// </summary>
    public IAssetCache GetAssetCache(IAsset asset) =>
        asset.AssetType switch
        {
            AssetType.Default => defaultAssetCache,
            AssetType.Resource => resourcesAssetCache,
            AssetType.AssetBundle => assetBundleAssetCache,
            _ => (IAssetCache?)null,
        } ?? throw new NullReferenceException("Asset cache not found.");

    /// <summary>Always calls back, once. After a failure the reference is not loaded.</summary>
    public void LoadAssetAsync(IAsset asset, Action? onCompleted)
    {
        var hasCompleted = false;
        try
        {
            GetAssetCache(asset).LoadAssetAsync(asset, Complete);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (!hasCompleted)
                Log.Guard(Fail);
        }

        void Complete()
        {
            // Set before the callback runs, so that an exception from the callback cannot lead to
            // a second call through Fail.
            hasCompleted = true;
            onCompleted?.Invoke();
        }

        void Fail()
        {
            // A null asset gets here as well, since GetAssetCache throws on it; its callback still
            // runs.
            asset?.SetAsset(null);
            Complete();
        }
    }

    public void UnloadAsset(IAsset asset) => Log.Guard(() => GetAssetCache(asset).UnloadAsset(asset));

    protected override void OnAwake()
    {
        base.OnAwake();
        InitializeAssetCaches();
    }
}
