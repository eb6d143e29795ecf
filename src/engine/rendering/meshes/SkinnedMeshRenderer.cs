namespace Kiroa.Engine.Rendering;

/// <summary>Draws a mesh that follows bones, which are ordinary transforms. The vertex shader does the bending.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MostBones = 48;

    /// <summary>How much larger than at rest the bounds are, to hold any pose.</summary>
    private const float Leeway = 0.3f;

    private Affine[] pose = [];

    /// <summary>In the order of the mesh's bind poses.</summary>
    [Authored]
    public Transform[] Bones { get; set; } = [];

    public Transform? RootBone => Bones is [var root, ..] ? root : null;

    public override Bounds Bounds =>
        IsBound
            ? (
                Mesh!.Bounds with
                {
                    Size = Mesh.Bounds.Size + new Vector3(Mesh.Bounds.Size.Length() * Leeway / 2),
                }
            ).Transformed(Mesh.BindPoses[0] * Bones[0].LocalToWorld)
            : base.Bounds;

    /// <summary>The bounds only guess at a pose that bones may bend beyond them.</summary>
    private protected override bool IsHeldByBounds => !IsBound;

    private bool IsBound => Bones.Length is > 0 and <= MostBones && Mesh?.BindPoses.Length == Bones.Length;

    private protected override void Place(Mesh mesh, Span<Vector3> corners)
    {
        if (!IsBound || mesh.Weights.Length != mesh.Vertices.Length)
        {
            base.Place(mesh, corners);
            return;
        }

        Span<Matrix4x4> bones = stackalloc Matrix4x4[Bones.Length];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = Mesh!.BindPoses[i] * Bones[i].LocalToWorld;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var (pulls, weights) = mesh.Weights[i];
            var placement = default(Matrix4x4);
            for (var k = 0; k < 4; k++)
                if (weights[k] > 0)
                    placement += bones[(int)(pulls >> 8 * k & 0xff)] * weights[k];
            corners[i] = Vector3.Transform(vertices[i].Position, placement);
        }
    }

    internal override void Submit(DrawQueue queue)
    {
        if (!IsBound)
        {
            base.Submit(queue);
            return;
        }

        if (pose.Length != Bones.Length)
            pose = new Affine[Bones.Length];
        for (var i = 0; i < pose.Length; i++)
            pose[i] = Affine.Of(Mesh!.BindPoses[i] * Bones[i].LocalToWorld);
        Submit(queue, Transform.LocalToWorld, pose);
    }
}
