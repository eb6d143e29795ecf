using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.ImmediateGui;

/// <summary>What a control shows: a text, after a picture of one line's height if there is one.</summary>
public readonly record struct GuiContent(string Text, Texture? Image = null)
{
    public static implicit operator GuiContent(string? text) => new(text ?? "");
}
