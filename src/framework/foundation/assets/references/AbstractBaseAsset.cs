/*
 * Gives asset references a base class without a type parameter, which
 * AbstractGenericObjectDatabaseReference needs to constrain its TReference; it holds no state, and
 * AbstractAsset implements its members.
 */
namespace AssetSystem;

/// <summary>An asset reference, whatever the type of its asset.</summary>
[Serializable]
public abstract class AbstractBaseAsset : IAsset
{
    public abstract AssetBundleData AssetBundleData { get; set; }
    public abstract bool IsLoaded { get; }
    public abstract object? Key { get; }
    public abstract string? ResourceGuid { get; set; }
    public abstract string? ResourcePath { get; set; }
    public abstract AssetType AssetType { get; set; }
    public abstract string? Url { get; }
    public abstract EngineObject? DefaultObject { get; set; }
    public abstract Type Type { get; }

    public abstract void SetAsset(EngineObject? obj);
    public abstract EngineObject? GetAsset();
    /// <summary>
    /// AbstractAsset returns null when the loaded asset is not a U.
    /// </summary>
    public abstract U? GetAsset<U>()
        where U : EngineObject;
}
