using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Triangles, clockwise from the front. Refilling a mesh every frame allocates nothing once it has reached its size.
/// </summary>
public sealed class Mesh : GraphicsAsset
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<MeshPart> parts = [];
    private Bounds bounds;
    private int boundsVersion;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<MeshPart> Parts => CollectionsMarshal.AsSpan(parts);

    /// <summary>One for each vertex of a skinned mesh, and none otherwise.</summary>
    public BoneWeights[] Weights { get; init; } = [];

    /// <summary>For each bone, what takes the mesh into that bone's space.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    /// <summary>Whether the indices come in pairs, which are lines, instead of in threes.</summary>
    public bool IsLines { get; init; }

    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version)
                (bounds, boundsVersion) = (Measure(), Version);
            return bounds;
        }
    }

    internal int SortKey => field > 0 ? field : field = DrawQueue.NextSortKey();

    internal Decals.Chunks Chunks => field ??= new();

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        parts.Clear();
        Changed();
    }

    /// <summary>Makes room, so that filling it leaves no outgrown buffers behind.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(indexCount);
    }

    /// <summary>Replaces everything by one part.</summary>
    public void Set(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> order)
    {
        Clear();
        Add(corners, order);
    }

    /// <summary>Appends vertices, with indices that count from the first of them.</summary>
    public void Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> order, int material = 0)
    {
        foreach (var index in order)
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)corners.Length, nameof(order));

        if (parts is [.., var last] && last.Material == material)
            parts[^1] = last with { Count = last.Count + order.Length };
        else
            parts.Add(new(indices.Count, order.Length, material));
        foreach (var index in order)
            indices.Add(vertices.Count + index);
        vertices.AddRange(corners);
        Changed();
    }

    /// <summary>Appends four vertices for each quad: bottom left, top left, top right, bottom right.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> corners)
    {
        for (var first = 0; first + 4 <= corners.Length; first += 4)
            Add(corners.Slice(first, 4), [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>Appends a ribbon: two vertices across it at each step along it.</summary>
    public void AddStrip(ReadOnlySpan<Vertex> corners)
    {
        var (start, first) = (indices.Count, vertices.Count);
        Add(corners, []);
        for (var i = first; i + 4 <= vertices.Count; i += 2)
            indices.AddRange((ReadOnlySpan<int>)[i, i + 1, i + 2, i + 2, i + 1, i + 3]);
        parts[^1] = parts[^1] with { Count = parts[^1].Count + indices.Count - start };
    }

    /// <summary>Appends a part of another mesh, placed and tinted.</summary>
    public void Add(Mesh source, MeshPart part, in Matrix4x4 placement, Color tint, int material = 0)
    {
        var order = source.Indices.Slice(part.Start, part.Count);
        var (lowest, highest) = (int.MaxValue, -1);
        foreach (var index in order)
            (lowest, highest) = (Math.Min(lowest, index), Math.Max(highest, index));
        if (highest < 0)
            return;

        Add([], [], material);
        parts[^1] = parts[^1] with { Count = parts[^1].Count + order.Length };
        var isMirrored = placement.GetDeterminant() < 0;
        for (var i = 0; i < order.Length; i++)
            indices.Add(vertices.Count - lowest + order[isMirrored ? order.Length - 1 - i : i]);
        foreach (var vertex in source.Vertices[lowest..(highest + 1)])
            vertices.Add(
                new(
                    placement.TransformPoint(vertex.Position),
                    (Color)vertex.Color * tint,
                    vertex.Uv,
                    placement.TransformVector(vertex.Normal).Normalized
                )
            );
    }

    private Bounds Measure()
    {
        if (vertices.Count == 0)
            return default;
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        return Bounds.Between(min, max);
    }
}
