using System.Buffers;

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

    /// <summary>Whether every triangle surely lies within the bounds.</summary>
    private protected virtual bool IsHeldByBounds => true;

    internal override bool HasContent => Batch is null && Mesh.Exists();

    protected override void OnDisable()
    {
        base.OnDisable();
        Batch?.Dissolve();
    }

    /// <summary>Whether the camera draws anything of it: a mesh, on a layer that the camera shows, in some material.</summary>
    internal bool IsDrawnBy(Camera camera) =>
        IsActiveAndEnabled
        && Mesh.Exists()
        && camera.CullingMask.Contains(SceneObject.Layer)
        && Array.Exists(SharedMaterials, static material => material.OrNull() is not null);

    /// <summary>
    /// How far along the ray it first meets a triangle of what the camera draws of it, as it stands or is posed now;
    /// null where the ray passes by.
    /// </summary>
    /// <param name="onlyWhatHides">Whether to pass by the parts that keep no depth, through which what lies behind shows.</param>
    public float? Raycast(Ray ray, Camera camera, bool onlyWhatHides = false)
    {
        if (!IsDrawnBy(camera))
            return null;
        var box = Bounds;
        if (IsHeldByBounds && !ray.Crosses(box))
            return null;
        var mesh = MeshFor(View.Of(camera).ApparentSize(box) * Quality.DetailBias);
        if (mesh.IsLines)
            return null;
        var corners = ArrayPool<Vector3>.Shared.Rent(mesh.Vertices.Length);
        try
        {
            Place(mesh, corners);
            var indices = mesh.Indices;
            // A mirrored placement turns the corners around, and the device with them.
            var (second, third) = Transform.LocalToWorld.GetDeterminant() < 0 ? (2, 1) : (1, 2);
            float? nearest = null;
            foreach (var part in mesh.Parts)
            {
                if (
                    MaterialOf(part) is not { } material
                    || onlyWhatHides && material.Shader?.State.WritesDepth == false
                )
                    continue;
                var onlyFront = material.Shader?.State.IsTwoSided == false;
                for (var i = part.Start; i + 3 <= part.Start + part.Count; i += 3)
                    if (
                        ray.Meets(
                            corners[indices[i]],
                            corners[indices[i + second]],
                            corners[indices[i + third]],
                            onlyFront
                        )
                            is { } distance
                        && !(distance >= nearest)
                    )
                        nearest = distance;
            }
            return nearest;
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(corners);
        }
    }

    internal override void Submit(DrawQueue queue) => Submit(queue, Transform.LocalToWorld, null);

    /// <summary>Puts each of the mesh's vertices where it is drawn in the world.</summary>
    private protected virtual void Place(Mesh mesh, Span<Vector3> corners)
    {
        ref readonly var placement = ref Transform.LocalToWorld;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
            corners[i] = Vector3.Transform(vertices[i].Position, placement);
    }

    private protected void Submit(DrawQueue queue, in Matrix4x4 placement, Affine[]? bones)
    {
        var box = Bounds;
        var mesh = MeshFor(queue.ApparentSize(box));
        var instance = new Instance(Affine.Of(placement), Tint);
        foreach (var part in mesh.Parts)
            if (MaterialOf(part) is { } material)
                queue.Add(
                    new(mesh, part, material, instance) { Bones = bones, IsUnshadowed = !ReceivesShadows },
                    box.Center,
                    SortingOrder
                );
    }

    private Mesh MeshFor(float apparentSize) => FarMesh.Exists() && apparentSize < FarBelow ? FarMesh : Mesh!;
}
