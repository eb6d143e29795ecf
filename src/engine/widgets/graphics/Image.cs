using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>Shows a sprite; without one, a plain rectangle. A rectangle authored without a size takes the sprite's.</summary>
public class Image : Graphic, IAsksForRoom
{
    [Authored]
    public Sprite? Sprite
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => SetShape(ref field, value);
    }

    [Authored]
    public ImageType Type
    {
        get;
        set => SetLook(ref field, value);
    } = ImageType.Sliced;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    [Authored]
    public bool KeepsShape
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>How large the border is drawn. It shrinks by itself in a rectangle that is too small for it.</summary>
    [Authored]
    public float BorderScale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    [Authored]
    public FillMethod FillMethod
    {
        get;
        set => SetLook(ref field, value);
    }

    [Authored]
    public float FillAmount
    {
        get;
        set => SetLook(ref field, Scalar.Clamp01(value));
    } = 1;

    public override Texture? MainTexture => Shown?.Texture;

    private protected override Vector2? NativeSize => Shown?.Size;

    private Sprite? Shown => OverrideSprite.OrNull() ?? Sprite.OrNull();

    public LayoutSize GetLayoutSize(Axis axis) =>
        new(-1, Shown is { HasBorder: false } sprite ? sprite.Size.Along(axis) : -1);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (RectTransform.SizeDelta.Equals(default) && RectTransform.AnchorMin.Equals(RectTransform.AnchorMax))
            TakePictureSize();
    }

    protected override void PopulateMesh(MeshBuilder builder)
    {
        var (rect, sprite) = (RectTransform.Rect, Shown);
        if (KeepsShape && sprite is not null)
        {
            var size = sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            rect = new(rect.Center - size / 2, size);
        }

        var uv = sprite?.Uv ?? new(0, 0, 1, 1);
        var visible = Type == ImageType.Filled ? FilledPart(rect) : rect;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Clockwise)
            AddSector(builder, rect, uv);
        else if (Type == ImageType.Tiled && sprite is not null)
            AddTiles(builder, rect, sprite);
        else if (Type != ImageType.Simple && sprite is { HasBorder: true })
            AddSlices(builder, rect, sprite, visible);
        else
            AddCell(builder, rect, uv, visible);
    }

    private Rect FilledPart(Rect rect)
    {
        var missing = rect.Size * (1 - FillAmount);
        return FillMethod switch
        {
            FillMethod.FromLeft => rect with { Width = rect.Width - missing.X },
            FillMethod.FromRight => rect with { X = rect.X + missing.X },
            FillMethod.FromBottom => rect with { Height = rect.Height - missing.Y },
            _ => rect with { Y = rect.Y + missing.Y },
        };
    }

    private void AddCell(MeshBuilder builder, Rect cell, Rect uv, Rect visible)
    {
        if (cell.Intersect(visible) is { Width: > 0, Height: > 0 } part)
            builder.AddQuad(part, Color, part.Map(cell, uv));
    }

    private void AddTiles(MeshBuilder builder, Rect rect, Sprite sprite)
    {
        for (var y = rect.Y; y < rect.Max.Y; y += sprite.Size.Y)
        for (var x = rect.X; x < rect.Max.X; x += sprite.Size.X)
            AddCell(builder, new(new(x, y), sprite.Size), sprite.Uv, rect);
    }

    private void AddSlices(MeshBuilder builder, Rect rect, Sprite sprite, Rect visible)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        // One factor for both axes keeps round corners round.
        var room = rect.Size / border.Total;
        var scale = float.MinNumber(BorderScale, float.MinNumber(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts =
        [
            rect.Min,
            rect.Min + border.Low * scale,
            rect.Max - border.High * scale,
            rect.Max,
        ];
        ReadOnlySpan<Vector2> uvs =
        [
            uv.Min,
            uv.PointAt(border.Low / sprite.Size),
            uv.PointAt(Vector2.One - border.High / sprite.Size),
            uv.Max,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            AddCell(builder, Cell(cuts, column, row), Cell(uvs, column, row), visible);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.Between(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    private void AddSector(MeshBuilder builder, Rect rect, Rect uv)
    {
        // A quad for each quarter: the centre, the quarter's first edge, its corner, and where the fill ends.
        for (var start = 0f; start < FillAmount; start += 0.25f)
            builder.Add([At(new(0.5f)), OnRim(start), OnRim(start + 0.125f), OnRim(start + 0.25f)], [0, 1, 2, 2, 3, 0]);

        WidgetVertex At(Vector2 fraction) => new(rect.PointAt(fraction).WithZ(0), Color, uv.PointAt(fraction));

        WidgetVertex OnRim(float turn)
        {
            var (x, y) = MathF.SinCos(Math.Min(turn, FillAmount) * MathF.Tau);
            return At(new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
        }
    }
}

/// <summary>How a sprite covers its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>The sprite's border, if it has one, keeps its size while the middle stretches.</summary>
    Sliced,
    Tiled,

    /// <summary>Sliced, and shown only as far as the fill amount says.</summary>
    Filled,
}

/// <summary>Where a filled image begins to show.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}
