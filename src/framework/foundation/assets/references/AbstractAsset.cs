/*
 * Joins the authored description of where an asset is found with the object loaded for it. The
 * type decides which of the authored fields counts, and Key returns that one, so that a cache can
 * share a load among references. A cache delivers its result through SetAsset; Value, GetAsset and
 * the implicit conversion read it. Content fills the authored fields through Read, while the
 * public setters throw.
 */
using Kiroa.Exceptions;

namespace AssetSystem;

/// <summary>A reference to a <typeparamref name="T"/>. Where it leads is authored, and cannot change during play.</summary>
[Serializable]
public abstract class AbstractAsset<T> : AbstractBaseAsset, IReadsContent
    where T : EngineObject
{
    [Authored]
    private AssetType type;

    [Authored]
    private string? url;

    [Authored]
    private AssetBundleData assetBundleData;

    [Authored]
    private string? resourcePath;

    [Authored]
    private string? resourceGuid;

    [Authored]
    private T? @object;

    /// <summary>
    /// Null until SetAsset is called, even for a Default reference whose object is already there.
    /// </summary>
    private T? loadedObject;

    public override AssetType AssetType
    {
        get => type;
        set => throw new EditorOnlyException();
    }
    public override AssetBundleData AssetBundleData
    {
        get => assetBundleData;
        set => throw new EditorOnlyException();
    }
    public override string? ResourcePath
    {
        get => resourcePath;
        set => throw new EditorOnlyException();
    }
    public override string? ResourceGuid
    {
        get => resourceGuid;
        set => throw new EditorOnlyException();
    }
    public override EngineObject? DefaultObject
    {
        get => @object;
        set => throw new EditorOnlyException();
    }
    public override string? Url => url;
    public override Type Type => typeof(T);
    public override bool IsLoaded => Value.Exists();

    /// <summary>
    /// Equal paths give equal keys, and bundle data is a record struct compared field by field, so
    /// a different variant alone makes another key. Null means that the reference names nothing.
    /// </summary>
    public override object? Key =>
        type switch
        {
            AssetType.Default => @object,
            AssetType.Resource => resourcePath,
            AssetType.WWW => url,
            AssetType.AssetBundle => assetBundleData,
            _ => this,
        };

    public T? Value => loadedObject;

    public static implicit operator T?(AbstractAsset<T> reference) => reference.Value;

    /// <summary>
    /// An object that is not a T is stored as null, as if nothing had been loaded.
    /// </summary>
    public override void SetAsset(EngineObject? obj) => loadedObject = obj as T;

    public override EngineObject? GetAsset() => Value;

    public override U? GetAsset<U>()
        where U : class => Value as U;

    /// <summary>A plain name stands for the default object.</summary>
    void IReadsContent.Read(ContentNode node)
    {
        // The type is set along with the object, because Key and the choice of cache depend on it.
        if (node.IsScalar)
            (type, @object) = (AssetType.Default, node.Read<T>());
        else
            node.FillMembers(this);
    }
}
