using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>A mesh seen as groups of four vertices: letters, or the quads of an image. What is left over is in no group.</summary>
internal static class VertexGroups
{
    private const int Size = 4;

    extension(MeshBuilder mesh)
    {
        public int GroupCount => mesh.VertexCount / Size;

        public Span<WidgetVertex> Group(int index) => mesh.Vertices.Slice(index * Size, Size);
    }

    public static void Lift(this Span<WidgetVertex> vertices, float height)
    {
        foreach (ref var vertex in vertices)
            vertex.Position += Vector3.Up * height;
    }

    public static Rect AreaOf(ReadOnlySpan<WidgetVertex> vertices)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.XY), Vector2.Max(max, vertex.Position.XY));
        return Rect.Between(min, max);
    }
}
