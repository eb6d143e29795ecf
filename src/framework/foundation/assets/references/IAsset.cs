namespace AssetSystem;

/// <summary>Where the asset of a reference comes from.</summary>
public enum AssetType
{
    /// <summary>The reference holds the object itself.</summary>
    Default,
    Resource,

    /// <summary>An address. No cache serves it.</summary>
    WWW,
    AssetBundle,
}

/// <summary>Names an asset inside a bundle.</summary>
[Serializable, Authored]
public record struct AssetBundleData
{
    public string? assetBundleName;
    public string? assetGuid;
    public string? assetName;
    public string? assetBundleVariant;
}

/// <summary>A reference to an asset that the <see cref="AssetManager"/> loads when it is asked to.</summary>
public interface IAsset
{
    AssetType AssetType { get; set; }
    Type Type { get; }
    string? ResourceGuid { get; set; }
    string? ResourcePath { get; set; }
    string? Url { get; }
    AssetBundleData AssetBundleData { get; set; }
    bool IsLoaded { get; }

    /// <summary>Equal for all references that name the same asset.</summary>
    object? Key { get; }

    EngineObject? DefaultObject { get; set; }

    void SetAsset(EngineObject? obj);
    EngineObject? GetAsset();
    U? GetAsset<U>()
        where U : EngineObject;
}
