using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>A widget that is drawn and can be hit. By itself it is a rectangle of one colour.</summary>
public class Graphic : LayoutWidget
{
    private readonly MeshBuilder mesh = new();
    private Rect builtFor;
    private bool isDirty = true;

    [Authored]
    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    /// <summary>Whether the pointer stops at this graphic's rectangle.</summary>
    [Authored]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Takes the place of the canvas's plain material.</summary>
    [Authored]
    public Material? Material
    {
        get;
        set => SetLook(ref field, value);
    }

    public virtual Texture? MainTexture => null;

    /// <summary>A shade over the finished mesh, which controls use so that <see cref="Color"/> stays the author's.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal int MeshVersion { get; private set; }

    /// <summary>Whether the mesh is made for whole pixels, and so should be drawn on them.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>The size at which the picture is meant to be seen.</summary>
    private protected virtual Vector2? NativeSize => null;

    public void SetVerticesDirty() => isDirty = true;

    /// <summary>Gives the rectangle the picture's own size, and ends any stretching.</summary>
    public void TakePictureSize()
    {
        if (NativeSize is not { } size)
            return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = size;
    }

    /// <summary>The mesh after its effects, rebuilt first if something has changed.</summary>
    public MeshBuilder GetMesh()
    {
        if (!(Change(ref builtFor, RectTransform.Rect) | IsOutdated() | isDirty))
            return mesh;
        MeshVersion++;
        mesh.Clear();
        try
        {
            PopulateMesh(mesh);
            var components = SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is MeshEffect { IsActiveAndEnabled: true } effect)
                    effect.Alter(mesh);
            FinishMesh(mesh);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
        isDirty = false;
        return mesh;
    }

    protected override void OnCreate()
    {
        // Whoever asks what the pointer is over tells widgets from the world by their layer.
        if (SceneObject.Layer == Layers.Default)
            SceneObject.Layer = Layers.UI;
    }

    /// <summary>Builds the mesh, in an empty builder, before the effects see it.</summary>
    protected virtual void PopulateMesh(MeshBuilder builder) =>
        builder.AddQuad(RectTransform.Rect, Color, new(0, 0, 1, 1));

    /// <summary>Stores a setting on which the mesh depends.</summary>
    protected void SetLook<T>(ref T setting, T value) => isDirty |= Change(ref setting, value);

    /// <summary>Stores a setting on which both the mesh and the layout depend.</summary>
    protected void SetShape<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;
        isDirty = true;
        InvalidateLayout();
    }

    private protected virtual bool IsOutdated() => false;

    private protected virtual void FinishMesh(MeshBuilder builder) { }
}
