using System.Globalization;

namespace Kiroa.Gettext;

/// <summary>The header of a catalogue: its entries in order, and the fields that they stand for.</summary>
public abstract class CatalogHeader
{
    private const string PluralFormsKey = "Plural-Forms";
    private const string CharsetMark = "; charset=";

    /// <summary>The numbers from 0 to 999, of which the labels of the plural forms take their examples.</summary>
    private const int ExampleNumbers = 1000;

    /// <summary>
    /// The most plural forms that are labelled. At some 60 bytes a label, these take a quarter of a gigabyte; a language
    /// has a handful of forms, and a larger stated count, up to those whose list no array can even hold, would only use
    /// up the memory.
    /// </summary>
    private const int MostLabelledForms = 1 << 22;

    private readonly OrderedDictionary<string, string> headerEntries = [];

    /// <summary>
    /// The rule as last parsed, with the header text it was parsed from. Every plural entry asks for it, so a catalogue
    /// parses it once; any new text for the header is another string, and so is parsed anew.
    /// </summary>
    private (string Header, PluralFormsCalculator? Rule)? pluralForms;

    private protected CatalogHeader() => CreateNewHeaders();

    public string Project { get; set; } = "";
    public string CreationDate { get; set; } = "";
    public string RevisionDate { get; set; } = "";
    public string Translator { get; set; } = "";
    public string TranslatorEmail { get; set; } = "";
    public string Team { get; set; } = "";
    public string TeamEmail { get; set; } = "";
    public string Charset { get; set; } = "";
    public string Language { get; set; } = "";
    public string Country { get; set; } = "";

    /// <summary>The translator's lines above the header, each with its leading "#".</summary>
    public string Comment { get; set; } = "";

    /// <summary>The comment without its markers.</summary>
    public string CommentForGui
    {
        get =>
            string.Join(
                '\n',
                Comment.Split('\n').Select(line => (line.StartsWith('#') ? line[1..] : line).TrimStart(' ', '\t'))
            );
        set =>
            Comment =
                value.Length == 0
                    ? ""
                    : string.Join(Environment.NewLine, value.Split(Environment.NewLine).Select(line => $"# {line}"));
    }

    /// <summary>The count that the rule states, read in 32 bits: one too large wraps round, even below zero.</summary>
    public int PluralFormsCount => PluralForms?.NPlurals ?? 2;

    /// <summary>
    /// A label for each plural form, with the first number from 1 to 999, or else 0, that takes it. A rule of no forms,
    /// or of more than can sanely be listed, has none.
    /// </summary>
    public string[] PluralFormsDescriptions
    {
        get
        {
            if (!HasHeader(PluralFormsKey))
                return ["Singular", "Plural"];
            var count = PluralFormsCount;
            if (count is <= 0 or > MostLabelledForms)
                return [];
            // One pass over the numbers finds every example, where a search for each form would ask them all; and only
            // as many forms as there are numbers can have one.
            var examples = new Dictionary<long, int>();
            if (PluralForms is { } rule)
                foreach (var n in Enumerable.Range(1, ExampleNumbers - 1).Append(0))
                    examples.TryAdd(rule.Evaluate(n), n);
            var labels = new string[count];
            for (var form = 0; form < count; form++)
                labels[form] = examples.TryGetValue(form, out var n)
                    ? $"Form {form + 1} (e.g. \"{n}\")"
                    : $"Form {form + 1}";
            return labels;
        }
    }

    /// <summary>The local time, such as <c>2017-05-03 14:07:09+0530</c>.</summary>
    public static string GetDateTimeRfc822Format()
    {
        var now = Time.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now:yyyy-MM-dd HH':'mm':'sszz}{now.Offset:mm}");
    }

    public void CreateNewHeaders()
    {
        CreationDate = RevisionDate = GetDateTimeRfc822Format();
        TeamEmail = Team = Project = Country = Language = "";
        Charset = "utf-8";
        UpdateHeaderDict();
    }

    /// <summary>Sets the entries from the fields.</summary>
    public void UpdateHeaderDict()
    {
        SetHeader("Project-Id-Version", Project);
        SetHeader("POT-Creation-Date", CreationDate);
        SetHeader("PO-Revision-Date", RevisionDate);
        SetHeader("Last-Translator", JoinAddress(Translator, TranslatorEmail));
        SetHeader("Language-Team", JoinAddress(Team, TeamEmail));
        SetHeader("MIME-Version", "1.0");
        SetHeader("Content-Type", $"text/plain; charset={Charset}");
        SetHeader("Content-Transfer-Encoding", "8bit");
        SetHeader("X-Generator", "Gettext catalogue library");
    }

    /// <summary>Replaces the entries by those of the header message's unescaped text.</summary>
    public void ParseHeaderString(string headers)
    {
        headerEntries.Clear();
        foreach (var line in headers.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var value])
                SetHeader(key, value);
            else
                throw new FormatException($"Malformed header: '{line}'");
        ParseHeaderDict();
    }

    /// <summary>Sets the fields from the entries.</summary>
    public void ParseHeaderDict()
    {
        Project = GetHeader("Project-Id-Version");
        CreationDate = GetHeader("POT-Creation-Date");
        RevisionDate = GetHeader("PO-Revision-Date");
        Language = GetHeader("Language");
        (Translator, TranslatorEmail) = SplitAddress(GetHeader("Last-Translator")) ?? (Translator, TranslatorEmail);
        (Team, TeamEmail) = SplitAddress(GetHeader("Language-Team")) ?? (Team, TeamEmail);
        Charset = GetHeader("Content-Type").Split(CharsetMark, 2) is [_, var charset]
            ? charset.Trim()
            : CharsetInfoFinder.DefaultCharset;
    }

    /// <summary>The header as the quoted lines of a file.</summary>
    public string GetHeaderString(string? lineDelimeter = null)
    {
        UpdateHeaderDict();
        return string.Concat(
            headerEntries.Select(entry =>
                $"\"{entry.Key}: {StringEscaping.ToGettextFormat(entry.Value)}\\n\"{lineDelimeter ?? Environment.NewLine}"
            )
        );
    }

    public bool HasHeader(string key) => headerEntries.ContainsKey(key);

    public string GetHeader(string key) => headerEntries.GetValueOrDefault(key, "");

    public void SetHeader(string key, string? value) => headerEntries[key] = value ?? "";

    public void SetHeaderNotEmpty(string key, string? value)
    {
        if (string.IsNullOrEmpty(value))
            DeleteHeader(key);
        else
            SetHeader(key, value);
    }

    public void DeleteHeader(string key) => headerEntries.Remove(key);

    public string GetPluralFormsHeader() =>
        headerEntries.GetValueOrDefault(PluralFormsKey, "nplurals=2; plural=(n != 1);\\n");

    private PluralFormsCalculator? PluralForms
    {
        get
        {
            var header = GetPluralFormsHeader();
            if (pluralForms is not { } parsed || !ReferenceEquals(parsed.Header, header))
                pluralForms = parsed = (header, PluralFormsCalculator.Make(header));
            return parsed.Rule;
        }
    }

    private static string JoinAddress(string name, string email) => email.Length > 0 ? $"{name} <{email}>" : name;

    private static (string Name, string Email)? SplitAddress(string address) =>
        address.Length == 0 ? null
        : address.Split(['<', '>'], StringSplitOptions.TrimEntries) is [var name, var email, ..] ? (name, email)
        : (address, "");
}
