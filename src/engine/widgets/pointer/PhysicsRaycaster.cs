using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>Lets the pointer hit the 3D colliders that the camera on its object sees.</summary>
public sealed class PhysicsRaycaster : Raycaster
{
    /// <summary>The layers that can be hit, of those that the camera draws.</summary>
    [Authored]
    public LayerMask EventMask { get; set; } = ~(1 << Layers.IgnoreCasts | 1 << Layers.UI);

    public override PointerHit Cast(Vector2 screenPoint) =>
        GetComponent<Camera>() is { IsActiveAndEnabled: true } camera
        && PhysicsScene.Raycast(
            camera.ScreenPointToRay(screenPoint),
            out var hit,
            camera.Far,
            EventMask & camera.CullingMask
        )
            ? new(hit.Collider.SceneObject, camera, hit.Distance, hit.Point)
            : default;
}
