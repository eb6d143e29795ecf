/*
 * Keeps an obsolete message's lines unparsed, beside its comment and flags. Lines are copied on
 * the way in and out, so a caller's collection never shares storage with the entry.
 */
namespace Kiroa.Gettext;

/// <summary>An obsolete message, kept as the raw lines of the file.</summary>
public sealed class CatalogDeletedEntry(IEnumerable<string> lines) : AnnotatedEntry
{
    private List<string> deletedLines = [.. lines];
    private string flags = "";

    public CatalogDeletedEntry(CatalogDeletedEntry source)
        : this(source.deletedLines)
    {
        // The chained constructor has copied only the lines; notes, flags and comment follow here.
        CopyNotes(source);
        (flags, Comment) = (source.flags, source.Comment);
    }

    public string[] DeletedLines => [.. deletedLines];
    public string Comment { get; private set; } = "";
    public bool HasComment => Comment.Length > 0;

    public string Flags
    {
        // Flags set as "fuzzy" read back as "#, fuzzy"; empty ones, or ones that begin with "#,",
        // are returned unchanged.
        get => flags is "" or ['#', ',', ..] ? flags : $"#, {flags}";
        set => flags = value;
    }

    public void SetDeletedLines(IEnumerable<string> lines) => deletedLines = [.. lines];

    public void SetComment(string comment) => Comment = comment;

    public void AddAutoComments(string comment) => autocomments.Add(comment);
}
