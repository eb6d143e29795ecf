using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kiroa.Engine.Widgets;

/// <summary>A typeface. Its measures are in ems.</summary>
public sealed class Font : Asset
{
    /// <summary>The size at which the face is asked about, large enough for its rounding not to matter.</summary>
    private const float Em = 1024;

    private static readonly PerWorld<Font?> first = new();

    private readonly Dictionary<int, float> advances = [];
    private readonly SKFont face;

    internal Font(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("it is not a typeface");
        // A file that was cut short still opens, and then has no shapes for the letters that it lost.
        if (IsCutShort(file))
            throw new InvalidDataException("the typeface is cut short");
        face = new(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        (Ascent, LineHeight) = (-face.Metrics.Ascent / Em, face.Spacing / Em);
    }

    /// <summary>The first typeface in the content.</summary>
    public static Font? Default =>
        first.Value =
            first.Value.OrNull()
            ?? Resources
                .Library.Files.Where(file => file.Importer is FontImporter)
                .Select(file => Resources.Load<Font>(file.Id))
                .FirstOrDefault();

    public float Ascent { get; }
    public float LineHeight { get; }

    public bool HasGlyph(int code) => face.ContainsGlyph(code);

    public float Advance(int code)
    {
        if (!advances.TryGetValue(code, out var advance))
            advances[code] = advance = face.MeasureText([face.GetGlyph(code)]) / Em;
        return advance;
    }

    /// <summary>The letter's shape at a size in pixels, with y pointing up from the baseline.</summary>
    internal SKPath Trace(int code, float size, float slant)
    {
        var path = face.GetGlyphPath(face.GetGlyph(code)) ?? new();
        path.Transform(SKMatrix.CreateScale(size / Em, -size / Em).PostConcat(SKMatrix.CreateSkew(slant, 0)));
        return path;
    }

    protected override void OnDestroy() => face.Dispose();

    /// <summary>Whether a table that the file's directory lists ends beyond the file.</summary>
    private static bool IsCutShort(ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 12;
        const int EntrySize = 16;
        for (var table = 0; table < ReadUInt16BigEndian(file[4..]); table++)
        {
            var entry = file.Slice(HeaderSize + table * EntrySize, EntrySize);
            if ((long)ReadUInt32BigEndian(entry[8..]) + ReadUInt32BigEndian(entry[12..]) > file.Length)
                return true;
        }
        return false;
    }
}

/// <summary>Imports a TrueType file as a font.</summary>
internal sealed class FontImporter : Importer
{
    public override string Extension => ".ttf";

    public override IEnumerable<Type> Gives(ContentFile file) => [typeof(Font)];

    public override void Import(ContentFile file) => file.Add(new Font(File.ReadAllBytes(file.FullPath)));
}
