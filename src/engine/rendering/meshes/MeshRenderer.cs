namespace Kiroa.Engine.Rendering;

/// <summary>Draws a mesh where its object is. Renderers that share mesh and material are drawn in one go.</summary>
public class MeshRenderer : Renderer
{
    private (Mesh? Mesh, int Shape, int Place) measured;
    private Bounds bounds;

    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>A coarser mesh for when the object looks small.</summary>
    [Authored]
    public Mesh? FarMesh { get; set; }

    /// <summary>The far mesh is used while the bounds' diagonal covers less than this share of the view's height.</summary>
    [Authored]
    public float FarBelow { get; set; } = 0.33f;

    /// <summary>Whether projectors' blob shadows fall on it.</summary>
    [Authored]
    public bool ReceivesBlobs { get; set; } = true;

    /// <summary>Whether the sun's shadows fall on it.</summary>
    [Authored]
    public bool ReceivesShadows { get; set; } = true;

    public bool IsBatched => Batch is not null;

    public override Bounds Bounds
    {
        get
        {
            var (shape, place) = (Mesh?.Version ?? 0, Transform.Version);
            if (measured.Place != place || measured.Shape != shape || measured.Mesh != Mesh)
                (measured, bounds) = (
                    (Mesh, shape, place),
                    (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld)
                );
            return bounds;
        }
    }

    internal StaticBatch? Batch { get; set; }

    internal override bool HasContent => Batch is null && Mesh.Exists();

    protected override void OnDisable()
    {
        base.OnDisable();
        Batch?.Dissolve();
    }

    internal override void Submit(DrawQueue queue) => Submit(queue, Transform.LocalToWorld, null);

    private protected void Submit(DrawQueue queue, in Matrix4x4 placement, Affine[]? bones)
    {
        var box = Bounds;
        var mesh = FarMesh.Exists() && queue.ApparentSize(box) < FarBelow ? FarMesh : Mesh!;
        var instance = new Instance(Affine.Of(placement), Tint);
        foreach (var part in mesh.Parts)
            if (MaterialOf(part) is { } material)
                queue.Add(
                    new(mesh, part, material, instance) { Bones = bones, IsUnshadowed = !ReceivesShadows },
                    box.Center,
                    SortingOrder
                );
    }
}
