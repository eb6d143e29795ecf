namespace Kiroa.Engine.Widgets;

/// <summary>Changes the mesh of the graphic on its object, whenever that is rebuilt. Effects run in component order.</summary>
public abstract class MeshEffect : Widget
{
    public Graphic? Graphic => SceneObject is null ? null : GetComponent<Graphic>();

    public abstract void Alter(MeshBuilder mesh);

    protected override void OnEnable()
    {
        base.OnEnable();
        Graphic?.SetVerticesDirty();
    }

    protected override void OnDisable() => Graphic?.SetVerticesDirty();

    /// <summary>Stores a setting on which the mesh depends.</summary>
    protected void SetLook<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            Graphic?.SetVerticesDirty();
    }
}
