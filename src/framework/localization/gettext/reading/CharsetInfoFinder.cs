using System.Text;

namespace Kiroa.Gettext;

/// <summary>The first pass over a PO file, which stops at the header and takes the character set from it.</summary>
public sealed class CharsetInfoFinder(byte[] bytes) : AbstractCatalogParser(bytes, Encoding.Latin1)
{
    public const string DefaultCharset = "iso-8859-1";

    public string Charset { get; private set; } = DefaultCharset;

    protected override bool OnEntry(ParsedEntry parsed)
    {
        if (parsed.Msgid.Length > 0)
            return true;
        var header = new Catalog();
        header.ParseHeaderString(parsed.Translations.FirstOrDefault(""));
        Charset = header.Charset == "CHARSET" ? DefaultCharset : header.Charset;
        return false;
    }
}
