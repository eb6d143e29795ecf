namespace Kiroa.Engine;

/// <summary>
/// Content that is loaded and unloaded as a whole. A bundle is a folder of content files, named <c>name</c> or
/// <c>name.variant</c>. Beside the bundles, each line of <c>manifest.txt</c> lists one: <c>name: those it needs</c>.
/// </summary>
public sealed class AssetBundles
{
    /// <summary>The folder of the content that holds the bundles, and that <see cref="Resources"/> leaves alone.</summary>
    public const string Folder = "AssetBundles";

    private static readonly PerWorld<AssetBundles> current = new(() => new());

    private readonly Dictionary<string, string[]> manifest = [];
    private readonly Dictionary<string, Bundle> loaded = [];

    public static AssetBundles Current => current.Value;

    public static string PlatformFolder =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>The variants to prefer, best first. Without any of them, a bundle's first in the manifest is taken.</summary>
    public string[] ActiveVariants { get; set; } = [];

    /// <summary>Where the manifest is, below the shipped content folder.</summary>
    public string SourceDirectory { get; set; } = "";

    public IReadOnlyCollection<string> LoadedBundles => loaded.Keys;

    private string Root => Path.Join(Application.StreamingAssetsPath, SourceDirectory);

    /// <summary>Reads the manifest. Null when there is none.</summary>
    public Operation? Initialize()
    {
        var path = Path.Join(Root, "manifest.txt");
        return File.Exists(path) ? Operation.NextFrame(() => ReadManifest(path)) : null;
    }

    /// <summary>Holds a bundle, and those that it needs, until it is unloaded. Null when it cannot be opened.</summary>
    public AssetRequest? LoadAssetAsync(string bundleName, string assetName, Type type)
    {
        if (PickVariant(bundleName) is not { } name)
            return null;
        Log.Guard(() => Open(name, []).Holds++);
        return loaded.TryGetValue(name, out var bundle) ? new(() => bundle.Library.Find(assetName, type, out _)) : null;
    }

    /// <summary>Gives up one load's hold. A bundle that nobody holds or needs is forgotten; its assets in use stay.</summary>
    public void Unload(string bundleName)
    {
        if (PickVariant(bundleName) is { } name && loaded.GetValueOrDefault(name) is { Holds: > 0 } bundle)
            bundle.Holds--;
        while (loaded.FirstOrDefault(entry => !IsInUse(entry.Value)).Key is { } unused)
            loaded.Remove(unused);
    }

    private bool IsInUse(Bundle bundle) =>
        bundle.Holds > 0 || loaded.Values.Any(other => other.Library.Dependencies.Contains(bundle.Library));

    private void ReadManifest(string path)
    {
        manifest.Clear();
        foreach (var line in File.ReadLines(path))
            if (line.Split([':', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries) is [var name, .. var needed])
                manifest[name] = needed;
    }

    private string? PickVariant(string bundleName)
    {
        var stem = bundleName.Split('.')[0];
        return ActiveVariants
            .Select(variant => $"{stem}.{variant}")
            .Append(bundleName)
            .Concat(manifest.Keys.Where(name => name.Split('.')[0] == stem))
            .FirstOrDefault(manifest.ContainsKey);
    }

    private Bundle Open(string name, string[] neededBy)
    {
        if (loaded.TryGetValue(name, out var bundle))
            return bundle;
        if (neededBy.Contains(name))
            throw new InvalidDataException($"The bundle \"{name}\" needs itself.");
        var dependencies = manifest[name]
            .Select(needed =>
                Open(
                    PickVariant(needed)
                        ?? throw new InvalidDataException(
                            $"The bundle \"{name}\" needs \"{needed}\", which is not listed."
                        ),
                    [.. neededBy, name]
                ).Library
            );
        return loaded[name] = new(new(Path.Join(Root, name)) { Dependencies = [.. dependencies] });
    }

    private sealed class Bundle(ContentLibrary library)
    {
        public ContentLibrary Library => library;
        public int Holds { get; set; }
    }
}
