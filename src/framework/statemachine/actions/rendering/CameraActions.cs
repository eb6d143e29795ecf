/*
 * Actions that find the main camera, read or set properties of a camera, and convert points
 * between screen, viewport and world. Most derive from AbstractCameraAction, which finds the
 * camera through Target and leaves Act to do one read, write or conversion on it. The ray actions
 * share RayAction, whose Write splits a ray into two outputs. GetMainCamera stands apart, since it
 * takes no camera object and asks the engine for one.
 */
namespace Kiroa.StateMachine.Actions.Camera;

using Kiroa.Engine;
using Kiroa.Engine.Rendering;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the camera of the object in <c>cameraObject</c> itself, looked up at every use.</summary>
public abstract class AbstractCameraAction : TargetAction<Camera>
{
    [Authored]
    private SceneObjectParameter cameraObject = new();

    /// <summary>
    /// Null when the slot gives no object or the object has no camera. As nothing is cached, a
    /// camera added later or a changed slot is picked up at the next read.
    /// </summary>
    protected sealed override Camera? Target => cameraObject.Value.OrNull()?.GetComponent<Camera>();
}

/// <summary>Writes nothing when there is no main camera.</summary>
public sealed class GetMainCamera : LibraryAction
{
    [Authored, Output]
    private SceneObjectParameter mainCamera = new();

    protected override void Act()
    {
        // Without a main camera the parameter keeps its earlier value instead of being cleared, so
        // a reader may still see the previous camera's object.
        if (Camera.Main is { } camera)
            mainCamera.Value = camera.SceneObject;
    }
}

/// <summary>Keeps the mask for code to read; no parameter can hold one.</summary>
public sealed class GetCullingMask : AbstractCameraAction
{
    /// <summary>
    /// Keeps its authored value until Act first runs with a camera, and after that the mask as it
    /// was at the latest run.
    /// </summary>
    [Authored]
    public LayerMask CullingMask { get; private set; }

    protected override void Act(Camera camera) => CullingMask = camera.CullingMask;
}

/// <summary>Keeps the mask for code to read; no parameter can hold one.</summary>
public sealed class GetEventMask : AbstractCameraAction
{
    [Authored]
    public LayerMask EventMask { get; private set; }

    protected override void Act(Camera camera) => EventMask = camera.EventMask;
}

public sealed class SetCullingMask : AbstractCameraAction
{
    /// <summary>
    /// Starts with every layer, so an action left untouched makes the camera draw all of them.
    /// </summary>
    [Authored]
    private LayerMask cullingMask = LayerMask.Everything;

    /// <summary>
    /// Replaces the camera's whole mask; layers that should stay visible must be in the authored
    /// one as well.
    /// </summary>
    protected override void Act(Camera camera) => camera.CullingMask = cullingMask;
}

public sealed class SetEventMask : AbstractCameraAction
{
    [Authored]
    private LayerMask eventMask = LayerMask.Everything;

    /// <summary>
    /// As with the culling mask, the old value is overwritten and not combined with the new one.
    /// </summary>
    protected override void Act(Camera camera) => camera.EventMask = eventMask;
}

public sealed class SetDepth : AbstractCameraAction
{
    [Authored]
    private IntParameter depth = new();

    protected override void Act(Camera camera) => camera.Depth = depth.Value;
}

public sealed class SetFar : AbstractCameraAction
{
    [Authored]
    private FloatParameter far = new();

    /// <summary>
    /// Changes the far plane only; the near one stays as it is until SetNear runs.
    /// </summary>
    protected override void Act(Camera camera) => camera.Far = far.Value;
}

public sealed class SetNear : AbstractCameraAction
{
    [Authored]
    private FloatParameter near = new();

    protected override void Act(Camera camera) => camera.Near = near.Value;
}

public sealed class SetFOV : AbstractCameraAction
{
    [Authored]
    private FloatParameter fov = new();

    protected override void Act(Camera camera) => camera.FieldOfView = fov.Value;
}

/// <summary>Writes the ray from the camera through a point of its picture.</summary>
public abstract class RayAction : AbstractCameraAction
{
    [Authored, Output]
    private Vector3Parameter rayOrigin = new();

    [Authored, Output]
    private Vector3Parameter rayDirection = new();

    /// <summary>
    /// Both outputs come from the same ray, so origin and direction belong together. Subclasses
    /// should write them only through here to keep it that way.
    /// </summary>
    protected void Write(Ray ray) => (rayOrigin.Value, rayDirection.Value) = (ray.Origin, ray.Direction);
}

public sealed class ScreenPointToRay : RayAction
{
    [Authored]
    private Vector3Parameter screenPoint = new();

    /// <summary>
    /// Only x and y count: the point (100, 50, 7) is passed on as (100, 50).
    /// </summary>
    protected override void Act(Camera camera) => Write(camera.ScreenPointToRay(screenPoint.Value.XY));
}

public sealed class ViewportPointToRay : RayAction
{
    [Authored]
    private Vector3Parameter viewportPoint = new();

    /// <summary>
    /// Drops z in the same way, so (0.5, 0.5, 3) and (0.5, 0.5, 0) give the same ray.
    /// </summary>
    protected override void Act(Camera camera) => Write(camera.ViewportPointToRay(viewportPoint.Value.XY));
}

public sealed class ScreenToViewportPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter screenPoint = new();

    [Authored, Output]
    private Vector3Parameter viewportPoint = new();

    /// <summary>
    /// All three components go to the camera here, unlike in the ray actions, which cut z off.
    /// </summary>
    protected override void Act(Camera camera) => viewportPoint.Value = camera.ScreenToViewportPoint(screenPoint.Value);
}

/// <summary>Writes the world point to <c>viewportPoint</c>.</summary>
public sealed class ScreenToWorldPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter screenPoint = new();

    [Authored, Output]
    private Vector3Parameter viewportPoint = new();

    /// <summary>
    /// The z of screenPoint is passed along, so it must be set on purpose and not left over from
    /// another use of the parameter.
    /// </summary>
    protected override void Act(Camera camera) => viewportPoint.Value = camera.ScreenToWorldPoint(screenPoint.Value);
}

public sealed class ViewportToScreenPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter viewportPoint = new();

    [Authored, Output]
    private Vector3Parameter screenPoint = new();

    /// <summary>
    /// Takes the same type that ScreenToViewportPoint writes, so the output of one can be bound to
    /// the input of the other.
    /// </summary>
    protected override void Act(Camera camera) => screenPoint.Value = camera.ViewportToScreenPoint(viewportPoint.Value);
}

public sealed class ViewportToWorldPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter viewportPoint = new();

    [Authored, Output]
    private Vector3Parameter worldPoint = new();

    /// <summary>
    /// Passes z on as well; a parameter that was prepared for ViewportPointToRay may hold one that
    /// did not matter there.
    /// </summary>
    protected override void Act(Camera camera) => worldPoint.Value = camera.ViewportToWorldPoint(viewportPoint.Value);
}

/// <summary>Reads the world point from <c>viewportPoint</c>, and writes the screen point to <c>worldPoint</c>.</summary>
public sealed class WorldToScreenPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter viewportPoint = new();

    [Authored, Output]
    private Vector3Parameter worldPoint = new();

    /// <summary>
    /// The result keeps its third component, so it can be bound as it is to the screenPoint of
    /// ScreenToWorldPoint.
    /// </summary>
    protected override void Act(Camera camera) => worldPoint.Value = camera.WorldToScreenPoint(viewportPoint.Value);
}

public sealed class WorldToViewportPoint : AbstractCameraAction
{
    [Authored]
    private Vector3Parameter worldPoint = new();

    [Authored, Output]
    private Vector3Parameter viewportPoint = new();

    protected override void Act(Camera camera) => viewportPoint.Value = camera.WorldToViewportPoint(worldPoint.Value);
}
