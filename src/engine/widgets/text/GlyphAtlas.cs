using Kiroa.Engine.Rendering;
using SkiaSharp;

namespace Kiroa.Engine.Widgets;

/// <summary>One letter as it is wanted on the screen. Its measures are in pixels.</summary>
internal readonly record struct GlyphShape(Font Font, int Code, float Size, float Weight, float Outline, float Slant);

/// <summary>A letter in the atlas: its face, and the same shape grown by the outline, both for the same rectangle.</summary>
/// <param name="Pixels">From the pen's place on the baseline.</param>
internal readonly record struct Glyph(Rect Pixels, Rect FaceUv, Rect OutlineUv);

/// <summary>The one texture that all texts share. Letters are drawn into it on first use; when it is full it starts afresh.</summary>
internal sealed class GlyphAtlas
{
    private const int LargestSide = 4096;

    private static readonly PerWorld<GlyphAtlas> shared = new(() => new());

    private readonly Dictionary<GlyphShape, Glyph> glyphs = [];
    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private int side = 1024;
    private int edition;
    private int? lastClearedFrame;

    private GlyphAtlas() => Texture = NewTexture();

    public static GlyphAtlas Shared => shared.Value;

    public PixelTexture Texture { get; private set; }

    /// <summary>Changes when the letters that were handed out are no longer there.</summary>
    public static int Edition => shared.IsCreated ? Shared.edition : 0;

    public Glyph Get(GlyphShape shape)
    {
        if (!glyphs.TryGetValue(shape, out var glyph))
            glyphs[shape] = glyph = Draw(shape);
        return glyph;
    }

    private Glyph Draw(GlyphShape shape)
    {
        using var path = shape.Font.Trace(shape.Code, shape.Size, shape.Slant);
        // A blank pixel all round keeps the neighbours out of a filtered sample.
        var reach = shape.Weight + shape.Outline + 1;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.TightBounds, reach, reach), outwards: true);
        var hasOutline = shape.Outline > 0;
        if (Reserve(box.Width * (hasOutline ? 2 : 1), box.Height) is not var (x, y))
            return default;
        var face = Paint(path, box, shape.Weight, x, y);
        var outline = hasOutline ? Paint(path, box, shape.Weight + shape.Outline, x + box.Width, y) : face;
        return new(new(box.Left, box.Top, box.Width, box.Height), face, outline);
    }

    private Rect Paint(SKPath path, SKRectI box, float growth, int x, int y)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * growth,
        };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        paint.IsStroke = true;
        if (growth > 0)
            canvas.DrawPath(path, paint);

        var coverage = bitmap.GetPixelSpan();
        for (var row = 0; row < box.Height; row++)
            coverage.Slice(row * bitmap.RowBytes, box.Width).CopyTo(Texture.Bytes[((y + row) * side + x)..]);
        Texture.Apply(y, box.Height);
        return new(new Vector2(x, y) / side, new Vector2(box.Width, box.Height) / side);
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        // Letters of nearly one height share a shelf.
        height = (height + 7) / 8 * 8;
        var index = shelves.FindIndex(shelf => shelf.Height == height && shelf.Used + width <= side);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Y + last.Height : 0;
            if (top + height > side || width > side)
                return StartAfresh() ? Reserve(width, height) : null;
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }
        var (y, _, x) = shelves[index];
        shelves[index] = (y, height, x + width);
        return (x, y);
    }

    private bool StartAfresh()
    {
        // Full twice within one frame: what is on the screen now does not fit.
        if (lastClearedFrame == Time.FrameCount)
        {
            if (side == LargestSide)
                return false;
            side *= 2;
            Texture.Destroy();
            Texture = NewTexture();
        }
        lastClearedFrame = Time.FrameCount;
        glyphs.Clear();
        shelves.Clear();
        edition++;
        return true;
    }

    private PixelTexture NewTexture() => new(side, side, PixelFormat.Coverage) { Name = "Glyphs" };
}
