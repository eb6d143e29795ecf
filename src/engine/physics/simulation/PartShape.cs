using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kiroa.Engine.Physics;

/// <summary>One convex part of a collider, in the frame of the 3D solver's body.</summary>
internal sealed class PartShape(ColliderBase collider, Volume part) : RigidBodyShape
{
    /// <summary>The cosine of the sharpest angle to a triangle at which a contact is taken to be with its face.</summary>
    private const float NearlyFlat = 0.8f;

    public ColliderBase Collider => collider;

    public bool IsTriangle => part.Corners.Length == 3;

    private Volume InWorld => part.PlacedBy(new(RigidBody.Position, RigidBody.Orientation));

    public override void SupportMap(in JVector direction, out JVector result) => result = part.Farthest(direction);

    public override void GetCenter(out JVector point) => new Support(part).GetCenter(out point);

    /// <summary>Turns a contact with this triangle's edge to its face, so that nothing trips where two triangles meet.</summary>
    public void Iron(PartShape other, ref JVector point, ref JVector otherPoint, ref JVector normal)
    {
        var corners = part.Corners.Span;
        var face = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        face = InWorld.Rotation * face / face.Length();
        if (other.Collider is SphereCollider && collider is MeshCollider { SmoothSphereCollisions: true } mesh)
            face = mesh.SmoothNormalAt(part.Face, point) is var smooth && smooth.LengthSquared() > 0 ? smooth : face;
        var agreement = Vector3.Dot(face, normal);
        if (MathF.Abs(agreement) < NearlyFlat)
            return;

        normal = face *= Scalar.Sign(agreement);
        if (other.InWorld is not { IsRound: true } ball)
            return;
        var lowest = ball.Farthest(-face);
        (point, otherPoint) = (lowest + face * Vector3.Dot((Vector3)point - lowest, face), lowest);
    }
}
