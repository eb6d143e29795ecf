/*
 * Builds a world-space box from a local centre and full edge lengths, halving the scaled size
 * because the volume is measured outward from its centre.
 */
namespace Kiroa.Engine.Physics;

/// <summary>A box, which scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Volume? Place() =>
        Volume.Box(Transform.TransformPoint(Center), Size * Transform.WorldScale / 2, Transform.Rotation);
}
