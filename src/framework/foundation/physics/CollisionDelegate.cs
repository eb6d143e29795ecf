using Kiroa.Attributes;
using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Raises events for collisions with objects on some layers or with some tag, even while it is disabled.</summary>
public sealed class CollisionDelegate : CachedComponent, ICollisionReceiver
{
    [Authored, Tag]
    public string targetTag = "";

    [Authored]
    public LayerMask targetLayerMask = LayerMask.Everything;

    public delegate void CollisionDel(Collision collision);

    public event CollisionDel? CollisionEnter;
    public event CollisionDel? CollisionExit;
    public event CollisionDel? CollisionStay;

    public void OnCollision(ContactPhase phase, Collision collision)
    {
        var other = collision.SceneObject;
        if (targetLayerMask.Contains(other.Layer) || targetTag != "" && other.Tag == targetTag)
            phase.Choose(CollisionEnter, CollisionStay, CollisionExit)?.Invoke(collision);
    }
}
