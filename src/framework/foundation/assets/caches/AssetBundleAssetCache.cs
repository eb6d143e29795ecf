/*
 * Loads assets out of bundles through AssetBundles.Current, one routine for each load. A load
 * waits while the initialization routine runs, requests the asset, logs the outcome and passes it
 * to the base cache, even when it is null. Only the constructor with a url starts that
 * initialization; after the other one, loads do not wait. Unloading clears the reference and
 * unloads the bundle by its name.
 */
using System.Collections;
using Kiroa;

namespace AssetSystem;

/// <summary>Serves the references into <see cref="AssetBundles"/>.</summary>
public sealed class AssetBundleAssetCache : AbstractAssetCache
{
    private readonly Routine? initializationRoutine;

    /// <summary>Leaves it to others to have the manifest read.</summary>
    public AssetBundleAssetCache(IEnumerable<string> variants) => AssetBundles.Current.ActiveVariants = [.. variants];

    /// <summary>Has the manifest read. Loads wait for that.</summary>
    public AssetBundleAssetCache(string? url, IEnumerable<string> variants)
        : this(variants) => initializationRoutine = Routine.Create(Initialize(url));

    public bool IsInitializingAssetBundles => initializationRoutine is { IsRunning: true };

    /// <summary>Bundles are shipped with the game, whatever the address says.</summary>
    public void InitializeSourceURL(string? url) =>
        AssetBundles.Current.SourceDirectory = Path.Combine(AssetBundles.Folder, AssetBundles.PlatformFolder);

    protected override void LoadAssetAsyncInternal(IAsset asset, Action<EngineObject?> completed) =>
        Routine.Create(Load(asset, completed));

    protected override void UnloadAssetInternal(IAsset asset)
    {
        asset.SetAsset(null);
        AssetBundles.Current.Unload(asset.AssetBundleData.assetBundleName ?? "");
    }

    private IEnumerator Initialize(string? url)
    {
        InitializeSourceURL(url);
        // A null operation leaves nothing to wait for, and the routine ends at once.
        if (AssetBundles.Current.Initialize() is { } operation)
            yield return operation;
    }

    private IEnumerator Load(IAsset asset, Action<EngineObject?> completed)
    {
        // Asked again after each yield. The clock starts only afterwards, so the logged time
        // leaves this wait out.
        while (IsInitializingAssetBundles)
            yield return null;
        var startTime = Time.RealElapsed;
        var data = asset.AssetBundleData;
        var request = AssetBundles.Current.LoadAssetAsync(data.assetBundleName ?? "", data.assetName ?? "", asset.Type);
        // Without a request the routine still goes on to call completed with null; otherwise the
        // key would count as loading forever and its listeners would never be called.
        if (request is null)
            Log.Error($"The bundle \"{data.assetBundleName}\" cannot be loaded.");
        else
            yield return request;
        LogOutcome(data.assetName, request?.Asset, startTime);
        completed(request?.Asset);
    }
}
