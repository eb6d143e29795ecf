using System.Diagnostics.CodeAnalysis;

namespace Kiroa.Database;

/// <summary>A registry's catalogues by the exact type that they list. Of two for one type, the later wins.</summary>
internal sealed class Catalogues
{
    private readonly Dictionary<Type, AbstractObjectDatabase> byType = [];

    public Catalogues(IEnumerable<AbstractObjectDatabase> databases)
    {
        foreach (var database in databases.Where(Liveness.Exists))
            byType[database.ObjectType] = database;
    }

    public IEnumerable<IObjectDatabase> All => byType.Values;

    public AbstractGenericObjectDatabase<T>? Of<T>()
        where T : DataAsset, IIdAsset =>
        byType.GetValueOrDefault(typeof(T)).OrNull() as AbstractGenericObjectDatabase<T>;

    /// <summary>No asset has a null id.</summary>
    public bool TryGetAsset<T>(string? id, [NotNullWhen(true)] out T? asset)
        where T : DataAsset, IIdAsset
    {
        asset =
            id is not null && Of<T>() is { } database && database.TryGetAsset(id, out var found)
                ? (found as T).OrNull()
                : null;
        return asset is not null;
    }
}
