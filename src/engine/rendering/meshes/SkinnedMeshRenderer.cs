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

    private bool IsBound => Bones.Length is > 0 and <= MostBones && Mesh?.BindPoses.Length == Bones.Length;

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
