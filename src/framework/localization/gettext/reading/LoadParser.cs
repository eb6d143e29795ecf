using System.Text;

namespace Kiroa.Gettext;

/// <summary>The second pass over a PO file, which fills a catalogue.</summary>
public sealed class LoadParser(Catalog catalog, byte[] bytes, Encoding encoding)
    : AbstractCatalogParser(bytes, encoding)
{
    private bool headerParsed;

    protected override bool OnEntry(ParsedEntry parsed)
    {
        if (parsed.Msgid.Length == 0 && !headerParsed)
        {
            catalog.ParseHeaderString(parsed.Translations.FirstOrDefault(""));
            (catalog.Comment, headerParsed) = (parsed.Comment, true);
            return true;
        }

        var entry = new CatalogEntry(catalog, parsed.Msgid, parsed.MsgidPlural)
        {
            Flags = parsed.Flags,
            Comment = parsed.Comment,
            Context = parsed.Msgctxt,
        };
        entry.SetTranslations(parsed.Translations);
        parsed.References.ForEach(entry.AddReference);
        parsed.Autocomments.ForEach(note => entry.AddAutoComment(note));
        catalog.AddItem(entry);
        return true;
    }

    protected override bool OnDeletedEntry(string[] deletedLines, ParsedEntry parsed)
    {
        var entry = new CatalogDeletedEntry(deletedLines) { Flags = parsed.Flags };
        entry.SetComment(parsed.Comment);
        parsed.Autocomments.ForEach(entry.AddAutoComments);
        catalog.AddDeletedItem(entry);
        return true;
    }
}
