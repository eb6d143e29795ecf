/*
 * Describes a ball by a local centre and radius, which are placed in the world before it is
 * weighed.
 */
namespace Kiroa.Engine.Physics;

/// <summary>A ball, which stays round: it grows with the largest of its object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>
    /// The moments are for one unit of mass: a radius of 0.5 gives 0.1 about each axis.
    /// </summary>
    internal override (float Size, Vector3 Moments) Weigh(in Volume volume) =>
        (4 * MathF.PI / 3 * MathF.Pow(volume.Radius, 3), new(0.4f * volume.Radius * volume.Radius));

    private protected override Volume? Place()
    {
        // Signs are dropped first, so a mirrored scale of (-3, 1, 2) still triples the radius.
        var scale = Vector3.Abs(Transform.WorldScale);
        return Volume.Sphere(
            Transform.TransformPoint(Center),
            Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
        );
    }
}
