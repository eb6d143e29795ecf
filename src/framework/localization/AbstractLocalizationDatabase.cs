namespace Kiroa.Localization;

/// <summary>Texts by id and language. Languages go by their English names.</summary>
public interface ILocalizationDatabase
{
    bool IsInitialized { get; }
    LocalizationOptions Options { get; }

    void Initialize();

    string[] GetAllLanguages();

    /// <summary>Null or empty when there is no such text.</summary>
    string? GetString(string id, string language);

    string? GetPluralString(string id, string language);

    bool IsNullOrEmpty(string id, string language);

    string? FindFirstId(Predicate<string> predicate);

    void FindAllIds(List<string> result, Predicate<string> predicate);
}

/// <summary>The data asset in which the <see cref="Localizer"/> finds its texts.</summary>
public abstract class AbstractLocalizationDatabase : DataAsset, ILocalizationDatabase
{
    [Authored]
    private LocalizationOptions settings = new();

    public LocalizationOptions Options => settings;
    public abstract bool IsInitialized { get; }

    /// <summary>In the order in which the searches meet them.</summary>
    protected abstract IEnumerable<string> Ids { get; }

    public abstract void Initialize();

    /// <summary>Starts loading, and calls back once when all is loaded.</summary>
    public abstract void InitializeAsync(Action completeCallback);

    public abstract string[] GetAllLanguages();

    public abstract string? GetString(string id, string language);

    /// <summary>No plural form is chosen: this is the first form.</summary>
    public virtual string? GetPluralString(string id, string language) => GetString(id, language);

    public abstract bool IsNullOrEmpty(string id, string language);

    public string? FindFirstId(Predicate<string> predicate) => Ids.FirstOrDefault(predicate.Invoke);

    public void FindAllIds(List<string> result, Predicate<string> predicate) =>
        result.AddRange(Ids.Where(predicate.Invoke));
}
