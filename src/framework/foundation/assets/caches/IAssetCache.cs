namespace AssetSystem;

/// <summary>Loads the asset references of one <see cref="AssetType"/>, each asset once.</summary>
public interface IAssetCache
{
    bool IsAssetLoading(IAsset asset);
    bool IsAssetCached(IAsset asset);
    void LoadAssetAsync(IAsset asset, Action? onCompleted);
    void UnloadAsset(IAsset asset);
    bool TryGetAsset<U>(IAsset asset, out U? obj)
        where U : EngineObject;
}
