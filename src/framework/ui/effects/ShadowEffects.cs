using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>The base of effects that put shifted copies of a graphic behind it.</summary>
public abstract class AbstractShadowCopies : Shadow
{
    private readonly List<WidgetVertex> uiVertices = [];

    /// <summary>The power to which a copy's alpha is raised, so that it can fade sooner or later than the graphic.</summary>
    protected virtual float AlphaFactor => 1;

    /// <summary>Letters that were shrunk to fit get a narrower outline.</summary>
    protected float SizeFactor =>
        GetComponent<Text>() is { BestFit: true } text ? text.UsedFontSize / (text.FontSize - 1) : 1;

    /// <summary>Turns a block of vertices into a shifted copy, and appends the block as it was.</summary>
    public void ApplyShadowZeroAlloc(List<WidgetVertex> list, Color32 color, int start, int end, float x, float y)
    {
        list.EnsureCapacity(list.Count + end - start);
        for (var i = start; i < end; i++)
        {
            var vertex = list[i];
            list.Add(vertex);
            var alpha = UseGraphicAlpha ? Fade(color.A * vertex.Color.A / 255) : color.A;
            list[i] = vertex with
            {
                Position = vertex.Position + new Vector3(x, y, 0),
                Color = color with { A = alpha },
            };
        }
    }

    protected void AddCopiesAt(MeshBuilder mesh, params ReadOnlySpan<Vector2> offsets)
    {
        mesh.GetTriangles(uiVertices);
        var count = uiVertices.Count;
        uiVertices.EnsureCapacity(count * (offsets.Length + 1));
        for (var i = 0; i < offsets.Length; i++)
            ApplyShadowZeroAlloc(uiVertices, EffectColor, i * count, (i + 1) * count, offsets[i].X, offsets[i].Y);
        mesh.Clear();
        mesh.AddTriangles(uiVertices);
    }

    /// <summary>Copies towards the four corners and, if a distance is given for them, the four sides.</summary>
    protected void AddOutline(MeshBuilder mesh, Vector2 corner, Vector2? sides)
    {
        var side = sides.GetValueOrDefault();
        ReadOnlySpan<Vector2> offsets =
        [
            corner,
            new(corner.X, -corner.Y),
            new(-corner.X, corner.Y),
            -corner,
            new(side.X, 0),
            new(-side.X, 0),
            new(0, side.Y),
            new(0, -side.Y),
        ];
        AddCopiesAt(mesh, sides is null ? offsets[..4] : offsets);
    }

    private byte Fade(int alpha) => (byte)(AlphaFactor == 1 ? alpha : MathF.Pow(alpha / 255f, AlphaFactor) * 255);
}

/// <summary>A shadow whose fading can be shaped.</summary>
public class AdvancedShadow : AbstractShadowCopies
{
    [Authored]
    private float alphaFactor = 1;

    protected override float AlphaFactor => alphaFactor;

    public override void Alter(MeshBuilder mesh) => AddCopiesAt(mesh, EffectDistance);
}

/// <summary>An outline that can be rounder, and can be drawn around itself again.</summary>
public class AdvancedOutline : AbstractShadowCopies
{
    private const float Diagonal = 0.71f;

    [Authored]
    private float alphaFactor = 1;

    [Authored]
    private int iterations = 1;

    [Authored]
    private bool nicerOutline;

    protected override float AlphaFactor => alphaFactor;

    public override void Alter(MeshBuilder mesh)
    {
        for (var i = 0; i < iterations; i++)
            OutlineIteration(mesh);
    }

    public void OutlineIteration(MeshBuilder mesh)
    {
        var distance = EffectDistance * SizeFactor;
        AddOutline(mesh, nicerOutline ? distance * Diagonal : distance, nicerOutline ? distance : null);
    }
}

/// <summary>An outline of eight copies.</summary>
public class NicerOutline : AbstractShadowCopies
{
    public override void Alter(MeshBuilder mesh) =>
        AddOutline(mesh, EffectDistance * SizeFactor, EffectDistance * SizeFactor);

    public void ApplyShadow(List<WidgetVertex> list, Color32 color, int start, int end, float x, float y)
    {
        list.EnsureCapacity(list.Count * 2);
        ApplyShadowZeroAlloc(list, color, start, end, x, y);
    }
}
