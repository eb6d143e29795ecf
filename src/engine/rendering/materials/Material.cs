/*
 * Keeps a shader's property values in one table, keyed by a number made from each name. OnEnable
 * copies the authored dictionaries into it, while the setters change the table alone. The getters
 * ask Find, which tries the table, then the globals, then the shader's defaults; only a texture's
 * scale and offset are looked up in the table alone.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>A shader and the values of its properties. What it does not set is global, or the shader's default.</summary>
public sealed class Material : DataAsset
{
    private const string Tiling = "Tiling";

    private readonly ShaderValues values = new();

    [Authored]
    private Dictionary<string, Color> colors = [];

    [Authored]
    private Dictionary<string, float> floats = [];

    [Authored]
    private Dictionary<string, Vector4> vectors = [];

    [Authored]
    private Dictionary<string, Texture> textures = [];

    public Material(Shader? shader) => (Shader, Name) = (shader, shader?.Name ?? "");

    public Material(Material original)
    {
        (Shader, Name, Queue) = (original.Shader, original.Name, original.Queue);
        // Takes the original's values as they are now. The copy's authored dictionaries stay
        // empty, so its OnEnable writes nothing over them.
        original.values.CopyTo(values);
    }

    private Material() { }

    [Authored]
    public Shader? Shader { get; set; }

    /// <summary>Stands in for the shader's <see cref="Shader.Queue"/>.</summary>
    [Authored]
    public int? Queue { get; set; }

    public Color Color
    {
        get => GetColor(ShaderValues.MainColor);
        set => SetColor(ShaderValues.MainColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderValues.MainTexture);
        set => SetTexture(ShaderValues.MainTexture, value);
    }

    /// <summary>
    /// Drawn at the first read and then kept. Zero marks it as not drawn yet, so it stays the same
    /// only if NextSortKey gives numbers above zero.
    /// </summary>
    internal int SortKey => field > 0 ? field : field = DrawQueue.NextSortKey();

    /// <summary>The material of that name in the content's folder of materials.</summary>
    public static Material? Find(string name) => Resources.Load<Material>($"materials/{name}");

    public void SetFloat(string name, float value) => values.SetFloat(name, value);

    public void SetInt(string name, int value) => values.SetFloat(name, value);

    public void SetColor(string name, Color value) => values.SetVector(name, value);

    public void SetVector(string name, Vector4 value) => values.SetVector(name, value);

    public void SetMatrix(string name, in Matrix4x4 value) => values.SetMatrix(name, value);

    public void SetTexture(string name, Texture? texture) => values.SetTexture(name, texture);

    /// <summary>Shaders get a texture's scale and offset as one vec4, named as the texture with "Tiling" added.</summary>
    public void SetTextureScale(string name, Vector2 scale) => SetTiling(name, scale, GetTextureOffset(name));

    public void SetTextureOffset(string name, Vector2 offset) => SetTiling(name, GetTextureScale(name), offset);

    public float GetFloat(string name) => Get(name).Number;

    public Color GetColor(string name) => GetVector(name);

    public Vector4 GetVector(string name) => Get(name).Vector;

    public Texture? GetTexture(string name) => Get(name).Texture.OrNull();

    public Vector2 GetTextureScale(string name) => GetTiling(name).AsVector2();

    public Vector2 GetTextureOffset(string name) => GetTiling(name) is var tiling ? new(tiling.Z, tiling.W) : default;

    protected override void OnEnable()
    {
        // The order matters for a name in several dictionaries, as the last write wins: number
        // over colour, vector over number, texture over vector.
        foreach (var (name, color) in colors)
            SetColor(name, color);
        foreach (var (name, number) in floats)
            SetFloat(name, number);
        foreach (var (name, vector) in vectors)
            SetVector(name, vector);
        foreach (var (name, texture) in textures)
            SetTexture(name, texture);
    }

    /// <summary>
    /// A texture set to null still counts as set and hides the global and the default. When nothing
    /// is found, the result is zeros and no texture.
    /// </summary>
    internal ShaderValue Find(int key, Shader? shader) =>
        TryFindSet(key, out var value) || shader is not null && shader.Defaults.TryGet(key, out value)
            ? value
            : default;

    /// <summary>Its own value of a uniform, else the global one.</summary>
    internal bool TryFindSet(int key, out ShaderValue value) =>
        values.TryGet(key, out value) || Shader.Globals.TryGet(key, out value);

    private static int TilingKey(string texture)
    {
        // Joins the name on the stack, to spare a string: "_MainTex" gives the key of
        // "_MainTexTiling", which SetVector can write to as well.
        Span<char> name = stackalloc char[texture.Length + Tiling.Length];
        texture.CopyTo(name);
        Tiling.CopyTo(name[texture.Length..]);
        return ShaderValues.KeyOf(name);
    }

    private ShaderValue Get(string name) => Find(ShaderValues.KeyOf(name), Shader);

    private Vector4 GetTiling(string name) =>
        values.TryGet(TilingKey(name), out var set) ? set.Vector : new(1, 1, 0, 0);

    /// <summary>
    /// Writes both halves at once, so each caller first reads the half it keeps. On a new material,
    /// scale (2, 2) stores (2, 2, 0, 0); offset (0.5, 0) then makes it (2, 2, 0.5, 0).
    /// </summary>
    private void SetTiling(string name, Vector2 scale, Vector2 offset) =>
        values.Set(TilingKey(name), new(new Vector4(scale, offset.X, offset.Y)));
}
