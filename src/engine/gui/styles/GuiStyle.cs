using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.ImmediateGui;

/// <summary>How a control looks in one of its states. The background is stretched over the fill.</summary>
[Serializable, Authored]
public sealed record GuiLook
{
    public Color TextColor { get; set; } = Color.White;
    public Color Fill { get; set; }
    public Texture? Background { get; set; }
}

/// <summary>How a kind of control looks and how much room it takes, in pixels. A state without a look has the normal one.</summary>
[Serializable, Authored]
public sealed record GuiStyle
{
    public GuiLook Normal { get; set; } = new();
    public GuiLook? Hover { get; set; }
    public GuiLook? Pressed { get; set; }

    /// <summary>Chosen, switched on or having the keyboard.</summary>
    public GuiLook? On { get; set; }
    public GuiLook? OnHover { get; set; }
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 15;

    /// <summary>Inside the control: x at the left and the right, y at the top and the bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>All round the control.</summary>
    public float Margin { get; set; }
    public bool WordWrap { get; set; }
    public bool IsCentered { get; set; }

    internal float LineHeight => MathF.Ceiling(FontSize * (Face?.LineHeight ?? 1));
    internal Font? Face => Font.OrNull() ?? Font.Default;

    /// <summary>The width at which no line has to be broken.</summary>
    public float WidthOf(GuiContent content)
    {
        var width = 0f;
        foreach (var line in new GuiLines(content.Text, this, float.PositiveInfinity))
            width = MathF.Max(width, WidthOfLine(line));
        return MathF.Ceiling(width) + ImageWidth(content) + 2 * Padding.X;
    }

    public float HeightOf(GuiContent content, float width)
    {
        var lines = 0;
        foreach (var _ in LinesOf(content, width))
            lines++;
        return lines * LineHeight + 2 * Padding.Y;
    }

    internal GuiLines LinesOf(GuiContent content, float width) =>
        new(content.Text, this, WordWrap ? width - ImageWidth(content) - 2 * Padding.X : float.PositiveInfinity);

    internal float ImageWidth(GuiContent content) => content.Image is null ? 0 : LineHeight + Padding.X;

    internal float Advance(int code) => code < ' ' ? 0 : FontSize * (Face?.Advance(code) ?? 0.5f);

    internal float WidthOfLine(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var letter in line.EnumerateRunes())
            width += Advance(letter.Value);
        return width;
    }

    internal GuiLook LookWhen(bool isHovered, bool isPressed = false, bool isOn = false) =>
        (isPressed ? Pressed : null)
        ?? (isOn && isHovered ? OnHover : null)
        ?? (isOn ? On : null)
        ?? (isHovered ? Hover : null)
        ?? Normal;
}
