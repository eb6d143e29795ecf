/*
 * Holds a message's strings, translations, flags and check results, and reports changes to the
 * catalogue that owns it. Setting a translation, the comment or IsFuzzy marks the owner dirty;
 * setting Flags, Context or the strings does not. The catalogue files an entry under its Key at
 * the time of adding, so the id and context should be settled before that.
 */
namespace Kiroa.Gettext;

/// <summary>One message of a catalogue: its id, its translations, and what translators noted about it.</summary>
public sealed class CatalogEntry(Catalog? owner, string str, string? plural) : AnnotatedEntry
{
    private List<string> translations = [];
    private bool isFuzzy;

    /// <summary>Every flag but "fuzzy", each after a comma and a blank.</summary>
    private string moreFlags = "";
    private string comment = "";

    /// <summary>
    /// Copies an entry for a possibly different owner, as Catalog.Append does. It writes to the
    /// fields and not through the marking setters, so the new owner is not made dirty here.
    /// </summary>
    public CatalogEntry(Catalog? owner, CatalogEntry source)
        : this(owner, source.String, source.PluralString)
    {
        CopyNotes(source);
        translations = [.. source.translations];
        (isFuzzy, moreFlags, comment, Context) = (source.isFuzzy, source.moreFlags, source.comment, source.Context);
        (IsModified, IsAutomatic, HasBadTokens) = (source.IsModified, source.IsAutomatic, source.HasBadTokens);
        (DataValidity, ErrorString) = (source.DataValidity, source.ErrorString);
    }

    public enum Validity
    {
        Unknown,
        Invalid,
        Valid,
    }

    public string String { get; private set; } = str;
    public string PluralString { get; private set; } = plural ?? "";
    public bool HasPlural => PluralString.Length > 0;

    /// <summary>
    /// Trimmed as in MakeKey, so a look-up with stray blanks around the context still finds the
    /// entry.
    /// </summary>
    public string Context
    {
        get;
        set => field = value.Trim();
    } = "";

    public bool HasContext => Context.Length > 0;
    public string Key => MakeKey(String, Context);
    public int NumberOfTranslations => translations.Count;
    public int TranslationsCount => translations.Count;
    public bool IsModified { get; set; }
    public bool IsAutomatic { get; set; }
    public bool HasBadTokens { get; set; }
    public Validity DataValidity { get; set; }
    public string ErrorString { get; set; } = "";
    public string LocaleCode => owner?.LocaleCode ?? "";
    public bool HasComment => comment.Length > 0;

    /// <summary>
    /// Whether the translation, or each plural form that the language has, is not empty. A rule of no forms asks for none.
    /// </summary>
    public bool IsTranslated =>
        Enumerable
            .Range(0, HasPlural ? int.Max(owner?.PluralFormsCount ?? 2, 0) : 1)
            .All(form => GetTranslation(form).Length > 0);

    /// <summary>The translator's lines, each with its leading "#".</summary>
    public string Comment
    {
        get => comment;
        set
        {
            // Setting the same comment again leaves the owner unmarked, whereas IsFuzzy marks it
            // at every assignment.
            if (comment == value)
                return;
            comment = value;
            MarkOwnerDirty();
        }
    }

    public bool IsFuzzy
    {
        get => isFuzzy;
        set
        {
            isFuzzy = value;
            MarkOwnerDirty();
        }
    }

    /// <summary>The flags line, such as <c>#, fuzzy, c-format</c>, or empty.</summary>
    public string Flags
    {
        // Fuzzy is written first wherever it stood: "#, c-format, fuzzy" reads back as "#, fuzzy,
        // c-format".
        get => isFuzzy || moreFlags.Length > 0 ? $"#{(isFuzzy ? ", fuzzy" : "")}{moreFlags}" : "";
        set
        {
            // From "#, fuzzy, c-format" the trim and split leave "fuzzy" and "c-format"; the first
            // becomes isFuzzy, the second is stored as ", c-format". An empty value clears both.
            var flags = value.Length > 0 ? value.TrimStart('#', ',').Split(',', StringSplitOptions.TrimEntries) : [];
            isFuzzy = flags.Contains("fuzzy");
            moreFlags = string.Concat(flags.Where(flag => flag != "fuzzy").Select(flag => $", {flag}"));
        }
    }

    /// <summary>
    /// Context "menu" and id "Open" give "menu|Open"; without a context the key is plain "Open". An
    /// empty id raises, and so does reading Key on an entry that has one.
    /// </summary>
    public static string MakeKey(string? msgid, string? context) =>
        string.IsNullOrEmpty(msgid) ? throw new ArgumentException("Msgid cannot be empty")
        : string.IsNullOrEmpty(context) ? msgid
        : $"{context.Trim()}|{msgid}";

    /// <summary>
    /// A verdict on the old id says nothing about the new one, so validity returns to Unknown.
    /// </summary>
    public void SetString(string str) => (String, DataValidity) = (str, Validity.Unknown);

    public void SetPluralString(string? plural) => PluralString = plural ?? "";

    /// <summary>
    /// An index out of range gives an empty text, which lets IsTranslated ask for plural forms that
    /// were never set.
    /// </summary>
    public string GetTranslation(int index) => index >= 0 && index < translations.Count ? translations[index] : "";

    public void SetTranslation(string translation, int index)
    {
        // Fills the gap with empty forms: index 2 on an empty list makes three entries. A negative
        // index skips this loop and raises below.
        while (translations.Count <= index)
            translations.Add("");
        if (translations[index] == translation)
            return;
        translations[index] = translation;
        MarkTranslationChanged();
    }

    /// <summary>
    /// Replaces all forms with a copy and, unlike SetTranslation, marks the change without
    /// comparing.
    /// </summary>
    public void SetTranslations(IEnumerable<string> forms)
    {
        translations = [.. forms];
        MarkTranslationChanged();
    }

    /// <summary>
    /// Compares whole flags, so "c" matches "c-format" but not "no-c-format".
    /// </summary>
    public bool IsInFormat(string format) =>
        moreFlags.Split(',', StringSplitOptions.TrimEntries).Contains($"{format}-format");

    public void RemoveReference(string reference) => RemoveReferences(listed => listed == reference);

    /// <summary>Removes the references that start with a text, and tells whether there were any.</summary>
    public bool RemoveReferenceTo(string prefix) =>
        RemoveReferences(reference => reference.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Repeated comments are kept unless the caller asks for the check.
    /// </summary>
    public void AddAutoComment(string text, bool ifNotExists = false)
    {
        if (!ifNotExists || !autocomments.Contains(text))
            autocomments.Add(text);
    }

    /// <summary>
    /// Does nothing for an entry without an owner. Otherwise each call raises the catalogue's
    /// DirtyChanged, even when it is dirty already.
    /// </summary>
    public void MarkOwnerDirty() => owner?.IsDirty = true;

    private void MarkTranslationChanged()
    {
        DataValidity = Validity.Unknown;
        MarkOwnerDirty();
    }
}
