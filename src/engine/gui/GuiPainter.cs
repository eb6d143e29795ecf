/*
 * Builds the GUI's picture as one list of quads and notes down the texts that appear in it. The
 * list is shown once, at construction, and afterwards only emptied and refilled: Begin clears it
 * before the repaint pass, and the controls of that pass add to it in the order in which they run.
 * Rectangles come in the current group's coordinates, go through the pass's offset to the screen,
 * and are flipped to count from the bottom left. AddQuad then cuts each one to the clip.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.ImmediateGui;

/// <summary>A text that the GUI shows, and the visible part of its control in the input's coordinates (from the bottom left).</summary>
public readonly record struct GuiCaption(string Text, Rect Place, Color Color);

/// <summary>Turns the GUI's rectangles and texts into one list that is drawn over everything else.</summary>
internal sealed class GuiPainter : IDisposable
{
    private readonly DrawList list = new() { Order = int.MaxValue };

    public GuiPainter() => Graphics.Show(list);

    public List<GuiCaption> Captions { get; } = [];

    private static GuiPass Pass => GuiState.Current.Pass;

    public void Begin()
    {
        list.Clear();
        Captions.Clear();
    }

    public void Fill(Rect rect, Color color, Texture? texture = null) =>
        AddQuad(Flip(Pass.ToScreen(rect)), Flip(Pass.Clip), new(0, 0, 1, 1), color * Gui.Color, texture);

    public void Background(Rect rect, GuiLook look)
    {
        // A look without a fill of its own costs nothing here, as AddQuad drops a colour with zero
        // alpha.
        Fill(rect, look.Fill);
        if (look.Background.Exists())
            Fill(rect, Color.White, look.Background);
    }

    /// <param name="shift">How far the text is scrolled to the left.</param>
    public void Content(Rect rect, GuiContent content, GuiStyle style, GuiLook look, float shift = 0)
    {
        var place = Pass.ToScreen(rect);
        if (!place.Overlaps(Pass.Clip))
            return;
        var clip = Flip(place.Intersect(Pass.Clip));
        // Text goes straight to AddQuad and so needs both tints here. The image below goes through
        // Fill, which multiplies by Gui.Color itself, and is given ContentColor alone.
        var color = look.TextColor * Gui.ContentColor * Gui.Color;
        if (content.Text is [_, ..])
            Captions.Add(new(content.Text, clip, color));
        if (content.Image.Exists())
            Fill(new(rect.Min + style.Padding, new(style.LineHeight)), Gui.ContentColor, content.Image);

        var indent = style.ImageWidth(content);
        var top = place.Y + style.Padding.Y;
        foreach (var line in style.LinesOf(content, rect.Width))
        {
            // Centring uses the room to the right of the image and ignores the padding. With a
            // width of 100, an indent of 20 and a line of 40, left is 20 and the text runs from 40
            // to 80.
            var left = style.IsCentered ? (rect.Width - indent - style.WidthOfLine(line)) / 2 : style.Padding.X;
            Write(line, new(place.X + indent + left - shift, top), style, color, clip);
            top += style.LineHeight;
        }
    }

    public void Dispose() => list.Dispose();

    /// <summary>
    /// Y becomes the bottom edge: on a screen 600 high, a rectangle at 10 with height 30 gets 600 -
    /// 40 = 560.
    /// </summary>
    private static Rect Flip(Rect rect) => rect with { Y = Screen.Height - rect.Max.Y };

    private void Write(ReadOnlySpan<char> line, Vector2 corner, GuiStyle style, Color color, Rect clip)
    {
        if (style.Face is not { } font)
            return;
        // The pen runs along the baseline, which lies the font's ascent below the top of the line.
        var pen = new Vector2(corner.X, Screen.Height - corner.Y - font.Ascent * style.FontSize);
        foreach (var letter in line.EnumerateRunes())
        {
            // Blanks and control characters draw nothing and only move the pen.
            if (letter.Value > ' ')
            {
                var glyph = GlyphAtlas.Shared.Get(new(font, letter.Value, style.FontSize, 0, 0, 0));
                // Only the drawn place is rounded. The pen keeps its fraction, so rounding errors
                // do not add up along the line.
                AddQuad(
                    new(Vector2.Round(pen) + glyph.Pixels.Min, glyph.Pixels.Size),
                    clip,
                    glyph.FaceUv,
                    color,
                    GlyphAtlas.Shared.Texture
                );
            }
            pen.X += style.Advance(letter.Value);
        }
    }

    private void AddQuad(Rect quad, Rect clip, Rect uv, Color color, Texture? texture)
    {
        if (color.A == 0 || !quad.Overlaps(clip))
            return;
        // Finds the texture coordinate of a point within the uncut quad, so that a clipped picture
        // is cut off and not squeezed. At x = 50 of a quad from 0 to 100, a uv range of 0 to 1
        // gives 0.5.
        Vertex At(float x, float y) =>
            new(new(x, y, 0), color, uv.Min + (new Vector2(x, y) - quad.Min) / quad.Size * uv.Size);

        var shown = quad.Intersect(clip);
        var (min, max) = (shown.Min, shown.Max);
        list.AddQuads([At(min.X, min.Y), At(min.X, max.Y), At(max.X, max.Y), At(max.X, min.Y)], texture);
    }
}
