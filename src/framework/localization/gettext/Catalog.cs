using System.Collections;
using System.Text;

namespace Kiroa.Gettext;

/// <summary>The messages of one PO file, in file order, under its header.</summary>
public class Catalog : CatalogHeader, IEnumerable<CatalogEntry>
{
    private const int LineLength = 76;

    private readonly Dictionary<string, CatalogEntry> entriesDict = [];
    private readonly List<CatalogEntry> entriesList = [];
    private readonly List<CatalogDeletedEntry> deletedEntriesList = [];
    private string localeCode = "";

    public event EventHandler? DirtyChanged;

    /// <summary>False during a load, and after one that failed.</summary>
    public bool IsOk { get; private set; } = true;

    /// <summary>The line break of the loaded file, for writing it back.</summary>
    public string OriginalNewLine { get; private set; } = Environment.NewLine;

    public bool IsDirty
    {
        get;
        set
        {
            field = value;
            OnDirtyChanged(EventArgs.Empty);
        }
    }

    public int Count => entriesList.Count;
    public bool HasDeletedItems => deletedEntriesList.Count > 0;
    public IReadOnlyList<CatalogDeletedEntry> DeletedItems => deletedEntriesList;

    /// <summary>From the header's language and country, each a code or a name; otherwise the code it was loaded with.</summary>
    public string LocaleCode =>
        (CodeOf(Language, IsoCodes.KnownLanguages), CodeOf(Country, IsoCodes.KnownCountries)) switch
        {
            ({ } language, { } country) => $"{language}_{country}",
            ({ } language, null) => language,
            _ => IsoCodes.IsKnownLocaleCode(localeCode) ? localeCode : "",
        };

    public CatalogEntry? this[int index] => entriesList.ElementAtOrDefault(index);

    public static Encoding? GetEncoding(string charset)
    {
        try
        {
            return CodePagesEncodingProvider.Instance.GetEncoding(charset) ?? Encoding.GetEncoding(charset);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static bool CanEncodeToCharset(string charset) => GetEncoding(charset) is not null;

    /// <summary>The text, ending in as many line feeds as the reference does.</summary>
    public static string EnsureCorrectEndings(string reference, string text) =>
        text.Length == 0 ? "" : text.TrimEnd('\n') + reference[reference.TrimEnd('\n').Length..];

    /// <summary>Writes a keyword and its string, wrapped after line feeds, and after blanks where a line gets long.</summary>
    public static void FormatMessageForFile(StringBuilder builder, string prefix, string message, string newline)
    {
        var text = StringEscaping.ToGettextFormat(message);
        var isShort = prefix.Length + text.Length <= LineLength && !text.Contains("\\n", StringComparison.Ordinal);
        builder.Append(prefix).Append(' ');
        foreach (var piece in isShort ? [text] : Wrap(text).Prepend(""))
            builder.Append('"').Append(piece).Append('"').Append(newline);
    }

    /// <summary>Reads a PO file: once to find its character set, and once more in it. A broken file raises.</summary>
    public void Load(byte[] bytes, string localeCode)
    {
        Clear();
        (IsOk, this.localeCode) = (false, localeCode);
        var finder = new CharsetInfoFinder(bytes);
        try
        {
            finder.Parse();
            OriginalNewLine = finder.NewLine;
        }
        catch (FormatException)
        {
            // The second pass meets the same mistake, and reports it.
        }
        Charset = finder.Charset;

        var encoding =
            GetEncoding(Charset) ?? throw new NotSupportedException($"There is no character set '{Charset}'.");
        if (!new LoadParser(this, bytes, encoding).Parse())
            throw new FormatException($"Error during parsing '{localeCode}' file, file is probably corrupted.");
        (IsOk, IsDirty) = (true, false);
    }

    public CatalogEntry? FindItem(string? msgid, string? context) =>
        string.IsNullOrEmpty(msgid) ? null : entriesDict.GetValueOrDefault(CatalogEntry.MakeKey(msgid, context));

    public CatalogEntry? FindItem(CatalogEntry entry) => entriesDict.GetValueOrDefault(entry.Key);

    /// <summary>Of two entries with one key, the first stays.</summary>
    public void AddItem(CatalogEntry entry)
    {
        if (entriesDict.TryAdd(entry.Key, entry))
            entriesList.Add(entry);
    }

    /// <summary>The entry of an id without a context, which is added if there is none.</summary>
    public CatalogEntry AddItem(string original, string? plural)
    {
        if (FindItem(original, null) is { } known)
            return known;
        var entry = new CatalogEntry(this, original, plural);
        if (entry.HasPlural)
            entry.SetTranslations(["", ""]);
        AddItem(entry);
        return entry;
    }

    public void RemoveItem(CatalogEntry entry)
    {
        entriesDict.Remove(entry.Key);
        entriesList.Remove(entry);
    }

    /// <summary>Merges another catalogue into this one; where both have an entry, what the other says counts.</summary>
    public void Append(Catalog other)
    {
        foreach (var theirs in other)
        {
            if (FindItem(theirs) is not { } ours)
            {
                AddItem(new CatalogEntry(this, theirs));
                continue;
            }
            Array.ForEach(theirs.References, ours.AddReference);
            if (theirs.GetTranslation(0) is { Length: > 0 } translation)
                ours.SetTranslation(translation, 0);
            if (theirs.Flags.Length > 0)
                ours.Flags = theirs.Flags;
        }
        IsDirty = true;
    }

    public void AddDeletedItem(CatalogDeletedEntry data) => deletedEntriesList.Add(data);

    public void RemoveDeletedItems() => deletedEntriesList.Clear();

    /// <summary>Removes all entries, and keeps the header.</summary>
    public void Clear()
    {
        entriesDict.Clear();
        entriesList.Clear();
        RemoveDeletedItems();
        IsOk = true;
    }

    /// <param name="missing">The entries that no source refers to.</param>
    public void GetStatistics(out int all, out int fuzzy, out int missing, out int badtokens, out int untranslated)
    {
        all = Count;
        fuzzy = entriesList.Count(entry => entry.IsFuzzy);
        missing = entriesList.Count(entry => entry.References.Length == 0);
        badtokens = entriesList.Count(entry => entry.DataValidity == CatalogEntry.Validity.Invalid);
        untranslated = entriesList.Count(entry => !entry.IsTranslated);
    }

    public IEnumerator<CatalogEntry> GetEnumerator() => entriesList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void OnDirtyChanged(EventArgs arguments) => DirtyChanged?.Invoke(this, arguments);

    private static string? CodeOf(string codeOrName, IEnumerable<IsoCodes.IsoCode> table) =>
        table.FirstOrDefault(row => row.Iso == codeOrName || row.Name == codeOrName)?.Iso;

    private static IEnumerable<string> Wrap(string text)
    {
        var (start, column, breakPoint) = (0, 0, -1);
        for (var next = 0; next < text.Length; column++)
        {
            var isEscape = text[next] == '\\';
            next += isEscape ? 2 : 1;
            var last = text[next - 1];
            var endsLine = isEscape && last == 'n';
            column += isEscape ? 1 : 0;
            if (endsLine || last == (isEscape ? 't' : ' '))
                breakPoint = next;
            if (!endsLine && (column <= LineLength || breakPoint < 0))
                continue;
            yield return text[start..breakPoint];
            (start, column, breakPoint) = (breakPoint, 0, -1);
        }
        if (start < text.Length)
            yield return text[start..];
    }
}
