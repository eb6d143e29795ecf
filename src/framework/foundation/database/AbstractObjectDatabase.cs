/*
 * Describes a catalogue without naming its asset type, so that code holding catalogues of mixed
 * types can start, search and stop them alike. ObjectType tells them apart, and Catalogues uses it
 * as the key. The abstract class leaves each member to its subclasses, and makes the catalogue an
 * asset that a registry can list.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kiroa.Database;

/// <summary>A catalogue of settings assets, whatever their type.</summary>
public interface IObjectDatabase
{
    Type ObjectType { get; }
    bool IsInitialized { get; }

    bool TryGetAsset(string id, [NotNullWhen(true)] out IIdAsset? asset);
    int GetAssetCount();
    IIdAsset GetAssetAt(int index);
    List<IIdAsset> FindAll(Predicate<IIdAsset> predicate);
    IIdAsset? FindFirst(Predicate<IIdAsset> predicate);
    void Initialize();
    void Shutdown();
}

/// <summary>A catalogue as an asset, which is how the registries hold it.</summary>
public abstract class AbstractObjectDatabase : DataAsset, IObjectDatabase
{
    public abstract Type ObjectType { get; }
    public abstract bool IsInitialized { get; }

    public abstract bool TryGetAsset(string id, [NotNullWhen(true)] out IIdAsset? asset);
    public abstract int GetAssetCount();
    /// <summary>
    /// An override may narrow the return type, as AbstractGenericObjectDatabase does with T.
    /// </summary>
    public abstract IIdAsset GetAssetAt(int index);
    public abstract List<IIdAsset> FindAll(Predicate<IIdAsset> predicate);
    public abstract IIdAsset? FindFirst(Predicate<IIdAsset> predicate);
    public abstract void Initialize();
    public abstract void Shutdown();
}
