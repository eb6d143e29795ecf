/*
 * Answers look-ups of settings assets for the whole game from one registry asset, which is loaded
 * on first use. The static methods reach it through Instance and index its catalogues by asset
 * type. Initialize renews that index and lets each indexed catalogue build its ids, and Shutdown
 * empties them.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.AssetVerifier.Attributes;

namespace Kiroa.Database;

/// <summary>The asset that lists every catalogue of the game. Without it, nothing is found.</summary>
public sealed class RuntimeDatabaseManager : DataAsset, ISingleton
{
    private const string FileName = "RuntimeDatabaseManager";

    private static readonly PerWorld<RuntimeDatabaseManager?> instance = new();

    [Authored, VerifyContiguous]
    private List<AbstractObjectDatabase> databases = [];

    private Catalogues? cachedDatabaseDictionary;

    /// <summary>
    /// A failed load is not remembered, so the next access tries again.
    /// </summary>
    public static RuntimeDatabaseManager? Instance =>
        instance.Value.OrNull() ?? (instance.Value = Resources.Load<RuntimeDatabaseManager>(FileName));

    /// <summary>
    /// Also true when there are no catalogues, as All is for an empty sequence.
    /// </summary>
    public static bool IsInitialized => Catalogues.All.All(database => database.IsInitialized);

    private static Catalogues Catalogues =>
        Instance is { } manager ? manager.cachedDatabaseDictionary ??= new(manager.databases) : new([]);

    public static bool TryGetDatabase<T>([NotNullWhen(true)] out AbstractGenericObjectDatabase<T>? database)
        where T : DataAsset, IIdAsset => (database = Catalogues.Of<T>()) is not null;

    public static bool TryGetAsset<T>(string? id, [NotNullWhen(true)] out T? asset)
        where T : DataAsset, IIdAsset => Catalogues.TryGetAsset(id, out asset);

    public static int GetAssetCount<T>()
        where T : DataAsset, IIdAsset => Catalogues.Of<T>()?.GetAssetCount() ?? 0;

    public static T? GetAssetAt<T>(int index)
        where T : DataAsset, IIdAsset => Catalogues.Of<T>()?.GetAssetAt(index);

    public static void Initialize()
    {
        // Dropped first, so that the loop goes over an index made from the present list.
        Instance?.cachedDatabaseDictionary = null;
        // Visits indexed catalogues only: of two for one type, the earlier is not initialized.
        foreach (var database in Catalogues.All)
            database.Initialize();
    }

    public static void Shutdown()
    {
        if (!IsInitialized)
            return;
        foreach (var database in Catalogues.All)
            database.Shutdown();
    }

    protected override void OnEnable() => databases ??= [];
}
