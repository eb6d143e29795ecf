/*
 * Answers static look-ups from the catalogues of the living instance. The first look-up indexes
 * the authored list by asset type, and later ones reuse that index. Without an instance an empty
 * index stands in, so the answers are false, zero or null.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.AssetVerifier.Attributes;

namespace Kiroa.Database;

/// <summary>A scene's own catalogues. While one is alive, <see cref="AssetRef{T}"/> looks there and nowhere else.</summary>
public sealed class Data : ComponentSingleton<Data>
{
    [Authored, VerifyContiguous]
    private List<AbstractObjectDatabase> databases = [];

    /// <summary>
    /// Built once for each instance, so later changes to the list do not show in it.
    /// </summary>
    private Catalogues? dict;

    private static Catalogues Dict => Instance.OrNull() is { } data ? data.dict ??= new(data.databases) : new([]);

    public static bool TryGetDatabase<T>([NotNullWhen(true)] out AbstractGenericObjectDatabase<T>? database)
        where T : DataAsset, IIdAsset => (database = Dict.Of<T>()) is not null;

    public static bool TryGetAsset<T>(string? id, [NotNullWhen(true)] out T? asset)
        where T : DataAsset, IIdAsset => Dict.TryGetAsset(id, out asset);

    public static int GetAssetCount<T>()
        where T : DataAsset, IIdAsset => Dict.Of<T>()?.GetAssetCount() ?? 0;

    public static T? GetAssetAt<T>(int index)
        where T : DataAsset, IIdAsset => Dict.Of<T>()?.GetAssetAt(index);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Building the index enumerates this list, so it must not be null.
        databases ??= [];
    }
}
