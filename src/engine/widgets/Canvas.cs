using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>
/// The surface that widgets are drawn on, parents first. It fills the window and scales with it, so that the reference
/// size always fits and any other shape of window adds room on one axis. A canvas inside another only changes the order.
/// </summary>
public sealed class Canvas : LayoutWidget
{
    [Authored]
    private Camera? camera;

    /// <summary>How far in front of its camera the canvas stands.</summary>
    [Authored]
    private float planeDistance = 10;

    private (Vector3, Quaternion, Vector2, float, int Version) fitted;

    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>Higher ones are drawn later, and hit first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>
    /// The camera in whose view the canvas stands, among the other things that it sees. Without one the canvas lies
    /// over the finished picture, and its world units are the screen's pixels.
    /// </summary>
    public Camera? WorldCamera
    {
        get => Root.camera.OrNull();
        set => camera = value;
    }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Math.Min(Screen.Width / Root.ReferenceSize.X, Screen.Height / Root.ReferenceSize.Y);

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The triangles of the last picture, in canvas units.</summary>
    public DrawList Drawing => Batcher.Output;

    internal Batcher Batcher { get; } = new();

    internal bool IsShown => IsActiveAndEnabled && Outer is null or { IsShown: true };

    private Canvas? Outer => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Brings every canvas's size, layout and meshes up to date inside this call.</summary>
    public static void ForceUpdate() => Canvases.Update();

    /// <summary>Whether a child is shown as part of the same canvas as its parent.</summary>
    internal static bool Continues(Transform child) =>
        child.SceneObject.IsSwitchedOn && child.GetComponent<Canvas>() is null;

    internal void FitToScreen()
    {
        if (Outer is not null)
            return;
        var (rect, centre) = (RectTransform, Screen.Size / 2);
        var (position, turn, pixel) = (centre.WithZ(0), Quaternion.Identity, 1f);
        if (WorldCamera is { } eye)
        {
            position = eye.ScreenToWorldPoint(centre.WithZ(planeDistance));
            pixel = Vector3.Distance(position, eye.ScreenToWorldPoint(new(centre.X, 0, planeDistance))) / centre.Y;
            turn = eye.Transform.Rotation;
        }

        var placement = (position, turn, Screen.Size / ScaleFactor, pixel * ScaleFactor, rect.Version);
        if (placement.Equals(fitted))
            return;
        rect.Place(Anchor.Center, default, Screen.Size / ScaleFactor);
        rect.SetPositionAndRotation(position, turn);
        rect.LocalScale = new Vector3(pixel * ScaleFactor) / (rect.Parent?.WorldScale ?? Vector3.One);
        fitted = placement with { Version = rect.Version };
    }

    protected override void OnCreate()
    {
        if (SceneObject.Layer == Layers.Default)
            SceneObject.Layer = Layers.UI;
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        Graphics.Show(Drawing);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        Canvases.Remove(this);
        Graphics.Hide(Drawing);
    }

    protected override void OnDestroy() => Drawing.Dispose();
}
