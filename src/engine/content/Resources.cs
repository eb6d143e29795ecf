namespace Kiroa.Engine;

/// <summary>The shipped content, by name (see <see cref="ContentLibrary"/>). What is loaded stays loaded and is shared.</summary>
public static class Resources
{
    private static readonly PerWorld<ContentLibrary> library = new(() => new(World.Current.Host.ContentFolders));

    public static ContentLibrary Library => library.Value;

    /// <summary>The asset or template of that name, or null.</summary>
    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    public static EngineObject? Load(string name, Type type) => Library.Find(name, type, out _);

    /// <summary>
    /// Gives back the memory of what was made at run time and is no longer used, the driver's included, and of what was
    /// read to make the content.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        Library.LetGoOfWhatWasRead();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        World.Current.Host.Graphics?.GiveBackMemory();
    }

    /// <summary>Loads whatever has that name. The type only decides between several.</summary>
    public static AssetRequest LoadAsync(string name, Type preferredType) =>
        new(() => Load(name, preferredType) ?? Load(name, typeof(EngineObject)));

    /// <summary>Lets go of an asset. Those who still use it keep it, and the next load imports it afresh.</summary>
    public static void Unload(EngineObject asset) => Library.Forget(asset);

    /// <summary>For what the program cannot do without.</summary>
    public static T Require<T>(string name)
        where T : EngineObject =>
        (T?)Library.Find(name, typeof(T), out var reason) ?? throw new FileNotFoundException(reason);
}
