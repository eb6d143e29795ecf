using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Physics;

/// <summary>The triangles of a mesh, from both sides, or their hull. A refilled mesh is taken when this is next enabled.</summary>
public sealed class MeshCollider : Collider
{
    private (Mesh Mesh, int Version, Vector3 Scale) built;
    private TriangleTree triangles = new([]);

    /// <summary>Without one, the mesh that its object draws is used.</summary>
    [Authored]
    public Mesh? SharedMesh
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Use the hull, which has an inside. A body that is not kinematic needs that.</summary>
    [Authored]
    public bool Convex
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Balls roll by the normals of the vertices, as if the surface had no creases.</summary>
    [Authored]
    public bool SmoothSphereCollisions { get; set; }

    internal override void CollectParts(in Volume whole, Bounds near, List<Volume> parts)
    {
        if (Convex)
            parts.Add(whole);
        else
            triangles.Collect(whole, near, parts);
    }

    internal override Vector2 TextureCoordinateAt(int face, Vector3 point) => Blend(face, point).Uv;

    internal Vector3 SmoothNormalAt(int face, Vector3 point) =>
        Transform.TransformDirection(Blend(face, point).Normal / built.Scale).Normalized;

    protected override void OnEnable()
    {
        SharedMesh = SharedMesh;
        base.OnEnable();
    }

    private protected override Bounds Measure(in Volume volume) => volume.Pose.Place(triangles.Bounds);

    private protected override Volume? Place()
    {
        var chosen = SharedMesh ?? GetComponent<MeshRenderer>()?.Mesh;
        if (chosen is not { IsDestroyed: false, IsLines: false, Indices.Length: >= 3 } mesh)
            return null;
        if (built != (mesh, mesh.Version, Transform.WorldScale))
        {
            built = (mesh, mesh.Version, Transform.WorldScale);
            triangles = new([.. mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position * built.Scale)]);
        }
        var whole = Volume.Point(Transform.Position) with
        {
            Rotation = Transform.Rotation,
            Corners = triangles.Corners,
        };
        return triangles.Bounds.Size.IsFinite() ? whole : null;
    }

    private (Vector2 Uv, Vector3 Normal) Blend(int face, Vector3 point)
    {
        if (Convex || built.Mesh.Version != built.Version)
            return default;
        var corners = triangles.Corners.AsSpan(3 * face, 3);
        var local = Placed.Pose.ToLocal(point);
        var (uv, normal, total) = (Vector2.Zero, Vector3.Zero, 0f);
        for (var i = 0; i < 3; i++)
        {
            var weight = Vector3.Cross(corners[(i + 1) % 3] - local, corners[(i + 2) % 3] - local).Length();
            var vertex = built.Mesh.Vertices[built.Mesh.Indices[3 * face + i]];
            (uv, normal, total) = (uv + vertex.Uv * weight, normal + vertex.Normal * weight, total + weight);
        }
        return (uv / total, normal / total);
    }
}
