using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Physics;

/// <summary>Lets the pointer find the 3D colliders that the camera on this object sees and takes events for.</summary>
public sealed class WorldRaycaster : Raycaster
{
    [Authored]
    public LayerMask EventMask { get; set; } = ~(1 << Layers.IgnoreCasts | 1 << Layers.UI);

    public override PointerHit Cast(Vector2 screenPoint)
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera)
            return default;
        var ray = camera.ScreenPointToRay(screenPoint);
        var toFarPlane = (camera.Far - camera.Near) / Vector3.Dot(ray.Direction, Transform.Forward);
        return PhysicsScene.Raycast(ray, out var hit, toFarPlane, EventMask & camera.EventMask & camera.CullingMask)
            ? new(hit.Collider.SceneObject, camera, hit.Distance, hit.Point)
            : default;
    }
}
