/*
 * Renders a planar reflection through a second, disabled camera. In each late frame OnLateFrame
 * picks the nearest visible surface and passes it to ObjectBeingRendered, which stores it and has
 * the second camera and its texture made when they are missing. RenderReflectionFor then finds the
 * mirror plane, takes its matrices from MirrorMath and draws. ReflectiveObject adds and removes
 * surfaces as they are switched on and off. The materials hold the reflection texture only while
 * the component is on: OnEnable remembers what they had, and OnDisable puts it back before the
 * texture is destroyed.
 */
using Kiroa.Attributes;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Extensions;
using Kiroa.Platform;

namespace Kiroa.Rendering;

/// <summary>
/// Beside a camera: draws the scene mirrored in the nearest visible <see cref="ReflectiveObject"/>, and gives the
/// picture to materials, which read it at each pixel's place on the screen.
/// </summary>
[QualitySetting(Key = "planarReflection", Type = typeof(bool), DefaultValue = true)]
[QualitySetting(Key = "planarReflectionQuality", Type = typeof(Quality), DefaultValue = Quality.Medium)]
public sealed class ReflectionFx : CachedComponent
{
    private const float SurfaceReach = 100;

    private static readonly PerWorld<ReflectionFx?> main = new();

    /// <summary>
    /// The cameras already drawn for since OnLateFrame last emptied this. A second call of
    /// ObjectBeingRendered for the same camera then returns without another render.
    /// </summary>
    private readonly Dictionary<Camera, bool> helperCameras = [];
    /// <summary>
    /// A set, because a surface can arrive twice: from the search in OnEnable and from its own
    /// ReflectiveObject.
    /// </summary>
    private readonly HashSet<Transform> reflectiveObjects = [];

    [Authored]
    public LayerMask reflectionMask = LayerMask.Everything & ~(1 << Layers.Water);

    [Authored]
    public Material[] reflectiveMaterials = [];

    [Authored]
    public Shader? replacementShader;

    [Authored]
    private Quality quality = Quality.Medium;

    [Authored]
    public Color clearColor = Color.Black;

    [Authored]
    private string reflectionSampler = "_ReflectionTex";

    /// <summary>
    /// How far the mirror plane is moved along its normal. For a surface at height 2 that faces up,
    /// 0.07 puts the plane at 2.07, so an eye at height 5 is mirrored to -0.86.
    /// </summary>
    [Authored]
    public float clipPlaneOffset = 0.07f;

    private bool updateQuality;
    private Vector3 oldPosition;
    private Camera? reflectionCamera;
    private RenderTexture? reflectionTexture;
    /// <summary>
    /// Null unless OnEnable got past its checks, which is how OnDisable knows whether there is
    /// anything to undo. Entries match reflectiveMaterials by index, so that array must keep its
    /// order and length while the component is on.
    /// </summary>
    private Texture?[]? initialReflectionTextures;
    private Transform? reflectiveSurfaceHeight;
    private Camera? cachedCamera;

    public enum Quality
    {
        Low,
        Medium,
        High,
        Ultra,
    }

    /// <summary>The one on the main camera.</summary>
    public static ReflectionFx? Main
    {
        get => main.Value.OrNull();
        set => main.Value = value;
    }

    /// <summary>Counts from the next time that the component is switched on.</summary>
    public Quality QualitySetting
    {
        get => quality;
        set => (quality, updateQuality) = (value, true);
    }

    internal static ReflectionFx? OnMainCamera => Camera.Main?.GetComponent<ReflectionFx>();

    public void AddReflectiveObject(Transform surface) => reflectiveObjects.Add(surface);

    public void RemoveReflectiveObject(Transform surface) => reflectiveObjects.Remove(surface);

    public void ObjectBeingRendered(Transform? surface, Camera camera)
    {
        if (!surface.Exists())
            return;
        reflectiveSurfaceHeight = surface;
        RenderHelpCameras(camera);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedCamera = GetComponent<Camera>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!RuntimeQualitySettings.GetCustomData("planarReflection", true) || !Graphics.Facts.SupportsRenderTextures)
        {
            Enabled = false;
            return;
        }

        initialReflectionTextures = Array.ConvertAll(reflectiveMaterials, shiny => shiny.GetTexture(reflectionSampler));
        if (OnMainCamera == this)
            Main = this;
        // A surface that was switched on while the main camera had no ReflectionFx could not add
        // itself, so the scenes are searched here.
        reflectiveObjects.Clear();
        foreach (var surface in Scenes.FindAll<ReflectiveObject>())
            reflectiveObjects.Add(surface.Transform);
    }

    protected override void OnDisable()
    {
        if (initialReflectionTextures is null)
            return;
        for (var i = 0; i < initialReflectionTextures.Length; i++)
            reflectiveMaterials[i].SetTexture(reflectionSampler, initialReflectionTextures[i]);
        if (reflectionCamera.Exists())
            SceneObjectExtension.Destroy(reflectionCamera.SceneObject);
        reflectionTexture.OrNull()?.DestroyNow();
        (reflectionCamera, initialReflectionTextures) = (null, null);
        if (main.Value == this)
            Main = OnMainCamera;
    }

    protected override void OnLateFrame()
    {
        (Transform? Surface, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var surface in reflectiveObjects)
        {
            // Destroyed surfaces, and those without a visible renderer, are passed over but stay
            // in the set.
            if (surface.OrNull()?.GetComponent<Renderer>() is not { IsVisible: true })
                continue;
            // The squares sort like the distances themselves, so no root is needed.
            var distance = Vector3.DistanceSquared(surface.Position, cachedTransform.Position);
            if (distance < nearest.Distance)
                nearest = (surface, distance);
        }
        if (nearest.Surface is null || !cachedCamera.Exists())
            return;
        ObjectBeingRendered(nearest.Surface, cachedCamera);
        helperCameras.Clear();
    }

    private static void SaneCameraSettings(Camera camera)
    {
        (camera.DepthTextureMode, camera.RenderingPath) = (DepthTextureMode.None, RenderingPath.Forward);
        (camera.Background, camera.ClearMode) = (Color.Black, ClearMode.SolidColor);
    }

    private void RenderHelpCameras(Camera camera)
    {
        if (helperCameras.GetValueOrDefault(camera))
            return;
        if (!reflectionCamera.Exists())
        {
            // The camera that is drawn for first decides the name and the texture size. Later ones
            // share the same mirrored camera and texture until OnDisable.
            reflectionCamera = CreateReflectionCameraFor(camera);
            foreach (var material in reflectiveMaterials)
                material.SetTexture(reflectionSampler, reflectionCamera.TargetTexture);
        }
        RenderReflectionFor(camera, reflectionCamera);
        helperCameras[camera] = true;
    }

    private Camera CreateReflectionCameraFor(Camera camera)
    {
        // The name is also the key by which an existing object is found and used again.
        var name = $"{Name}Reflection{camera.Name}";
        Log.Info($"Created internal reflection camera {name}", this);
        var mirrored = (Scenes.FindObject(name) ?? new(name)).GetOrAddComponent<Camera>();
        (mirrored.Background, mirrored.ClearMode) = (clearColor, ClearMode.SolidColor);
        SetStandardCameraParameter(mirrored);
        // Switched off and on within a frame, this finds its old camera, whose texture is gone.
        if (!mirrored.TargetTexture.Exists() || updateQuality)
        {
            reflectionTexture.OrNull()?.DestroyNow();
            mirrored.TargetTexture = reflectionTexture = CreateTextureFor(camera);
        }
        return mirrored;
    }

    /// <summary>
    /// Being disabled, the camera draws only when RenderReflectionFor calls Render.
    /// </summary>
    private void SetStandardCameraParameter(Camera camera) =>
        (camera.Background, camera.Enabled, camera.CullingMask) = (Color.Black, false, reflectionMask);

    private RenderTexture CreateTextureFor(Camera camera)
    {
        // The stored setting wins; the field is only the fallback, and then takes over the result.
        quality = RuntimeQualitySettings.GetCustomData("planarReflectionQuality", quality);
        // A share of the camera's width and height, cut to whole pixels: 1920 by 1080 gives 960 by
        // 540 at Medium and 1440 by 810 at High.
        var scale = quality switch
        {
            Quality.Low => 0.25f,
            Quality.High => 0.75f,
            Quality.Ultra => 1,
            _ => 0.5f,
        };
        return new((int)(scale * camera.PixelWidth), (int)(scale * camera.PixelHeight), true, RenderFormat.Color565)
        {
            HideFlags = HideFlags.NeverSaved,
        };
    }

    private void RenderReflectionFor(Camera camera, Camera mirrored)
    {
        SaneCameraSettings(mirrored);
        (mirrored.Background, mirrored.ClearMode) = (clearColor, camera.ClearMode);

        var eye = camera.Transform;
        // The surface cannot be null here, since ObjectBeingRendered stores an existing one before
        // it starts the drawing.
        var (point, normal) = FindMirror(eye, reflectiveSurfaceHeight!);
        var reflection = MirrorMath.CalculateReflectionMatrix(
            new(normal, -Vector3.Dot(normal, point) - clipPlaneOffset)
        );
        // World points are reflected first and then seen from the real camera. This has to be set
        // before CameraSpacePlane, which reads it to bring the plane into the mirrored view.
        mirrored.WorldToCamera = reflection * camera.WorldToCamera;
        var waterline = MirrorMath.CameraSpacePlane(mirrored, point + normal * clipPlaneOffset, normal, 1);
        mirrored.Projection = MirrorMath.CalculateObliqueMatrix(camera.Projection, waterline);

        oldPosition = eye.Position;
        // Turning the pitch round matches the reflected forward direction: an eye that looks 30
        // degrees down at a floor becomes one that looks 30 degrees up.
        var up = Quaternion.Euler(eye.EulerAngles * new Vector3(-1, 1, 1)) * Vector3.Up;
        mirrored.Transform.SetPositionAndRotation(
            reflection.TransformPoint(oldPosition),
            Quaternion.LookRotation(Vector3.Reflect(eye.Forward, normal), up)
        );

        mirrored.ReplaceShaders(replacementShader.OrNull(), Shader.KindTag);
        // A reflection reverses the order of each triangle's corners, so front faces would be
        // culled as back faces. The flag is global and must be turned back before anything else is
        // drawn.
        Graphics.FlipsWinding = true;
        mirrored.Render();
        Graphics.FlipsWinding = false;
        mirrored.ReplaceShaders(null);
    }

    /// <summary>The surface's plane, facing the eye; where a collider of its layer is under the eye, that one's.</summary>
    private static (Vector3 Point, Vector3 Normal) FindMirror(Transform eye, Transform surface)
    {
        // The ray follows the eye's own down axis, not the world's, so a tilted camera may hit
        // another place or nothing. Only colliders on the surface's layer count.
        if (PhysicsScene.Raycast(new(eye.Position, -eye.Up), out var hit, SurfaceReach, 1 << surface.SceneObject.Layer))
            return (hit.Point, hit.Normal);
        // An eye below the surface, in the surface's own space, gets the opposite normal, so the
        // side that it looks at is the one mirrored.
        return (surface.Position, surface.InverseTransformPoint(eye.Position).Y < 0 ? -surface.Up : surface.Up);
    }
}
