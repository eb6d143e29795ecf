using System.Runtime.InteropServices;

namespace Kiroa.Engine.Widgets;

/// <summary>A corner of a widget's mesh, in the widget's own space.</summary>
/// <param name="Uv1">In a text, where the letter's outline is in the texture.</param>
public record struct WidgetVertex(Vector3 Position, Color32 Color, Vector2 Uv0, Vector2 Uv1 = default);

/// <summary>A widget's triangles while they are built. A quad is bottom left, top left, top right, bottom right.</summary>
public sealed class MeshBuilder
{
    private readonly List<WidgetVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;
    public Span<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ref WidgetVertex this[int index] => ref Vertices[index];

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddQuad(Rect rect, Color32 color, Rect uv, Rect secondUv = default)
    {
        Span<WidgetVertex> corners = stackalloc WidgetVertex[4];
        for (var i = 0; i < 4; i++)
            corners[i] = new(rect.Corner(i).WithZ(0), color, uv.Corner(i), secondUv.Corner(i));
        Add(corners, [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>Adds vertices, and triangles whose indices count from the first of them.</summary>
    public void Add(ReadOnlySpan<WidgetVertex> corners, ReadOnlySpan<int> triangles)
    {
        foreach (var index in triangles)
            indices.Add(vertices.Count + index);
        vertices.AddRange(corners);
    }

    /// <summary>Replaces the content of <paramref name="triangles"/> with three vertices for each triangle.</summary>
    public void GetTriangles(List<WidgetVertex> triangles)
    {
        triangles.Clear();
        foreach (var index in indices)
            triangles.Add(vertices[index]);
    }

    /// <summary>Adds a triangle for every three vertices.</summary>
    public void AddTriangles(List<WidgetVertex> triangles)
    {
        for (var i = 0; i + 3 <= triangles.Count; i += 3)
            Add(CollectionsMarshal.AsSpan(triangles).Slice(i, 3), [0, 1, 2]);
    }

    /// <summary>
    /// Repeats the mesh, so that it lies in layers one above the other. Layer n has the vertices from n times the
    /// former count on, and the last is drawn on top.
    /// </summary>
    internal void Repeat(int layers)
    {
        var (vertexCount, indexCount) = (vertices.Count, indices.Count);
        for (var layer = 1; layer < layers; layer++)
            Add(Vertices[..vertexCount], Indices[..indexCount]);
    }
}
