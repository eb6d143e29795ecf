using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Tints a graphic, by a colour that can combine with those of the effects above it.</summary>
public class ColorEffect : MeshEffect
{
    [Authored]
    private bool ignoreParent = true;

    [Authored]
    private Color32 color = new(255, 255, 255);

    [Authored]
    private Mode mode = Mode.Multiply;

    private ColorEffect? parentEffect;
    private bool parentDirty = true;

    public enum Mode
    {
        Add,
        Subtract,
        AdditiveBlend,
        Multiply,
        Overwrite,
    }

    /// <summary>The own colour, combined with the parent effect's in that one's mode.</summary>
    public Color32 Color =>
        !ignoreParent && ParentEffect is { Enabled: true } above ? ShadeColor(above.Color, color, above.mode) : color;

    public ColorEffect? ParentEffect
    {
        get
        {
            if (parentDirty)
                (parentDirty, parentEffect) = (false, Transform.Parent?.GetComponentInParent<ColorEffect>());
            return parentEffect.OrNull();
        }
    }

    public Color32 ShadeColor(Color32 colorA, Color32 colorB, Mode mode) =>
        mode == Mode.Overwrite ? color : Combine(colorA, colorB, mode);

    public void ApplyColor(ref WidgetVertex vertex, Color32 color) =>
        vertex.Color = ShadeColor(vertex.Color, color, mode);

    public void ApplyColorEffect(Span<WidgetVertex> vertices)
    {
        var shade = Color;
        foreach (ref var vertex in vertices)
            ApplyColor(ref vertex, shade);
    }

    public void SetDirty()
    {
        parentDirty = true;
        Graphic?.SetVerticesDirty();
    }

    public override void Alter(MeshBuilder mesh) => ApplyColorEffect(mesh.Vertices);

    internal static Color32 Combine(Color32 under, Color32 over, Mode mode) =>
        mode switch
        {
            Mode.Add => under.Add(over),
            Mode.Subtract => under.Subtract(over),
            Mode.AdditiveBlend => under.Blend(over, 0.5f),
            Mode.Multiply => under.Multiply(over),
            _ => over,
        };

    protected override void OnParentChanged()
    {
        SetDirty();
        base.OnParentChanged();
    }
}
