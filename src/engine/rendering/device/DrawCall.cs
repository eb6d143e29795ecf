namespace Kiroa.Engine.Rendering;

/// <summary>One run of a mesh's indices, drawn once for each instance.</summary>
public ref struct DrawCall(Mesh mesh, MeshPart part, Material material, Shader shader)
{
    public readonly Mesh Mesh = mesh;
    public readonly MeshPart Part = part;
    public readonly Material Material = material;
    public readonly Shader Shader = shader;
    public RenderState State = shader.State;
    public ShaderVariant Variant;
    public Clip Clip;

    /// <summary>Stands in for the material's main texture.</summary>
    public Texture? Texture;

    public ReadOnlySpan<Instance> Instances;

    /// <summary>For a skinned mesh, what takes each bone's vertices to the world.</summary>
    public ReadOnlySpan<Affine> Bones;

    /// <summary>Whether front faces are wound the other way round.</summary>
    public bool IsMirrored;

    /// <summary>The value of a uniform: the material's, else the global one, else the shader's default.</summary>
    public readonly ShaderValue Find(int key) =>
        TryFindSet(key, out var value) || Shader.Defaults.TryGet(key, out value) ? value : default;

    /// <summary>The value of a uniform that the material or the globals set, as opposed to the shader's own.</summary>
    public readonly bool TryFindSet(int key, out ShaderValue value)
    {
        if (Texture is not null && key == ShaderValues.MainTextureKey)
        {
            value = new(Texture);
            return true;
        }
        return Material.TryFindSet(key, out value);
    }
}

/// <summary>A placement as shaders take it: one row for each coordinate of the result.</summary>
public readonly record struct Affine(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static Affine Of(in Matrix4x4 placement)
    {
        var rows = Matrix4x4.Transpose(placement);
        return new(rows.X, rows.Y, rows.Z);
    }

    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;
}

/// <summary>Where one copy of a mesh is, and the colour that its vertices are multiplied by.</summary>
public readonly record struct Instance(Affine Placement, Color32 Tint)
{
    public static readonly Instance AsItIs = new(Affine.Of(Matrix4x4.Identity), Color.White);
}

/// <summary>The macros that a shader is compiled with, beside its stage.</summary>
[Flags]
public enum ShaderVariant
{
    Plain = 0,
    Skinned = 1,

    /// <summary>The sun's shadow map is there to be read.</summary>
    Shadowed = 2,

    /// <summary>The sun's shadow map is being drawn.</summary>
    Caster = 4,

    /// <summary>The quality level's shader limit is below the shader's own level.</summary>
    Simple = 8,

    /// <summary>The texture that the shader can do without is there.</summary>
    Extra = 16,
}
