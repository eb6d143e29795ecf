/*
 * Copies the shapes of the mesh colliders into one mesh in this object's own space, for a collider
 * that it adds here. The component owns that mesh, and destroys it on replacement and at its own
 * end.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Kiroa.Physics;

/// <summary>Merges the mesh colliders at and below its object into one, and switches them off.</summary>
public sealed class CombineMeshCollider : CachedComponent
{
    [Authored]
    public bool smoothSphereCollisions;

    private Mesh? mesh;
    private MeshCollider? combined;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Gathered before the combined collider is added, and without an existing one, so that the
        // result is not merged into itself.
        var sources = GetComponentsInChildren<MeshCollider>().FindAll(collider => collider != combined);
        combined = combined.OrNull() ?? SceneObject.AddComponent<MeshCollider>();
        mesh?.Destroy();
        mesh = new();
        foreach (var source in sources)
        {
            if (source.SharedMesh is { Parts: [var first, ..] } shared)
                mesh.Add(shared, first, PlacementOf(source.Transform), Color.White);
            // Each source overwrites this, so the last one's material stays.
            combined.SharedMaterial = source.SharedMaterial;
            source.GetComponent<Collider>()!.Enabled = false;
        }
        combined.SharedMesh = mesh;
        combined.SmoothSphereCollisions = smoothSphereCollisions;
    }

    protected override void OnDestroy() => mesh?.Destroy();

    /// <summary>
    /// Multiplies the local placements from the part upwards and stops at this object, whose own
    /// placement already applies to the combined collider.
    /// </summary>
    private Matrix4x4 PlacementOf(Transform part) =>
        part == Transform
            ? Matrix4x4.Identity
            : Matrix4x4.Placement(part.LocalPosition, part.LocalRotation, part.LocalScale) * PlacementOf(part.Parent!);
}
