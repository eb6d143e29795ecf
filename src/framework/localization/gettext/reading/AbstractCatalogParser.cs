using System.Text;
using System.Text.RegularExpressions;

namespace Kiroa.Gettext;

/// <summary>Reads the lines of a PO file, and hands each complete entry to a subclass. Lines of no known form are skipped.</summary>
public abstract class AbstractCatalogParser(byte[] bytes, Encoding encoding)
{
    private static readonly string[] LineSplitStrings = ["\r\n", "\r", "\n"];

    /// <summary>A reference runs to its first colon, and on to the next white space.</summary>
    private static readonly Regex reference = new(@"(?=\S)[^:]*(:\S*)?");

    private string[] lines = [];
    private int position;
    private ParsedEntry entry = new();

    public string NewLine { get; } = GetNewLine(bytes, encoding);

    /// <summary>The line being looked at; empty at the end of the file.</summary>
    private string Line => position < lines.Length ? lines[position] : "";

    /// <summary>The first line break in the data, or the platform's when there is none.</summary>
    public static string GetNewLine(byte[] bytes, Encoding encoding)
    {
        var text = encoding.GetString(bytes).AsSpan();
        return text[int.Max(text.IndexOfAny('\r', '\n'), 0)..] switch
        {
            ['\r', '\n', ..] => "\r\n",
            ['\r', ..] => "\r",
            ['\n', ..] => "\n",
            _ => Environment.NewLine,
        };
    }

    /// <summary>Whether a line starts with a pattern, and the unescaped rest. A comment with a bad escape stays raw.</summary>
    public static bool ReadParam(string? input, string pattern, out string output)
    {
        output = "";
        if (input?.TrimStart(' ', '\t') is not { } line || !line.StartsWith(pattern, StringComparison.Ordinal))
            return false;
        output = line[pattern.Length..].TrimEnd(' ', '\t');
        try
        {
            output = pattern.Trim() == "#:" ? output.Replace('\\', '/') : StringEscaping.FromGettextFormat(output);
        }
        catch (FormatException) when (pattern.StartsWith('#')) { }
        return true;
    }

    /// <summary>True when the end was reached; false for an empty or broken file, and when a subclass said stop.</summary>
    public bool Parse()
    {
        // A byte-order mark knows better than the header, which may not name a character set at all.
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        lines = reader.ReadToEnd().Split(LineSplitStrings, StringSplitOptions.None);
        (position, entry) = (0, new());
        while (position < lines.Length)
            if (!(ReadComment() ?? ReadKeyword() ?? Skip()))
                return false;
        return lines.Any(line => line.Length > 0);
    }

    /// <summary>False stops the reading.</summary>
    protected abstract bool OnEntry(ParsedEntry parsed);

    /// <inheritdoc cref="OnEntry"/>
    protected virtual bool OnDeletedEntry(string[] deletedLines, ParsedEntry parsed) => true;

    private static bool Broken(string message)
    {
        Console.WriteLine(message);
        return false;
    }

    // Each reader answers null for a line that is not its own, and otherwise whether to go on.

    private bool? ReadComment()
    {
        if (ReadParam(Line, "#, ", out var flags))
            entry.Flags = flags;
        else if (ReadParam(Line, "#. ", out var note) || ReadParam(Line, "#.", out note))
            entry.Autocomments.Add(note);
        else if (ReadParam(Line, "#: ", out var places))
            entry.References.AddRange(
                reference.Matches(places).Select(match => match.Value.Replace('/', Path.DirectorySeparatorChar))
            );
        else if (ReadParam(Line, "#~ ", out _))
            return ReadDeletedEntry();
        else if (Line is "#" or ['#', not (',' or ':' or '~'), ..])
            entry.CommentLines.Add(Line);
        else
            return null;
        return Skip();
    }

    private bool ReadDeletedEntry()
    {
        var first = position;
        while (ReadParam(Line, "#~ ", out _))
            position++;
        return OnDeletedEntry(lines[first..position], TakeEntry());
    }

    private bool? ReadKeyword()
    {
        if (StartsString("msgctxt", out var rest))
            entry.Msgctxt = ParseMessage(rest);
        else if (StartsString("msgid", out rest))
            entry.Msgid = ParseMessage(rest);
        else if (StartsString("msgid_plural", out rest))
            (entry.MsgidPlural, entry.HasPlural) = (ParseMessage(rest), true);
        else if (StartsString("msgstr", out rest))
            return ReadSingular(rest);
        else if (ReadParam(Line, "msgstr[", out _))
            return ReadPlurals();
        else
            return null;
        return rest.Length > 0;
    }

    private bool ReadSingular(string rest)
    {
        if (entry.HasPlural)
            return Broken("Broken catalog file: singular form msgstr used together with msgid_plural");
        entry.Translations.Add(ParseMessage(rest));
        return rest.Length > 0 && OnEntry(TakeEntry());
    }

    private bool ReadPlurals()
    {
        if (!entry.HasPlural)
            return Broken("Broken catalog file: plural form msgstr used without msgid_plural");
        while (ReadParam(Line, "msgstr[", out var index))
        {
            if (index.IndexOf(']') is not (> 0 and var end))
                return false;
            if (!StartsString($"msgstr[{index[end - 1]}]", out var rest))
                break;
            if (rest.Length == 0)
                return false;
            entry.Translations.Add(ParseMessage(rest));
        }
        return OnEntry(TakeEntry());
    }

    private bool StartsString(string keyword, out string rest) =>
        ReadParam(Line, $"{keyword} \"", out rest) || ReadParam(Line, $"{keyword}\t\"", out rest);

    /// <summary>A keyword's string: the rest of its line without the closing quote, and the quoted lines that follow.</summary>
    private string ParseMessage(string rest)
    {
        var message = new StringBuilder().Append(rest, 0, int.Max(rest.Length - 1, 0));
        while (Skip() && (Line.StartsWith('\t') ? Line[1..] : Line) is ['"', .. var piece, '"'])
            message.Append(StringEscaping.FromGettextFormat(piece));
        return message.ToString();
    }

    private bool Skip()
    {
        position++;
        return true;
    }

    private ParsedEntry TakeEntry()
    {
        var taken = entry;
        entry = new();
        return taken;
    }

    /// <summary>All that stood in the file for one entry. The header is the entry without an id.</summary>
    protected sealed class ParsedEntry
    {
        public string Msgid { get; set; } = "";
        public string MsgidPlural { get; set; } = "";
        public bool HasPlural { get; set; }
        public string Msgctxt { get; set; } = "";
        public string Flags { get; set; } = "";
        public List<string> CommentLines { get; } = [];

        /// <summary>The translator's lines, each with its leading "#".</summary>
        public string Comment => string.Join('\n', CommentLines);
        public List<string> Translations { get; } = [];
        public List<string> References { get; } = [];
        public List<string> Autocomments { get; } = [];
    }
}
