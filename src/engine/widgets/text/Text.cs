using System.Runtime.InteropServices;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>
/// Shows text, with letters drawn for the window's own pixels. Its mesh has four vertices for every character, markup
/// and spaces included; the outline and the drop are added after the mesh effects, and so follow them.
/// </summary>
public class Text : Graphic, IAsksForRoom
{
    private const float Slant = 0.2f;

    /// <summary>Forgives rounding, so that a text fits a rectangle of exactly its preferred size.</summary>
    private const float Slack = 0.01f;

    private readonly Typesetter setter = new();
    private readonly List<char> characters = [];

    /// <summary>None while the text is held in <see cref="characters"/> alone.</summary>
    [Authored]
    private string? text = "";

    private (float PixelsPerUnit, int AtlasEdition) builtWith;
    private float builtSize;

    /// <summary>The text, with its markup.</summary>
    public virtual string Content
    {
        get => text ??= new(Displayed);
        set => SetShape(ref text, value ?? "");
    }

    /// <summary>Without one, the text is set in <see cref="Font.Default"/>.</summary>
    [Authored]
    public Font? Font
    {
        get;
        set => SetShape(ref field, value);
    }

    [Authored]
    public float FontSize
    {
        get;
        set => SetShape(ref field, Math.Max(value, 1));
    } = 32;

    [Authored]
    public FontStyle FontStyle
    {
        get;
        set => SetShape(ref field, value);
    }

    [Authored]
    public Anchor Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = Anchor.Center;

    [Authored]
    public bool Wrap
    {
        get;
        set => SetShape(ref field, value);
    } = true;

    [Authored]
    public bool RichText
    {
        get;
        set => SetShape(ref field, value);
    } = true;

    [Authored]
    public float LineSpacing
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    /// <summary>Shrinks the letters from <see cref="FontSize"/>, at most to <see cref="MinFontSize"/>, until they fit.</summary>
    [Authored]
    public bool BestFit
    {
        get;
        set => SetLook(ref field, value);
    }

    [Authored]
    public float MinFontSize
    {
        get;
        set => SetLook(ref field, Math.Max(value, 1));
    } = 12;

    /// <summary>How far the letters are fattened all round, as a share of their size.</summary>
    [Authored]
    public float Weight
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>In canvas units. Like the drop, it shrinks with a best fit.</summary>
    [Authored]
    public float OutlineWidth
    {
        get;
        set => SetLook(ref field, value);
    }

    [Authored]
    public Color OutlineColor
    {
        get;
        set => SetLook(ref field, value);
    } = Color.Black;

    /// <summary>How far below the letters a second copy of the outline lies.</summary>
    [Authored]
    public float Drop
    {
        get;
        set => SetLook(ref field, value);
    }

    public override Texture? MainTexture => GlyphAtlas.Shared.Texture;

    /// <summary>The size that the letters have after a best fit.</summary>
    public float UsedFontSize => Fit();

    public float PreferredWidth => GetLayoutSize(Axis.Horizontal).Preferred;
    public float PreferredHeight => GetLayoutSize(Axis.Vertical).Preferred;

    /// <summary>Whether the text spills out of its rectangle, or had to break a word to stay inside.</summary>
    public bool IsCut => !Fits(Fit());

    public bool LacksGlyph
    {
        get
        {
            ReadMarkup();
            return Face is not { } font
                || setter.Letters.Exists(letter => letter.HasInk && !font.HasGlyph(letter.Code));
        }
    }

    internal override bool SnapsToPixels => true;

    protected ReadOnlySpan<char> Displayed => text ?? (ReadOnlySpan<char>)CollectionsMarshal.AsSpan(characters);

    private Font? Face => Font.OrNull() ?? Font.Default;

    /// <summary>Sets the displayed text without allocating, for one that changes in every frame.</summary>
    /// <returns>Whether that is another text than before.</returns>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Displayed))
            return false;
        characters.Clear();
        characters.AddRange(value);
        text = null;
        SetVerticesDirty();
        InvalidateLayout();
        return true;
    }

    public LayoutSize GetLayoutSize(Axis axis)
    {
        ReadMarkup();
        Typeset(FontSize, Wrap && axis == Axis.Vertical);
        return new(0, setter.Size.Along(axis) * FontSize);
    }

    protected override void PopulateMesh(MeshBuilder builder)
    {
        if (Face is not { } font)
            return;
        builtSize = Fit();
        var (rect, alignment, pixels) = (RectTransform.Rect, Alignment.Point, builtWith.PixelsPerUnit);
        var top = rect.Max.Y - (rect.Height - setter.Size.Y * builtSize) * (1 - alignment.Y);
        foreach (var line in setter.Lines)
        {
            var left = rect.X + (rect.Width - line.Width * builtSize) * alignment.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var pen = new Vector2(left + setter.Letters[i].X * builtSize, top - line.Baseline * builtSize);
                AddLetter(builder, font, setter.Letters[i], pen * pixels, pixels);
            }
        }
    }

    private protected override bool IsOutdated() =>
        Change(ref builtWith, (Canvas?.ScaleFactor ?? 1, GlyphAtlas.Edition));

    private protected override void FinishMesh(MeshBuilder builder)
    {
        var (count, layers) = (builder.VertexCount, (OutlineWidth > 0 ? 1 : 0) + (Drop != 0 ? 1 : 0));
        var drop = MathF.Round(Drop * builtSize / FontSize * builtWith.PixelsPerUnit) / builtWith.PixelsPerUnit;
        builder.Repeat(layers + 1);
        for (var i = 0; i < count * layers; i++)
        {
            ref var vertex = ref builder[i];
            vertex.Position -= Vector3.Up * (i < count ? drop : 0);
            vertex.Color = OutlineColor with { A = OutlineColor.A * vertex.Color.A / 255 };
            vertex.Uv0 = vertex.Uv1;
        }
    }

    private void AddLetter(MeshBuilder builder, Font font, Letter letter, Vector2 pen, float pixels)
    {
        var color = letter.Style.Color is { } own ? own with { A = own.A * Color.A } : Color;
        var (size, weight) = (builtSize * letter.Style.Scale * pixels, Typesetter.WeightOf(letter.Style, Weight));
        var outline = OutlineWidth * builtSize / FontSize * pixels;
        var slant = (letter.Style.Font & FontStyle.Italic) != 0 ? Slant : 0;
        var glyph = letter.HasInk
            ? GlyphAtlas.Shared.Get(new(font, letter.Code, size, weight * size, outline, slant))
            : default;
        var corner = Vector2.Round(pen + Vector2.Right * (weight * size)) + glyph.Pixels.Min;
        builder.AddQuad(new(corner / pixels, glyph.Pixels.Size / pixels), color, glyph.FaceUv, glyph.OutlineUv);
    }

    /// <summary>Chooses the size, and leaves the letters set in it.</summary>
    private float Fit()
    {
        ReadMarkup();
        var size = FontSize;
        while (!Fits(size) && BestFit && size > MinFontSize)
            size = Math.Max(MathF.Floor(size * 0.96f), MinFontSize);
        return size;
    }

    private bool Fits(float size)
    {
        Typeset(size, Wrap);
        // The blank above the first line and below the last may stick out; the outline at either end of a line may not.
        var needed =
            (setter.Size - Vector2.Up * ((Face?.LineHeight ?? 1) - 1)) * size
            + Vector2.Right * (2 * OutlineWidth * size / FontSize)
            - new Vector2(2 * Slack);
        return !setter.BrokeAWord && needed.X <= RectTransform.Size.X && needed.Y <= RectTransform.Size.Y;
    }

    private void ReadMarkup() => Markup.Read(Displayed, RichText, FontStyle, FontSize, setter.Letters);

    private void Typeset(float size, bool wrap)
    {
        if (Face is { } font)
            setter.Set(
                font,
                wrap ? (RectTransform.Size.X + Slack) / size : float.PositiveInfinity,
                Weight,
                LineSpacing
            );
    }
}
