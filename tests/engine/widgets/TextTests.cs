/*
 * Checks the mesh that a Text widget builds: one quad of four vertices per character, wrapping,
 * best fit, alignment to screen pixels and the texture that holds the letters. Every test makes
 * its widget through Label, in a rectangle of 200 by 100 units, so the expected X range runs from
 * -100 to 100. Character n starts at vertex 4 * n, and vertices 0 and 2 of a quad are opposite
 * corners.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Tests.Widgets;

public sealed class TextTests : WidgetWorld
{
    /// <summary>
    /// The string has 29 characters, tags included. Index 5 lies inside the opening tag, so its
    /// quad has no size; index 17 is the red "b"; index 27 is the "x" of the unknown tag, drawn in
    /// white like ordinary text.
    /// </summary>
    [Fact]
    public void Every_character_has_a_quad_and_markup_has_no_size()
    {
        var mesh = Label("text: 'a <color=#ff0000>b</color><x>'").GetMesh();

        Assert.Equal(4 * 29, mesh.VertexCount);
        Assert.Equal(mesh[4 * 5].Position, mesh[4 * 5 + 2].Position);
        Assert.Equal(new Color32(255, 0, 0), mesh[4 * 17].Color);
        Assert.Equal(new Color32(255, 255, 255), mesh[4 * 27].Color);
        Assert.True(mesh[4 * 27 + 2].Position.X > mesh[4 * 27].Position.X, "An unknown tag is shown.");
    }

    [Fact]
    public void Words_wrap_and_a_best_fit_shrinks_them_until_they_are_whole()
    {
        var label = Label("text: Triceratops Трицератопс, fontSize: 60");
        Assert.True(label.IsCut);

        label.BestFit = true;
        Assert.False(label.IsCut);
        Assert.InRange(label.UsedFontSize, 24, 30);
        // Index 12 is the first letter of the second word, after eleven letters and a space. Lying
        // over 20 units lower, it proves that the text wrapped.
        Assert.True(label.GetMesh()[4 * 12].Position.Y < label.GetMesh()[0].Position.Y - 20);
        Assert.All(label.GetMesh().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, -102, 102));
        Assert.False(label.LacksGlyph);

        label.Content = "恐竜";
        Assert.True(label.LacksGlyph);
    }

    [Theory]
    [InlineData("Triceratops", 0)]
    [InlineData("Triceratops", 16)]
    [InlineData("Трицератопс", 16)]
    public void A_best_fit_keeps_the_outline_of_a_line_inside_its_rectangle(string words, float outline)
    {
        var label = Label($"text: {words}, fontSize: 60, wrap: false, bestFit: true, outlineWidth: {outline}");
        // One screen pixel expressed in canvas units.
        var pixel = 1 / Canvas.ScaleFactor;

        // Each letter's quad keeps one blank pixel round its outline.
        Assert.All(
            label.GetMesh().Vertices.ToArray(),
            vertex => Assert.InRange(vertex.Position.X, -100 - pixel, 100 + pixel)
        );
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Each_texel_of_a_letter_lands_on_one_pixel(int width, int height)
    {
        var label = Label("text: Sharp, outlineWidth: 3, drop: 2");
        // Fractional offsets would put the letters between pixels if the drawing did not snap
        // them.
        label.RectTransform.AnchoredPosition = new(0.3f, 7.7f);
        Resize(width, height);

        var vertices = Canvas.Drawing.Mesh.Vertices.ToArray();
        var pixels = Array.ConvertAll(vertices, vertex => Canvas.Drawing.Placement.TransformPoint(vertex.Position).XY);
        // With an outline and a drop, each of the five letters has three quads of four vertices.
        Assert.Equal(3 * 4 * 5, pixels.Length);
        Assert.All(pixels, pixel => Assert.InRange(Vector2.Distance(pixel, Vector2.Round(pixel)), 0, 0.01));
        // The quad's width in texels equals its width on screen, so the letter is neither
        // stretched nor shrunk.
        Assert.Equal((vertices[2].Uv - vertices[0].Uv).X * label.MainTexture!.Width, (pixels[2] - pixels[0]).X, 0.01);
    }

    [Fact]
    public void Letters_that_overflow_the_atlas_are_all_still_drawn()
    {
        var label = Label("text: ABCDEFGHIJKLMNOPQRSTUVWXYZ, fontSize: 300, outlineWidth: 4, wrap: false");
        var corners = label
            .GetMesh()
            .Vertices.ToArray()
            .Where((_, index) => index % 4 == 0)
            .Select(vertex => vertex.Uv0);

        Assert.Equal(2048, label.MainTexture!.Width);
        // The outline doubles the quads, so 26 letters need 52 separate places in the texture. Two
        // pictures sharing a place would lower the count.
        Assert.Equal(2 * 26, corners.Distinct().Count());
    }

    /// <summary>
    /// The fields go unquoted into a YAML flow mapping, so a text that contains a comma or a brace
    /// needs its own quotes.
    /// </summary>
    private Text Label(string fields)
    {
        Show($"Label: {{ RectTransform: {{ size: [200, 100] }}, Text: {{ {fields} }} }}");
        return Get<Text>("Label");
    }
}
