namespace AssetSystem;

/// <summary>Serves the references that hold their object, at once.</summary>
public sealed class DefaultAssetCache : AbstractAssetCache
{
    protected override void LoadAssetAsyncInternal(IAsset asset, Action<EngineObject?> completed) =>
        completed(asset.DefaultObject);

    protected override void UnloadAssetInternal(IAsset asset) => asset.SetAsset(null);
}
