namespace Kiroa.Engine.Rendering;

/// <summary>
/// Draws the world from its object. Screen points are pixels and viewport points are shares of the view, both from the
/// bottom left; their z is the distance in front of the camera. The conversions need no graphics device.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private Matrix4x4? worldToCamera;
    private Matrix4x4? projection;
    private KeptScenery? scenery;

    /// <summary>The first enabled camera whose object has the tag "MainCamera".</summary>
    public static Camera? Main => Stage.Current.Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => Stage.Current.Cameras;

    /// <summary>From the bottom of the view to the top, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// The window for whose shape <see cref="FieldOfView"/> is meant. A narrower one sees more above and below, and as
    /// far to the sides, as a canvas keeps its reference size in sight. Without one the field of view holds at every shape.
    /// </summary>
    [Authored]
    public Vector2 ReferenceSize { get; set; }

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored]
    public float HalfHeight { get; set; } = 5;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 400;

    /// <summary>Cameras of higher depth draw later, over the others.</summary>
    [Authored]
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                Stage.Current.Place(this);
        }
    }

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The layers whose objects get pointer events through this camera.</summary>
    [Authored]
    public LayerMask EventMask { get; set; } = LayerMask.Everything;

    [Authored]
    public ClearMode ClearMode { get; set; }

    [Authored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>A wish that is only kept: there is one forward renderer.</summary>
    [Authored]
    public RenderingPath RenderingPath { get; set; } = RenderingPath.Forward;

    /// <summary>With any mode, image effects can read each pixel's normal and distance from the global "_DepthNormals".</summary>
    [Authored]
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Where the picture goes in place of the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Draws everything in place of its own shader; see <see cref="ReplaceShaders"/>.</summary>
    public Shader? ReplacementShader { get; private set; }

    /// <summary>
    /// Takes the world to a box from -1 to 1 that stands in for the view in deciding which renderers count as visible.
    /// What cannot reach a pixel even when bent is still not sent to the device.
    /// </summary>
    public Matrix4x4? CullingMatrix { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    public Vector2 PixelSize => new(PixelWidth, PixelHeight);
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Into a space where the camera looks along +z. Once set, it no longer follows the transform.</summary>
    public Matrix4x4 WorldToCamera
    {
        get => worldToCamera ?? Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);
        set => worldToCamera = value;
    }

    /// <summary>Into a box from -1 to 1 on all three axes. Once set, it no longer follows the camera's values.</summary>
    public Matrix4x4 Projection
    {
        get =>
            projection
            ?? (
                Orthographic
                    ? Projections.Orthographic(HalfHeight, Aspect, Near, Far)
                    : Projections.Perspective(UprightFieldOfView, Aspect, Near, Far)
            );
        set => projection = value;
    }

    internal string ReplacementTag { get; private set; } = "";

    private float UprightFieldOfView
    {
        get
        {
            var shape = ReferenceSize.Y > 0 ? ReferenceSize.X / ReferenceSize.Y : 0;
            if (shape <= Aspect)
                return FieldOfView;
            var height = MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2) * shape / Aspect;
            return 2 * MathF.Atan(height) * Scalar.RadiansToDegrees;
        }
    }

    internal List<(CameraEvent When, CommandList Commands)> CommandLists { get; } = [];

    /// <summary>Its picture of the scenery that stands still, kept from frame to frame.</summary>
    internal KeptScenery Scenery => scenery ??= new();

    /// <summary>Lets go of the picture of its still scenery, if it has one.</summary>
    internal void ForgetScenery() => scenery?.Forget();

    public void AddCommandList(CameraEvent when, CommandList commands) => CommandLists.Add((when, commands));

    public void RemoveCommandList(CameraEvent when, CommandList commands) => CommandLists.Remove((when, commands));

    /// <summary>With a tag, only what has the replacement's value for that tag is drawn. Null ends the replacement.</summary>
    public void ReplaceShaders(Shader? shader, string tag = "") => (ReplacementShader, ReplacementTag) = (shader, tag);

    /// <summary>Draws now, enabled or not, and also from within another camera's hooks.</summary>
    public void Render() => Stage.Current.Pipeline?.Render(this, TargetTexture);

    /// <summary>Draws all around the camera's position into the six faces of a cube map.</summary>
    public void RenderToCube(RenderTexture cube)
    {
        ReadOnlySpan<Vector3> faces =
        [
            Vector3.Right,
            Vector3.Left,
            Vector3.Up,
            Vector3.Down,
            Vector3.Forward,
            Vector3.Back,
        ];
        var before = (worldToCamera, projection, Graphics.FlipsWinding);
        // A cube map's faces are stored top row first.
        projection = Projections.Perspective(90, 1, Near, Far) * Matrix4x4.CreateScale(1, -1, 1);
        Graphics.FlipsWinding ^= true;
        for (var face = 0; face < faces.Length; face++)
        {
            var up = faces[face].Y == 0 ? Vector3.Up : Vector3.Back * faces[face].Y;
            worldToCamera = Matrix4x4.CreateLookToLeftHanded(Transform.Position, faces[face], up);
            Stage.Current.Pipeline?.Render(this, cube, face);
        }
        (worldToCamera, projection, Graphics.FlipsWinding) = before;
    }

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / new Vector3(PixelSize, 1);

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * new Vector3(PixelSize, 1);

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize);

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = WorldToCamera.TransformPoint(point);
        var clip = Vector4.Transform(seen, Projection);
        return new(clip.W == 0 ? Vector2.Zero : (clip.AsVector2() / clip.W + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var lens = Projection;
        var clip = (point.XY * 2 - Vector2.One) * (point.Z * lens.M34 + lens.M44);
        var across = (clip - lens.Z.AsVector2() * point.Z - lens.W.AsVector2()) / new Vector2(lens.M11, lens.M22);
        return WorldToCamera.Inverse.TransformPoint(new(across, point.Z));
    }

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var origin = ViewportToWorldPoint(new(point, Near));
        return new(origin, ViewportToWorldPoint(new(point, Near + 100)) - origin);
    }

    protected override void OnEnable() => Stage.Current.Place(this);

    protected override void OnDisable()
    {
        Stage.Current.Cameras.Remove(this);
        ForgetScenery();
    }

    // A camera that is drawn while disabled keeps a picture too.
    protected override void OnDestroy() => ForgetScenery();
}

/// <summary>What is behind everything that a camera draws.</summary>
public enum ClearMode
{
    Sky,
    SolidColor,

    /// <summary>The picture of the cameras before it.</summary>
    DepthOnly,
}

public enum RenderingPath
{
    VertexLit,
    Forward,
    DeferredLighting,
}

/// <summary>What a camera records of its view besides colour.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
