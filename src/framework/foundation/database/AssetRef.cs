namespace Kiroa.Database;

/// <summary>A reference to a settings asset that is saved as the asset's id, and finds the asset again when it is used.</summary>
[Serializable]
public sealed class AssetRef<T> : IReadsContent
    where T : DataAsset, IIdAsset
{
    [Authored, NonSerialized]
    private T? asset;

    [Authored]
    private string? id;

    public AssetRef() { }

    public AssetRef(T? asset) => Asset = asset;

    public AssetRef(string? id) => Id = id;

    /// <summary>Null while no catalogue knows the id.</summary>
    public T? Asset
    {
        get
        {
            if (asset.Exists() || id is null)
                return asset.OrNull();
            var isFound = Data.Instance.Exists()
                ? Data.TryGetAsset(id, out asset)
                : RuntimeDatabaseManager.TryGetAsset(id, out asset);
            return isFound ? asset : null;
        }
        set
        {
            asset = value.OrNull();
            id = asset?.Id;
        }
    }

    public string? Id
    {
        get => id;
        set => (id, asset) = (value, null);
    }

    public static implicit operator AssetRef<T>(T? asset) => new(asset);

    public static implicit operator T?(AssetRef<T> reference) => reference.Asset;

    /// <summary>Written as a reference to the asset itself, so that a misspelt name is a mistake in the file.</summary>
    void IReadsContent.Read(ContentNode node)
    {
        Asset = node.Read<T>();

        // The asset may be further down the same file, and not have its id yet.
        node.Later(() => Asset = asset);
    }
}
