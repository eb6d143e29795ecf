using System.Collections;
using Kiroa.Localization;

namespace Kiroa.Gettext;

/// <summary>Texts from one PO file a language, each named by its language code. A file that fails is logged and skipped.</summary>
public sealed class GettextLocalizationDatabase : AbstractLocalizationDatabase
{
    /// <summary>Paths below the streaming-assets folder.</summary>
    [Authored]
    private string[] poFiles = [];

    private OrderedDictionary<string, Catalog>? loadedCatalogs;

    /// <summary>True as soon as loading has started.</summary>
    public override bool IsInitialized => loadedCatalogs is not null;

    /// <summary>By the English name of their language.</summary>
    public IReadOnlyDictionary<string, Catalog> Catalogs
    {
        get
        {
            if (!IsInitialized)
                Initialize();
            return loadedCatalogs!;
        }
    }

    protected override IEnumerable<string> Ids =>
        Catalogs.Values.Take(1).SelectMany(first => first).Select(entry => entry.Key);

    public static string GetStreamingAssetsPath() => Application.StreamingAssetsPath;

    public static string GetTargetURL(string path) => $"{GetStreamingAssetsPath().TrimEnd('/')}/{path}";

    /// <summary>The file's name when that is a known code such as <c>de</c> or <c>pt_BR</c>; otherwise empty.</summary>
    public static string GetLocalCodeFromPath(string? path) =>
        Path.GetFileNameWithoutExtension(path) is { } name && IsoCodes.IsKnownLocaleCode(name) ? name : "";

    /// <summary>Null when a request over the network fails.</summary>
    public static byte[]? LoadPOFileFromStreamingAssets(string path)
    {
        var request = BeginReading(path);
        request?.Finish();
        return BytesOf(path, request);
    }

    /// <summary>Does not call back when the file cannot be had.</summary>
    public static IEnumerator LoadPOFileFromStreamingAssetsAsync(string path, Action<byte[]> completeCallback)
    {
        var request = BeginReading(path);
        if (request is not null)
            yield return request;
        Guard(path, () => BytesOf(path, request), completeCallback);
    }

    public override void Initialize()
    {
        loadedCatalogs = [];
        foreach (var path in poFiles)
            Guard(path, () => LoadPOFileFromStreamingAssets(path), bytes => Store(path, bytes));
    }

    public override void InitializeAsync(Action completeCallback) => Routine.Create(LoadAll(completeCallback));

    public override string[] GetAllLanguages() => [.. Catalogs.Keys];

    public override string? GetString(string id, string language) =>
        Catalogs.GetValueOrDefault(language)?.FindItem(id, null)?.GetTranslation(0);

    public override bool IsNullOrEmpty(string id, string language) => string.IsNullOrEmpty(GetString(id, language));

    /// <summary>The request for a file on a server; null for a local one.</summary>
    private static WebRequest? BeginReading(string path)
    {
        var url = GetTargetURL(path);
        Log.Info($"Loading translation from: {url}");
        return url.Contains("://", StringComparison.Ordinal) ? WebRequest.Get(url) : null;
    }

    private static byte[]? BytesOf(string path, WebRequest? request)
    {
        if (request?.Error is not { } error)
            return request?.Bytes ?? File.ReadAllBytes(Application.FindStreamingAsset(path));
        Log.Info(error);
        return null;
    }

    private static void Guard(string path, Func<byte[]?> read, Action<byte[]> use)
    {
        try
        {
            if (read() is { } bytes)
                use(bytes);
        }
        catch (Exception error)
        {
            Log.Error($"The catalogue {path} is skipped: {error.Message}");
        }
    }

    private IEnumerator LoadAll(Action completeCallback)
    {
        loadedCatalogs = [];
        foreach (var path in poFiles)
            yield return LoadPOFileFromStreamingAssetsAsync(path, bytes => Store(path, bytes));
        completeCallback();
    }

    private void Store(string path, byte[] bytes)
    {
        if (GetLocalCodeFromPath(path) is not { Length: > 0 } code)
            throw new FormatException("Its name is not a known language code.");
        var catalog = new Catalog();
        catalog.Load(bytes, code);
        loadedCatalogs![IsoCodes.LookupLanguageCode(code[..2])!.Name] = catalog;
    }
}
