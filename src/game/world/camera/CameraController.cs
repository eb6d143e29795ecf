/*
 * Steers the camp's camera by keeping a target position and zoom and letting springs carry damped
 * copies of both after them. OnFrame gathers input through CameraGestures; OnLateFrame applies it
 * to the targets, steps the springs and then eases the camera back into WorldBounds, each step
 * depending on its bit in Flag. A smooth FocusPosition moves the targets and waits for the
 * springs, while a timed Move hands the transform to a tween. Both start with Interrupt and borrow
 * Flag for as long as they last, so the earlier value comes back at the end. OnAwake has to run
 * first, since it fetches the camera component.
 */
using System.Collections;
using Kiroa;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Tweening;
using Kiroa.General;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;

namespace Wendrel.Camera;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>The camp's camera: panned and zoomed by the player on springs, and sent on moves by the graphs.</summary>
public sealed class CameraController : WeakComponentSingleton<CameraController>
{
    public const CameraStateFlag defaultFlag =
        CameraStateFlag.UseInput | CameraStateFlag.Update | CameraStateFlag.Restrict;

    private const float ArrivedDistanceSquared = 0.01f;
    private const float ArrivedZoom = 0.001f;

    private readonly CameraGestures gestures;

    [Authored]
    private float positionSmoothTime = 0.4f;

    [Authored]
    private float clampPositionTime = 0.2f;

    [Authored]
    private float zoomSmoothTime = 0.2f;

    [Authored]
    private float pinchModifier = 0.00125f;

    [Authored]
    private float wheelModifier = 0.05f;

    [Authored]
    private Vector2 hotspot = new(0.5f);

    private Vector3 dampedPosition;
    private Vector3 targetPosition;
    private Vector3 positionDampingVelocity;
    private Vector3 clampDampingVelocity;
    private float targetZoom;
    private float zoomDampingVelocity;
    private float dampedZoom;
    private Tween? currentMoveTween;
    private Routine? focusRoutine;
    /// <summary>
    /// Flag as it was before a focus or flight borrowed it, and null at other times. Interrupt puts
    /// it back, replacing whatever was assigned to Flag in between.
    /// </summary>
    private CameraStateFlag? rememberedFlag;
    private Camera? cachedCamera;
    private CameraState initialCameraState;

    public CameraController() => gestures = new(GroundUnder);

    /// <summary>The distance from the ground in the middle of the view, at zoom 0 and at zoom 1.</summary>
    [Authored]
    public MinMaxFloat MinMaxZoom { get; private set; } = new(14, 32);

    [Authored]
    public float InitialZoom { get; private set; } = 0.25f;

    /// <summary>The layers over which a pan or a zoom may begin.</summary>
    [Authored]
    public LayerMask EventReceiverMask { get; private set; } = LayerMask.Everything;

    public CameraStateFlag Flag { get; set; } = defaultFlag;
    public Camera Camera => cachedCamera!;
    public CameraState InitialState => initialCameraState;

    private static Plane Ground => WorldBounds.Instance.OrNull()?.Ground ?? new(Vector3.Up, 0);

    /// <summary>
    /// Judges the springs and not the transform. The first limit is a squared distance, so 0.01
    /// means 0.1 units. An axis that PullInto corrects gets equal values, so a focus beyond the
    /// bounds can still arrive.
    /// </summary>
    private bool HasArrived =>
        Vector3.DistanceSquared(dampedPosition, targetPosition) <= ArrivedDistanceSquared
        && float.Abs(dampedZoom - targetZoom) <= ArrivedZoom;

    public static void Initialize(IPlayer player) => Instance.OrNull()?.SetCameraState(Instance.InitialState);

    /// <summary>The camera goes with its scene, so there is nothing to clear.</summary>
    public static void Clear() { }

    /// <summary>Whether the camera stands outside the bounds, and the shortest way back.</summary>
    public static bool CheckBounds(Camera camera, WorldBounds worldBounds, out Vector3 offset)
    {
        // The seeds are the wrong way round so that the first corner replaces both. With corners
        // from -10 to 10 in X, a camera at X 13 gets an offset of -3. Height does not count, since
        // Y is set to 0.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in worldBounds.WorldPoints)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        var position = camera.Transform.Position;
        offset = (Vector3.Clamp(position, min, max) - position) with { Y = 0 };
        return !offset.Equals(Vector3.Zero);
    }

    public CameraState GetCameraState() => new(Transform.Position, Transform.Rotation, Camera.FieldOfView, targetZoom);

    public void SetCameraState(CameraState state)
    {
        // Targets, damped values and transform are set together. Were only the transform set, the
        // next UpdatePosition would overwrite it from the old dampedPosition.
        SetTargetOffset(state.position, smooth: false);
        Transform.SetPositionAndRotation(state.position, state.rotation);
        Camera.FieldOfView = state.fieldOfView;
        dampedZoom = targetZoom = state.zoom;
    }

    public void CopyFrom(Camera other) =>
        SetCameraState(new(other.Transform.Position, other.Transform.Rotation, other.FieldOfView, targetZoom));

    public void SetZoom(float zoom, bool smooth)
    {
        targetZoom = Scalar.Clamp01(zoom);
        if (!smooth)
            dampedZoom = targetZoom;
    }

    public void SetTargetOffset(Vector3 point, bool smooth)
    {
        targetPosition = point;
        if (!smooth)
            dampedPosition = point;
    }

    public void FocusObject(
        Transform target,
        bool smooth,
        float? zoom = null,
        Vector2? hotspot = null,
        Action? completed = null
    ) => FocusPosition(target.Position, smooth, zoom, hotspot, completed);

    /// <summary>Brings a point to the hotspot of the view. The player cannot steer until a smooth focus has arrived.</summary>
    public void FocusPosition(
        Vector3 point,
        bool smooth,
        float? zoom = null,
        Vector2? hotspot = null,
        Action? completed = null
    )
    {
        // Comes before BorrowFlag, which would otherwise remember a flag that is itself borrowed.
        Interrupt();
        // During a smooth focus the gestures are not read, so the lifting of the finger could pass
        // unseen and the drag would go on afterwards.
        gestures.EndDrag();
        SetTargetOffset(PositionShowing(point, MinMaxZoom.Lerp(zoom ?? dampedZoom), hotspot ?? this.hotspot), smooth);
        if (zoom is { } wanted)
            SetZoom(wanted, smooth);
        if (!smooth)
        {
            completed?.Invoke();
            return;
        }
        BorrowFlag(Flag & ~CameraStateFlag.UseInput);
        // Created unstarted, so that focusRoutine is already set if the wait ends at once. The
        // callback runs completed after a kill as well as after an arrival, but calls Interrupt
        // only after an arrival, because the kill comes from Interrupt itself.
        focusRoutine = new(
            WaitForArrival(),
            shouldStart: false,
            wasKilled =>
            {
                if (!wasKilled)
                    Interrupt();
                completed?.Invoke();
            }
        );
        focusRoutine.Start();
    }

    /// <summary>Flies to a placement with everything else switched off or, given no time, jumps there.</summary>
    public void Move(
        Vector3 position,
        Quaternion rotation,
        float time,
        TweenEaseType easeType,
        TweenUpdateType updateType,
        Action? onFinished = null
    )
    {
        Interrupt();
        Tweens.Kill(Transform);
        if (time > 0)
            Fly(position, rotation, time, new() { EaseType = easeType, UpdateType = updateType }, onFinished);
        else
        {
            SetCameraState(new(position, rotation, Camera.FieldOfView, targetZoom));
            onFinished?.Invoke();
        }
    }

    protected override void OnAwake()
    {
        cachedCamera = GetComponent<Camera>();
        Camera.DepthTextureMode = DepthTextureMode.Depth;
        dampedZoom = targetZoom = InitialZoom;
        SetTargetOffset(Transform.Position, smooth: false);
        UpdatePosition();
        initialCameraState = GetCameraState();
    }

    protected override void OnShutdown() => Interrupt();

    protected override void OnFrame()
    {
        if (Has(CameraStateFlag.UseInput))
            gestures.Read(EventReceiverMask, wheelModifier, pinchModifier);
    }

    protected override void OnLateFrame()
    {
        // Taken even when input is off, so that leftover movement is dropped and does not jump the
        // camera once input returns.
        var (pan, zoom) = gestures.Take();
        if (Has(CameraStateFlag.UseInput))
        {
            // The camera goes against the drag, which keeps the ground under the finger: ground
            // dragged by 3 in X moves the target by -3.
            targetPosition -= pan;
            if (zoom != 0)
                SetZoom(targetZoom - zoom, smooth: true);
        }
        if (Has(CameraStateFlag.Update))
            UpdatePosition();
        if (Has(CameraStateFlag.Restrict) && WorldBounds.Instance.Exists())
            PullInto(WorldBounds.Instance);
    }

    private static Vector3 Spring(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime) =>
        Vector3.SmoothDamp(from, to, ref velocity, smoothTime, Time.UnscaledDeltaTime);

    private bool Has(CameraStateFlag wanted) => (Flag & wanted) != 0;

    private void BorrowFlag(CameraStateFlag temporary) => (rememberedFlag, Flag) = (Flag, temporary);

    /// <summary>Ends the running move or focus, and gives back the flag that it borrowed.</summary>
    private void Interrupt()
    {
        currentMoveTween?.Kill();
        focusRoutine?.KillRoutine();
        Flag = rememberedFlag ?? Flag;
        (currentMoveTween, focusRoutine, rememberedFlag) = (null, null, null);
    }

    private void Fly(Vector3 position, Quaternion rotation, float time, TweenConfig config, Action? onFinished)
    {
        // Leaves out Update, or the spring would write its own position over the tween's.
        BorrowFlag(CameraStateFlag.ExternallyControlled);
        currentMoveTween = new Tween(Transform, time, config with { OnComplete = Arrive })
            .Add(TweenProperty.Position(position))
            .Add(TweenProperty.Rotation(rotation))
            .Play();

        void Arrive()
        {
            // Cleared first, so that Interrupt gives back the flag without killing the tween that
            // is just completing.
            currentMoveTween = null;
            Interrupt();
            SetTargetOffset(position, smooth: false);
            // Derives the zoom from the distance at which the flight ended, so that the springs
            // carry on from there. With the default range of 14 to 32, a distance of 23 gives 0.5.
            // A view that misses the ground gives -1, which ends up as zoom 0.
            var distance = new Ray(position, Transform.Forward).Hits(Ground, out var reach) ? reach : -1;
            SetZoom(Scalar.InverseLerp(MinMaxZoom.min, MinMaxZoom.max, distance), smooth: false);
            onFinished?.Invoke();
        }
    }

    private IEnumerator WaitForArrival()
    {
        while (!HasArrived)
            yield return null;
    }

    /// <summary>
    /// Puts the camera for a moment where the point would be in the middle of the view, measures
    /// what the hotspot shows at that distance, and shifts the result by the difference. A hotspot
    /// of (0.5, 0.5) needs no shift. The real position is put back before returning.
    /// </summary>
    private Vector3 PositionShowing(Vector3 point, float distance, Vector2 viewportPoint)
    {
        var (current, centred) = (Transform.Position, point - Transform.Forward * distance);
        Transform.Position = centred;
        var shownThere = Camera.ViewportToWorldPoint(viewportPoint.WithZ(distance));
        Transform.Position = current;
        return centred + point - shownThere;
    }

    private Vector3 GroundUnder(Vector2 screenPoint)
    {
        var (ray, ground) = (Camera.ScreenPointToRay(screenPoint), Ground);
        // Towards the horizon the ground runs away without limit, and a finger there would fling the camera.
        var farthest = MinMaxZoom.max * 2;
        var reached = ray.PointAt(ray.Hits(ground, out var distance) ? float.Min(distance, farthest) : farthest);
        // Dropped onto the ground, so that a pan never lifts or sinks the camera: from below it, nothing brings it back.
        return reached - ground.Normal * Plane.DotCoordinate(ground, reached);
    }

    private void UpdatePosition()
    {
        dampedZoom = Scalar.SmoothDamp(
            dampedZoom,
            targetZoom,
            ref zoomDampingVelocity,
            zoomSmoothTime,
            Time.UnscaledDeltaTime
        );
        // Slides the target along the line of sight, so the ground point in the middle of the view
        // stays the same while the distance changes. At a damped zoom of 0.25 and a range of 14 to
        // 32 the distance is 18.5, so a target 20 away moves 1.5 forward. If the ray misses the
        // ground, the target stays.
        var sight = new Ray(targetPosition, Transform.Forward);
        if (sight.Hits(Ground, out var distance))
            targetPosition = sight.PointAt(distance - MinMaxZoom.Lerp(dampedZoom));
        dampedPosition = Spring(dampedPosition, targetPosition, ref positionDampingVelocity, positionSmoothTime);
        Transform.Position = dampedPosition;
    }

    private void PullInto(WorldBounds bounds)
    {
        if (!CheckBounds(Camera, bounds, out var offset))
            return;
        // Eases towards the edge instead of stopping at it, so the camera can be outside for some
        // frames.
        var pulled = Spring(
            Transform.Position,
            Transform.Position + offset,
            ref clampDampingVelocity,
            clampPositionTime
        );
        Transform.Position = pulled;
        // The spring follows, or its next step would push the camera out again.
        if (offset.X != 0)
            targetPosition.X = dampedPosition.X = pulled.X;
        if (offset.Z != 0)
            targetPosition.Z = dampedPosition.Z = pulled.Z;
    }
}
