/*
 * Indexes the imported rows by id, with one text per language and a fallback for each id. A null
 * cache means that the index is not built yet; Initialize builds it, and so does the first look-up
 * through Find. The ids and the list of languages come straight from the rows and need no index.
 */
namespace Kiroa.Localization;

/// <summary>Texts kept as rows imported from a spreadsheet. A missing one falls back to the default language's.</summary>
public sealed class XLSXLocalizationDatabase : AbstractLocalizationDatabase
{
    [Authored]
    private LocalizationData[] localizationData = [];

    private Dictionary<string, LocalizationContent>? cachedLocalization;

    /// <summary>The spreadsheet that the rows came from, for the tool that imports them.</summary>
    [Authored]
    public string LocalizationTable { get; private set; } = "";

    public override bool IsInitialized => cachedLocalization is not null;

    protected override IEnumerable<string> Ids => localizationData.Select(row => row.id);

    public override void Initialize()
    {
        // Begins with an empty index, so a repeated call rebuilds it from the rows.
        cachedLocalization = [];
        foreach (var row in localizationData)
        {
            // Rows that share an id are merged: TryAdd keeps the first entry, and later rows add
            // their cells to it.
            cachedLocalization.TryAdd(row.id, new(row.id));
            var texts = cachedLocalization[row.id];
            foreach (var cell in row.values)
            {
                // The first filled cell of the default language stays as the fallback, while in
                // the content below the last cell wins. With "A" and then an empty cell for one
                // id, the content is empty, the fallback is "A", and GetString returns "A".
                if (cell.language == Options.DefaultLanguage && texts.defaultContent.Length == 0)
                    texts.defaultContent = cell.value ?? "";
                texts.content[cell.language] = cell.value;
            }
        }
    }

    public override void InitializeAsync(Action completeCallback)
    {
        // All work happens inside this call, so the callback runs before it returns.
        Initialize();
        completeCallback();
    }

    public override string[] GetAllLanguages() =>
        [.. localizationData.SelectMany(row => row.values).Select(cell => cell.language).Distinct()];

    /// <summary>
    /// Null comes back only for an unknown id. A false from IsNullOrEmpty proves that both the
    /// entry and its text exist, which is what the second branch relies on.
    /// </summary>
    public override string? GetString(string id, string language) =>
        IsNullOrEmpty(id, language) ? Find(id)?.defaultContent : Find(id)!.content[language];

    public override bool IsNullOrEmpty(string id, string language) =>
        string.IsNullOrEmpty(Find(id)?.content.GetValueOrDefault(language));

    private LocalizationContent? Find(string id)
    {
        if (!IsInitialized)
            Initialize();
        return cachedLocalization!.GetValueOrDefault(id);
    }

    private sealed class LocalizationContent(string locaId)
    {
        public readonly string locaId = locaId;
        public readonly Dictionary<string, string?> content = [];
        public string defaultContent = "";
    }
}

/// <summary>One row of a spreadsheet of texts.</summary>
[Authored]
public sealed class LocalizationData
{
    public string id = "";
    public LanguageValue[] values = [];

    [Authored]
    public sealed class LanguageValue
    {
        public string language = "";
        public string? value;
    }
}
