/*
 * Answers catalogue queries from one of two sources: the referenced database, when useReference is
 * set and its asset is loaded, or else the base class. The overridden queries go through Loaded,
 * which is worked out anew on each call, so they fall back to the base until an asynchronous load
 * has finished. Initialize loads the reference if need be and then initializes its database;
 * Shutdown shuts that database down and unloads it.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;

namespace AssetSystem.Database;

/// <summary>A catalogue that can stand in for another, which is loaded only when this one is initialized.</summary>
public abstract class AbstractGenericObjectDatabaseReference<T, TDatabase, TReference>
    : AbstractGenericObjectDatabase<T>
    where T : DataAsset, IIdAsset
    where TDatabase : AbstractGenericObjectDatabase<T>
    where TReference : AbstractBaseAsset, new()
{
    [Authored]
    private bool useReference;

    [Authored]
    protected TReference reference = new();

    public bool UseReference => useReference;

    public override bool IsInitialized => Loaded?.IsInitialized ?? base.IsInitialized;

    /// <summary>
    /// Also null when the loaded asset is not a TDatabase, because GetAsset casts with "as".
    /// </summary>
    private TDatabase? Loaded => useReference && reference.IsLoaded ? reference.GetAsset<TDatabase>() : null;

    public override bool TryGetAsset(string id, [NotNullWhen(true)] out IIdAsset? asset) =>
        Loaded is { } loaded ? loaded.TryGetAsset(id, out asset) : base.TryGetAsset(id, out asset);

    public override int GetAssetCount() => Loaded?.GetAssetCount() ?? base.GetAssetCount();

    public override T GetAssetAt(int index) => Loaded is { } loaded ? loaded.GetAssetAt(index) : base.GetAssetAt(index);

    public override List<IIdAsset> FindAll(Predicate<IIdAsset> predicate) =>
        Loaded?.FindAll(predicate) ?? base.FindAll(predicate);

    public override IIdAsset? FindFirst(Predicate<IIdAsset> predicate) =>
        Loaded is IObjectDatabase loaded ? loaded.FindFirst(predicate) : base.FindFirst(predicate);

    public override IEnumerator<T> GetEnumerator() => Loaded?.GetEnumerator() ?? base.GetEnumerator();

    public override void Initialize()
    {
        if (useReference)
            LoadAndInitializeReferenceDatabase();
        else
            base.Initialize();
    }

    public override void Shutdown()
    {
        if (useReference)
            ShutdownReferenceDatabase();
        else
            base.Shutdown();
    }

    protected void LoadAndInitializeReferenceDatabase()
    {
        // The callback comes after a failed load too. Loaded is then null, and
        // InitializeReferenceDatabase throws instead of passing over the failure.
        if (reference.IsLoaded)
            InitializeReferenceDatabase();
        else
            AssetManager.Instance.LoadAssetAsync(reference, InitializeReferenceDatabase);
    }

    protected void InitializeReferenceDatabase() =>
        (Loaded ?? throw new NullReferenceException("The database reference was not loaded.")).Initialize();

    protected void ShutdownReferenceDatabase()
    {
        if (Loaded is not { } loaded)
            return;
        // The database shuts down while its asset is still loaded; unloading clears the reference,
        // after which Loaded is null.
        loaded.Shutdown();
        AssetManager.Instance.UnloadAsset(reference);
    }
}
