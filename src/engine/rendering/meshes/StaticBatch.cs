namespace Kiroa.Engine.Rendering;

/// <summary>
/// Promises that nothing below this object moves or changes its looks, so that the meshes there can be merged into one
/// for each material and square of ground. The whole may still move. What has a far mesh or an own layer stays apart.
/// </summary>
public sealed class StaticBatch : Renderer
{
    /// <summary>Small enough to be culled usefully, and large enough to save draw calls.</summary>
    [Authored]
    private float cellSize = 12;

    private readonly Dictionary<(Material Material, int X, int Z), Mesh> cells = [];
    private readonly List<MeshRenderer> members = [];
    private Bounds localBounds;
    private bool isMerged;

    public override Bounds Bounds => localBounds.Transformed(Transform.LocalToWorld);

    internal override bool HasContent => cells.Count > 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Stage.Current.Batches.Add(this);
        if (members.Exists(static member => member is not { Enabled: true, SceneObject.IsActive: true }))
            Release();
    }

    // The merged meshes are kept, because a pooled object comes back with the same members.
    protected override void OnDisable()
    {
        base.OnDisable();
        Stage.Current.Batches.Remove(this);
        Dissolve();
    }

    protected override void OnDestroy() => Release();

    /// <summary>A member has been switched off. Unless it went with the whole, the rest are merged anew.</summary>
    internal void Dissolve()
    {
        if (SceneObject.IsActive)
            Release();
    }

    internal void Merge()
    {
        if (isMerged)
            return;
        isMerged = true;
        SceneObject.GetComponentsInChildren(members).RemoveAll(renderer => !CanMerge(renderer));
        foreach (var member in members)
        {
            member.Batch = this;
            var placement = member.Transform.LocalToWorld * Transform.WorldToLocal;
            var box = member.Mesh!.Bounds.Transformed(placement);
            var cell = box.Center / cellSize;
            localBounds = member == members[0] ? box : localBounds.Including(box);
            foreach (var part in member.Mesh.Parts)
            {
                var key = (member.MaterialOf(part)!, Scalar.FloorToInt(cell.X), Scalar.FloorToInt(cell.Z));
                if (!cells.TryGetValue(key, out var mesh))
                    cells[key] = mesh = new();
                mesh.Add(member.Mesh, part, placement, member.Tint);
            }
        }
    }

    internal override void Submit(DrawQueue queue)
    {
        var instance = new Instance(Affine.Of(Transform.LocalToWorld), Tint);
        foreach (var ((material, _, _), mesh) in cells)
            if (mesh.Bounds.Transformed(Transform.LocalToWorld) is var box && queue.View.Sees(box))
                queue.Add(new(mesh, mesh.Parts[0], material, instance), box.Center);
    }

    private bool CanMerge(MeshRenderer renderer)
    {
        if (renderer is SkinnedMeshRenderer or not { Enabled: true, HasContent: true, FarMesh: null })
            return false;
        foreach (var part in renderer.Mesh!.Parts)
            if (renderer.MaterialOf(part) is not { Shader.State.Blend: Blend.Opaque })
                return false;
        return renderer.SceneObject.Layer == SceneObject.Layer && renderer.CastsShadows == CastsShadows;
    }

    private void Release()
    {
        foreach (var member in members)
            member.Batch = null;
        foreach (var mesh in cells.Values)
            mesh.DestroyNow();
        members.Clear();
        cells.Clear();
        isMerged = false;
    }
}
