using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Flat geometry that is drawn in the order in which it was added: over the screen, in pixels from the bottom left, or
/// through a camera. It is kept from frame to frame, so refill it only when it changes. See <see cref="Graphics.Show"/>.
/// </summary>
public sealed class DrawList : IDisposable
{
    private readonly List<Batch> batches = [];

    /// <summary>Lists of a higher order are drawn later.</summary>
    public int Order { get; set; }

    /// <summary>Takes the vertices to screen pixels or, when the list is in the world, to the world.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Whether cameras draw it, behind nearer solid things and transparent ones of a higher order.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>In the world: the only camera that draws it. With none, all whose mask has the layer do.</summary>
    public Camera? Camera { get; set; }

    public int Layer { get; set; } = Layers.UI;

    public Mesh Mesh { get; } = new();

    /// <summary>The runs of indices that can each be drawn in one go.</summary>
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        Mesh.Clear();
        batches.Clear();
    }

    /// <summary>Adds triangles. No texture is white, and no material is the one named "interface".</summary>
    public void Add(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Texture? texture = null,
        Material? material = null,
        Clip clip = default
    )
    {
        Mesh.Add(vertices, indices);
        Cover(texture, material, clip);
    }

    /// <summary>Adds four vertices for each quad: bottom left, top left, top right, bottom right.</summary>
    public void AddQuads(
        ReadOnlySpan<Vertex> vertices,
        Texture? texture = null,
        Material? material = null,
        Clip clip = default
    )
    {
        Mesh.AddQuads(vertices);
        Cover(texture, material, clip);
    }

    public void Dispose()
    {
        Graphics.Hide(this);
        Mesh.DestroyNow();
    }

    private void Cover(Texture? texture, Material? material, Clip clip)
    {
        var end = Mesh.Indices.Length;
        if (batches is [.., var last] && (last.Texture, last.Material, last.Clip) == (texture, material, clip))
            batches[^1] = last with { End = end };
        else if ((batches.Count > 0 ? batches[^1].End : 0) is var start && start < end)
            batches.Add(new(start, end, texture, material, clip));
    }

    public readonly record struct Batch(int Start, int End, Texture? Texture, Material? Material, Clip Clip);
}
