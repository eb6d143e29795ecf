namespace Kiroa.Engine.Rendering;

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    [Authored]
    private Material?[] materials = [];

    private Material?[]? ownCopies;

    /// <summary>The materials as they are, which may be assets that other renderers use too.</summary>
    public Material?[] SharedMaterials
    {
        get => materials;
        set => materials = value;
    }

    public Material? SharedMaterial
    {
        get => materials is [var first, ..] ? first : null;
        set => materials = [value, .. materials.Skip(1)];
    }

    /// <summary>The materials, after those that are shared have been replaced by copies for this renderer alone.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < materials.Length; i++)
                if (materials[i] is { } shared && (ownCopies is null || Array.IndexOf(ownCopies, shared) < 0))
                {
                    materials = [.. materials];
                    ownCopies = [.. ownCopies ?? [], materials[i] = new(shared)];
                }
            return materials;
        }
        set => materials = value;
    }

    public Material? Material
    {
        get => Materials is [var first, ..] ? first : null;
        set => SharedMaterial = value;
    }

    /// <summary>Multiplies the colours. Unlike a copy of the material, it lets repeats be drawn in one go.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Among transparent things a higher order is drawn later, whatever the distances.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Whether it is in the sun's shadow map, at the quality levels that have one.</summary>
    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>A box in the world that holds all of it.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is in the view of an enabled camera.</summary>
    public bool IsVisible => IsActiveAndEnabled && Stage.Current.AnyCameraSees(this);

    internal int StageSlot { get; set; }

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);

    /// <summary>Adds what is to be drawn. Called only when the bounds are in view.</summary>
    internal abstract void Submit(DrawQueue queue);

    /// <summary>Whether there is anything to draw; asked before the bounds are.</summary>
    internal virtual bool HasContent => true;

    internal Material? MaterialOf(MeshPart part) =>
        materials.Length == 0 ? null : materials[Math.Min(part.Material, materials.Length - 1)].OrNull();
}
