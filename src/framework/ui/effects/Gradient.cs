using System.Runtime.InteropServices;
using Kiroa.Attributes;
using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Lays a gradient over a whole graphic, or over each of its quads.</summary>
public class Gradient : MeshEffect
{
    private readonly List<WidgetVertex> uiVertices = [];

    [Authored]
    private GradientDirection direction;

    [Authored]
    private GradientMode gradientMode = GradientMode.Multiply;

    [Authored]
    private ColorRamp gradient = new();

    [Authored]
    private bool global = true;

    [Authored]
    private bool flip;

    public enum GradientDirection
    {
        Vertical,
        Horizontal,
        Diagonal1,
        Diagonal2,
    }

    public enum GradientMode
    {
        Add = ColorEffect.Mode.Add,
        Subtract = ColorEffect.Mode.Subtract,
        AdditiveBlend = ColorEffect.Mode.AdditiveBlend,
        Multiply = ColorEffect.Mode.Multiply,
        Overwrite = ColorEffect.Mode.Overwrite,
    }

    /// <summary>Kept for the files that set it; <c>gradient</c> serves every direction.</summary>
    [Authored, HideInNormalInspector]
    public ColorRamp HorizontalGradient { get; private set; } = new();

    /// <inheritdoc cref="HorizontalGradient"/>
    [Authored, HideInNormalInspector]
    public ColorRamp VerticalGradient { get; private set; } = new();

    public override void Alter(MeshBuilder mesh)
    {
        mesh.GetTriangles(uiVertices);
        if (global)
            ApplyGlobalGradient(uiVertices);
        else
            ApplyLocalGradient(uiVertices);
        mesh.Clear();
        mesh.AddTriangles(uiVertices);
    }

    public void ApplyColor(ref WidgetVertex vertex, Color32 color) =>
        vertex.Color = ColorEffect.Combine(vertex.Color, color, (ColorEffect.Mode)gradientMode);

    public void ApplyGlobalGradient(List<WidgetVertex> list)
    {
        var vertices = CollectionsMarshal.AsSpan(list);
        var area = VertexGroups.AreaOf(vertices);
        foreach (ref var vertex in vertices)
        {
            var across = Scalar.InverseLerp(area.Min.X, area.Max.X, vertex.Position.X);
            var up = Scalar.InverseLerp(area.Min.Y, area.Max.Y, vertex.Position.Y);
            ApplyColor(ref vertex, gradient.Evaluate(TimeAt(new(across, up))));
        }
    }

    /// <summary>For a list of triangles, in which every six entries are the corners of one quad.</summary>
    public void ApplyLocalGradient(List<WidgetVertex> list)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 2, 3, 0];
        var vertices = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < vertices.Length; i++)
            ApplyColor(
                ref vertices[i],
                gradient.Evaluate(TimeAt(new Rect(0, 0, 1, 1).Corner(corners[i % corners.Length])))
            );
    }

    private float TimeAt(Vector2 place)
    {
        var time = direction switch
        {
            GradientDirection.Vertical => 1 - place.Y,
            GradientDirection.Horizontal => place.X,
            GradientDirection.Diagonal1 => (place.X + 1 - place.Y) / 2,
            _ => (place.X + place.Y) / 2,
        };
        return flip ? 1 - time : time;
    }
}
