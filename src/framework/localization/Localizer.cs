using System.Globalization;
using System.Text.RegularExpressions;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Extensions;
using Kiroa.UI.Window;

namespace Kiroa.Localization;

/// <summary>
/// Finds every text by its id, in the current language. When that is chosen or changed, everything below the menu
/// manager hears "OnLocalize". Until the texts have loaded, and where one is missing, the id stands in.
/// </summary>
public sealed class Localizer : DataAsset, ISingleton
{
    private const string fileName = "Localizer";

    private static readonly PerWorld<Localizer?> instance = new();
    private static readonly PerWorld<Action?> onLanguageChanged = new();
    private static readonly PerWorld<bool> suppressWarnings = new();
    private static readonly PerWorld<bool> isInitialized = new();

    [Authored, VerifyNotNull]
    private AbstractLocalizationDatabase? localizationAsset;

    private string? currentLanguage;
    private string[] languages = [];
    private (string Name, CultureInfo? Known) lastCulture;

    public static event Action? OnLanguageChangedEvent
    {
        add => onLanguageChanged.Value += value;
        remove => onLanguageChanged.Value -= value;
    }

    public static Localizer Instance => instance.Value.OrNull() ?? Load();
    public static ILocalizationDatabase? Asset => Instance.localizationAsset;
    public static string[] Languages => Instance.languages;
    public static bool Automatic => Asset?.Options.Automatic ?? false;
    public static ref bool SuppressWarnings => ref suppressWarnings.Value;
    public static ref bool IsInitialized => ref isInitialized.Value;

    /// <summary>Null until the texts have loaded. It is chosen anew at every start.</summary>
    public static string? CurrentLanguage
    {
        get => Instance.currentLanguage;
        set
        {
            Instance.currentLanguage = value;
            Broadcast();
            onLanguageChanged.Value?.Invoke();
        }
    }

    /// <summary>The culture that the text "CultureInfo" names; the system's while there is no such text or culture.</summary>
    public static CultureInfo Culture
    {
        get
        {
            var name = Get(nameof(CultureInfo));
            if (name != Instance.lastCulture.Name)
                Instance.lastCulture = (name, FindCulture(name));
            return Instance.lastCulture.Known ?? CultureInfo.CurrentCulture;
        }
    }

    /// <summary>The text of an id, which may be followed by a block comment.</summary>
    public static string Get(string? locaId, string? language = null)
    {
        if (locaId?.StripComments() is not { Length: > 0 } id)
            return "";
        if (Resolve(language) is not { Length: > 0 } spoken)
            return id;
        if (Asset?.GetString(id, spoken) is { Length: > 0 } text)
            return text;
        if (!SuppressWarnings)
            Log.Warning($"Missing LocaId: {id}");
        return id;
    }

    public static string GetString(string? locaId, string? language = null) => Get(locaId, language);

    public static string GetPluralString(string? locaId, string? language = null) => Get(locaId, language);

    public static bool ContainsKey(string locaId) => ContainsLocaID(locaId);

    public static bool ContainsLocaID(string locaId)
    {
        var wanted = locaId.StripComments();
        return !string.IsNullOrEmpty(Asset?.FindFirstId(id => id == wanted));
    }

    public static bool ContainsLocalizedString(string locaId, string? language = null) =>
        Asset is { } texts
        && Resolve(language) is { Length: > 0 } spoken
        && !texts.IsNullOrEmpty(locaId.StripComments(), spoken);

    /// <summary>One of the ids in which a regular expression matches, ignoring case; null when there is none.</summary>
    public static string? GetRandomLocaID(string filter)
    {
        using var ids = CachedList<string>.Get();
        Asset?.FindAllIds(ids, new Regex(filter, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant).IsMatch);
        return ids.RandomElementOrNull();
    }

    /// <summary>Loads the texts inside this call, without choosing a language.</summary>
    public bool ParseLocalizationAsset()
    {
        if (BeginParsing() is not { } texts)
            return false;
        texts.Initialize();
        languages = texts.GetAllLanguages();
        return true;
    }

    /// <summary>
    /// Loads the texts anew inside this call, and chooses the language as the first use does once they are in, for the
    /// system language given: for a program that has something to say before any frame runs, or before its host knows
    /// the device.
    /// </summary>
    public static void LoadNow(string systemLanguage)
    {
        var loaded = Find();
        loaded.ParseLocalizationAsset();
        loaded.Complete(systemLanguage);
    }

    private static Localizer Find() => instance.Value = Resources.Load<Localizer>(fileName) ?? Create<Localizer>();

    private static Localizer Load()
    {
        var loaded = Find();
        if (loaded.BeginParsing() is { } texts)
            texts.InitializeAsync(() => loaded.Complete());
        else
            loaded.Complete();
        return loaded;
    }

    /// <summary>The language that is really used when this one, or none, is asked for.</summary>
    private static string? Resolve(string? language)
    {
        language = string.IsNullOrEmpty(language) ? CurrentLanguage : language;
        return Asset?.Options is { } options && options.IgnoredLanguages.Contains(language)
            ? options.DefaultLanguage
            : language;
    }

    private static CultureInfo? FindCulture(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static void Broadcast() => MenuManager.Instance.OrNull()?.SceneObject.BroadcastMessage("OnLocalize");

    private AbstractLocalizationDatabase? BeginParsing()
    {
        languages = [];
        if (!localizationAsset.Exists())
            Log.Warning("Localizer.ParseLocalizationAsset: loca asset not set!", this);
        return localizationAsset.OrNull();
    }

    /// <summary>Chooses the language for the system language, which is the host's device's when none is given.</summary>
    private void Complete(string? systemLanguage = null)
    {
        if (localizationAsset.OrNull() is { } texts)
        {
            languages = texts.GetAllLanguages();
            currentLanguage = Automatic
                ? Resolve(systemLanguage ?? Application.Device.SystemLanguage)
                : texts.Options.DefaultLanguage;
        }
        Broadcast();
        IsInitialized = true;
    }
}
